namespace Talvenor.Engine;

/// <summary>One instrument of a recipe and what it plays. Times are in seconds.</summary>
public sealed class SoundLayer
{
    public required Wave Wave { get; init; }

    /// <summary>See <see cref="NotePattern"/>.</summary>
    public required string Notes { get; init; }

    /// <summary>How long a note sounds, beyond the steps that it is held for.</summary>
    public required float Length { get; init; }

    /// <summary>When the pattern starts.</summary>
    public float At { get; init; }
    public float Volume { get; init; } = 1;
    public float Attack { get; init; } = 0.004f;

    /// <summary>How a note dies away: 0 is steady to its end, 2 rings, 5 is a tap.</summary>
    public float Decay { get; init; } = 2;

    /// <summary>Semitones that the pitch sweeps over a note.</summary>
    public float Slide { get; init; }

    /// <summary>Semitones that the pitch wavers by, <see cref="VibratoRate"/> times a second.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    internal NotePattern Pattern { get; set; } = null!;
}

/// <summary>An instrument. Rumble is the noise below the note's pitch, and noise a band around it.</summary>
public enum Wave { Sine, Triangle, Square, Saw, Flute, Pluck, Marimba, Bell, Metal, Noise, Rumble }
