namespace Talvenor;

/// <summary>
/// The words of a tutorial's step: what the hole asks the player to tap. They stand beside the hole, below it when the
/// target is in the upper half of the screen and above it otherwise, and never over it or the hand that hangs below it.
/// A step that shows what lies below its target without asking a tap has its words above.
/// </summary>
public sealed class TutorialCaption : Widget
{
    const float Gap = 28, HandRoom = 120, Edge = 24;
    readonly Label m_text = Kit.PaperValue(36).Named("text").Set(label => label.Wrap = true);
    readonly Image m_note;
    Widget? m_target;
    bool m_above;

    public TutorialCaption()
    {
        m_note = new Image("panel_dialog").Named("note").Width(720).Padding(40, 26, 40, 34).With(m_text);
        this.Named("caption").Fill().With(m_note).Hidden();
    }

    public string text => m_text.PlainText;

    public void Show(Widget target, string key, bool above = false)
    {
        (m_target, m_above) = (target, above);
        m_text.Key = key;
        Active = true;
        this.KillTweens();
        Alpha = 0;
        Place();
        this.TweenAlpha(1, TutorialView.DURATION_FADE);
    }

    public void Hide()
    {
        m_target = null;
        Active = false;
    }

    protected override void OnUpdate() => Place();

    void Place()
    {
        if (m_target is null) return;
        var hole = TutorialMask.HoleAround(this, m_target);
        var screen = LocalRect;
        var size = m_note.Size;
        float half = size.Y / 2;
        float y = hole.Center.Y > screen.Center.Y && !m_above ? hole.Bottom - HandRoom - half : hole.Top + Gap + half;
        y = Math.Clamp(y, screen.Bottom + Edge + half, Math.Max(screen.Bottom + Edge + half, screen.Top - Edge - half));
        float x = Math.Clamp(hole.Center.X, screen.Left + Edge + size.X / 2, Math.Max(screen.Left + Edge + size.X / 2, screen.Right - Edge - size.X / 2));
        m_note.At(x, y);
    }
}
