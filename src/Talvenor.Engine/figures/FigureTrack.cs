namespace Talvenor.Engine;

/// <summary>One of a figure's two layers of animation: the clip that plays, the one it fades from and those that wait.</summary>
public sealed class FigureTrack : Playhead.IListener
{
    readonly Figure m_figure;
    readonly Playhead m_playhead;
    readonly Queue<(string Clip, bool Loop)> m_queue = new();
    Clip? m_faded;
    double m_fadedTime;
    float m_blend, m_blendLeft;

    internal FigureTrack(Figure figure)
    {
        m_figure = figure;
        m_playhead = new Playhead(this);
    }

    /// <summary>A clip that has ended stays here and holds its last pose.</summary>
    public string? Clip => m_playhead.Clip?.Name;

    public bool HasEnded => m_playhead.HasEnded;

    /// <summary>Multiplies the figure's speed for the present clip only.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the present pass. Setting it skips signals and ends any blend.</summary>
    public float Time
    {
        get => (float)m_playhead.Time;
        set
        {
            m_playhead.Seek(value);
            m_blendLeft = 0;
            m_figure.ForgetPose();
        }
    }

    bool Playhead.IListener.GoesOn => m_figure.IsShown;

    internal void Play(Clip? clip, bool loop, float blend)
    {
        m_queue.Clear();
        Start(clip, loop, blend);
    }

    internal void Enqueue(Clip clip, bool loop)
    {
        if (Clip is null || HasEnded) Start(clip, loop, m_figure.BlendTime(Clip, clip.Name));
        else m_queue.Enqueue((clip.Name, loop));
    }

    /// <summary>Starts the clip of the same name over on another rig.</summary>
    internal void MoveTo(Rig rig) => Play(Clip is { } name && rig.Has(name) ? rig.Clip(name) : null, m_playhead.Loops, 0);

    /// <summary>Moves the clocks on; false if the pose stays as it was.</summary>
    internal bool Advance(float seconds)
    {
        float blendLeft = m_blendLeft;
        m_blendLeft = Math.Max(0, m_blendLeft - seconds);
        return m_playhead.Advance(seconds * Speed) | m_blendLeft != blendLeft;
    }

    /// <summary>The pose of the bone so numbered among the rig's.</summary>
    internal Pose PoseOf(string[] bones, int bone)
    {
        var pose = m_playhead.Clip?.PoseOf(bones, bone, m_playhead.Time) ?? Pose.Rest;
        return m_blendLeft > 0 && m_faded is not null
            ? Pose.Lerp(pose, m_faded.PoseOf(bones, bone, m_fadedTime), m_blendLeft / m_blend)
            : pose;
    }

    void Playhead.IListener.OnSignal(string name) => m_figure.Signalled.Raise(name);

    void Playhead.IListener.OnEnd(Clip clip)
    {
        int run = m_playhead.Run;
        m_figure.Completed.Raise(clip.Name);
        if (run == m_playhead.Run && m_queue.TryDequeue(out var next))
            Start(m_figure.Rig.Clip(next.Clip), next.Loop, m_figure.BlendTime(Clip, next.Clip));
    }

    void Start(Clip? clip, bool loop, float blend)
    {
        (m_faded, m_fadedTime, m_blend, m_blendLeft) = (m_playhead.Clip, m_playhead.Time, blend, blend);
        Speed = 1;
        m_playhead.Start(clip, loop);
        m_figure.ForgetPose();
        if (clip is not null) m_figure.Started.Raise(clip.Name);
    }
}
