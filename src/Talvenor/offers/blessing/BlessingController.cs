/*
 * Changes the blessings' state through static methods that write to BlessingModel first and raise
 * an event afterwards, so a listener reads the new values. BlessingRunner answers the
 * advertisement and free-claim events by adding the bonus and starting the timer. VIP bonuses take
 * another way: LevelUpVIP moves them in the player's stats itself.
 */
namespace Talvenor;

/// <summary>The blessings' operations: each changes the model, then tells the screens and the runner.</summary>
public static class BlessingController
{
    /// <summary>
    /// The number is the change in seconds, not the time left: the runner takes 1 or more as a
    /// start and ignores the -1 of a tick.
    /// </summary>
    public static readonly Event<BlessingType, int> updateBlessingTimerEvent = new();
    public static readonly Event<BlessingType> updateBlessingAdEvent = new(), claimFreeBlessingEvent = new();
    public static readonly Event levelUpVIPEvent = new(), activeAutoBlessingEvent = new();

    public static void UpdateBlessingTimer(BlessingType type, int value)
    {
        BlessingModel.UpdateBlessingTimer(type, value);
        updateBlessingTimerEvent.Raise(type, value);
    }

    /// <summary>An advertisement for the blessing: under auto-blessing a restart counts as one watched.</summary>
    public static void UpdateBlessingAd(BlessingType type, int value)
    {
        // The runner adds the bonus of the level this counter gives, and at the end takes off the
        // bonus of the level then current, so count only while the blessing is not running.
        BlessingModel.UpdateAdCounter(type, value);
        updateBlessingAdEvent.Raise(type);
        if (BlessingModel.autoBlessing) GameController.RewardedAdWatched();
    }

    public static void ClaimFreeBlessing(BlessingType type)
    {
        if (BlessingModel.IsFreeClaimed(type)) return;
        BlessingModel.ClaimFreeBlessing(type);
        claimFreeBlessingEvent.Raise(type);
    }

    public static void LevelUpVIP()
    {
        int level = BlessingModel.vipLevel;
        if (level >= BlessingModel.MaxVipLevel) return;
        // The old row goes out before the new one comes in, since bonuses add up: from level 3,
        // row 3 is subtracted and row 4 added.
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, -BlessingModel.GetVIPAttackByLevel(level));
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.HP, -BlessingModel.GetVIPHPByLevel(level));
        BlessingModel.LevelUpVIP();
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, BlessingModel.GetVIPAttackByLevel(level + 1));
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.HP, BlessingModel.GetVIPHPByLevel(level + 1));
        levelUpVIPEvent.Raise();
    }

    /// <summary>The grant of the auto-blessing product: what is not running starts now, the rest restarts when it ends.</summary>
    public static void AutoBlessing()
    {
        // Set first, because UpdateBlessingAd reports a watched advertisement only when this flag
        // is on.
        BlessingModel.ActiveAutoBlessing();
        foreach (var type in Enum.GetValues<BlessingType>())
        {
            // A running blessing already holds its bonus; starting it again would add that twice.
            if (BlessingModel.GetTimer(type) > 0) continue;
            UpdateBlessingAd(type, 1);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.RecieveBlessing, 1);
        }
        activeAutoBlessingEvent.Raise();
    }
}
