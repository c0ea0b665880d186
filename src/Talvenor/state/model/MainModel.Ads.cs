/*
 * Holds the saved state of ad removal, watched ads, double battle speed and the flying chest's
 * cooldown. Each value sits in a Saved field under its own key, and a property passes reads and
 * writes on to it. The Update methods that take a number add it to the stored value, so a
 * countdown passes a negative one. Nothing here follows the clock: callers move the times on.
 */
namespace Talvenor;

// Advertisements, their removal and the boosts that they pay for.
public static partial class MainModel
{
    /// <summary>
    /// These strings are the keys of the saved values, so a changed key would no longer find what
    /// was stored under the old one.
    /// </summary>
    static readonly Saved<double> m_removeAdStartTime = new("remove-ads-start-time");
    static readonly Saved<double> m_removeAdRemainTime = new("remove-ads-remain-time");
    static readonly Saved<bool> m_removeAdForever = new("remove-ads-forever");
    static readonly Saved<int> m_rewardedAdWatched = new("rewarded-ad-watched");
    static readonly Saved<int> m_x2BattleSpeedTime = new("x2-battle-speed-time");
    static readonly Saved<bool> m_x2BattleSpeedActivating = new("x2-battle-speed-activating");
    static readonly Saved<bool> m_freex2BattleSpeed = new("free-x2-battle-speed");
    static readonly Saved<int> m_flyingChestSkillCooldownRemainTime = new("flying-chest-remain-time");

    /// <summary>When the time left was last brought up to date, in Unix seconds.</summary>
    public static double removeAdStartTime { get => m_removeAdStartTime.Value; set => m_removeAdStartTime.Value = value; }

    public static double removeAdRemainTime { get => m_removeAdRemainTime.Value; set => m_removeAdRemainTime.Value = value; }
    public static bool removeAdForever { get => m_removeAdForever.Value; set => m_removeAdForever.Value = value; }
    public static int rewardedAdWatched { get => m_rewardedAdWatched.Value; set => m_rewardedAdWatched.Value = value; }
    public static int x2BattleSpeedTime { get => m_x2BattleSpeedTime.Value; set => m_x2BattleSpeedTime.Value = value; }
    public static bool x2BattleSpeedActivating
    {
        get => m_x2BattleSpeedActivating.Value;
        set => m_x2BattleSpeedActivating.Value = value;
    }

    /// <summary>The one free grant of double speed is used.</summary>
    public static bool freex2BattleSpeed { get => m_freex2BattleSpeed.Value; set => m_freex2BattleSpeed.Value = value; }

    public static int flyingChestSkillCooldownRemainTime
    {
        get => m_flyingChestSkillCooldownRemainTime.Value;
        set => m_flyingChestSkillCooldownRemainTime.Value = value;
    }

    // The countdown steps in whole seconds, so a smaller rest has run out.
    public static bool removeAd => removeAdRemainTime > 0.5 || removeAdForever;

    /// <summary>
    /// With 30 left, a call with -30 leaves 0 and removeAd turns false, unless the removal is
    /// forever.
    /// </summary>
    public static void UpdateRemoveAdTime(double time) => removeAdRemainTime += time;
    public static void SetRemoveAdTime(double value) => removeAdRemainTime = value;
    /// <summary>
    /// Ends only the timed removal. It leaves removeAdForever alone, so removeAd can still be true
    /// afterwards.
    /// </summary>
    public static void ResetRemoveAd() => removeAdStartTime = removeAdRemainTime = 0;
    public static void RemoveAdForever() => removeAdForever = true;
    public static void RewardedAdWatched() => rewardedAdWatched++;

    /// <summary>
    /// Changes the time only. Whether double speed is switched on is a separate value, set through
    /// ActivateX2BattleSpeed.
    /// </summary>
    public static void UpdateX2BattleSpeedTime(int value) => x2BattleSpeedTime += value;
    public static void ActivateX2BattleSpeed(bool toActive) => x2BattleSpeedActivating = toActive;
    public static void UpdateFlyingChestSkillCooldownRemainTime(int value) => flyingChestSkillCooldownRemainTime += value;

    /// <summary>
    /// Takes no argument because it only marks the grant as used; a second call changes nothing.
    /// </summary>
    public static void UpdateFreeX2() => m_freex2BattleSpeed.Value = true;
}
