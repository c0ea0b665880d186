namespace Talvenor;

public static partial class Kit
{
    /// <summary>Marks a caption whose button shows an advertisement; empty once the player has had them removed.</summary>
    public static string adIcon => MainModel.removeAd ? "" : "<sprite name=\"icon_ads\">";

    /// <summary>Outlined text of a string table entry, for art, buttons and dark panels.</summary>
    public static Label Text(string key, float size = 34, Color? color = null) => Value(size, color).Bound(key);

    /// <summary>Outlined text that code fills in.</summary>
    public static Label Value(float size = 34, Color? color = null) => new(TextStyle.Outlined(size, color));

    /// <summary>A string table entry on paper.</summary>
    public static Label PaperText(string key, float size = 34, Color? color = null) =>
        PaperValue(size, color ?? Palette.PaperCaption).Bound(key);

    /// <summary>Ink text on paper that code fills in.</summary>
    public static Label PaperValue(float size = 34, Color? color = null) => new(TextStyle.Plain(size, color));

    /// <summary>
    /// The name under a shop cell's picture: two lines for every name, so that the price buttons of a row stand in one line.
    /// Bind it to the name's key, so that a change of language renames it.
    /// </summary>
    public static Label CellName() => Value(24).Named("name").Wrapped().Height(60);

    /// <summary>A caption and its value on a strip, for paper.</summary>
    public static Widget Fact(Label caption, Label value) =>
        Inset(new Row(16, caption.Left().Grow(), value.Right())).Padding(22, 10).MinSize(height: 70);

    /// <summary>Ends a screen that any click closes.</summary>
    public static Widget ContinueHint() => Pill(Text("REWARD_CLOSE", 36)).Padding(40, 12).AlignSelf(Anchor.Center);

    /// <summary>A dark line to type into.</summary>
    public static TextField Field(string name, float size = 34) =>
        new TextField(TextStyle.Plain(size, Color.White), "panel_well").Named(name).Padding(26, 14);

    public static Label Left(this Label label) => label.Set(it => it.Align = it.Align with { X = 0 });
    public static Label Right(this Label label) => label.Set(it => it.Align = it.Align with { X = 1 });
    public static Label Top(this Label label) => label.Set(it => it.Align = it.Align with { Y = 1 });
    public static Label Saying(this Label label, string text) => label.Set(it => it.Text = text);

    static Label Bound(this Label label, string key) => label.Set(it => it.Key = key);
}
