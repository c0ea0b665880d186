namespace Talvenor.Engine;

public static class NodeTweens
{
    public static void KillTweens(this Behaviour target) =>
        World.Get<TweenRunner>().ForEachOf(target, static tween => tween.Kill());

    public static void CompleteTweens(this Behaviour target) =>
        World.Get<TweenRunner>().ForEachOf(target, static tween => tween.Complete());

    public static Tween TweenPosition(this Node node, Vector2 end, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, duration);

    public static Tween TweenX(this Node node, float end, float duration) =>
        Tween.To(node, () => node.X, value => node.X = value, end, duration);

    public static Tween TweenY(this Node node, float end, float duration) =>
        Tween.To(node, () => node.Y, value => node.Y = value, end, duration);

    public static Tween TweenWorldPosition(this Node node, Vector2 end, float duration) =>
        Tween.To(node, () => node.WorldPosition, value => node.WorldPosition = value, end, duration);

    public static Tween TweenScale(this Node node, Vector2 end, float duration) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, end, duration);

    public static Tween TweenScale(this Node node, float end, float duration) => node.TweenScale(new Vector2(end), duration);

    /// <summary>Grows the node to its own size, a little beyond, and back. It is small at once, also under a delay.</summary>
    public static Tween PopIn(this Node node, float duration, float from = 0)
    {
        node.Scale = new Vector2(from);
        return node.TweenScale(1, duration).Eased(Ease.OutBack);
    }

    public static Tween TweenRotation(this Node node, float degrees, float duration) =>
        Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, duration);

    public static Tween TweenAlpha(this Node node, float end, float duration) =>
        Tween.To(node, () => node.Alpha, value => node.Alpha = value, end, duration);

    /// <summary>Swings the scale out and lets it settle where it was.</summary>
    public static Tween PunchScale(this Node node, float strength, float duration, int swings = 3) =>
        Wobble(node, duration, t => new Vector2(strength * Swing(t, swings)), change => node.Scale += change);

    public static Tween PunchRotation(this Node node, float degrees, float duration, int swings = 3) =>
        Wobble(node, duration, t => new Vector2(degrees * Swing(t, swings)), change => node.Rotation += change.X);

    /// <summary>Trembles on both axes. Two unrelated beats look random and leave the game's random source alone.</summary>
    public static Tween Shake(this Node node, float strength, float duration) => Wobble(node, duration,
        t => strength * (1 - t) * new Vector2(MathF.Sin(t * duration * 83), MathF.Sin(t * duration * 61)),
        change => node.Position += change);

    /// <summary>Hops to a place in the parent.</summary>
    public static Tween Jump(this Node node, Vector2 end, float height, float duration, int hops = 1) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, duration, (from, to, t) =>
        {
            float hop = t * hops % 1;
            return Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }).Eased(Ease.Linear);

    static float Swing(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t) * (1 - t);

    /// <summary>Works by differences, so wobbles may overlap or be killed and the node still ends where it was.</summary>
    static Tween Wobble(Node node, float duration, Func<float, Vector2> offsetAt, Action<Vector2> change)
    {
        var applied = Vector2.Zero;
        return Tween.Value(node, 0, 1, duration, t => MoveTo(offsetAt(t))).Eased(Ease.Linear).OnKill(() => MoveTo(Vector2.Zero));

        void MoveTo(Vector2 offset)
        {
            change(offset - applied);
            applied = offset;
        }
    }
}
