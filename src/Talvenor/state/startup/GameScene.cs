namespace Talvenor;

/// <summary>The scene that the game is played in: its layers, which each feature's <see cref="FeatureScreens"/> fills.</summary>
public sealed class GameScene : Node
{
    /// <summary>The tutorial's draw layer. What it lifts over its mask goes just above, and stays under the dialogs.</summary>
    public const int TutorialLayer = 100;

    const int DialogLayer = 200;

    public GameScene()
    {
        FlyingIcons lowIcons = new(), highIcons = new(), toCounters = new();
        economy = Attach(new EconomyDisplay(lowIcons, highIcons, toCounters));
        // What flies from the field to the counters passes under the stage caption and the feature buttons, whose words it
        // would cover, and under the counters' own frames into their icons.
        main.overField.Add(toCounters).SendToBack();
        main.overField.Add(fieldNumbers.StandIn()).SiblingIndex = toCounters.SiblingIndex + 1;
        dots = Attach(new BarDots(bar));
        // The fade hides the swap of the battle field alone: the counters and any open panel stay in sight, so no frame
        // of a stage change is wholly black.
        this.With(field, new SceneTransition(), main, lowIcons, fieldNumbers, bar, secondZone, season, overlays, highIcons,
            rewards, descriptions, notices, tutorial, dialogs);
    }

    /// <summary>Null until loading is over.</summary>
    public static GameScene? current => World.Scene as GameScene;

    // The layers, from back to front.
    public Node field { get; } = new("field-layer");
    public MainScreen main { get; } = new();

    /// <summary>The numbers of the hits: over the coins that fly from the field, under the main screen's controls and every popup.</summary>
    public FieldNumbers fieldNumbers { get; } = new();
    public PopupManager bar { get; } = new();
    public SecondZoneManager secondZone { get; } = new();

    /// <summary>The live-ops season's screen, over the main game's while a season is played.</summary>
    public EventScreen season { get; } = new();

    /// <summary>Offers, results and celebrations, which wait hidden for their event and cover both kinds of popup.</summary>
    public Widget overlays { get; } = Layer("overlays");

    public Widget rewards { get; } = Layer("reward-layer");
    public Widget descriptions { get; } = Layer("descriptions");
    public Widget notices { get; } = Layer("notices");
    public Widget tutorial { get; } = Layer("tutorial-layer").Lifted(TutorialLayer);

    /// <summary>Advertisements, purchases and whatever else stops the game.</summary>
    public Widget dialogs { get; } = Layer("dialogs").Lifted(DialogLayer);

    public EconomyDisplay economy { get; }
    public BarDots dots { get; }

    protected override void OnBuild()
    {
        Attach(new GameTimerManager());
        foreach (var screens in FeatureScreens.All()) Log.Guard(() => screens.Register(this));
    }

    protected override void OnShown()
    {
        WhileShown(Input.Current.BackPressed, () =>
        {
            if (TutorialModel.hasTutorial) return;
            // An open drawer is the nearest thing to close: the back key folds it before it asks to quit.
            if (FindAll<ContainerFeatureUI>().FirstOrDefault(column => column.isOpen) is { } drawer) drawer.Open(false);
            else UIStackManager.PeekPopup();
        });
        var music = ConfigLoader.gameConfig.GetMusic(RemoteConfig.musicIngame);
        SoundManager.PlaySound(music, loop: true, battleSound: true, music: true);
        if (RemoteConfig.showCutsceneStart && !MainModel.firstOpened) CutsceneController.StartCutscene(0);
    }

    static Widget Layer(string name) => new Widget(name).Fill();
}
