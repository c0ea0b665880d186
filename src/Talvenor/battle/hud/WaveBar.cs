/*
 * Spaces the wave stops evenly along a bar and glides its value to the current wave. Show starts
 * the tween, whose steps relight the stops, while OnUpdate keeps the arrow at the same value.
 */
namespace Talvenor;

/// <summary>A stage's waves as stops on the road to its boss.</summary>
sealed class WaveBar : MarkedBar
{
    const float Length = 340, MoveSeconds = 0.25f;

    readonly Image[] m_stops = new Image[ModeNormal.BossWave];
    readonly Image m_arrow = Kit.Icon("wave_arrow", 32).Pin(Anchor.Left);

    public WaveBar() : base("bar_gold", "icon_boss", Length, 30)
    {
        Name = "waves";
        for (int i = 0; i < m_stops.Length; i++)
            m_stops[i] = Add(Kit.Icon("wave_stop", 40).Pin(Anchor.Left, PointOf(i) * Length));
        Add(m_arrow);
    }

    public void Show(int wave)
    {
        this.KillTweens();
        // A new stage starts from empty at once instead of sliding backwards.
        if (wave <= 0) Value = 0;
        TweenValue(PointOf(wave), MoveSeconds).Eased(Ease.Linear).OnStep(LightStops);
        if (wave == ModeNormal.BossWave) Goal.PunchScale(0.5f, 0.6f);
        LightStops();
    }

    /// <summary>
    /// The seconds wrap at one turn before the cast, which keeps the float precise; times 5 that is
    /// five whole swings, so the wrap shows no jump.
    /// </summary>
    protected override void OnUpdate() =>
        m_arrow.Nudge(Value * Length, -40 + 4 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 5));

    static float PointOf(int wave) => Maths.Clamp01((float)wave / ModeNormal.BossWave);

    void LightStops()
    {
        // The 0.01 of slack lights a stop even if the tween lands a hair short.
        for (int i = 0; i < m_stops.Length; i++)
            m_stops[i].Sprite = Value >= PointOf(i) - 0.01f ? Sprite.Get("wave_stop_reached") : Sprite.Get("wave_stop");
    }
}
