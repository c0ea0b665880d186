namespace Talvenor;

/// <summary>Lets a <see cref="StateMachine"/> drive one track of the figure that this is attached to.</summary>
public sealed class AnimationHandler(StateMachine machine, int track = 0) : Component
{
    const float EmptyingSeconds = 0.1f;

    /// <summary>A state plays any one of its clips. Without clips it empties an upper track.</summary>
    public sealed record StateClips(string[] animations, bool loop = false, float? mixTime = null);

    public Dictionary<string, StateClips> statesAndAnimations { get; } = [];

    /// <summary>Clips played once on the way from one clip to another.</summary>
    public Dictionary<(string? from, string to), string> stateTransitions { get; } = [];

    /// <summary>Entering a state resets every trigger but these.</summary>
    public string[] ignoreTriggerAutoClear { get; init; } = [];

    Figure Figure => (Figure)Node;

    public void PlayNewAnimation(string animation, bool loop, float? mixTime = null)
    {
        if (stateTransitions.TryGetValue((Figure.Tracks[track].Clip, animation), out string? transition))
        {
            Figure.Play(transition, track: track);
            Figure.Queue(animation, loop, track);
        }
        else
        {
            Figure.Play(animation, loop, track, mixTime);
        }
    }

    public void SetFlip(float horizontal)
    {
        if (horizontal != 0) Figure.Flipped = horizontal < 0;
    }

    protected override void OnCreated() => WhileAlive(machine.Entered, OnStateEnter);

    void OnStateEnter(string state)
    {
        machine.ResetTriggers(ignoreTriggerAutoClear);
        if (!statesAndAnimations.TryGetValue(state, out var clips)) return;
        if (clips.animations.Length > 0) PlayNewAnimation(Rng.Pick(clips.animations), clips.loop, clips.mixTime);
        else if (track > 0) Figure.Clear(track, EmptyingSeconds);
    }
}
