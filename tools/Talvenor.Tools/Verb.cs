namespace Talvenor.Tools;

/// <summary>A developer command. Subclasses are found by reflection, so a new verb is one new file.</summary>
abstract class Verb
{
    /// <summary>The verb and its arguments: "gallery OUT [FILTER]".</summary>
    public abstract string Usage { get; }

    public abstract string Summary { get; }

    public string Name => Usage.Split(' ')[0];

    /// <summary>A mistyped option is refused, or the run would pass on its defaults as if it had done what was asked.</summary>
    public bool Accepts(string[] arguments)
    {
        string[] words = Usage.Split(' ')[1..];
        int required = words.TakeWhile(word => !word.StartsWith('[')).Count();
        int plain = words.Count(word => !word.StartsWith("[--")) - words.Count(TakesValue), given = 0;
        for (int i = 0; i < arguments.Length; i++)
        {
            if (!arguments[i].StartsWith("--")) given++;
            else if (!words.Contains($"[{arguments[i]}]") && (!words.Contains($"[{arguments[i]}") || ++i == arguments.Length))
                return false;
        }
        return given >= required && given <= plain;

        static bool TakesValue(string word) => word.StartsWith("[--") && !word.EndsWith(']');
    }

    public abstract Verdict Run(string[] arguments);

    /// <summary>The word after an option's name, if the option was given.</summary>
    protected static string? Option(string[] arguments, string name) =>
        arguments.SkipWhile(word => word != name).ElementAtOrDefault(1);

    protected static int Option(string[] arguments, string name, int fallback) =>
        Option(arguments, name) is { } text ? int.Parse(text) : fallback;
}

/// <summary>What a verb did ("412 sprites, 96 sounds") and what it found wrong, one line each.</summary>
sealed record Verdict(string Summary, IReadOnlyList<string> Problems);
