namespace Talvenor.Desktop;

/// <summary>The pixels of a window that show a layout, counted from the top left.</summary>
public readonly record struct Letterbox(Vector2 Layout, int Left, int Top, int Width, int Height)
{
    /// <summary>Pixels per layout unit.</summary>
    public float Scale => Width / Layout.X;

    /// <summary>The largest box of the layout's shape in the middle of a window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / Screen.Width, windowHeight / Screen.Height);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        int width = (int)size.X, height = (int)size.Y;
        return new(Screen.Size, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToWorld(int x, int y) =>
        new Vector2((x + 0.5f - Left) / Width - 0.5f, 0.5f - (y + 0.5f - Top) / Height) * Layout;
}
