namespace Talvenor.Engine;

/// <summary>Plays one clip at a time. It keeps the game's time, so it ends alike without a device.</summary>
public sealed class Voice
{
    double m_endTime = double.NegativeInfinity;

    public SoundClip? Clip { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public bool IsPlaying => Time.Seconds < m_endTime;

    /// <summary>Replaces whatever was playing. It may be heard at once, so set the volume first. No clip is silence.</summary>
    public void Play(SoundClip? clip, bool loop = false)
    {
        Stop();
        Clip = clip;
        Loop = loop;
        if (clip == null) return;
        m_endTime = loop ? double.PositiveInfinity : Time.Seconds + clip.Length;
        Mixer.Output?.Start(this, clip);
    }

    public void Stop()
    {
        m_endTime = double.NegativeInfinity;
        Mixer.Output?.Release(this);
    }
}
