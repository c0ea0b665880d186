/*
 * Keeps the saved state of the lucky spin and works out from it whether a spin is open and whether
 * it costs an advertisement; config is null until Init has run.
 */
namespace Talvenor;

public static class LuckySpinModel
{
    static readonly Saved<bool> m_freeClaimed = new("lucky-spin-free-claimed");
    static readonly Saved<int> m_remain = new("lucky-spin-ad-daily-remain");

    public static LuckySpinConfig config { get; private set; } = null!;
    public static SavedWait cooldown { get; } = new("lucky-spin-start-time", "lucky-spin-cooldown-time");
    public static bool freeSpinClaimed { get => m_freeClaimed.Value; set => m_freeClaimed.Value = value; }

    /// <summary>Spins left today, the free one included.</summary>
    public static int spinAdDailyRemain { get => m_remain.Value; set => m_remain.Value = Math.Max(0, value); }

    /// <summary>
    /// The free spin asks for neither count nor cooldown. After it, 2 spins left still give false
    /// while the cooldown runs.
    /// </summary>
    public static bool canSpin => !freeSpinClaimed || (spinAdDailyRemain > 0 && !cooldown.isRunning);
    public static bool needsAd => freeSpinClaimed && !MainModel.removeAd;

    public static void Init(LuckySpinConfig luckySpinConfig) => config = luckySpinConfig;
}
