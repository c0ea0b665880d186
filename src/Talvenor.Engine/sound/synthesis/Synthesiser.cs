/*
 * Mixes a recipe's layers into one stereo buffer of floats, adds the room, then levels the result
 * and converts it to 16-bit samples. The room comes before the levelling, so its ringing counts
 * towards loudness and peak. The layers draw in turn from one random sequence with a fixed seed,
 * so a change to one layer also alters the chance details of those after it.
 */
using System.Runtime.InteropServices;

namespace Talvenor.Engine;

/// <summary>Turns a recipe into samples. The same recipe always gives the same sound.</summary>
static class Synthesiser
{
    const int Rate = Mixer.SampleRate;

    // The mean level of the loudest tenth of a second at level 1, and the peak that no sound may pass.
    const float Loudness = 0.17f;
    const float MaxPeak = 0.7f;

    public static unsafe short[] Render(SoundRecipe recipe)
    {
        // A tune's mix takes over 20 MB, which the collector would not give back for hours.
        int frames = Math.Max(1, (int)(recipe.Length * Rate));
        // Must start at zero, because layers and reverb only add to it.
        void* mix = NativeMemory.AllocZeroed((nuint)frames, (nuint)sizeof(Vector2));
        try { return Render(recipe, new Span<Vector2>(mix, frames)); }
        finally { NativeMemory.Free(mix); }
    }

    static short[] Render(SoundRecipe recipe, Span<Vector2> mix)
    {
        var random = new Random(1);
        foreach (var layer in recipe.Layers) AddLayer(mix, recipe, layer, random);
        if (recipe.Room > 0) Reverb.Apply(mix, recipe.Room, recipe.Loop);

        float gain = LevellingGain(mix, recipe.Level) * short.MaxValue;
        var samples = new short[mix.Length * Mixer.ChannelCount];
        for (int i = 0; i < mix.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = ((short)(mix[i].X * gain), (short)(mix[i].Y * gain));
        return samples;
    }

    static void AddLayer(Span<Vector2> mix, SoundRecipe recipe, SoundLayer layer, Random random)
    {
        var pattern = layer.Pattern;
        // The squares of both sides sum to 2 at any pan, so a sound keeps its power as it moves:
        // the centre gives 1 and 1, full right 0 and 1.41.
        var balance = new Vector2(MathF.Sqrt(1 - layer.Pan), MathF.Sqrt(1 + layer.Pan)) * layer.Volume;
        var tones = new Dictionary<(float, int), float[]>();
        int steps = recipe.Loop ? recipe.Steps : pattern.Steps;

        for (int first = 0; first < steps; first += pattern.Steps)
        {
            foreach (var note in pattern.Notes)
            {
                if (!tones.TryGetValue((note.Pitch, note.Holds), out var tone))
                    tones[(note.Pitch, note.Holds)] = tone = Tone.Render(layer, note.Pitch, note.Holds * recipe.Step, random);

                // No player strikes two notes exactly alike.
                var gain = balance * (1 - 0.15f * random.NextSingle());
                int start = (int)((layer.At + (first + note.Start) * (double)recipe.Step) * Rate);
                int count = recipe.Loop ? tone.Length : Math.Min(tone.Length, mix.Length - start);
                // In a loop, what rings past the end wraps round to the beginning, which hides the
                // seam.
                for (int i = 0; i < count; i++) mix[(start + i) % mix.Length] += gain * tone[i];
            }
        }
    }

    static float LevellingGain(Span<Vector2> mix, float level)
    {
        const int Window = Rate / 10;
        double energy = 0, loudest = 0;
        float peak = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            // A running sum over the last 3200 frames: the newest enters as the oldest leaves. A
            // sound shorter than that is still divided by the full window, so it counts as
            // quieter.
            energy += mix[i].LengthSquared() - (i >= Window ? mix[i - Window].LengthSquared() : 0);
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Max(Math.Abs(mix[i].X), Math.Abs(mix[i].Y)));
        }
        // Silence would divide by zero below.
        if (peak == 0) return 0;
        return Math.Min(level * Loudness / (float)Math.Sqrt(loudest / (Window * Mixer.ChannelCount)), MaxPeak / peak);
    }
}
