namespace Talvenor.Harness;

/// <summary>The game could not be played as asked, or it logged an error.</summary>
public sealed class HarnessException(string message) : Exception(message);
