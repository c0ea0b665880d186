/*
 * Draws a lock state that its owner passes to Show and keeps no state of its own; Padlock also
 * lends its pictures to the option rows.
 */
namespace Talvenor;

/// <summary>A switch whose knob carries an open or a closed padlock.</summary>
public sealed class ToyLockToggle : Button
{
    const float Travel = 40, SlideSeconds = 0.3f;

    readonly Image m_fill = new Image("bar_grey").Fill(6), m_padlock = Kit.Icon(null, 44);
    readonly Image m_knob = Kit.Icon("knob", 72).At(Anchor.Center);

    public ToyLockToggle() =>
        this.Named("toy-lock").Size(156, Kit.SmallestTarget)
            .With(new Image("bar_track").Fill(4, 16).With(m_fill), m_knob.With(m_padlock));

    public static Sprite Padlock(bool locked) => locked ? Sprite.Get("icon_lock") : Sprite.Get("toy_unlocked");

    public void Show(bool locked)
    {
        (m_fill.Sprite, m_padlock.Sprite) = (locked ? Sprite.Get("bar_gold") : Sprite.Get("bar_grey"), Padlock(locked));
        // Stops a slide still under way, so that a quick second tap does not leave two tweens
        // pulling the knob apart.
        m_knob.KillTweens();
        m_knob.TweenAnchoredPosition(new(locked ? Travel : -Travel, 0), SlideSeconds);
    }
}
