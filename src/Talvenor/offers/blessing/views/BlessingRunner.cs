namespace Talvenor;

/// <summary>
/// Starts, ticks, ends and restarts the blessings and raises the VIP level. It lives with the game scene, so the blessings
/// run whether or not their button is shown; time with the game closed counts only through the remote deduction.
/// </summary>
public sealed class BlessingRunner : Widget
{
    readonly Dictionary<BlessingType, Routine> m_timers = [];

    public BlessingRunner() : base("blessing-runner")
    {
        WhileAlive(BlessingController.updateBlessingTimerEvent, OnUpdateBlessingTimer);
        WhileAlive(BlessingController.updateBlessingAdEvent, ActiveBlessing);
        WhileAlive(BlessingController.claimFreeBlessingEvent, ActiveBlessing);
        WhileAlive(GameController.rewardedAdWatchedEvent, UpdateVIP);
    }

    /// <summary>The look of each blessing's figure changed.</summary>
    public static readonly Event<BlessingType, BlessingLook> lookEvent = new();

    public static bool HasUnactiveBlessing() => Enum.GetValues<BlessingType>().Any(type => BlessingModel.GetTimer(type) < 1);

    public static BlessingLook LookOf(BlessingType type) => BlessingModel.GetTimer(type) switch
    {
        < 1 => BlessingLook.Off,
        <= 60 when !BlessingModel.autoBlessing => BlessingLook.Blinking,
        _ => BlessingLook.On,
    };

    protected override void OnShown()
    {
        if (Unlock.Named("blessing").isMet && RemoteConfig.changeBlessingTimeCalculation) ApplyTimeAway();
        foreach (var type in Enum.GetValues<BlessingType>())
            if (BlessingModel.GetTimer(type) > 0) StartTimer(type, BlessingModel.GetTimer(type));
    }

    /// <summary>A blessing that ran out while away keeps one second, so it ends, or restarts, the usual way.</summary>
    static void ApplyTimeAway()
    {
        int away = (int)MainModel.GetLastTimePlay();
        for (int key = 0; key < BlessingModel.blessingTimers.Count; key++)
            if (BlessingModel.blessingTimers.TryGetValue(key, out int left) && left > 2)
                BlessingController.UpdateBlessingTimer((BlessingType)key, 1 - Math.Min(left, away));
    }

    void ActiveBlessing(BlessingType type)
    {
        SoundManager.PlaySound("blessing_start");
        GameController.UpdateBonusStats(StatsSource.Blessing, BlessingModel.StatOf(type), BlessingModel.GetBonus(type));
        BlessingController.UpdateBlessingTimer(type, BlessingModel.config.blessingTimes[(int)type]);
    }

    static void DeactiveBlessing(BlessingType type) =>
        GameController.UpdateBonusStats(StatsSource.Blessing, BlessingModel.StatOf(type), -BlessingModel.GetBonus(type));

    void OnUpdateBlessingTimer(BlessingType type, int value)
    {
        if (value >= 1) StartTimer(type, value);
    }

    void StartTimer(BlessingType type, int seconds)
    {
        if (m_timers.Remove(type, out var running)) running.Stop();
        m_timers[type] = Run(ITimer(type, seconds));
    }

    IEnumerable<Wait> ITimer(BlessingType type, int value)
    {
        lookEvent.Raise(type, value > 60 || BlessingModel.autoBlessing ? BlessingLook.On : BlessingLook.Blinking);
        for (int count = value; count > 0; count--)
        {
            yield return Wait.Seconds(1);
            BlessingController.UpdateBlessingTimer(type, -1);
            if (count - 1 <= 60 && !BlessingModel.autoBlessing) lookEvent.Raise(type, BlessingLook.Blinking);
        }
        m_timers.Remove(type);
        DeactiveBlessing(type);
        if (BlessingModel.autoBlessing)
        {
            BlessingController.UpdateBlessingAd(type, 1);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.RecieveBlessing, 1);
        }
        else lookEvent.Raise(type, BlessingLook.Off);
    }

    /// <summary>One level per advertisement at most; a surplus carries over to the next.</summary>
    static void UpdateVIP()
    {
        int level = BlessingModel.vipLevel;
        if (level > 9) return;
        int need = BlessingModel.config.GetBlessingVIPData(level).nextLevelCondition;
        if (MainModel.rewardedAdWatched - BlessingModel.vipSpent >= need) BlessingController.LevelUpVIP();
    }
}

public enum BlessingLook
{
    Off,
    On,
    Blinking,
}
