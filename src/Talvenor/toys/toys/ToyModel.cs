namespace Talvenor;

/// <summary>The player's toys and who wears them. A hero wears at most one toy, and a toy has at most one wearer.</summary>
public static partial class ToyModel
{
    /// <summary>The hero that the toy panel is about, who need not be the one that fights.</summary>
    public static string currentCharacter = "";

    /// <summary>What the first toy of the last fuse was before it.</summary>
    public static ItemRarity lastToyFusedRarity;

    // Popups that wait for the player to close the bottom bar.
    public static bool needToSuggestIAPProgress, needToShowFirstDriverBonus;

    static readonly Codec<ToyDataContainer> m_document = Codec.Xml<ToyDataContainer>();
    static readonly Saved<ToyDataContainer> m_toyDataContainer = new("toy-datas", m_document);
    static readonly SavedMap<string, string> m_equippedToys = new("equipped-toys");
    static readonly Saved<bool> m_firstSummonToy = new("first-summon-toy");
    static readonly Saved<bool> m_toyNoticeStatus = new("toy-notice-status");
    static readonly Saved<bool> m_optionChanged = new("toy-option-changed", Codec.TrueOrFalse);
    static readonly Saved<bool> m_firstDriverBonus = new("toy-first-driver-bonus");
    static readonly DeviceFlag m_noticeFirstChangeOption = new("toy-first-change-option-enter");

    public static ToyConfig toyConfig { get; private set; } = null!;
    public static ToyDataContainer toyDataContainer => m_toyDataContainer.Value;

    /// <summary>The toys that the catalogue knows, in the order of their collection.</summary>
    public static IEnumerable<ToyData> toys => toyDataContainer.toyDatas.Where(toy => toy.isKnown);

    public static IReadOnlyDictionary<string, string> equippedToys => m_equippedToys;
    public static bool unlocked => ConfigLoader.gameConfig.IsFeatureUnlocked(GameFeature.Toy);
    public static bool optionChanged => m_optionChanged.Value;
    public static bool firstDriverBonus { get => m_firstDriverBonus.Value; set => m_firstDriverBonus.Value = value; }

    /// <summary>The first Drivers have arrived, and the player has not yet seen what they are for.</summary>
    public static bool noticeFirstChangeOption
    {
        get => m_noticeFirstChangeOption.Value;
        set => m_noticeFirstChangeOption.Value = value;
    }

    public static bool hasNews => (!GetToyNoticeStatus() && HasToy()) || (unlocked && noticeFirstChangeOption);

    public static void Init(ToyConfig config)
    {
        toyConfig = config;
        m_equippedToys.Fill(CharacterModel.characterConfig.GetCharacters(false).Select(hero => hero.characterID));
    }

    public static ToyDataContainer StringToCurrentToys(string text) => m_document.Decode(text);
    public static string CurerntToysToString(ToyDataContainer dataContainer) => m_document.Encode(dataContainer);

    public static bool HasToy() => toyDataContainer.toyDatas.Count > 0;
    public static bool IsFull() => toyDataContainer.toyDatas.Count >= toyConfig.maxToyAmount;
    public static bool Owns(ToyData toyData) => toyDataContainer.toyDatas.Contains(toyData);
    public static bool GetFirstSummonToyStatus() => m_firstSummonToy.Value;
    public static void UpdateFirstSummonToyStatus() => m_firstSummonToy.Value = true;
    public static bool GetToyNoticeStatus() => m_toyNoticeStatus.Value;
    public static void UpdateToyNoticeStatus() => m_toyNoticeStatus.Value = true;

    public static ToyData? FindToy(string toyDataID) =>
        toyDataID == "" ? null : toyDataContainer.toyDatas.Find(toy => toy.toyDataID == toyDataID && toy.isKnown);

    public static ToyData? GetToyEquippedOnCharacter(string characterID) => FindToy(m_equippedToys[characterID]);
    public static bool IsToyEquippedOnCharacter(string toyDataID, string characterID) => m_equippedToys[characterID] == toyDataID;
    public static bool IsToyEquippedOnCurrentCharacter(string toyDataID) => IsToyEquippedOnCharacter(toyDataID, currentCharacter);
    public static bool IsToyEquipped(string toyDataID) => WearerOf(toyDataID) != null;

    public static Character? GetCharacterToyEquippedOn(ToyData toyData) =>
        CharacterModel.characterConfig.GetCharacter(WearerOf(toyData.toyDataID));

    public static bool IsExclusiveToy(ToyData toyData, string characterID) =>
        toyConfig.GetToy(toyData.toyID)?.bonusUniqueSkillCharacterID == characterID;

    /// <summary>The best owned toy of those made for the hero.</summary>
    public static ToyData? GetHighestLevelToyByCharacter(string characterID) =>
        toys.Where(toy => IsExclusiveToy(toy, characterID)).Min();

    public static int OptionLockedCount(ToyData toyData) => toyData.buffs.Count(buff => buff.IsLock());

    public static int GetChangeOptionCost(ToyData toyData) =>
        toyConfig.GetChangeOptionCost(OptionLockedCount(toyData), toyData.buffs.Count);

    public static bool CanChangeOptions(ToyData toyData) =>
        GetChangeOptionCost(toyData) is > 0 and var cost && MainModel.GetResource(ResourceType.Driver) >= cost;

    /// <summary>What Fuse All makes of a rarity: whole groups of the toys that are neither locked nor worn.</summary>
    public static (List<ToyData> targets, List<ToyData> materials) PlanFuseAll(ItemRarity rarity)
    {
        var free = toys.Where(toy => toy.GetToyRarity() == rarity && !toy.locked && !IsToyEquipped(toy.toyDataID)).ToList();
        if (free is []) return ([], []);
        int cost = free[0].GetToy().fuseCost, groups = free.Count / (cost + 1);
        return (free[..groups], free.GetRange(groups, groups * cost));
    }

    static string? WearerOf(string toyDataID) => m_equippedToys.FirstOrDefault(entry => entry.Value == toyDataID).Key;
}
