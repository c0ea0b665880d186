namespace Talvenor.Engine;

/// <summary>One kind of particle in an effect. Each is a function of its dice and its age, so nothing is simulated.</summary>
sealed class Emitter : IValidated
{
    // A larger particle is a soft light, which is magnified: rasterising it in full would hold up a frame.
    const float LargestPicture = 768;

    /// <summary>How long a steady particle takes to go once it is stopped.</summary>
    public const float SteadyFade = 0.2f;

    static readonly Keys m_constant = "100:1", m_fadeOut = "60:1 100:0";

    public required Sprite Sprite { get; init; }
    public bool Additive { get; init; }
    public Color[] Colors { get; init; } = [Color.White];
    public Color? EndColor { get; init; }

    /// <summary>Particles in a burst.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Bursts a second; 0 makes a single one.</summary>
    public float Rate { get; init; }

    /// <summary>How long bursts repeat; without it, until the effect is stopped.</summary>
    public float? Duration { get; init; }

    public float Delay { get; init; }

    /// <summary>The particles stay until the effect is stopped, and their curves repeat with every life.</summary>
    public bool Steady { get; init; }

    /// <summary>The particles stay where they were born while the effect moves on.</summary>
    public bool Behind { get; init; }

    public required Spread Life { get; init; }

    /// <summary>The width in units.</summary>
    public required Spread Size { get; init; }

    /// <summary>Multiplies the height.</summary>
    public float Aspect { get; init; } = 1;

    public Keys Scale { get; init; } = m_constant;
    public Keys? Alpha { get; init; }

    public Vector2 At { get; init; }

    /// <summary>The box in which each particle starts.</summary>
    public Vector2 Area { get; init; }

    /// <summary>The box in which each burst starts as a whole and in the next colour; all emitters agree on the place.</summary>
    public Vector2 Scatter { get; init; }

    public Spread Angle { get; init; } = new(0, 360);

    /// <summary>How far out along its angle a particle starts.</summary>
    public Spread Radius { get; init; }

    public Spread Speed { get; init; }
    public float Drag { get; init; }

    /// <summary>Pulls down; below 0 it lifts.</summary>
    public float Gravity { get; init; }

    public Spread Turn { get; init; }
    public Spread Spin { get; init; }

    /// <summary>The sprite's right side points the way it flies.</summary>
    public bool Align { get; init; }

    /// <summary>Somersaults a second, as of a scrap of paper.</summary>
    public float Tumble { get; init; }

    public void Validate() => Content.Require(Life.Min > 0 && Colors.Length > 0, "an emitter needs a life and a colour");

    /// <summary>The second at which the last particle is gone, when the effect is stopped at another.</summary>
    public double End(double stoppedAt) => Steady
        ? stoppedAt + SteadyFade
        : Math.Min(stoppedAt, Delay + (Rate > 0 ? Duration ?? double.PositiveInfinity : 0)) + Life.Max;

    /// <summary>The bursts that may have a living particle.</summary>
    public (long First, long Last) BurstsAt(double time, double stoppedAt)
    {
        double emitted = Math.Min(time, stoppedAt) - Delay;
        if (emitted < 0) return (0, -1);
        if (Rate <= 0 || Steady) return (0, 0);
        return (Math.Max(0, (long)((time - Delay - Life.Max) * Rate)), (long)(Math.Min(emitted, Duration ?? emitted) * Rate));
    }

    /// <param name="effect">The dice that all emitters of the effect share.</param>
    /// <param name="index">This emitter's place in the effect.</param>
    public void DrawBurst(DrawList list, Dice effect, int index, long burst, double time, Color tint)
    {
        double age = Math.Max(0, time - Delay - (burst == 0 ? 0 : burst / (double)Rate));
        var own = effect.For(burst).For(index);
        var center = At + effect.For(burst).Inside(Scatter);
        float detail = Math.Min(list.DetailOf(Size.Max / Sprite.Size.X), LargestPicture / Sprite.Size.X);
        var paint = new Paint(tint, Additive ? Blend.Additive : Blend.Normal, Detail: detail);
        for (int i = 0; i < Count; i++)
        {
            var dice = own.For(i);
            float life = Life.Pick(ref dice);
            if (age >= life && !Steady) continue;

            float progress = (float)(age / life % 1);
            var color = Colors[Scatter == Vector2.Zero ? dice.Next(Colors.Length) : burst % Colors.Length];
            if (EndColor is { } end) color = Color.Lerp(color, end, progress);
            color = color.WithAlpha(color.A * (Alpha ?? (Steady ? m_constant : m_fadeOut)).At(progress));

            // Each particle takes its own slice of the fan, or small bursts would come out lopsided.
            var direction = Maths.Direction(float.Lerp(Angle.Min, Angle.Max, (i + dice.Next()) / Count));
            var start = center + dice.Inside(Area) + direction * Radius.Pick(ref dice);
            var (travel, velocity) = Fly(direction * Speed.Pick(ref dice), (float)(age % life));
            float turn = Turn.Pick(ref dice) + (float)(Spin.Pick(ref dice) * age % 360);
            if (Align) turn += (velocity == Vector2.Zero ? direction : velocity).Angle();

            var size = Size.Pick(ref dice) * Scale.At(progress) * new Vector2(1, Aspect * Sprite.Size.Y / Sprite.Size.X);
            if (Tumble > 0) size.Y *= (float)Math.Cos((age * Tumble + dice.Next()) * Math.Tau);
            Corners box = Rect.Around(Vector2.Zero, Vector2.One);
            list.Add(Sprite, box.Transformed(Maths.Place(start + travel, turn, size)), paint with { Color = color * tint });
        }
    }

    (Vector2 Travel, Vector2 Velocity) Fly(Vector2 launch, float age)
    {
        var pull = new Vector2(0, -Gravity);
        if (Drag <= 0) return (launch * age + pull * age * age / 2, launch + pull * age);
        var terminal = pull / Drag;
        float left = MathF.Exp(-Drag * age);
        return (terminal * age + (launch - terminal) * (1 - left) / Drag, terminal + (launch - terminal) * left);
    }
}
