namespace Talvenor.Tools;

/// <summary>
/// Follows the grow-up event where it asks for another hero's level: buys that hero with gems, then gives it the shards
/// until the step is reached. The hero in play stays as it is.
/// </summary>
sealed class GrowUpHeroChore : Chore
{
    protected override float RestSeconds => 120;

    protected override bool IsDue => Target is { } hero
        && (hero.isCollected ? CharacterModel.IsGrowing(hero.characterID) && CharacterModel.hasShards : CanBuy(hero));

    /// <summary>Whether the hero in play should leave the shards to the event's hero.</summary>
    public static bool WantsShards => Target is { isCollected: true } hero && CharacterModel.IsGrowing(hero.characterID);

    /// <summary>Whether the summons should leave the gems that buy the event's hero.</summary>
    public static bool SavesGems => Target is { isCollected: false, obtainSource: CharacterObtainSource.Gem };

    static Character? Target =>
        EventGrowUpModel.eventStatus == EventStatus.Valid
        && EventGrowUpModel.currentQuest is { questType: EventGrowUpQuestPropertyType.ReachTargetHeroLevel } quest
        && !EventGrowUpModel.IsReached(quest)
            ? CharacterModel.characterConfig.characters.Find(hero => hero.characterID == EventGrowUpModel.config.characterIdTarget)
            : null;

    static bool CanBuy(Character hero) => hero.obtainSource == CharacterObtainSource.Gem && MainModel.totalGem >= hero.gemCost;

    protected override void Do()
    {
        var hero = Target!;
        Tap("bar/hero", "hub/heroes", hero.characterID);
        if (!hero.isCollected)
        {
            Tap("buy");
            // A new hero is celebrated over the list until its tap.
            Game.Wait(2);
            if (Game.CanClick("new-hero/mask")) Tap("new-hero/mask");
            Game.Wait(0.5f);
        }
        if (hero.isCollected && CharacterModel.IsGrowing(hero.characterID) && CharacterModel.hasShards)
            AndReturn(() => Game.Hold("hero-list/upgrade", 2).Wait(0.5f));
    }
}
