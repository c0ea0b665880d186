namespace Talvenor;

/// <summary>
/// The banner that sweeps across the field before a boss, while the field pulses red. The pulse belongs to the field; the
/// banner passes under the side icons and the stage caption, so that it hides none of their names.
/// </summary>
public sealed class BossWarning : Node
{
    const float BandY = 570, BandHeight = 220, Opening = 0.14f;

    readonly SpriteNode m_alarm = new(Sprite.White)
    {
        Size = new(Screen.Width, Kit.FieldHeight),
        Pivot = Anchor.Top,
        Y = Screen.Bounds.Top,
        Tint = Color.Hex(0xd62f4b),
    };

    readonly ScrollingSprite m_band = new("boss_band") { Size = new(Screen.Width, BandHeight), Y = BandY };
    readonly Node m_caption = new("caption") { Y = BandY };
    float m_seconds, m_progress;

    /// <summary>The band and its caption; the spawner puts it over the field and under the side icons.</summary>
    public Node banner { get; } = new("boss-warning") { Active = false };

    public void Play(float seconds)
    {
        (m_seconds, m_progress, Active, banner.Active) = (seconds, 0, true, true);
        Pose();
    }

    protected override void OnBuild()
    {
        Add(m_alarm);
        banner.With(m_band, m_caption.With(
            new Row(gap: 34,
                Kit.Icon("icon_boss", 140), Kit.Text("BATTLE_BOSS_WARNING", 112, Palette.Gold), Kit.Icon("icon_boss", 140))
                .At(0, 0)));
    }

    /// <summary>Where the band stands, in the world, while it shows: a notice put there would hide its word.</summary>
    public Rect? bandRect => banner.IsShown
        ? Rect.Between(Vector2.Transform(new(-Screen.Width / 2, BandY - BandHeight / 2), banner.WorldMatrix),
            Vector2.Transform(new(Screen.Width / 2, BandY + BandHeight / 2), banner.WorldMatrix))
        : null;

    protected override void OnHidden()
    {
        banner.Active = false;
        ShowColumns(1);
    }

    // The band crosses the edges' feature buttons, whose discs and names would stand half on its letters: they step
    // back while it passes and come back as it goes.
    static void ShowColumns(float alpha)
    {
        if (GameScene.current?.main is not { } main) return;
        main.leftColumn.Alpha = main.rightColumn.Alpha = alpha;
    }

    protected override void OnUpdate()
    {
        m_progress = Math.Min(1, m_progress + MainModel.battleSpeed * Time.Delta / m_seconds);
        Pose();
        // Over an open bar popup the announcement would stand on the popup's title; the field's pulse still tells.
        banner.Alpha = GameScene.current?.bar.openType is null ? 1 : 0;
        ShowColumns(1 - Maths.Clamp01(m_band.Scale.Y) * banner.Alpha);
    }

    void Pose()
    {
        float entered = Maths.Clamp01(m_progress / Opening), left = Maths.Clamp01((m_progress - 1) / Opening + 1);
        float pulse = MathF.Abs(MathF.Sin(m_progress * 3 * MathF.PI));
        m_alarm.Alpha = 0.28f * pulse;
        m_band.Scale = new(1, Ease.OutBack.At(entered) * (1 - left * left));
        m_band.Offset = new(-700 * m_progress, 0);
        m_caption.X = Screen.Width * (1 - Ease.OutBack.At(entered) - left * left);
        m_caption.Scale = new(0.94f + 0.08f * pulse);
    }
}
