/*
 * Turns a getter, a setter and a blend into a running tween. Overloads for float, Vector2 and
 * Color supply the blend, and ValueTween does the work. Constructing one hands it to the runner,
 * so no separate start call is needed.
 */
namespace Talvenor.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens anything that can be read, written and blended.</summary>
    public static Tween To<T>(Behaviour target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new ValueTween<T>(target, get, set, end, duration, blend);

    public static Tween To(Behaviour target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    public static Tween To(Behaviour target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(target, get, set, end, duration, Vector2.Lerp);

    public static Tween To(Behaviour target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(target, get, set, end, duration, Color.Lerp);

    /// <summary>
    /// The getter ignores what set has written, so the tween starts from the given value.
    /// </summary>
    public static Tween Value(Behaviour target, float start, float end, float duration, Action<float> set) =>
        To(target, () => start, set, end, duration);

    /// <summary>A delayed call that, unlike a routine, also comes while its target is hidden.</summary>
    public static Tween Delayed(Behaviour target, float seconds, Action action) =>
        Sequence(target).Gap(seconds).OnComplete(action);

    public static Sequence Sequence(Behaviour target) => new(target);

    sealed class ValueTween<T>(Behaviour target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : Tween(target, duration)
    {
        T m_start = default!;

        /// <summary>
        /// Runs once, after the delay, so later loops blend from the same start.
        /// </summary>
        private protected override void Begin() => m_start = get();
        /// <summary>
        /// Curves such as OutBack pass 1 (about 1.09 at half time), so blend must accept that.
        /// </summary>
        private protected override void Apply(float progress) => set(blend(m_start, end, progress));
    }
}
