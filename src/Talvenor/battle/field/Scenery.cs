/*
 * Scrolls a background as three stacked pictures: Show picks their sprites by the background's
 * name, and Slide moves them from one shared speed, each by its share.
 */
namespace Talvenor;

/// <summary>A place in three layers, the farther the slower. It gathers and loses speed softly; no rule depends on it.</summary>
public sealed class Scenery : Node
{
    const float Acceleration = 6000;

    readonly (string Suffix, float Share, ScrollingSprite Picture)[] m_layers =
        [("far", 0.06f, new()), ("mid", 0.35f, new()), ("near", 1, new())];

    float m_speed;

    public Scenery()
    {
        foreach (var (suffix, _, picture) in m_layers)
        {
            (picture.Name, picture.Pivot, picture.Y) = (suffix, Anchor.Top, Screen.Bounds.Top);
            picture.Size = new(Screen.Width, Kit.FieldHeight);
            Add(picture);
        }
    }

    public void Show(BackgroundSprites background)
    {
        foreach (var (suffix, _, picture) in m_layers)
            picture.Sprite = Sprite.Get($"bg_{background.name}_{suffix}");
    }

    public void Slide(float wantedSpeed, float seconds)
    {
        // The change is capped by the time passed: from rest, 0.02 seconds adds at most 120.
        m_speed += Math.Clamp(wantedSpeed - m_speed, -Acceleration * seconds, Acceleration * seconds);
        // The remainder keeps each offset within one sprite width, so it never grows without end;
        // a layer without a sprite is skipped.
        foreach (var (_, share, picture) in m_layers)
            if (picture.Sprite is { } sprite)
                picture.Offset = new((picture.Offset.X - m_speed * share * seconds) % sprite.Size.X, 0);
    }
}
