namespace Talvenor.Engine;

/// <summary>How an effect or a tune is made: layers that each play a pattern of notes on one instrument.</summary>
public sealed class SoundRecipe : IValidated
{
    public required SoundLayer[] Layers { get; init; }

    /// <summary>Loudness. Every sound is levelled, so 1 is as loud in one recipe as in the next.</summary>
    public float Level { get; init; } = 1;

    /// <summary>The seconds that one note or rest of a pattern takes.</summary>
    public float Step { get; init; } = 0.08f;

    /// <summary>How far the pitch strays each time the sound is played; 0.06 is a semitone.</summary>
    public float Vary { get; init; } = 0.03f;

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>Joins without a seam: it lasts as long as its longest pattern, and shorter ones repeat.</summary>
    public bool Loop { get; init; }

    /// <summary>Patterns that the layers, and other phrases, call as <c>$name</c>.</summary>
    public Dictionary<string, string> Phrases { get; init; } = [];

    internal float Length { get; private set; }

    /// <summary>The samples, left and right in turn, at the mixer's rate.</summary>
    public short[] Render() => Synthesiser.Render(this);

    void IValidated.Validate()
    {
        foreach (var layer in Layers)
        {
            var pattern = layer.Pattern = NotePattern.Parse(layer.Notes, Phrases);
            if (Loop) Length = Math.Max(Length, pattern.Steps * Step);
            else
                foreach (var note in pattern.Notes)
                    Length = Math.Max(Length, layer.At + (note.Start + note.Holds) * Step + layer.Length);
        }
        Content.Require(Length > 0, "a sound needs at least one note");
        if (!Loop && Room > 0) Length += Reverb.Tail;
    }
}
