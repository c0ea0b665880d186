namespace Talvenor.Tools;

/// <summary>A developer command. Subclasses are found by reflection, so a new verb is one new file.</summary>
abstract class Verb
{
    /// <summary>The verb and its arguments: "gallery OUT [FILTER]".</summary>
    public abstract string Usage { get; }

    public abstract string Summary { get; }

    public string Name => Usage.Split(' ')[0];

    public bool Accepts(int arguments)
    {
        string[] words = Usage.Split(' ')[1..];
        return arguments <= words.Length && arguments >= words.TakeWhile(word => !word.StartsWith('[')).Count();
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
