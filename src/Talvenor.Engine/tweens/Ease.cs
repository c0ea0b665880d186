namespace Talvenor.Engine;

/// <summary>After the first two, each family comes as in, out, in-out; <see cref="Easing"/> relies on that order.</summary>
public enum Ease
{
    Linear, Flash,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The progress at a share t of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1) return Maths.Clamp01(t);
        if (ease == Ease.Linear) return t;
        // There, back and there again.
        if (ease == Ease.Flash) return 1 - MathF.Abs(t * 3 % 2 - 1);

        int form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
    };

    /// <summary>A fall and three hops, each a quarter as high as the last.</summary>
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (peak, halfWidth) = x switch { < 1 => (0, 1), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return 1 + (x - peak) * (x - peak) - halfWidth * halfWidth;
    }
}
