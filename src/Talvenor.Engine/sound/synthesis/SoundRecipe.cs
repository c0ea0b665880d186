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
    internal int Steps => Layers.Max(layer => layer.Pattern.Steps);

    /// <summary>The samples, left and right in turn, at the mixer's rate.</summary>
    public short[] Render() => Synthesiser.Render(this);

    void IValidated.Validate()
    {
        foreach (var layer in Layers) layer.Pattern = NotePattern.Parse(layer.Notes, Phrases);
        foreach (var pattern in Layers.Select(layer => layer.Pattern))
        {
            Content.Require(pattern.Notes.Count > 0, "a layer needs at least one note");
            Content.Require(!Loop || Steps % pattern.Steps == 0, $"{pattern.Steps} steps do not divide a loop of {Steps}");
        }
        Length = Loop ? Steps * Step : Layers.Max(EndOf) + (Room > 0 ? Reverb.Tail : 0);
    }

    float EndOf(SoundLayer layer) => layer.At + layer.Pattern.Notes.Max(note => note.Start + note.Holds) * Step + layer.Length;
}
