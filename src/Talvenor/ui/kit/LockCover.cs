namespace Talvenor;

/// <summary>Covers its parent with a lock and the condition that opens it, and takes its clicks.</summary>
public sealed class LockCover : Button
{
    public LockCover(float opacity = 0.94f)
    {
        Condition = Kit.Value(34).Named("condition").Wrapped();
        this.Named("lock").Still().Fill().Padding(28, 8).With(
            Kit.Shade().Tinted(Palette.Night.WithAlpha(opacity)), new Row(14, Kit.Icon("icon_lock", 64), Condition));
        this.OnClick(SoundManager.PlayRefusal);
    }

    public Label Condition { get; }

    /// <summary>Shows itself for as long as the unlock is not met.</summary>
    public void Follow(Unlock unlock)
    {
        Active = !unlock.isMet;
        if (Active) Condition.Text = unlock.text;
    }
}
