namespace Talvenor.Engine;

/// <summary>
/// A cut-out figure standing on this node's origin, in the field or inside a widget. Track 1 is added on top of track 0.
/// A step only moves the clocks and raises the events; the pose is worked out when it is drawn or asked for.
/// </summary>
public sealed partial class Figure : Node
{
    const float DefaultBlend = 0.12f;

    readonly FigureTrack[] m_tracks;
    Dictionary<(string?, string), float>? m_blends;
    Sprite[] m_skins = [];
    Rig? m_rig;

    /// <param name="skins">See <see cref="SetSkins"/>; a figure without any shows nothing yet.</param>
    public Figure(params ReadOnlySpan<Sprite> skins)
    {
        m_tracks = [new(this), new(this)];
        if (!skins.IsEmpty) SetSkins(skins);
    }

    /// <summary>The name of a clip that begins.</summary>
    public Event<string> Started { get; } = new();

    /// <summary>The name of a signal in a clip, such as "attack".</summary>
    public Event<string> Signalled { get; } = new();

    /// <summary>The name of a clip, at the end of every pass.</summary>
    public Event<string> Completed { get; } = new();

    public Rig Rig => m_rig ?? throw new InvalidOperationException($"{Path} has no skin yet.");
    public IReadOnlyList<Sprite> Skins => m_skins;
    public IReadOnlyList<FigureTrack> Tracks => m_tracks;

    /// <summary>The clip on track 0.</summary>
    public string? Clip => m_tracks[0].Clip;

    public float Speed { get; set; } = 1;

    /// <summary>Lays figure files over one another. The first names the rig; on the same rig the clips play on.</summary>
    public void SetSkins(params ReadOnlySpan<Sprite> skins)
    {
        if (skins.SequenceEqual(m_skins)) return;
        var rig = Rig.Get(skins[0].Rig ?? throw new ContentException("art", $"\"{skins[0]}\" is not a figure: it names no rig"));
        m_skins = skins.ToArray();
        m_skeleton = null;
        if (rig == m_rig) return;
        m_rig = rig;
        foreach (var track in m_tracks) track.MoveTo(rig);
    }

    /// <summary>Starts a clip from its beginning and forgets the track's queue.</summary>
    public FigureTrack Play(string clip, bool loop = false, int track = 0, float? blend = null)
    {
        m_tracks[track].Play(Rig.Clip(clip), loop, blend ?? BlendTime(m_tracks[track].Clip, clip));
        return m_tracks[track];
    }

    /// <summary>Plays a clip once the present pass, and whatever is queued before it, has ended.</summary>
    public void Queue(string clip, bool loop = false, int track = 0) => m_tracks[track].Enqueue(Rig.Clip(clip), loop);

    /// <summary>Empties a track, fading to rest.</summary>
    public void Clear(int track, float blend = 0) => m_tracks[track].Play(null, loop: false, blend);

    public void Clear()
    {
        foreach (var track in m_tracks) track.Play(null, loop: false, blend: 0);
    }

    public void SetBlend(string from, string to, float seconds) => (m_blends ??= [])[(from, to)] = seconds;

    internal float BlendTime(string? from, string to) => m_blends?.GetValueOrDefault((from, to), DefaultBlend) ?? DefaultBlend;

    // A figure that holds its last pose, or stands at speed 0, is not posed again in every frame that it is drawn.
    protected override void OnUpdate()
    {
        bool moved = false;
        foreach (var track in m_tracks) moved |= track.Advance(Time.Delta * Speed);
        if (moved) ForgetPose();
    }
}
