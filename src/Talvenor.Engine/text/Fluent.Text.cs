namespace Talvenor.Engine;

public static partial class Fluent
{
    /// <inheritdoc cref="Label.Align"/>
    public static T AlignText<T>(this T label, Vector2 anchor) where T : Label
    {
        label.Align = anchor;
        return label;
    }

    public static T Wrapped<T>(this T label) where T : Label
    {
        label.Wrap = true;
        return label;
    }

    public static T Colored<T>(this T label, Color color) where T : Label
    {
        label.Color = color;
        return label;
    }

    public static T OnLink<T>(this T label, Action<string> handler) where T : Label
    {
        label.LinkClicked.Subscribe(handler);
        return label;
    }
}
