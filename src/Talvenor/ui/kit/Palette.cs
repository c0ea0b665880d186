namespace Talvenor;

/// <summary>The interface's colours, by what they are for.</summary>
public static class Palette
{
    public static Color Ink => TextStyle.Ink;
    public static Color Night => Color.Hex(0x2b2350);
    public static Color Well => Color.Hex(0x1d1533);
    public static Color Mask => Color.Hex(0x140d24).WithAlpha(0.8f);

    /// <summary>Tints an icon into the shadow of what belongs in an empty slot.</summary>
    public static Color Silhouette => Color.Hex(0x2a1b3d).WithAlpha(0.4f);

    // Text on art, buttons and dark panels.
    public static Color Gold => Color.Hex(0xffe066);
    public static Color Dim => Color.Hex(0xb3a8e0);
    public static Color Good => Color.Hex(0x9be84f);
    public static Color Bad => Color.Hex(0xff7a7a);

    /// <summary>A price that cannot be paid: a pale red, as a full red sinks into a grey button and a paler one reads white.</summary>
    public static Color Short => Color.Hex(0xffa0a0);

    // Text on paper.
    public static Color PaperCaption => Color.Hex(0x5b4068);
    public static Color PaperFaint => Color.Hex(0x765536);
    public static Color PaperGood => Color.Hex(0x23781f);
    public static Color PaperBad => Color.Hex(0xd62f4b);
}
