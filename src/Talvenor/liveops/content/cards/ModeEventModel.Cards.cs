namespace Talvenor;

// The card combos claimed in each season and the hand dealt but not yet claimed. Keys hold one entry per season.
public static partial class ModeEventModel
{
    // Spelled so in every save.
    static readonly Saved<Dictionary<string, List<EventLOCardComboData>>> m_cardComboBonuses =
        new("mode-event-card-combo-bonues", Codec.Json<Dictionary<string, List<EventLOCardComboData>>>());

    static readonly Saved<Dictionary<string, EventLOCardComboData?>> m_cachedCardCombo =
        new("mode-event-cached-card-combo", Codec.Json<Dictionary<string, EventLOCardComboData?>>());

    static readonly Saved<Dictionary<string, bool>> m_hasGetCardCombo =
        new("mode-event-has-get-card-combo", StringToFlags, FlagsToString);

    static readonly Saved<int> m_hasUsedFreeCardExchange = new("mode-event-has-used-free-card-exchange");

    /// <summary>How many cards are selected for an exchange; the exchange panel starts it at 0.</summary>
    public static int cardExchangeCount;

    public static Dictionary<string, List<EventLOCardComboData>> cardComboBonuses
    {
        get => m_cardComboBonuses.Value;
        set => m_cardComboBonuses.Value = value;
    }

    public static Dictionary<string, EventLOCardComboData?> cachedCardCombo
    {
        get => m_cachedCardCombo.Value;
        set => m_cachedCardCombo.Value = value;
    }

    public static Dictionary<string, bool> hasGetCardCombo { get => m_hasGetCardCombo.Value; set => m_hasGetCardCombo.Value = value; }

    static string cardSeason => refConfig?.eventName ?? "";

    /// <summary>A season starts with no claims, no hand and its rules not yet shown. The one free exchange is not given back.</summary>
    static partial void InitCardBonusData(string eventName)
    {
        m_cardComboBonuses.Edit(map => map[eventName] = []);
        m_cachedCardCombo.Edit(map => map[eventName] = null);
        m_hasGetCardCombo.Edit(map => map[eventName] = false);
    }

    public static void UpdateCachedCardCombo(EventLOCardComboData hand) => m_cachedCardCombo.Edit(map => map[cardSeason] = hand);

    public static EventLOCardComboData? GetCachedCardCombo() => cachedCardCombo.GetValueOrDefault(cardSeason);

    // A season started before these keys existed reads as one without claims.
    public static List<EventLOCardComboData> GetCardComboDatas() => cardComboBonuses.GetValueOrDefault(cardSeason) ?? [];

    public static bool HasGetCardCombo() => hasGetCardCombo.GetValueOrDefault(cardSeason);

    public static void SetHasGetCardCombo(bool shown) => m_hasGetCardCombo.Edit(map => map[cardSeason] = shown);

    public static bool HasUsedFreeCardExchange() => m_hasUsedFreeCardExchange.Value == 1;

    public static void SetHasUsedFreeCardExchange(bool used) => m_hasUsedFreeCardExchange.Value = used ? 1 : 0;

    public static void UpdateCardExchangeCount(int delta) => cardExchangeCount += delta;

    public static void ResetCardExchangeCount() => cardExchangeCount = 0;

    public static int GetCardExchangeCount() => cardExchangeCount;

    /// <summary>Records the claim, drops the hand and adds the combination's attack percent to the season's event bonus.</summary>
    public static void ClaimCardComboBonus(EventLOCardComboData comboData)
    {
        m_cardComboBonuses.Edit(map =>
        {
            if (!map.TryGetValue(cardSeason, out var claimed)) map[cardSeason] = claimed = [];
            claimed.Add(comboData);
        });
        m_cachedCardCombo.Edit(map => map[cardSeason] = null);
        ModeEventController.UpdateBonusStats(StatsSource.EventLOBonus, PlayerStats.ATK, comboData.Bonus(config));
    }

    // Event name ":" True or False, joined by ";".
    static Dictionary<string, bool> StringToFlags(string text)
    {
        Dictionary<string, bool> map = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = entry.LastIndexOf(':');
            if (at < 0 || !bool.TryParse(entry[(at + 1)..], out bool flag)) throw new FormatException($"\"{entry}\" is no flag");
            map.TryAdd(entry[..at], flag);
        }
        return map;
    }

    static string FlagsToString(Dictionary<string, bool> map) =>
        string.Join(';', map.Select(entry => $"{entry.Key}:{(entry.Value ? "True" : "False")}"));
}
