namespace Talvenor;

/// <summary>An observation drawn, with the star that each star outcome finds and how it is paid.</summary>
/// <remarks>
/// The payment is chosen when the draw is made, from how it was asked for and from the balances as they stand, and it is
/// settled with the rewards exactly once: after the spin, or when the screen or the game closes first.
/// </remarks>
public sealed class AstrologyObservation
{
    /// <summary>The draw that has not been claimed yet, which the game settles when it quits.</summary>
    static AstrologyObservation? m_pending;

    AstrologyObservation(List<(ObserverOption option, Star? star)> results, bool isAd, int free, int crystalBalls) =>
        (this.results, this.isAd, this.free, this.crystalBalls) = (results, isAd, free, crystalBalls);

    public IReadOnlyList<(ObserverOption option, Star? star)> results { get; }
    public bool isAd { get; }

    /// <summary>The free observations and the crystal balls that it costs.</summary>
    public int free { get; }

    public int crystalBalls { get; }

    public bool isClaimed { get; private set; }

    public int count => results.Count;

    /// <summary>Picks the stars of a draw; the very first observation of a game finds the first star.</summary>
    public static AstrologyObservation Of(List<ObserverOption> options, bool isAd)
    {
        var config = AstrologyModel.config;
        int observed = AstrologyModel.observeTime;
        List<(ObserverOption, Star?)> results = [];
        foreach (var option in options)
        {
            if (option.observerType != ObserverType.DiscoverStar) results.Add((option, null));
            else
            {
                var candidates = config.allStars.Where(star => star.starRarity == option.starRarity).ToList();
                results.Add((option, observed != 0 && candidates.Count > 0 ? Rng.Pick(candidates) : config.allStars[0]));
            }
            observed++;
        }

        int n = options.Count, free = Math.Min(AstrologyModel.remainObserverFreePerDay, n);
        return m_pending = isAd ? new(results, true, 0, 0) : new(results, false, free, n - free);
    }

    /// <summary>Grants and pays a draw that is still being shown.</summary>
    public static void SettlePending() => m_pending?.Claim(Vector2.Zero);

    /// <summary>Grants the outcomes and pays. A second call does nothing.</summary>
    /// <param name="from">Where the icons of a resource fly from.</param>
    public void Claim(Vector2 from)
    {
        if (isClaimed) return;
        isClaimed = true;
        if (m_pending == this) m_pending = null;
        AstrologyController.UpdateObseverTime(count);

        int exp = 0;
        foreach (var (option, star) in results)
        {
            exp += option.exp;
            switch (option.observerType)
            {
                case ObserverType.DiscoverStar when star is not null:
                    AstrologyController.DiscoverStar(star.starID);
                    break;
                case ObserverType.Resource:
                    Grant(option.resourceType, option.value, from);
                    break;
                case ObserverType.AstrologyExp:
                    exp += option.value;
                    break;
            }
        }
        AstrologyController.UpdateAstrologyExp(exp);

        if (isAd)
        {
            AstrologyModel.UpdateOberverWithAdCount(count);
            GameController.useResourceFree.Raise(ResourceType.CrystalBall, -count);
        }
        if (free > 0)
        {
            AstrologyModel.UpdateFreeObserver(-free);
            GameController.useResourceFree.Raise(ResourceType.CrystalBall, -free);
        }
        if (crystalBalls > 0) GameController.UpdateResource(ResourceType.CrystalBall, -crystalBalls);
        GameController.TweenResourceDisplay(ResourceType.CrystalBall);
    }

    static void Grant(ResourceType type, int value, Vector2 from)
    {
        double amount = value;
        switch (type)
        {
            case ResourceType.Gem:
                GameController.UpdateTotalGem(amount);
                break;
            case ResourceType.Coin:
                amount = MainModel.GetIdleGoldByTime(PerTime.Hours, value);
                GameController.UpdateTotalCoin(amount);
                TrackingManager.ResourceSourceCostCenterV2("coin", amount, CostCenterItemSource.astrology);
                break;
            default:
                GameController.UpdateResource(type, amount, true);
                break;
        }
        GameController.UpdateResourceUI(type, from, amount, null, CurrencyEffectPosition.Zone1);
    }
}
