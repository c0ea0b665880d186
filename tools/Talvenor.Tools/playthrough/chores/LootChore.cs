namespace Talvenor.Tools;

/// <summary>Claims the loot, opens and upgrades the areas it can afford, and sends a free hero to each empty one.</summary>
sealed class LootChore : Chore
{
    const int MostUpgrades = 10;

    protected override float RestSeconds => 600;

    protected override bool IsDue => LootModel.unlocked
        && (!LootModel.starterGiftGiven || HasStorage || Areas.Any(area => CanUpgrade(area) || NeedsHero(area)));

    static bool HasStorage => LootModel.areaActiveData.Any(entry => entry.area.storage > 0);

    static IEnumerable<LootAreaConfig> Areas => LootModel.config.lootAreaConfigs.Where(LootModel.IsAreaUnlocked);

    static bool CanUpgrade(LootAreaConfig area)
    {
        int level = LootModel.GetAreaLevel(area.lootAreaName);
        return level < area.GetMaxUpgradeLevel()
            && MainModel.GetResource(area.resourceTypeForUpgrade) >= area.GetCostUpgrade(level + 1);
    }

    static bool NeedsHero(LootAreaConfig area) => LootModel.GetAreaLevel(area.lootAreaName) > 0
        && !LootModel.CheckAreaHasCharacter(area.lootAreaName) && FreeHero(area) is not null;

    // The strongest collected hero that loots nowhere yet, of the area's type if there is one.
    static Character? FreeHero(LootAreaConfig area) => CharacterModel.characterConfig.GetCharacters(false)
        .Where(hero => hero.isCollected && !LootModel.CheckCharacterIsActive(hero.characterID))
        .OrderByDescending(hero => hero.fragmentType == area.areaType).ThenByDescending(hero => hero.level).FirstOrDefault();

    bool OpensBox()
    {
        if (!Game.IsShown("summon-box")) return false;
        Await(() => Game.IsShown("summon-box/click-to-close"));
        Tap("summon-box/mask");
        return true;
    }

    protected override void Do()
    {
        Tap("bar/castle", "CastleSelection/looting");
        if (HasStorage)
        {
            Tap("claim-all");
            // A box that a level gives opens its own result over the next level.
            while (true)
            {
                if (OpensBox()) continue;
                if (Game.IsShown("claim-display")) Tap("claim-display");
                else if (Game.IsShown("level-up-display")) Tap("level-up-display");
                else break;
            }
        }
        foreach (var area in Areas.ToList())
        {
            if (!CanUpgrade(area) && !NeedsHero(area)) continue;
            Tap($"loot-map/{area.lootAreaName}");
            for (int i = 0; i < MostUpgrades && CanUpgrade(area); i++) Tap("upgrade");
            if (NeedsHero(area))
            {
                Tap("hero-slot");
                Tap(Game.Find<LootCharacterItemUI>(FreeHero(area)!.characterID));
                Tap("send");
                Game.Back().Wait(0.4f);
            }
            Game.Back().Wait(0.4f);
            // The map stays zoomed on the area until it is tapped, and the next area may lie off the view.
            if (World.Root.Find<UIPanZoom>() is { isZoomed: true } map) Tap(map);
            Game.Wait(0.4f);
        }
    }
}
