/*
 * Gives the three mode popups below one shared course, each supplying its play mode and its own
 * tracking. Init fills the dialog from the reward and reports the level at once, while the prize
 * is paid only in ClaimOnClick. The claim button and the Android back button both lead there.
 */
namespace Talvenor;

/// <summary>Shows the prize of a rush or a raid, pays it on claim and returns to the campaign.</summary>
public abstract class RushWinPopup(PlayMode playMode) : SecondZonePopup
{
    const float TransitionSeconds = 0.2f;

    readonly RewardShowcase m_showcase = new();
    readonly Label m_cleared = Kit.PaperText("MODE_CLEARED", 38).Named("cleared");
    /// <summary>
    /// Null until Init sets it, so Init must run before a claim.
    /// </summary>
    RushReward m_reward = null!;

    public override void Init(object data)
    {
        m_reward = (RushReward)data;
        var mode = ModeModel.config.GetModeConfig(playMode)!;
        m_showcase.Show(mode.rewardIcon, GameUtils.DoubleToString(m_reward.amount));
        // The player reads levels from 1 while Report gets the stored number: a stored 0 shows as
        // 1 and is tracked as 0.
        m_cleared.Set("name", Strings.Get(mode.nameLocaleKey)).Set("level", m_reward.level + 1);
        Report(m_reward.level);
    }

    /// <summary>
    /// Called by Init before the prize is paid, so the completion is tracked whether or not the
    /// claim follows.
    /// </summary>
    protected abstract void Report(int level);

    protected override Widget Build() =>
        Kit.Dialog("MODE_VICTORY", onClose: null,
            m_cleared, Kit.Well(m_showcase).Clipped(), Kit.Choices(Kit.Button("claim", "BONUS_CLAIM").OnClick(ClaimOnClick)))
            .Celebrating(new Particles("confetti") { Y = 380 });

    /// <summary>
    /// The dialog is built without a close action, so going back claims the prize rather than
    /// dropping it.
    /// </summary>
    protected override void OnAndroidBack() => ClaimOnClick();

    void ClaimOnClick()
    {
        Close();
        SoundManager.PlayClick();
        SoundManager.PlaySound("claim");
        m_reward.Pay();
        GameController.UpdateResourceUI(
            m_reward.type, m_showcase.WorldPosition, m_reward.amount, null, CurrencyEffectPosition.Zone2);
        GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
        // The return is handed to the transition to call, not called here, and the battle speed is
        // already back to default by then.
        GameController.SceneTransition(TransitionSeconds, ModeRuns.BackToTheCampaign);
    }
}

public sealed class PopupBossRushWin() : RushWinPopup(PlayMode.BossRush)
{
    protected override void Report(int level)
    {
        TrackingManager.CompleteBossRush(level);
        TrackingManager.LevelEndCompleteCostCenterV2("bossrush", level);
    }
}

public sealed class PopupGoldRushWin() : RushWinPopup(PlayMode.GoldRush)
{
    protected override void Report(int level)
    {
        TrackingManager.CompleteGoldRush(level);
        TrackingManager.LevelEndCompleteCostCenterV2("goldrush", level);
    }
}

public sealed class PopupVillageRaidWin() : RushWinPopup(PlayMode.VillageRaid)
{
    protected override void Report(int level) => TrackingManager.CompleteVillageRaid(level);
}
