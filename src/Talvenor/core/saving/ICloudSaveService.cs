namespace Talvenor;

/// <summary>Every value of the player that outlives the process. Models reach it through <see cref="Saved{T}"/>.</summary>
public interface ICloudSaveService
{
    /// <summary>The start-up sign-in has ended, well or badly. Values can be read and written before that.</summary>
    bool isReady { get; }

    /// <summary>Empty until a sign-in has succeeded.</summary>
    string playerId { get; }

    bool isUpToDate { get; }
    bool isGoogleLinked { get; }
    bool isFacebookLinked { get; }
    bool isAppleLinked { get; }

    /// <summary>Grows whenever what a key reads as may have changed.</summary>
    long changes { get; }

    /// <summary>The type's default when the key has no value or its text does not parse.</summary>
    T? GetValue<T>(string key);

    void SetValue<T>(string key, T value);

    /// <summary>For this run only: defaults are never saved or synced.</summary>
    void SetDefaultValue<T>(string key, T value);

    /// <summary>What a fresh save holds under the key; empty for most.</summary>
    string GetDefaultText(string key);

    void LinkToGoogle(Action<bool>? callback = null);
    void LinkToFacebook(Action<bool>? callback = null);
    void LinkToApple(Action<bool>? callback = null);

    /// <summary>Pushes or pulls, whichever side is newer, and reports exactly once.</summary>
    void SyncData(Action<bool>? callback = null);

    /// <summary>Writes everything to the device and waits for the disk.</summary>
    void SaveAllToCache();

    /// <summary>Writes everything to the device as the automatic save does, and leaves the disk to a thread behind the frame.</summary>
    void SaveAllInBackground();

    bool HasAnyLinked();

    /// <summary>Loading is over: from here on the store saves by itself, and the time that passes counts as played.</summary>
    void BeginPlay();
}
