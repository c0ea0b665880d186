namespace Talvenor.Engine;

/// <summary>Sums the playing voices for the audio device, which may call <see cref="Read"/> from any thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int ChannelCount = 2;

    const int MaxVoices = 32;
    const int BlockFrames = 256;

    // Volume changes and stops take 10 ms, or they would click.
    const float GainStep = 100f / SampleRate;
    const float Ceiling = 0.85f * short.MaxValue;
    const float LimiterRelease = 4f / SampleRate;

    readonly Playback[] m_playbacks = new Playback[MaxVoices];
    readonly float[] m_block = new float[BlockFrames * ChannelCount];
    readonly Lock m_lock = new();

    // Not the game's random source: having a device must not change what the game rolls.
    readonly Random m_random = new();
    float m_limiterGain = 1;
    float m_meterPeak, m_meterGain = 1;

    /// <summary>Set by a host that has an audio device. Without one, nothing is mixed or synthesised.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Read(Span<short> samples)
    {
        lock (m_lock)
        {
            for (int done = 0; done < samples.Length; done += m_block.Length)
            {
                var block = m_block.AsSpan(0, Math.Min(m_block.Length, samples.Length - done));
                block.Clear();
                foreach (ref var playback in m_playbacks.AsSpan())
                    if (playback.Clip != null) Mix(ref playback, playback.Clip, block);
                Limit(block, samples[done..]);
            }
        }
    }

    /// <summary>True while a playing clip is still being synthesised; a recording waits for it, as a listener barely does.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (m_lock)
            {
                foreach (var playback in m_playbacks)
                    if (playback.Clip != null && playback.Gain + (playback.Voice?.Volume ?? 0) > 0 && playback.Clip.RequestSamples() == null)
                        return true;
                return false;
            }
        }
    }

    /// <summary>
    /// The loudest sum of the voices before the limiter, as a share of full scale, and the least gain that the limiter
    /// applied, since the last call.
    /// </summary>
    public (float Peak, float LeastGain) TakeMeter()
    {
        lock (m_lock)
        {
            var meter = (m_meterPeak / short.MaxValue, m_meterGain);
            (m_meterPeak, m_meterGain) = (0, 1);
            return meter;
        }
    }

    /// <summary>The clips being heard, loudest first, for a recording to name what made a loud moment.</summary>
    public List<string> Heard()
    {
        lock (m_lock)
            return [.. m_playbacks.Where(playback => playback.Clip != null && playback.Gain > 0)
                .OrderByDescending(playback => playback.Gain).Select(playback => playback.Clip!.Name)];
    }

    internal void Start(Voice voice, SoundClip clip)
    {
        lock (m_lock)
        {
            float variation = voice.Loop ? 0 : clip.Recipe.Vary;
            m_playbacks[FreeSlot()] = new()
            {
                Clip = clip,
                Voice = voice,
                Loop = voice.Loop,
                Speed = 1 + variation * (2 * m_random.NextSingle() - 1),
                Accent = 1 - 2 * variation * m_random.NextSingle(),
            };
        }
    }

    internal void Release(Voice voice)
    {
        lock (m_lock)
        {
            foreach (ref var playback in m_playbacks.AsSpan())
                if (playback.Voice == voice) playback.Voice = null;
        }
    }

    /// <summary>When all are busy, the effect that has played longest gives way.</summary>
    int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < MaxVoices; i++)
        {
            ref var playback = ref m_playbacks[i];
            if (playback.Clip == null) return i;
            if (m_playbacks[oldest].Loop || !playback.Loop && playback.Frame > m_playbacks[oldest].Frame) oldest = i;
        }
        return oldest;
    }

    static void Mix(ref Playback playback, SoundClip clip, Span<float> block)
    {
        float target = (playback.Voice?.Volume ?? 0) * playback.Accent;
        if (target == 0 && playback.Gain == 0)
        {
            // A muted loop holds its place, so music that is switched off is never synthesised.
            if (playback.Voice == null || !playback.Loop) playback = default;
            return;
        }
        if (clip.RequestSamples() is not { } source) return;

        if (playback.Frame == 0 && !playback.Loop) playback.Gain = target;
        int frames = source.Length / ChannelCount;
        for (int i = 0; i < block.Length; i += ChannelCount)
        {
            int frame = (int)playback.Frame;
            int at = frame * ChannelCount, next = frame + 1 < frames ? at + ChannelCount : 0;
            float blend = (float)(playback.Frame - frame);
            playback.Gain += Math.Clamp(target - playback.Gain, -GainStep, GainStep);
            block[i] += float.Lerp(source[at], source[next], blend) * playback.Gain;
            block[i + 1] += float.Lerp(source[at + 1], source[next + 1], blend) * playback.Gain;

            playback.Frame += playback.Speed;
            if (playback.Frame < frames) continue;
            playback.Frame -= frames;
            if (playback.Loop) continue;
            playback = default;
            return;
        }
    }

    /// <summary>Turns a crowded moment down as a whole, and slowly up again, rather than cutting its peaks off.</summary>
    void Limit(ReadOnlySpan<float> block, Span<short> samples)
    {
        float loudest = 0;
        foreach (float sample in block) loudest = Math.Max(loudest, Math.Abs(sample));
        float allowed = Ceiling / Math.Max(Ceiling, loudest);
        m_meterPeak = Math.Max(m_meterPeak, loudest);

        for (int i = 0; i < block.Length; i++)
        {
            m_limiterGain += (allowed - m_limiterGain) * (allowed < m_limiterGain ? 0.05f : LimiterRelease);
            if (Math.Abs(block[i]) * m_limiterGain > Ceiling) m_limiterGain = Ceiling / Math.Abs(block[i]);
            samples[i] = (short)(block[i] * m_limiterGain);
            m_meterGain = Math.Min(m_meterGain, m_limiterGain);
        }
    }

    struct Playback
    {
        public SoundClip? Clip;

        /// <summary>Null once stopped, while the sound fades out.</summary>
        public Voice? Voice;
        public bool Loop;
        public double Frame;
        public float Speed, Accent, Gain;
    }
}
