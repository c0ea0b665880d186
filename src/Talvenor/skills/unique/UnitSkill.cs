namespace Talvenor;

public enum UnitATKType { Unknown, Percent, Range }

/// <summary>A hero's unique skill. It opens at a hero level and fires by itself.</summary>
public sealed class UnitSkill
{
    [ContentId("unique-skill")] public required string id;

    /// <summary>The key of its description.</summary>
    public required string languageId;

    public required int levelUnlock;
    public required Sprite icon, iconPolygon;
    public UnitATKType unitATKType = UnitATKType.Percent;
    public float percentATK;
    public Vector2 rangePercentATK;

    /// <summary>Battle time from the end of one cast to the next.</summary>
    public float seconds;

    public bool isAutoCast = true;

    /// <summary>What it does on the field.</summary>
    public UnitSkillTemplate? prefab;

    /// <summary>Read when the key has no text.</summary>
    public string description = "";

    public string LocalizedDescriptionString => Strings.Format(
        GameUtils.GetLocalizedValueByKey(languageId) is { Length: > 0 } text ? text : description, Strings.Locale,
    [
        ("percent", unitATKType == UnitATKType.Range ? $"{rangePercentATK.X}-{rangePercentATK.Y}" : percentATK),
        ("seconds", seconds),
        .. prefab?.facts ?? [],
    ]);

    public bool IsUnlock(int level) => level >= levelUnlock;

    /// <summary>This is the very level that unlocks it.</summary>
    public bool IsActiveSkill(int level) => level == levelUnlock;

    public void Activate() => CharacterController.ActivateCharacterSkillEffect(this);

    public float GetPercentDamage() => unitATKType switch
    {
        UnitATKType.Range => Rng.Range(rangePercentATK.X, rangePercentATK.Y),
        UnitATKType.Percent => percentATK,
        _ => 100,
    };
}
