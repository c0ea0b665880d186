namespace Talvenor;

/// <summary>The VIP membership, which other features read to open their perks.</summary>
public static partial class VipSweepModel
{
    static readonly Saved<long> m_end = new("start-vip-sweep");
    static readonly Saved<bool> m_claimed = new("claim-daily-vip-sweep", SaveFlags.Strict, SaveFlags.Write);
    static readonly Saved<int> m_talismanSummons = new("talisman-summon-vip-sweep");

    public static VipSweepConfig config = null!;

    /// <summary>When the membership ends, in clock ticks, whatever the key says.</summary>
    public static long startVipSweep { get => m_end.Value; set => m_end.Value = value; }

    /// <summary>Today's bonus was given.</summary>
    public static bool hasClaimVipSweep { get => m_claimed.Value; set => m_claimed.Value = value; }

    /// <summary>What is left of the talisman summons that came with today's bonus.</summary>
    public static int talismanSummonQuantity { get => m_talismanSummons.Value; set => m_talismanSummons.Value = value; }

    public static bool hasTalismanSummon => hasBoughtVipSweep && talismanSummonQuantity > 0;
    public static bool hasBoughtVipSweep => startVipSweep >= Clock.UtcNow.Ticks;
    public static bool unlockSweep => config.unlock.isMet;

    /// <summary>Whole seconds to the end; 0 without a membership.</summary>
    public static double secondsLeft => Math.Max(0, Math.Floor((double)(startVipSweep - Clock.UtcNow.Ticks) / TimeSpan.TicksPerSecond));

    public static void Init(VipSweepConfig configObj) => config = configObj;

    /// <summary>Counted from the start of today, and never added to what was left.</summary>
    public static void UpdateVipSweep() =>
        startVipSweep = Clock.UtcNow.Date.Ticks + config.timeRemaining * TimeSpan.TicksPerSecond;

    /// <summary>The membership's days, and which of them today is, from 1 on the day of purchase.</summary>
    public static (int day, int days) DayOf()
    {
        int days = (int)Math.Ceiling(config.timeRemaining / (double)TimeSpan.FromDays(1).TotalSeconds);
        return (Math.Clamp(days - (int)Math.Ceiling(secondsLeft / TimeSpan.FromDays(1).TotalSeconds) + 1, 1, days), days);
    }

    public static void UpdateTalismanSummon(int amount) => talismanSummonQuantity += amount;

    public static void RenewDailyBonuses() => (hasClaimVipSweep, talismanSummonQuantity) = (false, 0);

    public static void UpdateDailyBonuses(int amount)
    {
        hasClaimVipSweep = true;
        talismanSummonQuantity += amount;
    }

    /// <summary>The membership's time left in a "{time}" template: hours and minutes in its last day, else days and hours.</summary>
    public static string RemainingText(string template, TimeSpan left)
    {
        string value = left.TotalDays < 1
            ? Strings.Get("VIP_HOURS_MINUTES", ("h", left.Hours), ("m", left.Minutes))
            : Strings.Get("VIP_DAYS_HOURS", ("d", (int)left.TotalDays), ("h", left.Hours));
        return template.Replace("{time}", value);
    }
}
