namespace Talvenor;

/// <summary>
/// Draws the options of one legion offer. Ring options are numbered first, then battle options, as the offer history
/// keeps them.
/// </summary>
public sealed class LegionOffer(RingConfig config)
{
    public static readonly int[] M_WAVE_BOSS = [0, 4, 9, 14];

    /// <summary>A run's waves, each ended by one pick, so a full ring holds this many options.</summary>
    public const int Waves = 15;

    public int totalRingOption => config.ringOptions.Count;
    public int totalRingBattle => config.ringBattleOptions.Count;

    /// <summary>Boss waves offer one option, the others three.</summary>
    public static int MaxOptionAtWave(int wave) => M_WAVE_BOSS.Contains(wave) ? 1 : 3;

    /// <summary>A <see cref="RingOption"/> or a <see cref="RingBattleOption"/>.</summary>
    public object OptionOf(int number) =>
        number < totalRingOption ? config.ringOptions[number] : config.ringBattleOptions[number - totalRingOption];

    IEnumerable<int> gradeIncreases =>
        Enumerable.Range(0, totalRingOption).Where(i => config.ringOptions[i].optionType == RingOptionType.GradeIncrease);

    /// <summary>
    /// Up to <paramref name="count"/> distinct options, fewer when the pools run dry. A ring at the top grade is offered no
    /// grade increase; an ordinary offer may guarantee one while the ring can still rise.
    /// </summary>
    /// <param name="rollRing">Whether the next slot asks for a ring option rather than a battle option.</param>
    public List<int> TakeOption(int count, bool refresh, bool ringAtTop, bool guaranteeGrade, Func<bool> rollRing)
    {
        var offer = new List<int>();
        var ringPool = Enumerable.Range(0, totalRingOption).ToList();
        if (ringAtTop) ringPool.RemoveAll(gradeIncreases.Contains);
        var battlePool = Enumerable.Range(totalRingOption, totalRingBattle).ToList();

        if (guaranteeGrade && !ringAtTop && count > 1 && !refresh && gradeIncreases.FirstOrDefault(-1) is >= 0 and var first)
            offer.Add(first);

        while (offer.Count < count)
        {
            ringPool.RemoveAll(number => offer.Contains(number) || !Fits(offer, number));
            battlePool.RemoveAll(offer.Contains);
            if (ringPool.Count == 0 && battlePool.Count == 0) break;
            var pool = rollRing() ? ringPool : battlePool;
            if (pool.Count == 0) pool = pool == ringPool ? battlePool : ringPool;
            offer.Add(Rng.Pick(pool));
        }
        return offer;
    }

    // Two ring options of one type and stat would be one choice twice; battle rows may share a stat.
    bool Fits(List<int> offer, int ringNumber)
    {
        var option = config.ringOptions[ringNumber];
        return !offer.Any(number => number < totalRingOption
            && config.ringOptions[number].optionType == option.optionType
            && config.ringOptions[number].impactStats == option.impactStats);
    }
}
