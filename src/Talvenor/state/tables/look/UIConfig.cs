namespace Talvenor;

/// <summary>The look that all screens share: rarities, stat icons, common words and the field's backgrounds.</summary>
public sealed class UIConfig : IValidated
{
    /// <summary>In the order of <see cref="ItemRarity"/>.</summary>
    public required List<RarityUIConfig> textColors;

    /// <summary>An item's bar when it cannot be enhanced, and when it can.</summary>
    public required List<Sprite> equippableItemProgessSprites;

    public required Dictionary<PlayerStats, PlayerStatsIcon> playerStatsIcons;

    /// <summary>The string-table key of each shared word.</summary>
    public required Dictionary<ConstTitle, string> constLanguages;

    /// <summary>A mode without a list of its own uses the normal mode's.</summary>
    public required Dictionary<PlayMode, List<BackgroundSprites>> backgrounds;

    /// <summary>A season's offered hero card: not picked, then picked.</summary>
    public List<Sprite> eventLOHeroSelecterFrames = [];

    public Sprite GetRarityFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).frame;
    public Sprite GetRarityCircleFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).circleFrame;
    public Sprite GetRarityHexagonFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).hexagonFrame;
    public Sprite GetRarityRectangleFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).rectangleFrame;
    public Sprite GetRarityRectangleFrame2(ItemRarity rarity) => GetRarityUIConfig(rarity).rectangleFrame2;
    public Sprite GetRarityCapsuleFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).capsuleFrame;
    public Sprite GetStarRarityFrame(ItemRarity rarity) => GetRarityUIConfig(rarity).starFrameSprite;
    public Color GetRarityTextColor(ItemRarity rarity) => GetRarityUIConfig(rarity).color;
    public string GetRarityLocaleKey(ItemRarity rarity) => GetRarityUIConfig(rarity).localeKey;
    public string GetStarHalo(ItemRarity rarity) => GetRarityUIConfig(rarity).effectStarCircle;

    public RarityUIConfig GetRarityUIConfig(ItemRarity rarity) => textColors[(int)rarity];

    public string GetSummonEffect(ItemRarity rarity, bool isValuable)
    {
        var effects = GetRarityUIConfig(rarity).summonEffects;
        return effects[Math.Min(isValuable ? 0 : 1, effects.Count - 1)];
    }

    public Sprite GetItemProgressSprite(bool canEnhance) => equippableItemProgessSprites[canEnhance ? 1 : 0];

    public Sprite GetMainStatsIcon(PlayerStats stats) => playerStatsIcons[stats].icon;

    public Sprite GetMainStatsMagicItemIcon(PlayerStats stats) =>
        playerStatsIcons[stats].magicItemIcon ?? GetMainStatsIcon(stats);

    /// <summary>As it was written, so that the caller can fill placeholders such as {level}.</summary>
    public string GetMutipleLanguageByType(ConstTitle constTitle, string defaultTitle = "") =>
        Strings.Raw(constLanguages.GetValueOrDefault(constTitle)) is { Length: > 0 } text ? text : defaultTitle;

    /// <summary>Ids wrap around the mode's sets.</summary>
    public BackgroundSprites GetBackgroundSprite(int backgroundId, PlayMode playMode)
    {
        var sets = BackgroundsOf(playMode);
        return sets[backgroundId % sets.Count];
    }

    /// <summary>-1 when the mode has no set of that name.</summary>
    public int GetBackgroundId(string background, PlayMode playMode) =>
        BackgroundsOf(playMode).FindIndex(set => set.name == background);

    List<BackgroundSprites> BackgroundsOf(PlayMode playMode) =>
        backgrounds.GetValueOrDefault(playMode) ?? backgrounds[PlayMode.Normal];

    void IValidated.Validate()
    {
        Content.Require(textColors.Select(look => look.rarity).SequenceEqual(Enum.GetValues<ItemRarity>()),
            "there must be one look for each rarity, in order");
        Content.Require(Enum.GetValues<PlayerStats>().All(playerStatsIcons.ContainsKey), "every stat needs an icon");
        Content.Require(backgrounds.ContainsKey(PlayMode.Normal) && backgrounds.Values.All(sets => sets.Count > 0),
            "the normal mode needs backgrounds, and no mode's list may be empty");
    }
}

public sealed class RarityUIConfig
{
    public required ItemRarity rarity;
    public required Color color;
    public required string localeKey;
    public required Sprite frame, circleFrame, hexagonFrame, rectangleFrame, rectangleFrame2, capsuleFrame, starFrameSprite;

    /// <summary>Effect names: for a valuable summon result, then for an ordinary one.</summary>
    public required List<string> summonEffects;

    /// <summary>The name of a star's halo effect.</summary>
    public required string effectStarCircle;
}

/// <param name="magicItemIcon">Only where magic items show another picture than the stat's own.</param>
public sealed record PlayerStatsIcon(Sprite icon, Sprite? magicItemIcon = null);

/// <summary>One place that the battle can be fought in. The field finds its layers by the name.</summary>
public sealed record BackgroundSprites(string name)
{
    public static BackgroundSprites Parse(string name) => new(name);
}
