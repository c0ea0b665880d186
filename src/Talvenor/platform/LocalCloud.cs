using System.Text.Json;

namespace Talvenor;

/// <summary>The cloud as a folder apart from the device save: one account, and one file for each player.</summary>
public sealed class LocalCloud(string folder) : ICloudBackend
{
    public const string FolderName = "cloud";

    public Task<string> SignIn() => Answer(() =>
    {
        string path = Path.Combine(folder, "account.txt");
        if (!File.Exists(path)) WriteWhole(path, Rng.NewGuid().ToString("N"));
        return File.ReadAllText(path).Trim();
    });

    public Task<Dictionary<string, string>> Load(string playerId) => Answer(() => Read(playerId));

    public Task Save(string playerId, IReadOnlyDictionary<string, string> values) => Answer(() =>
    {
        var merged = Read(playerId);
        foreach (var (key, text) in values) merged[key] = text;
        WriteWhole(PathOf(playerId), JsonSerializer.Serialize(merged));
        return merged;
    });

    // Answering at once lets the sync that starts at quit finish before the process does.
    static Task<T> Answer<T>(Func<T> serve)
    {
        try { return Task.FromResult(serve()); }
        catch (Exception error) { return Task.FromException<T>(error); }
    }

    Dictionary<string, string> Read(string playerId) => File.Exists(PathOf(playerId))
        ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(PathOf(playerId))) ?? []
        : [];

    // The id comes from a file, so it is parsed before it may name another.
    string PathOf(string playerId) => Path.Combine(folder, $"{Guid.Parse(playerId):N}.json");

    void WriteWhole(string path, string text)
    {
        Directory.CreateDirectory(folder);
        using (var draft = File.Create(path + ".new"))
        {
            draft.Write(System.Text.Encoding.UTF8.GetBytes(text));
            draft.Flush(flushToDisk: true);
        }
        File.Move(path + ".new", path, overwrite: true);
    }
}
