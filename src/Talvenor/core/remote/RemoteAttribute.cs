namespace Talvenor;

/// <summary>Binds a field of <see cref="RemoteConfig"/> to a key, which names it at the service and on the device.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class RemoteAttribute(string key) : Attribute
{
    public string key { get; } = key;

    /// <summary>Whether the service is asked for it.</summary>
    public bool fetched { get; init; } = true;

    /// <summary>Whether the service is told its value as a default, even though the game never asks for it.</summary>
    public bool offered { get; init; }

    /// <summary>Whether the next start remembers it.</summary>
    public bool cached { get; init; } = true;

    /// <summary>The content file that holds the default, for a table too long for code.</summary>
    public string? asset { get; init; }
}
