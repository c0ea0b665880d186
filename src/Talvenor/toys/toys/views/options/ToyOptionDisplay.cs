/*
 * Shows the buff in one slot of a toy, looked up by index at each use, so a replaced buff is found
 * without a new row. The texts are written only by UpdateData, at creation and midway through
 * ChangeOption, which lets the old option stay in view after the toy already holds the new one.
 */
namespace Talvenor;

/// <summary>One option of the toy being changed, with its lock.</summary>
public sealed class ToyOptionDisplay : Button
{
    const float WindUpSeconds = 0.3f, SqueezeSeconds = 0.15f, ShutSeconds = 0.1f;

    readonly ToyData m_toy;
    readonly int m_slot;
    readonly Image m_frame = new Image("panel_inset").Padding(22, 0);
    readonly Image m_padlock = Kit.Icon(null, 60), m_outline = Kit.Selection().Fill(-4);
    readonly Label m_name = Kit.PaperValue(36).Named("title").Left().Grow();
    readonly Label m_value = Kit.PaperValue(38, Palette.PaperGood).Named("value");

    public ToyOptionDisplay(ToyData toyData, int buffIndex)
    {
        (m_toy, m_slot) = (toyData, buffIndex);
        this.Named("option").Height(100).With(m_frame.With(new Row(18, m_padlock, m_name, m_value), m_outline));
        UpdateData();
        UpdateLock();
    }

    public bool isChanging { get; private set; }
    public bool isLocked => m_toy.buffs[m_slot].IsLock();

    public void UpdateLock() => (m_padlock.Sprite, m_outline.Active) = (ToyLockToggle.Padlock(isLocked), isLocked);

    /// <summary>Squeezes shut on the old option and opens on the one that the toy has by now.</summary>
    public void ChangeOption()
    {
        isChanging = true;
        Particles.Spawn("toy_option_change", this);
        Run(Squeeze());
    }

    /// <summary>
    /// Runs for about 0.7 seconds: 0.3 of wait, 0.15 closing, 0.1 shut and 0.15 opening. isChanging
    /// falls only when the last tween completes.
    /// </summary>
    IEnumerable<Wait> Squeeze()
    {
        yield return Wait.Seconds(WindUpSeconds);
        m_frame.TweenScale(new Vector2(0, 1), SqueezeSeconds);
        yield return Wait.Seconds(SqueezeSeconds);
        SoundManager.PlaySound("option_change_row");
        // The texts change while the frame has no width, so the swap itself is not seen.
        UpdateData();
        yield return Wait.Seconds(ShutSeconds);
        m_frame.TweenScale(1, SqueezeSeconds).OnComplete(() => isChanging = false);
    }

    void UpdateData()
    {
        var buff = m_toy.buffs[m_slot];
        (m_name.Text, m_value.Text) = (ItemText.NameOf(buff.impactStats), ToyText.Option(buff, m_toy.toyEnhanceLevel));
    }
}
