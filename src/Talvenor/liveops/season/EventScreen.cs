namespace Talvenor;

/// <summary>
/// The season's screen over its battle field, shown while a season is played in place of the main screen. Features put
/// their views into its slots through a <see cref="SeasonScreens"/> of their own.
/// </summary>
public sealed class EventScreen : Widget
{
    const float SkillBarHeight = 172, StageWidth = 560, StageHeight = 170;

    public EventScreen() : base("season-screen")
    {
        this.Fill().Hidden();
        // The fade comes first: it hides the battle field's swap and leaves the season's counters in sight.
        this.With(
            fade,
            overField.Dock(Anchor.Top).Height(Kit.FieldHeight).With(
                stage.Size(StageWidth, StageHeight).At(Anchor.Top, y: -128).With(
                    new LevelDisplay(stageContext).Dock(Anchor.Top)),
                leftColumn.At(Anchor.TopLeft, 28, ContainerFeatureUI.Top),
                rightColumn.At(Anchor.TopRight, -28, ContainerFeatureUI.Top)),
            header.At(Anchor.TopLeft, 18, -18),
            Kit.IconButton("season-menu", "icon_menu", size: 88).At(Anchor.TopRight, -18, -30).OnClick(SettingOnclick),
            new Image("panel_season").Named("controls").Blocking().Fill(0, Kit.FieldHeight, 0, Kit.BottomBarHeight).With(
                new Column(skillBar.Height(SkillBarHeight), upgrades.Grow())),
            new Image("panel_season").Named("season-bar-board").Blocking().Dock(Anchor.Bottom).Height(Kit.BottomBarHeight),
            speedSlot.Fill(),
            popups.Fill(),
            // Over the tabs' popups, as the main game's bar is over its sheets: a sheet's foot lies behind it, not on its tabs.
            bottomBar.Dock(Anchor.Bottom).Height(Kit.BottomBarHeight),
            secondZone,
            ui);
    }

    static void SettingOnclick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting);
    }

    /// <summary>What the season's stage display and boss button read.</summary>
    public IStageContext stageContext => SeasonStageContext.instance;

    /// <summary>As large as the field.</summary>
    public Widget overField { get; } = new("season-over-field");

    /// <summary>The level display, between the columns.</summary>
    public Widget stage { get; } = new("season-stage-slot");

    public ContainerFeatureUI leftColumn { get; } = new(Anchor.TopLeft, clearRows: 3, innerRows: 2);
    public ContainerFeatureUI rightColumn { get; } = new(Anchor.TopRight, clearRows: 6, innerRows: 0);

    /// <summary>The counters and the power, along the top.</summary>
    public Row header { get; } = new(14) { Name = "season-header" };

    public Widget skillBar { get; } = new("season-skill-slot");
    public Widget upgrades { get; } = new("season-upgrade-slot");

    /// <summary>The tab buttons and the close button.</summary>
    public Widget bottomBar { get; } = new("season-bottom-bar");

    /// <summary>The main popups of the tabs, under the second zone.</summary>
    public Widget popups { get; } = new("season-popups");

    public EventLOSecondZoneManager secondZone { get; } = new();

    /// <summary>The tab buttons with their popups; features give it their tabs.</summary>
    public EventLOPopupManager bar { get; } = new();

    /// <summary>Sets up the parts at each entry; register a part with its order.</summary>
    public LiveOpsUIManager ui { get; } = new();

    /// <summary>The black fade of a stage change, at the battle speed it began with.</summary>
    public SceneTransition fade { get; } = new(ModeEventController.onSceneTransitionEvent, followsSpeed: false);

    /// <summary>Holds the main screen's speed button while a season is played; it sits where it sat there.</summary>
    readonly Widget speedSlot = new("season-speed-slot");

    internal GameSpeedManager? speedButton { get; private set; }

    internal void CarrySpeedButton(GameSpeedManager button)
    {
        speedButton = button;
        speedSlot.Add(button);
        button.SendToBack();
    }

    internal void ReturnSpeedButton(GameSpeedManager button, Widget main)
    {
        main.Add(button);
        button.BringToFront();
        speedButton = null;
    }
}

/// <summary>
/// Puts one feature's views into the season's screen. Every subclass is found and asked once for each new screen, in the
/// order of their names, like <see cref="FeatureScreens"/>.
/// </summary>
public abstract class SeasonScreens
{
    /// <summary>Runs while the scene is built, before any view in it is shown.</summary>
    public abstract void Register(EventScreen screen);

    internal static IEnumerable<SeasonScreens> All() => typeof(SeasonScreens).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(SeasonScreens)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (SeasonScreens)Activator.CreateInstance(type)!);
}

/// <summary>Adds the season's doors to the scene, and lets every season feature fill the season's screen.</summary>
sealed class LiveOpsScreens : FeatureScreens
{
    const int DoorLayer = 250;

    public override void Register(GameScene scene)
    {
        scene.Add(new EventLOTransition(scene).Lifted(DoorLayer));
        var season = scene.season;
        season.secondZone.Register<PopupSettings>(EventLOSecondZonePopupType.Setting);
        if (scene.overlays.Children.OfType<PopupCheat>().FirstOrDefault() is { } cheats)
            season.overField.Add(new CheatSequence(cheats.Open).Size(810, 100).At(Anchor.TopLeft, 140, -16));
        foreach (var screens in SeasonScreens.All()) Log.Guard(() => screens.Register(scene.season));
    }
}
