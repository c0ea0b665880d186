namespace Talvenor;

/// <summary>Changes astrology's state through the model, then tells the screens and the battle.</summary>
public static class AstrologyController
{
    public static readonly Event<string> discoverStarEvent = new();

    /// <summary>The star, the hero or item, and whether it went on.</summary>
    public static readonly Event<string, string, bool> updateItemOnStarEvent = new();

    public static readonly Event<ConstellationView?, bool> focusConstellationEvent = new();
    public static readonly Event<StarView?, bool> focusStarEvent = new();
    public static readonly Event<int> updateAstrologyLevelEvent = new();

    /// <summary>The exp just added.</summary>
    public static readonly Event<int> updateAstrologyExpEvent = new();

    /// <summary>The outcomes drawn, and whether an advertisement pays for them.</summary>
    public static readonly Event<List<ObserverOption>, bool> observeEvent = new();

    /// <summary>The hero or item picked on a star's panel, and whether it may go on that star.</summary>
    public static readonly Event<DisplayableItem, bool> selectStarEquipmentItemEvent = new();

    public static readonly Event<string, string, bool> updateAstrologyCompanionTagEvent = new();
    public static readonly Event updateObserveTimeEvent = new();
    public static readonly Event<StarConditionType> updateConstellationBuffEvent = new();

    public static void DiscoverStar(string starID)
    {
        AstrologyModel.DiscoverStar(starID);
        discoverStarEvent.Raise(starID);
    }

    public static void EquipItemOnStar(string starID, string itemID)
    {
        if (AstrologyModel.EquipItemOnStar(starID, itemID)) updateItemOnStarEvent.Raise(starID, itemID, true);
    }

    public static void UnequipItemOnStar(string starID, string itemID)
    {
        if (AstrologyModel.UnequipItemOnStar(starID, itemID)) updateItemOnStarEvent.Raise(starID, itemID, false);
    }

    public static void FocusConstellation(ConstellationView? constellation, bool zoomIn) =>
        focusConstellationEvent.Raise(constellation, zoomIn);

    public static void FocusStar(StarView? star, bool zoomIn) => focusStarEvent.Raise(star, zoomIn);

    public static void UpdateAstrologyLevel(int targetLevel)
    {
        AstrologyModel.UpdateAstrologyLevel(targetLevel);
        updateAstrologyLevelEvent.Raise(targetLevel);
    }

    public static void UpdateAstrologyExp(int value)
    {
        AstrologyModel.UpdateAstrologyExp(value);
        updateAstrologyExpEvent.Raise(value);
    }

    /// <summary>
    /// Draws the outcomes of a batch; the very first observation of a game gives the first outcome. Nothing is paid,
    /// granted or counted as observed here: the screen that shows the draw settles it.
    /// </summary>
    public static List<ObserverOption> Observe(int observeTime, bool isAd)
    {
        var config = AstrologyModel.config;
        List<ObserverOption> options = [];
        for (int i = 0; i < observeTime; i++)
        {
            options.Add(i == 0 && AstrologyModel.observeTime == 0
                ? config.GetDefaultObserverOption()
                : config.GetRandomObserverOption());
        }
        ModuleBridge.UpdateCollectDailyQuest(DailyQuestPropertyType.ObserveAstrology, observeTime);
        observeEvent.Raise(options, isAd);
        return options;
    }

    public static void SelectStarEquipmentItem(DisplayableItem equipment, bool canEquip) =>
        selectStarEquipmentItemEvent.Raise(equipment, canEquip);

    public static void UpdateAstrologyCompanionTag(string equippedID, string tag, bool toEquip)
    {
        bool changed = AstrologyModel.UpdateAstrologyCompanionTag(equippedID, tag, toEquip);
        // The slots count types, so only a change of this companion's types can move a companion buff.
        if (changed && CompanionModel.IsCompanionEquipped(equippedID))
            CalculateAndApplyBuff(StarConditionType.Companion, [tag], toEquip ? 1 : -1);
        updateAstrologyCompanionTagEvent.Raise(equippedID, tag, toEquip);
    }

    public static void CalculateAndApplyBuff(StarConditionType conditionType, List<string>? conditionIDs, int deltaConditionCount)
    {
        AstrologyModel.CalculateAndApplyBuff(conditionType, conditionIDs, deltaConditionCount);
        updateConstellationBuffEvent.Raise(conditionType);
    }

    public static void UpdateObseverTime(int value)
    {
        AstrologyModel.UpdateObserveTime(value);
        updateObserveTimeEvent.Raise();
    }
}
