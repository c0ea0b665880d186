/*
 * Draws a level for the intros, where levels count from 0, so Show(0, false) prints 1 on the
 * current shield, not the cleared one.
 */
namespace Talvenor;

/// <summary>A level's number on a shield.</summary>
sealed class LevelBadge : Image
{
    readonly Label m_number = Kit.Value(84).Named("level").Size(140, 100).At(0, -14);

    public LevelBadge() => this.Size(320, 260).With(Kit.Text("MODE_LEVEL", 32).At(0, 52), m_number);

    public void Show(int level, bool cleared)
    {
        m_number.Text = $"{level + 1}";
        Sprite = cleared ? Sprite.Get("badge_level_cleared") : Sprite.Get("badge_level_current");
    }
}
