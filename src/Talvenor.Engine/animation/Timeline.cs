namespace Talvenor.Engine;

/// <summary>
/// Plays a clip on its node and on descendants, named by path: a widget's flourish or a whole cutscene.
/// Keyed x and y are offsets from wherever the node is; the other channels are set outright. It waits while hidden.
/// </summary>
public sealed class Timeline : Component, Playhead.IListener
{
    const Channel Sizes = Channel.Width | Channel.Height | Channel.Scale | Channel.Stretch;

    readonly Playhead m_playhead;
    (Node Node, Vector2 Offset)[] m_targets = [];

    public Timeline() => m_playhead = new Playhead(this);

    public Event<string> Signalled { get; } = new();

    /// <summary>The clip's name, at the end of every pass.</summary>
    public Event<string> Completed { get; } = new();

    public Clip? Clip => m_playhead.Clip;
    public float Speed { get; set; } = 1;
    public bool Paused { get; set; }
    public bool IsPlaying => Clip is not null && !m_playhead.HasEnded && !Paused;

    /// <summary>In seconds. Setting it skips the signals in between.</summary>
    public float Time
    {
        get => (float)m_playhead.Time;
        set
        {
            m_playhead.Seek(value);
            Apply();
        }
    }

    bool Playhead.IListener.GoesOn => IsShown && !Paused;

    public void Play(Clip clip, bool loop = false)
    {
        Stop();
        m_targets = [.. clip.Targets.Select(target => (Find(target.Name), Vector2.Zero))];
        m_playhead.Start(clip, loop);
        Paused = false;
        Apply();
    }

    /// <summary>Ends the clip without completing it, and takes back its offsets.</summary>
    public void Stop()
    {
        foreach (var (node, offset) in m_targets)
            if (offset != Vector2.Zero) node.Position -= offset;
        m_targets = [];
        m_playhead.Start(null, loop: false);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        m_playhead.Advance(Engine.Time.Delta * Speed);
        if (!m_playhead.HasEnded) Apply();
    }

    void Playhead.IListener.OnSignal(string name) => Signalled.Raise(name);

    void Playhead.IListener.OnEnd(Clip clip)
    {
        Apply();
        Completed.Raise(clip.Name);
    }

    Node Find(string path) =>
        path == "" ? Node : Node.Child(path) ?? throw new ArgumentException($"{Node.Path} has no \"{path}\" to animate.");

    void Apply()
    {
        if (Clip is not { } clip) return;
        for (int i = 0; i < m_targets.Length; i++)
        {
            var (node, offset) = m_targets[i];
            var keyed = clip.Targets[i];
            var pose = keyed.At(Time / clip.Length);
            if (pose.Offset != offset) node.Position += pose.Offset - offset;
            if ((keyed.Channels & Channel.Turn) != 0) node.Rotation = pose.Turn;
            if ((keyed.Channels & Sizes) != 0) node.Scale = pose.Scale;
            if ((keyed.Channels & Channel.Alpha) != 0) node.Alpha = pose.Alpha;
            m_targets[i].Offset = pose.Offset;
        }
    }
}
