namespace Talvenor;

/// <summary>One owned toy. Its public fields are saved, in this order.</summary>
public sealed class ToyData : IComparable<ToyData>
{
    public string toyDataID = "";

    /// <summary>The id of its definition, which a fuse replaces.</summary>
    public string toyID = "";

    public int toyEnhanceLevel;

    /// <summary>Keeps it out of Fuse All.</summary>
    public bool locked;

    public List<ToyBuff> buffs = [];

    /// <summary>False for a toy that the catalogue has lost. It stays in the save, unseen and without effect.</summary>
    public bool isKnown => config.GetToy(toyID) != null;

    /// <summary>The hero that it was made for.</summary>
    public Character? exclusiveHero => CharacterModel.characterConfig.GetCharacter(GetToy().bonusUniqueSkillCharacterID);

    internal static XmlFields<ToyData> Fields { get; } = new XmlFields<ToyData>()
        .Text(nameof(toyDataID), toy => toy.toyDataID, (toy, value) => toy.toyDataID = value)
        .Text(nameof(toyID), toy => toy.toyID, (toy, value) => toy.toyID = value)
        .Int(nameof(toyEnhanceLevel), toy => toy.toyEnhanceLevel, (toy, value) => toy.toyEnhanceLevel = value)
        .Flag(nameof(locked), toy => toy.locked, (toy, value) => toy.locked = value)
        .List(nameof(buffs), nameof(ToyBuff), toy => toy.buffs, (toy, value) => toy.buffs = value, ToyBuff.Fields);

    static ToyConfig config => ToyModel.toyConfig;
    ToyRarityConfig table => config.GetToyRarityConfig(GetToyRarity());

    /// <summary>A toy of level 1 without options, which nobody owns yet.</summary>
    public static ToyData Create(Toy toy) =>
        new() { toyDataID = Rng.NewGuid().ToString(), toyID = toy.itemID, toyEnhanceLevel = 1 };

    /// <summary>Only for a toy that <see cref="isKnown"/>, as is all that follows.</summary>
    public Toy GetToy() => config.GetToy(toyID)!;

    public ItemRarity GetToyRarity() => GetToy().rarity;
    public int GetMaxLevel() => table.GetMaxLevel();
    public float GetAttack(bool isExclusive = false) => table.GetToyAttack(toyEnhanceLevel, isExclusive);
    public float GetHP(bool isExclusive = false) => table.GetToyHP(toyEnhanceLevel, isExclusive);
    public int GetEnhanceCost() => GetEnhanceCostByLevel(toyEnhanceLevel);
    public static int GetEnhanceCostByLevel(int level) => config.GetToyEnhanceCost(level).cost;

    /// <summary>The price of the next level, and the price and number of all the levels that the Clockwork covers.</summary>
    public (bool canEnhance, bool isMax, int cost, int costOfAll, int levels) CheckEnhanceable()
    {
        int maxLevel = GetMaxLevel(), level = toyEnhanceLevel, sum = 0;
        if (level >= maxLevel) return (false, true, 0, 0, 0);
        double balance = MainModel.GetResource(ResourceType.Clockwork);
        while (level < maxLevel && sum + GetEnhanceCostByLevel(level) <= balance) sum += GetEnhanceCostByLevel(level++);
        int cost = GetEnhanceCost();
        return (balance >= cost, false, cost, sum > 0 ? sum : cost, level - toyEnhanceLevel);
    }

    /// <summary>Drawn anew at every call.</summary>
    public Toy GetTargetFuseToy() => config.GetToy(Rng.Pick(GetToy().targetFuseToys))!;

    public void Fuse() => toyID = GetTargetFuseToy().itemID;

    /// <summary>The best comes first: by rarity, then by level.</summary>
    public int CompareTo(ToyData? other) =>
        other is null ? -1 : (other.GetToyRarity(), other.toyEnhanceLevel).CompareTo((GetToyRarity(), toyEnhanceLevel));
}

/// <summary>The root of the saved inventory.</summary>
public sealed class ToyDataContainer : IXmlDocument<ToyDataContainer>
{
    public List<ToyData> toyDatas = [];

    public static string Root => nameof(ToyDataContainer);

    public static XmlFields<ToyDataContainer> Fields { get; } = new XmlFields<ToyDataContainer>()
        .List(nameof(toyDatas), nameof(ToyData), document => document.toyDatas, (document, value) => document.toyDatas = value,
            ToyData.Fields);
}
