namespace Talvenor;

/// <summary>The scene that the game is played in: its layers, back to front. Each feature adds its views to one of them.</summary>
public sealed class GameScene : Node
{
    /// <summary>The draw layer of the tutorial. What it lifts over its mask goes just above, and stays under the dialogs.</summary>
    public const int TutorialLayer = 100;

    const int DialogLayer = 200, FadeLayer = 300;

    /// <summary>Null until loading is over.</summary>
    public static GameScene? current => World.Scene as GameScene;

    public Node field { get; } = new("field-layer");
    public Widget main { get; } = Layer("main");
    public Widget barPopups { get; } = Layer("bar-popups");
    public Widget bar { get; } = Layer("bar-layer");
    public Widget secondZone { get; } = Layer("second-zone");
    public Widget offers { get; } = Layer("offers");
    public Widget flyingIcons { get; } = Layer("flying-icons");
    public Widget descriptions { get; } = Layer("descriptions");
    public Widget notices { get; } = Layer("notices");
    public Widget tutorial { get; } = Layer("tutorial-layer").Lifted(TutorialLayer);
    public Widget dialogs { get; } = Layer("dialogs").Lifted(DialogLayer);
    public Widget fade { get; } = Layer("fade").Lifted(FadeLayer);

    protected override void OnBuild()
    {
        this.With(field, main, barPopups, bar, secondZone, offers, flyingIcons, descriptions, notices, tutorial, dialogs, fade);
        Attach(new GameTimerManager());

        descriptions.Add(new ResourceRewardDisplay().Hidden());

        dialogs.Add(new CutscenePlayer(new OpeningCutscene()).Hidden());
        dialogs.Add(new MaskLoading().Hidden());
    }

    protected override void OnShown()
    {
        WhileShown(Input.Current.BackPressed, () =>
        {
            if (!TutorialModel.hasTutorial) UIStackManager.PeekPopup();
        });
        SoundManager.PlaySound(ConfigLoader.gameConfig.GetMusic(RemoteConfig.musicIngame), loop: true, battleSound: true, music: true);
        if (RemoteConfig.showCutsceneStart && !MainModel.firstOpened) CutsceneController.StartCutscene(0);
    }

    static Widget Layer(string name) => new Widget(name).Fill();
}
