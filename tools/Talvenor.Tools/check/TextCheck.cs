/*
 * Reads the text files of each locale into one table, then holds every entry against the sprites
 * and against the other tables. Problems hands its list to Entries, so repeated keys are reported
 * first. Since every locale takes its turn as the one compared, a gap is found whichever table it
 * is in.
 */
using System.Text.RegularExpressions;

namespace Talvenor.Tools;

/// <summary>The string tables against one another and against the art.</summary>
static partial class TextCheck
{
    public static IEnumerable<string> Problems()
    {
        List<string> problems = [];
        var tables = Strings.Locales.ToDictionary(locale => locale, locale => Entries(locale, problems));
        foreach (var (locale, table) in tables)
            foreach (var (key, entry) in table)
            {
                foreach (Match tag in SpriteTag.Matches(entry.Text))
                    if (!Sprite.TryGet(tag.Groups[1].Value, out _))
                        problems.Add($"{entry.Place}: there is no sprite \"{tag.Groups[1]}\"");

                // Of the variables that another locale's entry lacks, only the first is named.
                foreach (var (otherLocale, otherTable) in tables.Where(other => other.Key != locale))
                    if (!otherTable.TryGetValue(key, out var other))
                        problems.Add($"{entry.Place}: missing from text/{otherLocale}");
                    else if (Variables(entry).Except(Variables(other)).FirstOrDefault() is { } variable)
                        problems.Add($"{other.Place}: lacks the {{{variable}}} that text/{locale} has");
            }
        return problems;
    }

    [GeneratedRegex("""<sprite name="?([\w-]+)[">]""")]
    private static partial Regex SpriteTag { get; }

    /// <summary>
    /// Gives count for both {count} and {count:N0}, so a different format is no problem.
    /// </summary>
    [GeneratedRegex(@"\{([\w.-]+)[:}]")]
    private static partial Regex Variable { get; }

    static IEnumerable<string> Variables(ContentNode entry) =>
        Variable.Matches(entry.Text).Select(match => match.Groups[1].Value);

    static Dictionary<string, ContentNode> Entries(string locale, List<string> problems)
    {
        Dictionary<string, ContentNode> table = [];
        var files = Content.Files($"text/{locale}", "*.json").Select(Content.Folder.Document);
        // The first entry of a key stays in the table; a later one is only reported, with the
        // place of the first.
        foreach (var entry in files.SelectMany(file => file.Children))
            if (!table.TryAdd(entry.Name!, entry))
                problems.Add($"{entry.Place}: the key is already at {table[entry.Name!].Place}");
        return table;
    }
}
