/*
 * Opens a dialog on a powder amount and, when closed, shows that amount flying from its picture to
 * the counter node. ShowDismantleResult comes first, since it stores the amount that Close reads.
 */
namespace Talvenor;

/// <summary>Shows the powder that dismantling gave. It has been granted already; the flight is only for the eye.</summary>
public sealed class RingDismantleResult(Node counter) : InnerPanel
{
    readonly RewardShowcase m_reward = new();
    double m_powder;

    protected override float seconds => 0.3f;
    protected override float closeSeconds => 0.2f;

    public void ShowDismantleResult(double powder)
    {
        m_powder = powder;
        SoundManager.PlaySound("collect_powder");
        m_reward.Show("icon_powder", GameUtils.AmountText(powder));
        Open();
    }

    public override void Close()
    {
        if (!Dismiss()) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        GameController.UpdateResourceUI(ResourceType.Powder, m_reward.WorldPosition, counter.WorldPosition, m_powder);
    }

    /// <summary>
    /// Going straight to Dismiss skips what Close adds, so the back key brings neither the sound
    /// nor the flight.
    /// </summary>
    protected override void OnAndroidBack() => Dismiss();

    protected override Widget Build() => Kit.Dialog("RING_DISMANTLED", onClose: null,
        Kit.Well(m_reward).Clipped(),
        Kit.ContinueHint()).Width(760);
}
