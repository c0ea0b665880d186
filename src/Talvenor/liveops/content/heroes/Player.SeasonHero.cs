namespace Talvenor;

public sealed partial class Player
{
    // A season's main hero grows on the season's own level table, so its unique skill unlocks there too.
    static partial void ReadSeasonHeroLevel(ref int level) => level = ModeEventModel.CharacterLevel();
}
