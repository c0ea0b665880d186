/*
 * Serves settings from local JSON files in two stages: Fetch fills m_fetched, and Activate makes
 * that the map the getters read. A key missing there falls back to the defaults. SetDefaults must
 * come before Fetch, because Download requires each key it reads to be among them.
 */
using System.Globalization;
using System.Text.Json;

namespace Talvenor;

/// <summary>Serves the files of <c>content/remote/</c>, each an object of keys and their values.</summary>
public class LocalRemoteConfigService : IRemoteConfigService
{
    IReadOnlyDictionary<string, object> m_defaults = new Dictionary<string, object>();
    Dictionary<string, string> m_fetched = [];
    Dictionary<string, string> m_active = [];

    public virtual void CheckDependencies(Action<bool> available) => Services.Answer(() => available(true));

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => m_defaults = defaults;

    public void Fetch(Action done)
    {
        // The assignment runs only once Download has returned, so a download that throws leaves
        // the earlier values in place.
        Log.Guard(() => m_fetched = Download());
        Services.Answer(done);
    }

    public void Activate(Action done)
    {
        m_active = m_fetched;
        Services.Answer(done);
    }

    /// <summary>
    /// Defaults become culture-free text, so 1.5 reads as "1.5" everywhere. A key found in neither
    /// map gives an empty text, on which GetLong and GetBool throw.
    /// </summary>
    public string GetString(string key) =>
        m_active.GetValueOrDefault(key) ?? Convert.ToString(m_defaults.GetValueOrDefault(key), CultureInfo.InvariantCulture)!;

    public long GetLong(string key) => long.Parse(GetString(key), CultureInfo.InvariantCulture);

    public bool GetBool(string key) => GetString(key) switch { "1" => true, "0" => false, var text => bool.Parse(text) };

    protected virtual Dictionary<string, string> Download()
    {
        Dictionary<string, string> values = [];
        var format = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (string path in Content.Files("remote", "*.json"))
        {
            using var file = JsonDocument.Parse(Content.ReadText(path), format);
            foreach (var entry in file.RootElement.EnumerateObject())
            {
                Content.Require(m_defaults.ContainsKey(entry.Name), $"{path}: the game does not fetch {entry.Name}");
                // Values are kept as text, so they outlive the parsed document. The map spans the
                // whole loop, so a repeat in another file is caught too.
                Content.Require(values.TryAdd(entry.Name, entry.Value.ToString()), $"{path}: {entry.Name} is set twice");
            }
        }
        return values;
    }
}
