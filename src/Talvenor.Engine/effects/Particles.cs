namespace Talvenor.Engine;

/// <summary>A named effect around this node's origin, in the field or inside a widget. A step only moves its clock.</summary>
public sealed class Particles(string effect) : Node(effect)
{
    readonly Emitter[] m_emitters = Effects.Find(effect).Emitters;
    Birthplaces?[]? m_birthplaces;
    double m_time, m_stoppedAt, m_end;
    Dice m_dice;

    /// <summary>Raised when the last particle is gone, drawn or not. Hiding ends an effect without it.</summary>
    public Event Stopped { get; } = new();

    public bool PlaysWhenShown { get; set; } = true;
    public bool DestroyWhenStopped { get; set; }
    public float Speed { get; set; } = 1;
    public Color Tint { get; set; } = Color.White;

    /// <summary>True while any particle lives or is still to come.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays an effect once at a place in the world, and cleans up after it.</summary>
    public static Particles Spawn(string effect, Node parent, Vector2 worldPosition) =>
        parent.Add(new Particles(effect) { DestroyWhenStopped = true, Position = parent.ToLocal(worldPosition) });

    /// <summary>The same at the parent's origin.</summary>
    public static Particles Spawn(string effect, Node parent) => parent.Add(new Particles(effect) { DestroyWhenStopped = true });

    /// <summary>Starts the effect unless it is under way.</summary>
    public void Play()
    {
        if (!IsPlaying || double.IsFinite(m_stoppedAt)) Restart();
    }

    public void Restart()
    {
        (m_time, IsPlaying, m_dice) = (0, true, World.Get<Seeds>().Next());
        foreach (var places in m_birthplaces ?? []) places?.Forget();
        StopAt(double.PositiveInfinity);
    }

    /// <summary>Makes no more particles. Those that live play out, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        if (!IsPlaying) return;
        if (clear) Finish();
        else StopAt(Math.Min(m_time, m_stoppedAt));
    }

    protected override void OnShown()
    {
        if (PlaysWhenShown) Play();
    }

    protected override void OnHidden() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (IsPlaying && (m_time += Time.Delta * Speed) >= m_end) Finish();
    }

    protected override void OnDraw(DrawList list)
    {
        if (!IsPlaying) return;
        var transform = list.Transform;
        float steadyAlpha = Maths.Clamp01(1 - (float)(m_time - m_stoppedAt) / Emitter.SteadyFade);
        for (int i = 0; i < m_emitters.Length; i++)
        {
            var emitter = m_emitters[i];
            var tint = emitter.Steady ? Tint.WithAlpha(Tint.A * steadyAlpha) : Tint;
            var (first, last) = emitter.BurstsAt(m_time, m_stoppedAt);
            for (long burst = first; burst <= last; burst++)
            {
                if (emitter.Behind) list.Transform = BirthplacesOf(i).Of(burst, transform);
                emitter.DrawBurst(list, m_dice, i, burst, m_time, tint);
            }

            list.Transform = transform;
        }
    }

    Birthplaces BirthplacesOf(int emitter) =>
        (m_birthplaces ??= new Birthplaces?[m_emitters.Length])[emitter] ??= new Birthplaces(m_emitters[emitter]);

    void StopAt(double time)
    {
        (m_stoppedAt, m_end) = (time, 0);
        foreach (var emitter in m_emitters) m_end = Math.Max(m_end, emitter.End(time));
    }

    void Finish()
    {
        IsPlaying = false;
        Stopped.Raise();
        if (DestroyWhenStopped && !IsPlaying) Destroy();
    }

    sealed class Seeds
    {
        long m_count;

        public Dice Next() => new Dice().For(m_count++);
    }

    /// <summary>Where the effect was when each living burst was first drawn.</summary>
    sealed class Birthplaces(Emitter emitter)
    {
        readonly Matrix3x2[] m_ring = new Matrix3x2[(int)(emitter.Life.Max * emitter.Rate) + 3];
        long m_newest = -1;

        public void Forget() => m_newest = -1;

        public Matrix3x2 Of(long burst, in Matrix3x2 now)
        {
            if (burst > m_newest) m_ring[(m_newest = burst) % m_ring.Length] = now;
            return m_ring[burst % m_ring.Length];
        }
    }
}
