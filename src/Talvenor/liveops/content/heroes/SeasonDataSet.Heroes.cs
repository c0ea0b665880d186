namespace Talvenor;

public sealed partial class SeasonDataSet
{
    // A season's main hero grows on the season's own level table, so its unique skill unlocks there too; a hero partner
    // keeps a level of its own.
    public int GetHeroLevel(Character hero) =>
        config.partnersAreHeroes && hero.characterID != config.mainAttackerID
            ? ModeEventModel.GetPartnerLevel(hero.characterID)
            : ModeEventModel.CharacterLevel();
}
