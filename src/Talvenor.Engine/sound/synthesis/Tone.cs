/*
 * Renders a single note as mono samples in three passes. The pitch of every sample is worked out
 * first, so that all overtones, or the noise filter, follow the same slide and vibrato. Then the
 * raw sound is added up, and last the envelope shapes it.
 */
namespace Talvenor.Engine;

/// <summary>One note of one instrument. Tones are sums of a few sines, which keeps them round and free of aliasing.</summary>
static class Tone
{
    const float Rate = Mixer.SampleRate;
    /// <summary>
    /// 12800 Hz, well under the 16000 Hz that this rate can carry; higher overtones would fold back
    /// as false tones.
    /// </summary>
    const float MaxPitch = Rate * 0.4f;

    /// <summary>A sine at a multiple of the pitch. Damping is how much faster than the note it fades, per second.</summary>
    readonly record struct Overtone(float Ratio, float Gain, float Damping = 0);

    static Overtone[] OvertonesOf(Wave wave) => wave switch
    {
        Wave.Triangle => [new(1, 1), new(3, -0.11f), new(5, 0.04f)],
        Wave.Square => [new(1, 0.9f), new(3, 0.28f), new(5, 0.13f), new(7, 0.05f)],
        Wave.Saw => [new(1, 0.8f), new(2, 0.38f), new(3, 0.22f), new(4, 0.13f), new(5, 0.08f), new(6, 0.04f)],
        Wave.Flute => [new(1, 1), new(2, 0.2f), new(3, 0.07f, 2)],
        Wave.Pluck => [new(1, 1), new(2, 0.45f, 4), new(3, 0.22f, 8), new(4, 0.1f, 14), new(5, 0.05f, 22)],
        Wave.Marimba => [new(1, 1), new(4, 0.28f, 22), new(9.9f, 0.06f, 60)],
        Wave.Bell => [new(1, 1), new(2, 0.3f, 3), new(3.01f, 0.12f, 7), new(5.4f, 0.06f, 16)],
        Wave.Metal => [new(1, 0.8f), new(1.51f, 0.45f, 6), new(2.76f, 0.4f, 10), new(4.07f, 0.2f, 20), new(5.4f, 0.1f, 30)],
        _ => [new(1, 1)],
    };

    public static float[] Render(SoundLayer layer, float pitch, float hold, Random random)
    {
        var pitches = new float[(int)((layer.Length + hold) * Rate)];
        for (int i = 0; i < pitches.Length; i++)
        {
            // The slide grows evenly over the note: with 12 semitones, the middle is 6 up, or 1.41
            // times the pitch.
            float semitones = layer.Slide * i / pitches.Length + layer.Vibrato * float.SinPi(2 * layer.VibratoRate * i / Rate);
            pitches[i] = pitch * float.Exp2(semitones / 12);
        }

        var tone = new float[pitches.Length];
        if (layer.Wave is Wave.Noise or Wave.Rumble) AddNoise(tone, pitches, layer.Wave == Wave.Noise, random);
        else
            foreach (var overtone in OvertonesOf(layer.Wave)) AddOvertone(tone, pitches, overtone);

        // At least one sample of attack, as zero would make the first division 0 / 0.
        float attack = Math.Max(1, layer.Attack * Rate), release = Math.Min(layer.Length / 2, 0.2f) * Rate;
        for (int i = 0; i < tone.Length; i++)
        {
            float left = tone.Length - i;
            // Halfway through, a decay of 2 leaves a quarter of the level and 5 leaves about 3%.
            tone[i] *= Math.Min(1, i / attack) * Math.Min(1, left / release) * MathF.Pow(left / tone.Length, layer.Decay);
        }
        return tone;
    }

    static void AddOvertone(float[] tone, float[] pitches, Overtone overtone)
    {
        float phase = 0, gain = overtone.Gain, fade = MathF.Exp(-overtone.Damping / Rate);
        // Ends once the overtone is inaudible: a gain of 0.28 with damping 22 lasts about 0.29 s.
        // Gains can be negative, hence the absolute value.
        for (int i = 0; i < tone.Length && Math.Abs(gain) > 0.0005f; i++, gain *= fade)
        {
            float pitch = pitches[i] * overtone.Ratio;
            if (pitch > MaxPitch) continue;
            tone[i] += gain * MathF.Sin(phase * MathF.Tau);
            // Phase is summed in turns, as the pitch may change at each sample. A step is at most
            // 0.4, so one subtraction keeps it below 1.
            phase += pitch / Rate;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>White noise through a state-variable filter, scaled to be about as strong as a sine at any pitch.</summary>
    static void AddNoise(float[] tone, float[] pitches, bool bandOnly, Random random)
    {
        const float Damping = 0.8f;
        float bandState = 0, lowState = 0;
        for (int i = 0; i < tone.Length; i++)
        {
            // The limit keeps the tangent away from its pole at half the sample rate.
            float g = float.TanPi(Math.Min(pitches[i], MaxPitch) / Rate);
            float band = (bandState + g * (2 * random.NextSingle() - 1 - lowState)) / (1 + g * (g + Damping));
            // Uses the band just computed, while both states are still the old ones; they move on
            // together afterwards.
            float low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            // A lower pitch lets less of the noise through, so it is raised more: about 2.5 times
            // at 1000 Hz, and a constant 1.13 once g passes 0.5.
            tone[i] = (bandOnly ? band : low) * 0.8f / MathF.Sqrt(Math.Min(g, 0.5f));
        }
    }
}
