namespace Talvenor;

/// <summary>Callbacks come on the game's thread, also after a failure.</summary>
public interface IRemoteConfigService
{
    void CheckDependencies(Action<bool> available);

    /// <summary>The answers for keys that the service has no value for.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    void Fetch(Action done);

    /// <summary>Makes the getters answer with what was last fetched.</summary>
    void Activate(Action done);

    string GetString(string key);

    /// <exception cref="FormatException">The value is of another kind.</exception>
    long GetLong(string key);

    /// <inheritdoc cref="GetLong"/>
    bool GetBool(string key);
}
