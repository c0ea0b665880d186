/*
 * Builds the title crest and two groups of looping figures whose places and sizes are fixed here,
 * leaving the caller to choose only the clip.
 */
namespace Talvenor;

/// <summary>Who stands on the splash pictures' road, for the loading scene and the opening cutscene.</summary>
static class SplashCast
{
    public static Widget Title() => new Image("splash_crest").Named("title").Size(960, 440).At(0, 600)
        .With(Kit.Text("GAME_TITLE", 140, Palette.Gold).At(0, -26));

    public static Node Heroes(string clip) => new Node("heroes").With(
        Actor("pet", new(-440, -300), 1.3f, clip, "pet_hoolet"),
        Actor("hero", new(-260, -570), 1.9f, clip, "hero_wendel", "hero_wendel_weapon"));

    /// <summary>
    /// Monsters stand right of centre with negative scales and the heroes left with positive ones,
    /// so the groups face each other.
    /// </summary>
    public static Node Monsters(string clip) => new Node("monsters").With(
        Actor("boss", new(340, -440), -1.35f, clip, "boss_tuskarrow"),
        Actor("mushroom", new(400, -600), -1.3f, clip, "enemy_grumcap"),
        Actor("slime", new(160, -570), -1.3f, clip, "enemy_dewlop"));

    /// <summary>A negative scale faces left.</summary>
    public static Figure Actor(string name, Vector2 place, float scale, string clip, params ReadOnlySpan<Sprite> skins)
    {
        // Only the width keeps the sign: -1.35 becomes (-1.35, 1.35), mirrored but still upright.
        var figure = new Figure(skins) { Name = name, Position = place, Scale = new(scale, Math.Abs(scale)) };
        figure.Play(clip, loop: true);
        return figure;
    }
}
