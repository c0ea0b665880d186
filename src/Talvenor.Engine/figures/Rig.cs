/*
 * Keeps one loaded rig per name, so that figures of a body type share its bones and clips. Get
 * runs the constructor, which splits the file's bone entries into names and parent indices and
 * then reads the clips, a step that needs Bones already set. A broken reference between bones,
 * parents and clips ends in a ContentException that names the file.
 */
using System.Collections.Concurrent;

namespace Talvenor.Engine;

/// <summary>The bones and clips that all figures of a body type share, from <c>content/art/rigs</c>.</summary>
public sealed class Rig
{
    static readonly ConcurrentDictionary<string, Rig> m_loaded = new();

    readonly Dictionary<string, Clip> m_clips = [];

    Rig(string name)
    {
        Name = name;
        var file = Content.Load<RigFile>(File);
        Bones = [.. file.Bones.Select(bone => bone.Split('/')[^1])];
        // "body/arm" gives the bone arm with the index of body as its parent; an entry without a
        // slash gets -1, which marks a root.
        Parents = [.. file.Bones.Select(bone => bone.Split('/') is [var parent, _] ? IndexOf(parent) : -1)];
        // Skeleton.Pose multiplies each bone's move by its parent's in one ascending pass, so the
        // parent must have the lower index.
        if (Parents.Where((parent, bone) => parent >= bone).Any()) throw new ContentException(File, "a bone precedes its parent");
        foreach (var (clipName, clip) in file.Clips) m_clips[clipName] = Read(clipName, clip);
    }

    public string Name { get; }
    public IReadOnlyCollection<Clip> Clips => m_clips.Values;

    /// <summary>Parents come first.</summary>
    internal string[] Bones { get; }

    internal int[] Parents { get; }

    string File => $"art/rigs/{Name}.json";

    public static Rig Get(string name) => m_loaded.GetOrAdd(name, static name => new Rig(name));

    public bool Has(string clip) => m_clips.ContainsKey(clip);

    public Clip Clip(string name) =>
        m_clips.GetValueOrDefault(name) ?? throw new ContentException(File, $"there is no clip named \"{name}\"");

    internal int IndexOf(string bone) =>
        Array.IndexOf(Bones, bone) is >= 0 and var index
            ? index
            : throw new ContentException(File, $"there is no bone \"{bone}\"");

    Clip Read(string name, ClipFile file)
    {
        try
        {
            var clip = new Clip(name, file.Length, file.Keys.Select(pair => (pair.Key, pair.Value)));
            // Called only for its exception, which stops a clip that moves a bone this rig lacks.
            foreach (var target in clip.Targets) IndexOf(target.Name);
            clip.Bind(Bones);
            foreach (var (signal, percents) in file.Signals ?? [])
                foreach (float percent in percents) clip.Signal(signal, percent);
            return clip;
        }
        catch (FormatException error)
        {
            throw new ContentException(File, error.Message);
        }
    }

    sealed record RigFile(string[] Bones, Dictionary<string, ClipFile> Clips);

    sealed record ClipFile(float Length, Dictionary<string, Keys> Keys, Dictionary<string, float[]>? Signals = null);
}
