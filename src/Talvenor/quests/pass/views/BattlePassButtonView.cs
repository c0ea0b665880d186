using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>
/// One pass's button on the main screen. It starts and ends the pass's seasons: on creation, on each new UTC day and,
/// until the feature opens, after each stage or quest. It also feeds the pass's countdowns once a second.
/// </summary>
public sealed class BattlePassButtonView : FeatureButton
{
    readonly Unlock m_unlock;
    readonly List<OwedReward> m_rewardPasses = [];
    bool m_unlocked, m_hasEvent, m_revealing;

    public BattlePassButtonView(string battlePassId, Unlock unlock)
        : base($"pass-{battlePassId}", config.GetSeasonBattlePass(battlePassId)?.iconQuest ?? Sprite.Get("icon_pass_season_1"),
            "BATTLE_PASS_BUTTON")
    {
        (this.battlePassId, m_unlock) = (battlePassId, unlock);
        this.OnClick(OpenBattlePassOnclick);
        UpdateUI();
        CheckToEndSeason();
        WhileAlive(BattlePassController.updateCustomTimerEvent, OnUpdateCustomTimer);
        WhileAlive(BattlePassController.updateCompleteQuestEvent, (id, _) => OnNoticeFor(id));
        WhileAlive(BattlePassController.updateRewardBattlePassEvent, (id, _, _) => OnNoticeFor(id));
        WhileAlive(BattlePassController.updatePremiumPackEvent, (id, _) => OnNoticeFor(id));
        WhileAlive(BattlePassController.updateEffectQuestEvent, (_, _, _) => OnUpdateNoti());
        WhileAlive(BattlePassController.updateCollectionQuestEvent, _ => OnUpdateNoti());
        WhileAlive(GameController.startModeEvent, (playMode, _) => ShowPanel(playMode));
        WhileAlive(GameController.updateDailyLoginEvent, OnDailyLogin);
        WhileAlive(GameController.stageCompleteEvent, OnProgressWhileLocked);
        WhileAlive(GameController.questCompletedEvent, OnProgressWhileLocked);
        // The game timer ticks once a second in every mode, so the countdowns run while the button is hidden too.
        WhileAlive(GameController.updateDailyTimerEvent, _ => UpdateBattlePassesTimer());
    }

    public string battlePassId { get; }

    public void UpdateUI()
    {
        m_unlocked = m_unlock.isMet;
        m_hasEvent = IsSeasonInActive(battlePassId);
        // Only a mode's start hides the button, so a new day that begins in a side mode shows it there.
        Active = m_unlocked && m_hasEvent;
        UpdateBattlePassesTimer();
        OnUpdateNoti();
    }

    void ShowPanel(PlayMode playMode) => Active = m_unlocked && m_hasEvent && playMode == PlayMode.Normal;

    public void OnUpdateNoti()
    {
        if (!m_unlocked || !m_hasEvent) return;
        Dot.Active = IsCheckQuestByBattlePass(battlePassId) || IsCheckRewardByBattlePass(battlePassId);
    }

    void OnNoticeFor(string id)
    {
        if (id == battlePassId) OnUpdateNoti();
    }

    /// <summary>Reveals what an ended season still owes, then looks for the next season.</summary>
    public void CheckToEndSeason()
    {
        if (!m_unlocked || m_revealing) return;
        m_rewardPasses.Clear();
        m_rewardPasses.AddRange(CheckPassRewardBattlePass(battlePassId));
        if (m_rewardPasses.Count == 0) CheckToStartSeason();
        else CoroutineHelper.NewCoroutine(IGetReward());
    }

    public void CheckToStartSeason()
    {
        if (m_hasEvent) return;
        if (config.GetSeasonBattlePass(battlePassId) is not { } season) return;
        if (FindSeasonStart(battlePassId, Clock.UtcNow) is not { } start) return;
        // A damaged record must not wipe the season that the player is in, bought passes included.
        if (HasLostSeasonRecord(battlePassId)) RestoreSeason(season, start);
        else StartSeason(season, start);
        UpdateUI();
    }

    // Runs on the game's host, since the button is hidden while no season runs.
    IEnumerable<Wait> IGetReward()
    {
        m_revealing = true;
        yield return Wait.Frames(3);
        // Passes share one reveal panel: a second chain started meanwhile would take over its callback and strand the first.
        var reveal = World.Root.Find<BattlePassRewardPassUI>();
        yield return Wait.Until(() => !MainModel.hasFirstZonePopupDisplayed && !MainModel.hasSecondZonePopupDisplayed
            && reveal is not { isRevealing: true });
        ShowNextReward();
    }

    void ShowNextReward()
    {
        // What the open panel paid meanwhile, and chests already taken, are not paid again.
        while (m_rewardPasses.Count > 0 && !IsStillOwed(battlePassId, m_rewardPasses[0])) m_rewardPasses.RemoveAt(0);
        if (m_rewardPasses.Count == 0)
        {
            m_revealing = false;
            CheckToStartSeason();
            return;
        }
        Log.Debug($"Time = {Time.Seconds:0.00} - [DEBUG] - Show case {m_rewardPasses.Count}!!");
        var next = m_rewardPasses[0];
        m_rewardPasses.RemoveAt(0);
        BattlePassController.ShowPassRewardFinishBattlePass(battlePassId, next, ShowNextReward);
    }

    void UpdateBattlePassesTimer()
    {
        if (!m_hasEvent) return;
        var now = Clock.UtcNow;
        var seasonLeft = GetEndEventBattlePass(battlePassId) - now;
        if (seasonLeft < TimeSpan.Zero) return;
        BattlePassController.UpdateDailyTimer(battlePassId, WholeSeconds(GameUtils.EndOfDay(now) - now));
        // Weekly quests renew with the other weekly allowances, so the count goes to the same end of the week.
        BattlePassController.UpdateWeeklyTimer(battlePassId, WholeSeconds(GameUtils.EndOfWeek(now) - now));
        BattlePassController.UpdateCustomTimer(battlePassId, WholeSeconds(seasonLeft));
    }

    static TimeSpan WholeSeconds(TimeSpan span) => TimeSpan.FromSeconds(Math.Floor(span.TotalSeconds));

    void OnUpdateCustomTimer(string id, TimeSpan timeLeft)
    {
        if (id == battlePassId) ShowTime(BattlePassTime.Left(timeLeft));
    }

    void OnDailyLogin(bool isNewDay)
    {
        if (!isNewDay) return;
        UpdateUI();
        CheckToEndSeason();
    }

    void OnProgressWhileLocked()
    {
        if (m_unlocked) return;
        UpdateUI();
        CheckToEndSeason();
    }

    void OpenBattlePassOnclick()
    {
        SoundManager.PlayClick();
        BattlePassController.ShowBattlePassEvent(battlePassId, true);
    }
}

public static class BattlePassTime
{
    /// <summary>Days and hours while a day or more is left, else hours and minutes.</summary>
    public static string Left(TimeSpan span) =>
        GameUtils.TimeLeftText(span);
}
