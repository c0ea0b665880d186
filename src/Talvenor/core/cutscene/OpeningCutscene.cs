/*
 * Stages the opening as one clip that moves named child widgets, with signals for what tracks
 * cannot do: sounds and figure animations. CutscenePlayer plays the clip and passes each signal to
 * OnSignal. The names tie the parts together, so a track, a signal case and a widget built in
 * OnBuild must be renamed together.
 */
namespace Talvenor;

/// <summary>Dusk falls on the quiet road, monsters march in, and the hero comes to meet them.</summary>
public sealed class OpeningCutscene : Cutscene
{
    /// <summary>
    /// Tracks list position:value pairs on the same scale as the signals, so a key and its signal
    /// must move together: the heroes wait at -620 until 50, where "hero-comes" sounds, and reach 0
    /// at 64, where "hero-halts" turns their run to idle. Dusk and monsters vanish between 84 and
    /// 85, just as the skip point makes the player's veil flash over the change. The fourth line
    /// starts only there, so a skip still shows it.
    /// </summary>
    public override Clip playable => new Clip("opening", 12,
            ("dusk.alpha", "0:0 20:0 32:1 84:1 85:0 100:0"),
            ("monsters.x", "0:800 24:800 44:0 100:0"),
            ("monsters.alpha", "0:1 84:1 85:0 100:0"),
            ("heroes.x", "0:-620 50:-620 64:0 85:0 100:520"),
            ("title.alpha", "0:0 85:0 89:1 100:1"),
            ("line-1.alpha", "0:0 3:1 21:1 24:0 100:0"),
            ("line-2.alpha", "0:0 25:0 28:1 49:1 52:0 100:0"),
            ("line-3.alpha", "0:0 53:0 56:1 81:1 84:0 100:0"),
            ("line-4.alpha", "0:0 85:0 88:1 100:1"))
        .Signal("day", 1).Signal("monsters-march", 24).Signal("hero-comes", 50)
        .Signal("monsters-halt", 44).Signal("hero-halts", 64).Signal("hero-strikes", 70).Signal("monsters-fall", 75)
        .Signal(SkipPoint, 85);

    /// <summary>
    /// A name without a case here is ignored.
    /// </summary>
    public override void OnSignal(string name)
    {
        switch (name)
        {
            case "day":
                SoundManager.PlaySound("opening_day");
                break;
            case "monsters-march":
                SoundManager.PlaySound("opening_march");
                break;
            case "hero-comes":
                SoundManager.PlaySound("opening_hero");
                break;
            case "monsters-halt":
                PlayAll("monsters", "idle", loop: true);
                break;
            case "hero-halts":
                PlayAll("heroes", "idle", loop: true);
                break;
            case "hero-strikes":
                PlayAll("heroes", "attack", loop: false);
                break;
            case "monsters-fall":
                PlayAll("monsters", "dead", loop: false);
                SoundManager.PlaySound("enemy_explode_1");
                // One burst for each direct child of the group, placed from where that monster
                // stands at this moment.
                foreach (var monster in Child("monsters")!.Children)
                    Particles.Spawn("explosion", this, monster.WorldPosition + new Vector2(0, 90));
                break;
            case SkipPoint:
                PlayAll("heroes", "run", loop: true);
                SoundManager.PlaySound("stage_clear");
                break;
        }
    }

    /// <summary>
    /// Dusk lies over the day picture, so its alpha alone brings nightfall and, on dropping to 0,
    /// daylight again.
    /// </summary>
    protected override void OnBuild() => this.Clipped().With(
        new Image("splash_day").Fill(),
        new Image("splash_dusk").Named("dusk").Fill(),
        SplashCast.Title(),
        SplashCast.Monsters("run"),
        SplashCast.Heroes("run"),
        Line(1, "CUTSCENE_OPENING_1"), Line(2, "CUTSCENE_OPENING_2"),
        Line(3, "CUTSCENE_OPENING_3"), Line(4, "CUTSCENE_OPENING_4"));

    // A page of the storybook: paper with an ink edge, as the game's panels are.
    static Widget Line(int number, string key) => new Image("panel_card").Padding(44, 20)
        .With(Kit.PaperText(key, 44, Palette.Ink).Wrapped()).Named($"line-{number}").Size(960, 170).At(0, -790);

    /// <summary>
    /// The group must be a child of that name, or the call throws. Its figures are found on each
    /// call, so their number may change freely.
    /// </summary>
    void PlayAll(string group, string clip, bool loop)
    {
        foreach (var figure in Child(group)!.FindAll<Figure>()) figure.Play(clip, loop);
    }
}
