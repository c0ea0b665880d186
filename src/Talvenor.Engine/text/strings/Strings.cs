using System.Globalization;
using System.Text;

namespace Talvenor.Engine;

/// <summary>Every text that a player reads, by key, from <c>content/text/LOCALE/FEATURE.json</c>.</summary>
public static class Strings
{
    const string GlobalPrefix = "global.";

    /// <summary>A locale's index is saved, so new ones go last.</summary>
    public static IReadOnlyList<string> Locales { get; } = ["en", "es"];

    static readonly Dictionary<string, string>?[] m_tables = new Dictionary<string, string>?[Locales.Count];

    public static Event LocaleChanged => Run.LocaleChanged;

    /// <summary>Any formatted text may now read differently: the locale or a global variable has changed.</summary>
    internal static Event WordingChanged => Run.WordingChanged;

    static RunState Run => World.Get<RunState>();

    /// <summary>The index of the selected locale. One that does not exist selects the first.</summary>
    public static int Locale
    {
        get => Run.Locale;
        set
        {
            if (value < 0 || value >= Locales.Count) value = 0;
            if (value == Locale) return;
            Run.Locale = value;
            WordingChanged.Raise();
            LocaleChanged.Raise();
        }
    }

    public static IReadOnlyDictionary<string, string> Table(int locale) => m_tables[locale] ??= Load(Locales[locale]);

    public static bool Has(string? key) => key != null && Table(Locale).ContainsKey(key);

    /// <summary>The entry as it was written, placeholders and all; empty when there is none.</summary>
    public static string Raw(string? key, int? locale = null) =>
        key != null && Table(locale ?? Locale).TryGetValue(key, out var text) ? text : "";

    /// <summary>The entry with its placeholders filled: <c>Get("LEVEL", ("level", 3))</c>.</summary>
    public static string Get(string? key, params ReadOnlySpan<(string Name, object Value)> variables) =>
        Format(Raw(key), Locale, variables);

    public static string GetIn(int locale, string? key, params ReadOnlySpan<(string Name, object Value)> variables) =>
        Format(Raw(key, locale), locale, variables);

    /// <summary>Sets a variable that any entry can read as <c>{global.name}</c>.</summary>
    public static void SetGlobal(string name, object value)
    {
        if (Run.Globals.TryGetValue(name, out var old) && old.Equals(value)) return;
        Run.Globals[name] = value;
        WordingChanged.Raise();
    }

    /// <summary>Fills <c>{name}</c> and <c>{name:0.##}</c>. A placeholder without a variable stays as it is.</summary>
    public static string Format(string text, int locale, params ReadOnlySpan<(string Name, object Value)> variables)
    {
        StringBuilder? result = null;
        int copied = 0;
        for (int close = text.IndexOf('}'); close >= 0; close = text.IndexOf('}', close + 1))
        {
            int open = text.LastIndexOf('{', close);
            if (open < copied) continue;

            var placeholder = text.AsSpan(open + 1, close - open - 1);
            int colon = placeholder.IndexOf(':');
            if (Find(colon < 0 ? placeholder : placeholder[..colon], variables) is not { } value) continue;

            (result ??= new()).Append(text, copied, open - copied).Append(value switch
            {
                LocalText nested => nested.In(locale),
                IFormattable number => number.ToString(
                    colon < 0 ? null : placeholder[(colon + 1)..].ToString(), CultureInfo.InvariantCulture),
                _ => value.ToString(),
            });
            copied = close + 1;
        }
        return result?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }

    static object? Find(ReadOnlySpan<char> name, ReadOnlySpan<(string Name, object Value)> variables)
    {
        foreach (var variable in variables)
            if (name.SequenceEqual(variable.Name)) return variable.Value;
        if (name.StartsWith(GlobalPrefix)) name = name[GlobalPrefix.Length..];
        return Run.Globals.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var value) ? value : null;
    }

    static Dictionary<string, string> Load(string locale)
    {
        Dictionary<string, string> table = [];
        foreach (string file in Content.Files($"text/{locale}", "*.json"))
            foreach (var entry in Content.Folder.Document(file).Expect(ContentKind.Record).Children)
                if (!table.TryAdd(entry.Name!, entry.Expect(ContentKind.Text).Text))
                    Log.Warning($"{entry.Place}: another file already has this key");
        return table;
    }

    /// <summary>The tables serve the whole process; this starts afresh with each world.</summary>
    sealed class RunState
    {
        public int Locale { get; set; }
        public Dictionary<string, object> Globals { get; } = [];
        public Event LocaleChanged { get; } = new();
        public Event WordingChanged { get; } = new();
    }
}
