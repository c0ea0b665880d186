namespace Talvenor;

// The league's shop: a seasonal slot drawn at the join and daily slots drawn each day or for gems. Each sells once.
public static partial class AngryGiantModel
{
    static readonly Saved<(AngryGiantItem? item, bool sold)> m_seasonalShop =
        new("angry-giant-item-seasonal-shops", ReadSeasonal, WriteSeasonal);

    static readonly Saved<Dictionary<int, (AngryGiantItem item, bool sold)>> m_shop = new("angry-giant-item-shops", ReadDaily, WriteDaily);

    public static (AngryGiantItem? item, bool sold) angryGiantSeasonalShop => m_seasonalShop.Value;
    public static IReadOnlyDictionary<int, (AngryGiantItem item, bool sold)> angryGiantShop => m_shop.Value;

    /// <summary>Set before the league view opens to sell the seasonal hero; the view opens its shop and clears it.</summary>
    public static bool hasShowStoreBuyCharacter { get; set; }

    /// <summary>The refresh after this one costs more; the first of a day is free.</summary>
    public static int refreshGemPrice => COST_GEM_ANGRY_GIANT_REFRESH_SHOP * refreshCounter;

    public static string GetSeasonalHeroShop() =>
        RemoteConfig.seasonalHeroShopRemoteConfig.characterIds?.FirstOrDefault(id => !CharacterModel.IsCharacterCollected(id)) ?? "";

    public static void RenewShopSlot()
    {
        m_seasonalShop.Value = config.GetItemSeasonalShop();
        m_shop.Value = config.GetItemDailyShop();
    }

    public static void RefreshShop() => m_shop.Value = config.GetItemDailyShop();

    /// <summary>A paid refresh of the daily slots; false, with nothing spent, when the player has too few gems.</summary>
    public static bool BuyRefreshShop()
    {
        int price = refreshGemPrice;
        if (refreshCounter != 0 && MainModel.totalGem < price) return false;
        GameController.UpdateTotalGem(-price);
        RefreshShop();
        m_refreshCounter.Value++;
        return true;
    }

    /// <summary>Buys a slot, -1 being the seasonal one; false when it is sold or too dear.</summary>
    public static bool BuyShopSlot(int slot, Vector2 from)
    {
        var (item, sold) = slot < 0 ? angryGiantSeasonalShop : m_shop.Value.GetValueOrDefault(slot);
        if (item is null || sold || MainModel.GetResource(ResourceType.Parts) < item.partsCost) return false;
        if (slot < 0) m_seasonalShop.Value = (item, true);
        else m_shop.Edit(slots => slots[slot] = (item, true));
        GameController.UpdateResource(ResourceType.Parts, -item.partsCost);
        item.OnBuy(from);
        return true;
    }

    public static bool IsCharacterInSeasonal(string characterId) =>
        angryGiantSeasonalShop.item is { characterItemID: { Length: > 0 } hero } && hero == characterId;

    public static bool IsBuyCharacterInShop(string characterId) =>
        characterId.Length > 0 && angryGiantSeasonalShop is ({ itemType: AngryGiantItemType.Character } item, true)
        && item.characterItemID == characterId && ticksSeasonal != 0 && !IsRenewSeasonal && !endedSeasonal;

    // The item's JSON, "#", then 1 when sold.
    static (AngryGiantItem?, bool) ReadSeasonal(string text)
    {
        if (string.IsNullOrEmpty(text)) return (null, false);
        var parts = text.Split('#');
        return (SaveJson.Read<AngryGiantItem>(parts[0]), parts.Length > 1 && parts[1] == "1");
    }

    static string WriteSeasonal((AngryGiantItem? item, bool sold) slot) =>
        slot.item is null ? "" : $"{SaveJson.Write(slot.item)}#{(slot.sold ? 1 : 0)}";

    // index#json~sold, joined by ";".
    static Dictionary<int, (AngryGiantItem, bool)> ReadDaily(string text)
    {
        var slots = new Dictionary<int, (AngryGiantItem, bool)>();
        if (string.IsNullOrEmpty(text)) return slots;
        foreach (var entry in text.Split(';'))
        {
            int hash = entry.IndexOf('#'), tilde = entry.LastIndexOf('~');
            if (hash < 0 || tilde < hash || !int.TryParse(entry[..hash], out int index)) continue;
            slots[index] = (SaveJson.Read<AngryGiantItem>(entry[(hash + 1)..tilde]), entry[(tilde + 1)..] == "1");
        }
        return slots;
    }

    static string WriteDaily(Dictionary<int, (AngryGiantItem item, bool sold)> slots)
    {
        var entries = new List<string>(slots.Count);
        foreach (var (index, (item, sold)) in slots) entries.Add($"{index}#{SaveJson.Write(item)}~{(sold ? 1 : 0)}");
        return string.Join(";", entries);
    }
}
