namespace Talvenor;

/// <summary>An account service with a key-value store per player. A call that cannot be served ends in a faulted task.</summary>
public interface ICloudBackend
{
    /// <summary>Gives the player's id, the same at every sign-in.</summary>
    Task<string> SignIn();

    Task<Dictionary<string, string>> Load(string playerId);

    /// <summary>Adds or overwrites these keys and keeps the others.</summary>
    Task Save(string playerId, IReadOnlyDictionary<string, string> values);
}
