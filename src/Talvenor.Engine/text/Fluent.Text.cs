/*
 * Chained setters for labels that return the label in its own type, so further calls can follow.
 */
namespace Talvenor.Engine;

public static partial class Fluent
{
    public static T Wrapped<T>(this T label) where T : Label
    {
        label.Wrap = true;
        return label;
    }

    public static T OnLink<T>(this T label, Action<string> handler) where T : Label
    {
        label.LinkClicked.Subscribe(handler);
        return label;
    }
}
