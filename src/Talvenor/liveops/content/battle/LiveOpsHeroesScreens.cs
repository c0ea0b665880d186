namespace Talvenor;

/// <summary>Beside the battle field: the season's partners and the casts of its relics and treasures, each awake only in the season.</summary>
sealed class LiveOpsHeroesScreens : FeatureScreens
{
    // The partners stand up after the season's coins and skills.
    const int PartnersOrder = 70;

    public override void Register(GameScene scene)
    {
        scene.season.ui.Register(scene.field.Add(new EventLOPartnerSpawner()), PartnersOrder);
        scene.field.Add(new RelicCollector(EventLOCollectors.relics));
        scene.field.Add(new TreasureCollector(EventLOCollectors.treasures));
        var secondZone = scene.season.secondZone;
        secondZone.Register<EventLOLearnNewItemUnlock>(EventLOSecondZonePopupType.LearnNewItemUnlocked);
        secondZone.Register<EventLOLearnHeroSelection>(EventLOSecondZonePopupType.LearnHeroSelection);
        secondZone.Register<EventLOLearnFeatureInfor>(EventLOSecondZonePopupType.LearnFeatureInfor);
        secondZone.Register<EventLOBonusHeroSelection>(EventLOSecondZonePopupType.BonusHeroSelection);
        secondZone.Register<EventLOTreeDescription>(EventLOSecondZonePopupType.TreeFeatureInfor);
        secondZone.Register<EventLOPopupCardBonus>(EventLOSecondZonePopupType.CardBonus);
        secondZone.Register<EventLOPopupCardComboInfor>(EventLOSecondZonePopupType.CardComboInfor);
        HeroSeasonPages.Attach(scene.season);
    }
}

/// <summary>The season's hero tab and its collection pages (learn, tree, bonus), with their dots.</summary>
public static class HeroSeasonPages
{
    public static EventLOPopupChar heroTab { get; private set; } = null!;
    public static EventLOLearnManager learn { get; private set; } = null!;
    public static EventLOTreeManager tree { get; private set; } = null!;
    public static EventLOTabBonusHelper bonus { get; private set; } = null!;

    /// <summary>The hero tab's dot: a shard to turn into experience below the top level.</summary>
    public static bool HeroDot() => ModeEventModel.currentConfig is not null && ModeEventModel.CharacterLevel() < 100
        && ModeEventModel.GetResource(EventResourceType.ExpShard) > 0;

    /// <summary>The learn page's dot: the tickets pay for the next item.</summary>
    public static bool LearnDot() => ModeEventModel.currentConfig?.GetLearnItem(ModeEventModel.collectedLearnItem) is { } next
        && ModeEventModel.GetResource(EventResourceType.LearnTicket) >= next.cost;

    /// <summary>The bonus page's dot: a bonus ticket to deal a hand or pick a hero set with.</summary>
    public static bool BonusDot() => ModeEventModel.currentConfig is not null && ModeEventModel.GetResource(EventResourceType.BonusTicket) > 0;

    /// <summary>Pages in the collection's order, with their tab's title and dot.</summary>
    public static IEnumerable<(string titleKey, Widget page, Func<bool>? dot)> pages =>
        [("LEARN_TAB_TITLE", learn, LearnDot), ("TREE_TITLE", tree, null), ("BONUS_TAB_TITLE", bonus, BonusDot)];

    internal static void Attach(EventScreen screen)
    {
        (heroTab, learn, tree, bonus) = (new(), new(), new(), new());
        screen.bar.RegisterTab(EventLOPopupManager.TAB_HERO, heroTab, HeroDot, ModeEventController.increaseCharacterLevelEvent);
        foreach (var (titleKey, page, dot) in pages)
            screen.bar.collection.RegisterPage(titleKey, page, dot, ModeEventController.buyLearnItemEvent, ModeEventController.buyHeroLearnItemEvent);
    }
}
