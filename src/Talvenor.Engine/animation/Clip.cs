namespace Talvenor.Engine;

/// <summary>
/// Keyed curves and named signals. A figure plays the clips of its rig; a <see cref="Timeline"/> plays one on any node:
/// <c>new Clip("pop", 0.4f, ("scale", "0:0 60:1.2 100:1"), ("icon.turn", "0:-20 100:0")).Signal("flash", 60)</c>.
/// </summary>
public sealed class Clip
{
    /// <param name="keys">Each under "target.channel", or under "channel" alone for the node that plays the clip.</param>
    public Clip(string name, float length, params IEnumerable<(string Path, Keys Keys)> keys)
    {
        if (!(length > 0)) throw new FormatException($"The clip \"{name}\" needs a length.");
        Name = name;
        Length = length;
        Targets = [.. keys.GroupBy(key => TargetOf(key.Path), key => (ChannelOf(key.Path), key.Keys))
            .Select(group => new ClipTarget(group.Key, [.. group]))];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal ClipTarget[] Targets { get; }
    internal (string Name, float Time)[] Signals { get; private set; } = [];

    /// <summary>Adds a signal at a percentage of the length.</summary>
    public Clip Signal(string name, float percent)
    {
        if (percent is < 0 or > 100) throw new FormatException($"The signal \"{name}\" lies outside the clip \"{Name}\".");
        Signals = [.. Signals.Append((Name: name, Time: Length * percent / 100)).OrderBy(signal => signal.Time)];
        return this;
    }

    /// <summary>The second of the first signal of that name.</summary>
    public float? TimeOf(string signal) =>
        Array.FindIndex(Signals, each => each.Name == signal) is >= 0 and var index ? Signals[index].Time : null;

    // The bones that the clip's curves were matched to, and the curves of each: posing a figure then compares no names.
    string[]? m_bones;
    ClipTarget?[] m_byBone = [];

    /// <summary>Matches the curves to a rig's bones, once, as the rig reads its clips.</summary>
    internal void Bind(string[] bones)
    {
        m_byBone = [.. bones.Select(bone => Array.Find(Targets, target => target.Name == bone))];
        m_bones = bones;
    }

    /// <summary>As <see cref="PoseOf(string, double)"/>, for the bone so numbered among those given.</summary>
    internal Pose PoseOf(string[] bones, int bone, double time)
    {
        if (!ReferenceEquals(bones, m_bones)) return PoseOf(bones[bone], time);
        return m_byBone[bone] is { } keyed ? keyed.At((float)(time / Length)) : Pose.Rest;
    }

    internal Pose PoseOf(string target, double time)
    {
        foreach (var keyed in Targets)
            if (keyed.Name == target) return keyed.At((float)(time / Length));
        return Pose.Rest;
    }

    static string TargetOf(string path) => path[..Math.Max(0, path.LastIndexOf('.'))];

    static Channel ChannelOf(string path) =>
        Enum.TryParse(path[(path.LastIndexOf('.') + 1)..], ignoreCase: true, out Channel channel)
            ? channel
            : throw new FormatException($"\"{path}\" ends in no channel.");
}

/// <summary>The curves of one bone or node.</summary>
sealed record ClipTarget(string Name, (Channel Channel, Keys Keys)[] Curves)
{
    public Channel Channels { get; } = Curves.Aggregate(default(Channel), (all, curve) => all | curve.Channel);

    public Pose At(float progress)
    {
        var pose = Pose.Rest;
        foreach (var (channel, keys) in Curves) pose = pose.With(channel, keys.At(progress));
        return pose;
    }
}
