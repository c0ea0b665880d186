namespace Talvenor;

/// <summary>One item of a season's learn path.</summary>
public sealed class LearnItemData : IValidated
{
    /// <summary>Holds the kind word and the 1-based slot it grants, which the hero tree looks for.</summary>
    public required string itemID;

    /// <summary>What buying it sets; 1 grants something new.</summary>
    public int level = 1;

    /// <summary>In learn tickets.</summary>
    public int cost;

    public int rarity;
    public required Sprite icon;
    public required Sprite frameSprite;
    public required Sprite hexagonFrameSprite;

    /// <summary>Grants or upgrades the hero of partner slot <see cref="itemIndex"/>.</summary>
    public bool isHero;

    public bool isNew;

    /// <summary>"partner", "skill", "relic" or "treasure".</summary>
    public required string itemTypeString;

    /// <summary>Into the season's list of that kind; for a hero item, the partner slot.</summary>
    public int itemIndex;

    [TextKey] public string itemName = "";

    public string GetItemName() => Strings.Get(itemName);
    [TextKey] public string itemTypeLocaleKey = "";

    public const string Partner = "partner", SkillKind = "skill", Relic = "relic", Treasure = "treasure";
    public static readonly string[] kinds = [Partner, SkillKind, Relic, Treasure];

    // An unknown kind would take the tickets and grant nothing.
    void IValidated.Validate()
    {
        Content.Require(kinds.Contains(itemTypeString), $"learn item {itemID} grants no known kind \"{itemTypeString}\"");
        Content.Require(itemID.Contains(itemTypeString) && itemID.Contains((itemIndex + 1).ToString()), $"learn item {itemID} does not name its kind and slot");
        Content.Require(level >= 1 && cost >= 0 && itemIndex >= 0, $"learn item {itemID} needs a level from 1, a price and a slot");
        Content.Require(!isHero || itemTypeString == Partner, $"learn item {itemID}: only a partner can be a hero");
    }
}

public sealed class LearnItemContainer
{
    public List<LearnItemData> items = [];
}

/// <summary>Row L: the experience from level L to L + 1, and the attack percent at level L.</summary>
public sealed class CharacterLevelProgression
{
    public int level;
    public int expToNextLevel;
    public int ownedEffect;
}

/// <summary>A hero partner's attack factor at a partner level.</summary>
public sealed class HeroPartnerProgression
{
    public int level;
    public float bonusStats;
}

public sealed class HeroPartnerProgressionContainer
{
    public List<HeroPartnerProgression> datas = [];
}
