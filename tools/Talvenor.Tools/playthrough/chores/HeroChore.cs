namespace Talvenor.Tools;

/// <summary>Gives every shard to the hero in play, and promotes it at its cap. Its evolution may ask to save them first.</summary>
sealed class HeroChore : Chore
{
    protected override float RestSeconds => QuestAsks(QuestPropertyType.EnhanceHeroLevel) ? 0 : 120;

    protected override bool IsDue =>
        CharacterModel.CanImprove(Hero) && !EvolutionChore.SavesShards && !GrowUpHeroChore.WantsShards;

    static string Hero => CharacterModel.currentCharacter;

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/hero", "hub/heroes");
        while (IsDue)
            AndReturn(() =>
            {
                if (CharacterModel.IsGrowing(Hero)) Game.Hold("hero-list/upgrade", 2).Wait(0.5f);
                else Tap("promote", "confirm");
            });
    }
}
