namespace Talvenor;

/// <summary>The astrolabe that turns while an observation reveals its results, one turn a result.</summary>
public sealed class AstrologySpin : Widget
{
    /// <summary>Each a turn of the astrolabe with its own rhythm; one is picked for every result.</summary>
    static readonly Clip[] m_spinAnimations =
    [
        new Clip("orbit", 1.4f,
            ("ring.turn", "0:0 70:-330 100:-360"), ("ring-inner.turn", "0:0 70:400 100:360"),
            ("orb.scale", "0:1 40:.9 75:1.18 100:1"), ("glow.alpha", "0:.3 70:1 100:.5"), ("glow.scale", "0:.8 75:1.25 100:1")),
        new Clip("swirl", 1.4f,
            ("ring.turn", "0:0 30:40 100:-360"), ("ring-inner.turn", "0:0 30:-50 100:720"),
            ("orb.turn", "0:0 30:-12 60:10 100:0"), ("orb.stretch", "0:0 30:-.15 60:.12 100:0"),
            ("glow.alpha", "0:.3 60:1 100:.5"), ("glow.scale", "0:.9 60:1.3 100:1")),
        new Clip("pulse", 1.4f,
            ("ring.turn", "0:0 100:-180"), ("ring-inner.turn", "0:0 100:540"),
            ("orb.scale", "0:1 20:.85 45:1.2 65:.95 85:1.1 100:1"), ("glow.alpha", "0:.4 45:1 65:.6 85:1 100:.5")),
    ];

    readonly Timeline m_timeline;

    public AstrologySpin()
    {
        Name = "spin";
        this.Size(520).With(
            new Image("astro_spin_glow").Named("glow").Size(620),
            new Image("astro_spin_ring").Named("ring").Size(520),
            new Image("astro_spin_ring_inner").Named("ring-inner").Size(380),
            new Image("astro_spin_orb").Named("orb").Size(250));
        m_timeline = Attach(new Timeline());
    }

    /// <summary>The clip's name, at the end of each turn.</summary>
    public Event<string> completed => m_timeline.Completed;

    public void Spin(float speed)
    {
        m_timeline.Speed = speed;
        m_timeline.Play(Rng.Pick(m_spinAnimations));
    }

    public void Stop() => m_timeline.Stop();
}
