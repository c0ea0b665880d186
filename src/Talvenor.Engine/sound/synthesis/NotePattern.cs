/*
 * Reads a layer's notation into notes with a pitch in hertz and a place counted in steps. Parse
 * starts an empty pattern and Append fills it word by word, calling itself for a phrase. Other
 * words go to AppendStep, which moves Steps on by one, so a phrase continues its caller's
 * timeline.
 */
using System.Globalization;

namespace Talvenor.Engine;

/// <summary>
/// Notes written one step each: <c>C5</c>, <c>F#4</c>, <c>Bb3</c> or a number of hertz; <c>C4+E4</c> is a chord, <c>-</c>
/// holds, <c>.</c> rests, <c>$name</c> plays a phrase, <c>*3</c> after any of them repeats it, and <c>|</c> is for the reader.
/// </summary>
sealed class NotePattern
{
    const int MaxPhraseDepth = 8;

    public readonly record struct Note(float Pitch, int Start, int Holds);

    public List<Note> Notes { get; } = [];
    public int Steps { get; private set; }

    public static NotePattern Parse(string text, IReadOnlyDictionary<string, string> phrases)
    {
        var pattern = new NotePattern();
        pattern.Append(text, phrases, 0);
        return pattern;
    }

    void Append(string text, IReadOnlyDictionary<string, string> phrases, int depth)
    {
        if (depth > MaxPhraseDepth) throw new ContentException($"the phrase \"{text}\" calls itself");
        foreach (string word in text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = word.Split('*', 2);
            int times = 1;
            // A bare *3 has nothing to repeat; refusing it also keeps the index below in range.
            if (parts[0] == "" || parts.Length > 1 && !int.TryParse(parts[1], out times)) throw NotANote(word);
            for (; times > 0; times--)
            {
                if (parts[0][0] != '$') AppendStep(parts[0]);
                else if (phrases.TryGetValue(parts[0][1..], out var phrase)) Append(phrase, phrases, depth + 1);
                else throw new ContentException($"there is no phrase \"{parts[0]}\"");
            }
        }
    }

    void AppendStep(string word)
    {
        if (word == "-")
        {
            // Walks back over the notes that reached the previous step, so a whole chord is held:
            // in "C4+E4 -" both get 1. After a rest none matches, and the dash is silent too.
            for (int i = Notes.Count - 1; i >= 0 && Notes[i].Start + Notes[i].Holds == Steps - 1; i--)
                Notes[i] = Notes[i] with { Holds = Notes[i].Holds + 1 };
        }
        else if (word != ".")
        {
            foreach (string name in word.Split('+')) Notes.Add(new(PitchOf(name), Steps, 0));
        }
        Steps++;
    }

    static float PitchOf(string name)
    {
        if (float.TryParse(name, CultureInfo.InvariantCulture, out float hertz) && hertz > 0) return hertz;

        // The place in this text is the semitone above C: F is 5, A is 9.
        int semitone = name.Length is 2 or 3 && char.IsAsciiDigit(name[^1]) ? "C D EF G A B".IndexOf(name[0]) : -1;
        if (semitone < 0) throw NotANote(name);
        if (name.Length == 3) semitone += name[1] switch { '#' => 1, 'b' => -1, _ => throw NotANote(name) };
        // Counted from A4: C5 gives 2^(1 - 9/12) * 440, about 523 Hz.
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }

    static ContentException NotANote(string word) => new($"\"{word}\" is not a note");
}
