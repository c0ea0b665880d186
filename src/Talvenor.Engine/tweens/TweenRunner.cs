/*
 * Advances the tweens once per step in the order they were added, leaving those inside a sequence
 * to that sequence.
 */
namespace Talvenor.Engine;

sealed class TweenRunner : IWorldSystem
{
    readonly List<Tween> m_tweens = [];

    public Phase Phase => Phase.Tweens;

    public void Add(Tween tween) => m_tweens.Add(tween);

    public void Step()
    {
        // What a callback starts waits for the next step.
        for (int i = 0, count = m_tweens.Count; i < count; i++)
            if (!m_tweens[i].IsNested) m_tweens[i].Advance();
        // The list shrinks only here, after the loop, so indexes hold while callbacks add or kill
        // tweens.
        m_tweens.RemoveAll(static tween => tween.IsNested || tween.IsKilled);
    }

    public void ForEachOf(Behaviour target, Action<Tween> action)
    {
        for (int i = 0, count = m_tweens.Count; i < count; i++)
            if (m_tweens[i] is { IsNested: false } tween && tween.Target == target) action(tween);
    }
}
