namespace Talvenor.Engine;

/// <summary>What a clip can key. Stretch grows the height and narrows the width alike; below 0 it squashes.</summary>
[Flags]
enum Channel { X = 1, Y = 2, Turn = 4, Width = 8, Height = 16, Scale = 32, Stretch = 64, Alpha = 128 }

/// <summary>How far a bone or a node is from rest.</summary>
readonly record struct Pose(Vector2 Offset, float Turn, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t), float.Lerp(a.Turn, b.Turn, t),
        Vector2.Lerp(a.Scale, b.Scale, t), float.Lerp(a.Alpha, b.Alpha, t));

    public static Pose operator +(in Pose a, in Pose b) =>
        new(a.Offset + b.Offset, a.Turn + b.Turn, a.Scale * b.Scale, a.Alpha * b.Alpha);

    public Pose With(Channel channel, float value) => channel switch
    {
        Channel.X => this with { Offset = Offset with { X = value } },
        Channel.Y => this with { Offset = Offset with { Y = value } },
        Channel.Turn => this with { Turn = value },
        Channel.Width => this with { Scale = Scale * new Vector2(value, 1) },
        Channel.Height => this with { Scale = Scale * new Vector2(1, value) },
        Channel.Scale => this with { Scale = Scale * value },
        Channel.Stretch => this with { Scale = Scale * new Vector2(1 / (1 + value), 1 + value) },
        _ => this with { Alpha = value },
    };
}
