namespace Talvenor.Engine;

/// <summary>Broken or missing content. The message alone tells a designer what to mend.</summary>
public sealed class ContentException : Exception
{
    /// <summary>A problem found by code that does not know where the value came from; the loader adds that.</summary>
    public ContentException(string problem) : base(problem) { }

    public ContentException(string place, string problem, Exception? cause = null) : base($"{place}: {problem}", cause) =>
        Place = place;

    public string? Place { get; }

    /// <summary>The JSON value at fault, once that is known.</summary>
    internal ContentNode? Node { get; init; }
}
