namespace Talvenor;

/// <summary>Game-wide settings that belong to no one feature.</summary>
public sealed class GameConfig
{
    public required List<GameFeatureUnlockCondition> featureUnlockConditions { get; init; }
    public required List<SoundClip> musics { get; init; }

    /// <summary>The least seconds between two starts of a clip, for those that a busy battle would repeat too fast.</summary>
    public required Dictionary<string, float> soundRepeatIntervals { get; init; }

    public required string enemyHitParticle { get; init; }
    public required string enemyDeadParticle { get; init; }
    public required List<IAPBundleConfig> iapBundles { get; init; }

    /// <summary>Seconds that each summon paid with an advertisement adds to the wait for the next.</summary>
    public required double summonWithAdWait { get; init; }

    /// <summary>A feature without a condition stays locked.</summary>
    public bool IsFeatureUnlocked(GameFeature feature) => GetFeatureUnlockCondition(feature)?.unlock.isMet ?? false;

    public GameFeatureUnlockCondition? GetFeatureUnlockCondition(GameFeature feature)
    {
        foreach (var condition in featureUnlockConditions)
            if (condition.feature == feature) return condition;
        return null;
    }

    public SoundClip GetMusic(int index) => musics[Math.Clamp(index, 0, musics.Count - 1)];

    public IAPBundleConfig? GetIAPBundleConfig(int index) => iapBundles.ElementAtOrDefault(index);
}

public sealed record GameFeatureUnlockCondition(GameFeature feature, Unlock unlock)
{
    public UnlockConditionType conditionType => unlock.conditionType;
    public int conditionValue => unlock.conditionValue;
}

/// <param name="bundleID">The key under which the device remembers that the bundle was offered.</param>
public sealed record IAPBundleConfig(int bundleID);
