namespace Talvenor;

/// <summary>
/// The field and all that stands on it. The hero never moves: the scenery slides past, and with it a ring of empty tiles
/// to which anything that should stay with the ground is added.
/// </summary>
public sealed class BattleFieldController : Camera
{
    readonly FieldConfig m_config = ConfigLoader.battleConfig.field;
    readonly Scenery m_scenery = new();
    readonly Particles m_effectRunwave = new("run_wind") { PlaysWhenShown = false };
    readonly List<Node> m_battleFields = [];
    int m_currentBattleFieldIndex;
    float m_movementSpeedBonus;

    // The ceiling as the field's drawing found it, for every skill drawn among the fighters; NaN outside that drawing.
    float m_drawnCeiling = float.NaN;

    public BattleFieldController() => instance = this;

    /// <summary>The game scene's field.</summary>
    public static BattleFieldController instance { get; private set; } = null!;

    public Player player { get; } = new();
    public EnemySpawner spawner { get; } = new();

    /// <summary>Over the scenery and under the fighters. It does not scroll.</summary>
    public Node underlay { get; } = new("underlay");

    /// <summary>Whoever stands lower on the road is drawn in front.</summary>
    public Node fighters { get; } = new DepthSorted().Named("fighters");

    /// <summary>Over every effect, and not carried off by the ground.</summary>
    public DamageTextLayer damageTexts { get; } = new();

    /// <summary>The tile that leaves the screen next. Tiles are drawn over the fighters.</summary>
    public Node currentBattleField => m_battleFields[m_currentBattleFieldIndex];

    /// <summary>The tile that stays longest.</summary>
    public Node lastBattleField => m_battleFields[(m_currentBattleFieldIndex + m_config.tiles - 1) % m_config.tiles];

    /// <summary>The playable part of the field, in the world.</summary>
    public Rect box => Rect.Between(m_config.boxMin, m_config.boxMax);

    public bool isScrolling { get; private set; }

    public bool HasInsideCollider(Vector2 point) => box.Contains(point);

    /// <summary>So many points of the field, the same for the same seed.</summary>
    public List<Vector2> GetRandomPosition(int seed, int total) => Rng.WithSeed(seed, () => Enumerable.Range(0, total)
        .Select(_ => new Vector2(Rng.Range(box.Left, box.Right), Rng.Range(box.Bottom, box.Top))).ToList());

    protected override void OnBuild()
    {
        for (int i = 0; i < m_config.tiles; i++) m_battleFields.Add(new Node("tile") { X = i * m_config.battleFieldDistance });
        this.With(m_scenery, underlay, fighters.With(player)).With(m_battleFields).With(m_effectRunwave, spawner);
    }

    /// <summary>The height under which skills, shots and sparks are drawn: the bottom of the stage caption and its bar.</summary>
    public static float ceiling
    {
        get
        {
            float ceiling = GameScene.current?.main.header.WorldRect.Bottom ?? Screen.Bounds.Top;
            // Counted through, as a foreach over the list's interface would allocate its enumerator in every frame.
            var shown = LevelDisplay.shown;
            for (int i = 0; i < shown.Count; i++) ceiling = Math.Min(ceiling, shown[i].WorldRect.Bottom);
            return ceiling;
        }
    }

    // What falls from the sky comes out from under the counters and the stage caption rather than crossing them; where it
    // is and when it lands are unchanged. The scenery and the fighters are drawn whole, and a skill's clouds hang below the
    // line. The fighters stand over what the skills leave on the ground tiles, so a blast never hides the enemies it hits;
    // the wind of a run and the boss's alarm pass over them.
    protected override void DrawChildren(DrawList list)
    {
        list.Transform = Shaken(list.Transform);
        var clip = list.Clip;
        m_drawnCeiling = ceiling;
        try
        {
            var (below, fade) = UnderCeiling(clip);
            for (int i = 0; i < Children.Count; i++)
            {
                var child = Children[i];
                if (child == fighters) continue;
                if (child == m_effectRunwave)
                {
                    (list.Clip, list.Fade) = (clip, default);
                    fighters.Draw(list);
                }
                if (child == m_scenery)
                {
                    (list.Clip, list.Fade) = (clip, default);
                    child.Draw(list);
                    continue;
                }
                (list.Clip, list.Fade) = (below, fade);
                child.Draw(list);
            }
            list.Clip = clip;
            list.Fade = default;
        }
        finally
        {
            m_drawnCeiling = float.NaN;
        }
    }

    /// <summary>
    /// How far under the ceiling what nears it starts to fade, so that it thins out toward the line rather than ending on a
    /// hard straight edge: most of a falling effect's own height, so it comes out of the sky.
    /// </summary>
    public const float FadeDepth = 110;

    /// <summary>
    /// The one thinning toward the ceiling, for what fades at the stage caption: the skills' effects through the draw list,
    /// and whatever fades whole by its opacity, such as the coins that fly up past it to the counters.
    /// </summary>
    public static Fade captionFade => new(ceiling, FadeDepth);

    /// <summary>
    /// The right column's inner edge, or an open drawer's tray: what a skill draws along the lane ends left of it, where
    /// it would run on behind the buttons. The screen's right while the main screen is away.
    /// </summary>
    public static float columnEdge =>
        GameScene.current is { main.IsShown: true } scene ? ClearPlace.RightColumnEdgeOfFrame(scene.main) : Screen.Bounds.Right;

    /// <summary>The part of a clip under the ceiling, and the fade toward it.</summary>
    /// <remarks>
    /// Within the field's drawing nothing moves, so each of the many skills drawn there takes the ceiling that the field found
    /// as it began, instead of walking up the caption and the stage displays for its world place again.
    /// </remarks>
    public static (Rect Clip, Fade Fade) UnderCeiling(Rect clip)
    {
        float drawn = instance is { } field ? field.m_drawnCeiling : float.NaN;
        float top = float.IsNaN(drawn) ? ceiling : drawn;
        var below = Rect.Between(clip.Min, new(clip.Right, Math.Clamp(top, clip.Bottom, clip.Top)));
        return (below, new Fade(below.Top, FadeDepth));
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.changeBattleFieldEvent, ChangeBattleField);
        WhileAlive(GameController.startBattleFieldEvent, () => GameController.UpdateRunWave(false));
        WhileAlive(GameController.onUpdateRunWaveEvent, OnUpdateRunWave);
        WhileAlive(GameController.changeBackgroundEvent, m_scenery.Show);
        int background = DifficultyModel.GetCurrentBackgroundIndex(MainModel.currentStage);
        GameController.ChangeBackground(ConfigLoader.uiConfig.GetBackgroundSprite(background, PlayMode.Normal));
    }

    protected override void OnFirstFrame() => After(Wait.Frames(2), () => GameController.StartMode(PlayMode.Normal, -1));

    protected override void OnUpdate()
    {
        float seconds = MainModel.battleSpeed * Time.Delta;
        float speed = isScrolling ? m_config.speedMove * (1 + m_movementSpeedBonus) : 0;
        m_effectRunwave.Speed = MainModel.battleSpeed;
        m_scenery.Slide(speed, seconds);
        if (!isScrolling) return;

        foreach (var tile in m_battleFields) tile.X -= speed * seconds;
        if (currentBattleField.X + m_config.battleFieldDistance / 2 >= Screen.Bounds.Left) return;
        currentBattleField.X = lastBattleField.X + m_config.battleFieldDistance;
        m_currentBattleFieldIndex = (m_currentBattleFieldIndex + 1) % m_config.tiles;
    }

    void ChangeBattleField()
    {
        m_movementSpeedBonus = (float)MainModel.GetStatsValue(PlayerStats.MovementSpeed) / 100;
        GameController.UpdateRunWave(true);
    }

    void OnUpdateRunWave(bool runwave)
    {
        isScrolling = runwave;
        if (runwave) m_effectRunwave.Play();
        else m_effectRunwave.Stop();
    }
}
