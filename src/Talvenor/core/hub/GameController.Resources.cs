namespace Talvenor;

public static partial class GameController
{
    public static readonly Event<double> updateTotalCoinEvent = new();
    public static readonly Event<double> updateTotalGemEvent = new();
    public static readonly Event<ResourceType, double> updateResourceEvent = new();
    public static readonly Event<ResourceType, double> useResourceFree = new();
    public static readonly Event<ResourceType> tweenResourceDisplayEvent = new();

    /// <summary><see cref="tweenResourceDisplayEvent"/> for one resource alone.</summary>
    public static readonly EventsByValue<ResourceType> tweenResourceDisplayEvents = new(tweenResourceDisplayEvent);

    public static readonly Event<ResourceFlight> updateResourceUiEvent = new();
    public static readonly Event<Sprite, int, Vector2> collectItemUIEffectEvent = new();
    public static readonly Event<ResourceType, Action?> showResultBoxSummonEvent = new();
    public static readonly Event<ResourceRewardType, string, Action?, MaterialReward[]> showResourceRewardEvent = new();
    public static readonly Event<List<(EquippableItem item, int amount)>> showReceiveItemEvent = new();
    public static readonly Event<List<(ResourceType type, double amount)>, string, bool> showReceiveResourceEvent = new();
    public static readonly Event<List<(Sprite icon, double amount)>, string, Action?> showReceiveSomethingEvent = new();

    /// <summary>Lets the player pick a magic item; the callback tells whether one was picked.</summary>
    public static readonly Event<MagicItemRarity, bool, Action<bool>?> showBoxSelectMagicItemEvent = new();

    public static void TweenResourceDisplay(ResourceType resourceType) => tweenResourceDisplayEvent.Raise(resourceType);
    public static void ShowResultBoxSummon(ResourceType boxType, Action? callback = null) =>
        showResultBoxSummonEvent.Raise(boxType, callback);
    public static void ShowResourceReward(
        ResourceRewardType type, string title, Action? complete, MaterialReward[] materialRewards) =>
        showResourceRewardEvent.Raise(type, title, complete, materialRewards);
    public static void ShowReceiveItem(List<(EquippableItem item, int amount)> datas) => showReceiveItemEvent.Raise(datas);
    /// <param name="eachApart">Each entry keeps a cell of its own, for a reveal that counts its rewards out one by one; else
    /// rewards of one kind show as one cell of their sum.</param>
    public static void ShowReceiveResource(
        List<(ResourceType type, double amount)> datas, string title = "", bool eachApart = false) =>
        showReceiveResourceEvent.Raise(datas, title, eachApart);
    public static void ShowReceiveSomething(
        List<(Sprite icon, double amount)> datas, string title = "", Action? callBack = null) =>
        showReceiveSomethingEvent.Raise(datas, title, callBack);
    public static void ShowBoxSelectMagicItem(MagicItemRarity rarity, bool canCancel, Action<bool>? callback = null) =>
        showBoxSelectMagicItemEvent.Raise(rarity, canCancel, callback);

    public static void UpdateTotalCoin(double value)
    {
        SoundManager.PlaySound(GameConstant.AUDIO_COLLECT_COIN_GEM);
        MainModel.UpdateTotalCoin(value);
        updateTotalCoinEvent.Raise(value);
        ShowTutorial();
    }

    public static void UpdateTotalGem(double value)
    {
        SoundManager.PlaySound(GameConstant.AUDIO_COLLECT_COIN_GEM);
        MainModel.UpdateTotalGem(value);
        updateTotalGemEvent.Raise(value);
    }

    /// <summary>Changes a balance other than coins and gems; <see cref="UpdateAllResource"/> takes any type.</summary>
    public static void UpdateResource(ResourceType resourceType, double value, bool tweenResourceDisplay = true)
    {
        MainModel.UpdateResource(resourceType, value);
        updateResourceEvent.Raise(resourceType, value);
        if (tweenResourceDisplay)
            TweenResourceDisplay(resourceType);
        if (resourceType is ResourceType.MineCube
            || (value > 0 && resourceType is ResourceType.EXPShard or ResourceType.Fork or ResourceType.TraitPoint))
            ShowTutorial();
    }

    /// <summary>Changes the balance of any type. Boxes have none: whoever grants one opens it.</summary>
    public static void UpdateAllResource(ResourceType resourceType, double value)
    {
        switch (resourceType)
        {
            case ResourceType.Coin:
                UpdateTotalCoin(value);
                break;
            case ResourceType.Gem:
                UpdateTotalGem(value);
                break;
            case var box when ResourceKinds.IsBox(box):
                break;
            default:
                UpdateResource(resourceType, value);
                break;
        }
    }

    /// <summary>Grants a reward at once, and flies its icons from a point to the counter.</summary>
    public static void GrantResource(
        ResourceType resource, double value, Vector2 from, CurrencyEffectPosition counters = CurrencyEffectPosition.Zone2)
    {
        UpdateAllResource(resource, value);
        UpdateResourceUI(resource, from, value, null, counters);
    }

    /// <summary>Flies icons to the resource's counter. It grants nothing; the callback may.</summary>
    public static void UpdateResourceUI(ResourceType resource, Vector2 startPos, double value, Action? callBack = null,
        CurrencyEffectPosition currencyEffectPosition = CurrencyEffectPosition.Zone1) =>
        UpdateResourceUI(resource, startPos, null, value, callBack, currencyEffectPosition);

    public static void UpdateResourceUI(ResourceType resource, Vector2 startPos, Vector2? endPos, double value,
        Action? callBack = null, CurrencyEffectPosition currencyEffectPosition = CurrencyEffectPosition.Zone2) =>
        updateResourceUiEvent.Raise(new(resource, startPos, endPos, value, callBack, currencyEffectPosition));

    public static void CollectItemUIEffect(Sprite icon, int amount, Vector2 startPos, bool exactlyAmount = false) =>
        collectItemUIEffectEvent.Raise(icon, exactlyAmount ? amount : Rng.Range(3, 5), startPos);
}

/// <summary>A request to fly a resource's icons, to <paramref name="endPos"/> or else to its counter.</summary>
public readonly record struct ResourceFlight(
    ResourceType resource, Vector2? startPos, Vector2? endPos, double value, Action? callBack,
    CurrencyEffectPosition currencyEffectPosition);
