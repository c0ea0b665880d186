using System.Globalization;

namespace Talvenor;

/// <summary>
/// The loot areas: their levels, heroes, storages and experience, and the production that fills them while the game runs
/// and while it is closed. Every change writes its map back whole.
/// </summary>
public static partial class LootModel
{
    /// <summary>The copper that a player gets once, to open the first area.</summary>
    public const int StarterCopper = 100;

    static readonly SavedMap<string, (string, string, int, int, int)> m_areaActiveData = new(
        LootConstant.LOOT_AREA_ACTIVE_DATA, PlayerPrefsHelper.StringToDictionary5Tuple,
        PlayerPrefsHelper.Dictionary5TupleToString);

    static readonly SavedMap<string, int> m_areaXpCollected = new(LootConstant.LOOT_AREA_XP_COLLECTED);
    static readonly SavedMap<string, int> m_levelAreas = new(LootConstant.LOOT_LEVEL_AREAS);
    static readonly Saved<string> m_timeBoostEnd = new(LootConstant.LOOT_TIME_BOOST_END, "");
    static readonly Saved<int> m_firstNotiStatus = new(LootConstant.LOOT_FIRST_NOTI_STATUS);
    static readonly Saved<bool> m_starterGiftGiven = new(LootConstant.LOOT_STARTER_GIFT);

    public static LootConfig config { get; private set; } = null!;
    public static LevelUpLootingConfig levelUpLootingConfig => config.levelUpLootingConfig;
    public static LootQuestConfig lootQuestConfig => config.lootQuestConfig;

    /// <summary>The areas in the order that the save keeps; the online production goes through them by position.</summary>
    public static IEnumerable<(LootAreaName name, LootArea area)> areaActiveData =>
        m_areaActiveData.Select(entry => (Enum.Parse<LootAreaName>(entry.Key), LootArea.From(entry.Value)));

    /// <summary>How far each area's current period has run, from 0 to 1. Not saved.</summary>
    public static Dictionary<LootAreaName, float> progressLootings { get; } = [];

    public static LootAreaConfig? areaConfigSelected { get; private set; }

    /// <summary>Whole seconds of boost left, kept by the castle's countdown.</summary>
    public static int timeBoostRemaining { get; set; }

    /// <summary>The boost's end in seconds since 1970; no boost is 0.</summary>
    public static double timeBoostEnd =>
        double.TryParse(m_timeBoostEnd.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double end)
        && double.IsFinite(end) ? end : 0;

    public static bool unlocked => config.unlock.isMet;
    public static bool firstBonusPurchased => IAPManager.GetOnceProductBought(LootConstant.FIRST_PACK) > 0;
    public static bool secondBonusPurchased => IAPManager.GetOnceProductBought(LootConstant.SECOND_PACK) > 0;

    /// <summary>How many times a cap the packs make it.</summary>
    public static int storageFactor => secondBonusPurchased ? 12 : firstBonusPurchased ? 6 : 1;

    public static bool starterGiftGiven => m_starterGiftGiven.Value;

    public static void Init(LootConfig lootConfig)
    {
        config = lootConfig;
        progressLootings.Clear();
        LoadData();
        UpdateDataAfterOff();
    }

    static void LoadData() => InitDataEmpty();

    /// <summary>Gives every configured area its entry, also one that came after the player's first start.</summary>
    public static void InitDataEmpty()
    {
        var names = config.lootAreaConfigs.Select(area => area.lootAreaName.ToString()).ToList();
        m_areaActiveData.Fill(names, LootArea.Empty.ToFields());
        m_areaXpCollected.Fill(names, 0);
    }

    public static LootArea GetArea(LootAreaName lootAreaName) =>
        m_areaActiveData.TryGetValue(lootAreaName.ToString(), out var fields) ? LootArea.From(fields) : LootArea.Empty;

    public static int GetAreaLevel(LootAreaName lootAreaName) => m_levelAreas[lootAreaName.ToString()];

    public static bool IsAreaUnlocked(LootAreaConfig area) => levelLootingCurrent + 1 >= area.levelLootingUnlock;

    public static void UpgradeArea(LootAreaName lootAreaName)
    {
        int level = GetAreaLevel(lootAreaName) + 1;
        m_levelAreas[lootAreaName.ToString()] = level;
        CheckQuestUpLevelArea(lootAreaName, level);
    }

    public static int GetStorageCurrent(LootAreaName lootAreaName) => GetArea(lootAreaName).storage;
    public static bool IsAreaFullStorage(LootAreaName lootAreaName) => GetArea(lootAreaName).isFull;
    public static bool CheckAreaHasCharacter(LootAreaName lootAreaName) => GetArea(lootAreaName).hasCharacter;
    public static bool CheckAreaIsActive(LootAreaName lootAreaName) => GetArea(lootAreaName).isActive;
    public static string GetCharacterIdInArea(LootAreaName lootAreaName) => GetArea(lootAreaName).characterId;
    public static bool HasAreaActive() => areaActiveData.Any(entry => entry.area.isActive);
    public static bool HasAreaFullStorage() => areaActiveData.Any(entry => entry.area is { storage: > 0, isFull: true });

    public static bool CheckCharacterIsActive(string characterId) =>
        areaActiveData.Any(entry => entry.area.characterId == characterId);

    public static LootAreaConfig? GetAreaConfigActiveWithCharacterId(string characterId) => areaActiveData
        .Where(entry => entry.area.characterId == characterId)
        .Select(entry => config.GetLootAreaConfig(entry.name)).FirstOrDefault();

    public static int AmountProductPerXSecondsActive(LootAreaName lootAreaName) => GetArea(lootAreaName).amount;
    public static int AmountProductMaxStorageActive(LootAreaName lootAreaName) => GetArea(lootAreaName).cap;

    public static int AmountProductPerXSecondsAfterCalculation(LootAreaConfig area, string characterId) =>
        Calculate(area, characterId, area.GetAmountProductPerXSeconds());

    public static int AmountProductMaxStorageAfterCalculation(LootAreaConfig area, string characterId) =>
        (int)Math.Min((long)Calculate(area, characterId, area.GetAmountProductMaxStorage()) * storageFactor, int.MaxValue);

    /// <summary>One percent for each looting level, half again for a hero of the area's type, less for a weak hero.</summary>
    static int Calculate(LootAreaConfig area, string characterId, int baseValue)
    {
        int amount = baseValue;
        amount += (int)((levelLootingCurrent + 1) * 0.01f * amount);
        var hero = CharacterModel.characterConfig.GetCharacter(characterId);
        if (hero?.fragmentType == area.areaType) amount += (int)(amount * 0.5f);
        if (CharacterModel.CharacterLevel(characterId) >= area.requirementLevelHero) return amount;
        int decrease = (int)(area.percentDecrease / 100f * amount);
        return Math.Max(1, amount - decrease);
    }

    /// <summary>
    /// Replaces the parts that are given. An area that was full and gets room again starts its period now, so the time that
    /// it stood full is never paid.
    /// </summary>
    public static void UpdateAreaActiveData(LootAreaName lootAreaName, string? characterId = null, string? timeStart = null,
        int? storage = null, int? amountProductPerXSeconds = null, int? amountProductMaxStorage = null)
    {
        var old = GetArea(lootAreaName);
        var area = new LootArea(characterId ?? old.characterId, timeStart ?? old.timeStart, storage ?? old.storage,
            amountProductPerXSeconds ?? old.amount, amountProductMaxStorage ?? old.cap);
        if (old.isFull && area.isActive && timeStart is null) area = area with { timeStart = NowText() };
        m_areaActiveData[lootAreaName.ToString()] = area.ToFields();
    }

    /// <summary>Recomputes every area with a hero, full ones too, so that a pack or a level reaches all caps.</summary>
    public static void UpdateAllAreaActiveData()
    {
        foreach (var (name, area) in areaActiveData.ToList())
        {
            if (!area.hasCharacter || config.GetLootAreaConfig(name) is not { } areaConfig) continue;
            UpdateAreaActiveData(name, amountProductPerXSeconds: AmountProductPerXSecondsAfterCalculation(areaConfig,
                area.characterId), amountProductMaxStorage: AmountProductMaxStorageAfterCalculation(areaConfig,
                area.characterId));
        }
    }

    /// <summary>Recomputes one area's output for its hero, as at a new area level.</summary>
    public static void RecalculateArea(LootAreaConfig area)
    {
        string hero = GetCharacterIdInArea(area.lootAreaName);
        if (hero.Length == 0) return;
        UpdateAreaActiveData(area.lootAreaName, amountProductPerXSeconds: AmountProductPerXSecondsAfterCalculation(area, hero),
            amountProductMaxStorage: AmountProductMaxStorageAfterCalculation(area, hero));
    }

    public static int GetXpCollectedInArea(LootAreaName lootAreaName) => m_areaXpCollected[lootAreaName.ToString()];

    public static void UpdateAreaXpCollected(LootAreaName lootAreaName, int xpLooting)
    {
        long xp = (long)GetXpCollectedInArea(lootAreaName) + xpLooting;
        m_areaXpCollected[lootAreaName.ToString()] = (int)Math.Clamp(xp, 0, LootConfig.MaxAreaXp);
    }

    /// <summary>Adds seconds to a running boost, or starts one.</summary>
    public static void UpdateTimeBoostEnd(int value)
    {
        double now = GameUtils.unixNow, end = timeBoostEnd;
        double next = end > now ? end + value : now + value;
        m_timeBoostEnd.Value = next.ToString(CultureInfo.InvariantCulture);
    }

    public static bool GetFirstNotiStatus() => m_firstNotiStatus.Value == 1;
    public static void UpdateFirstNotiStatus() => m_firstNotiStatus.Value = 1;

    public static void UpdateLootAreaConfigSelected(LootAreaConfig? areaConfig) => areaConfigSelected = areaConfig;

    /// <summary>The 100 copper of a player's first visit, given once in a game's life and never again for spent copper.</summary>
    public static bool TakeStarterGift()
    {
        if (m_starterGiftGiven.Value) return false;
        if (GetAreaLevel(LootAreaName.Area1) > 0) m_starterGiftGiven.Value = true;
        if (m_starterGiftGiven.Value || MainModel.GetResource(ResourceType.CopperOffering) != 0) return false;
        m_starterGiftGiven.Value = true;
        return true;
    }

    /// <summary>Places a hero in an area, taking it out of any other; the storage stays where it is.</summary>
    public static void PlaceCharacter(LootAreaConfig area, string characterId)
    {
        if (!GetFirstNotiStatus()) UpdateFirstNotiStatus();
        foreach (var (name, other) in areaActiveData.ToList())
            if (name != area.lootAreaName && other.characterId == characterId) UpdateAreaActiveData(name, characterId: "");
        UpdateAreaActiveData(area.lootAreaName, characterId, NowText(), null,
            AmountProductPerXSecondsAfterCalculation(area, characterId), AmountProductMaxStorageAfterCalculation(area, characterId));
    }

    public static void RemoveCharacter(LootAreaName lootAreaName) => UpdateAreaActiveData(lootAreaName, characterId: "");

    internal static string NowText() => SecondsText(GameUtils.unixNow);

    static string SecondsText(double seconds) => Math.Floor(seconds).ToString("F0", CultureInfo.InvariantCulture);
}
