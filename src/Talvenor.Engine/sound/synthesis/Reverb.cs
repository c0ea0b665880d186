namespace Talvenor.Engine;

/// <summary>A soft room: four delay lines that feed one another and lose their treble on every pass.</summary>
sealed class Reverb
{
    /// <summary>The seconds that an effect is given to ring out.</summary>
    public const float Tail = 0.45f;

    const float Feedback = 0.72f;
    const float Brightness = 0.45f;

    readonly float[][] m_lines = [new float[1187], new float[1553], new float[1949], new float[2383]];
    Vector4 m_damped;
    int m_frame;

    public static void Apply(Span<Vector2> mix, float amount, bool loop)
    {
        var reverb = new Reverb();
        // A loop starts in the room that its own ending leaves ringing.
        if (loop)
            foreach (var frame in mix[Math.Max(0, mix.Length - 2 * Mixer.SampleRate)..]) reverb.Next(frame);

        for (int i = 0; i < mix.Length; i++)
        {
            float fade = loop ? 1 : Math.Min(1, (mix.Length - 1 - i) / (Tail * Mixer.SampleRate));
            mix[i] += reverb.Next(mix[i]) * amount * fade;
        }
    }

    Vector2 Next(Vector2 input)
    {
        m_damped = Vector4.Lerp(m_damped, new(Tap(0), Tap(1), Tap(2), Tap(3)), Brightness);
        float shared = Vector4.Sum(m_damped) / 2;
        for (int line = 0; line < m_lines.Length; line++)
            Tap(line) = (m_damped[line] - shared) * Feedback + input[line % 2] / 2;
        m_frame++;
        return new(m_damped.X - m_damped.W, m_damped.Y - m_damped.Z);
    }

    ref float Tap(int line) => ref m_lines[line][m_frame % m_lines[line].Length];
}
