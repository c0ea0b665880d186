using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>A palette swap: one more sprite made from a file by replacing text and by showing or hiding elements.</summary>
sealed class SvgVariant
{
    readonly string m_path;
    readonly Dictionary<string, string> m_swaps = new(StringComparer.OrdinalIgnoreCase);
    readonly string[] m_show, m_hide;

    public SvgVariant(string path, Func<string, string?> attribute)
    {
        m_path = path;
        Name = attribute("name") ?? throw new ContentException(path, "a variant has no name");
        m_show = SvgFile.Words(attribute("show"));
        m_hide = SvgFile.Words(attribute("hide"));
        foreach (string swap in SvgFile.Words(attribute("swap")))
        {
            if (swap.Split(':') is not [{ Length: > 0 } from, var to])
                throw new ContentException(path, $"the swap \"{swap}\" of variant \"{Name}\" is not from:to");
            m_swaps[from] = to;
        }
    }

    public string Name { get; }

    /// <summary>One pass, whole words only: two colours can trade places, and #fff leaves #fff7e3 alone.</summary>
    public string Swap(string source)
    {
        if (m_swaps.Count == 0) return source;
        string any = string.Join('|', m_swaps.Keys.OrderByDescending(from => from.Length).Select(Regex.Escape));
        return Regex.Replace(source, $@"(?:{any})(?!(?<=\w)\w)", match => m_swaps[match.Value], RegexOptions.IgnoreCase);
    }

    public void ShowAndHide(XElement root)
    {
        foreach (string id in m_show) Find(root, id).SetAttributeValue("display", null);
        foreach (string id in m_hide) Find(root, id).SetAttributeValue("display", "none");
    }

    /// <summary>What the element with this id shows as, given its own <c>display</c>.</summary>
    public string? Display(string id, string? display) =>
        m_hide.Contains(id) ? "none" : m_show.Contains(id) ? null : display;

    public void RequireIds(IEnumerable<string> ids)
    {
        var present = ids.ToHashSet();
        if (m_show.Concat(m_hide).FirstOrDefault(id => !present.Contains(id)) is { } missing)
            throw new ContentException(m_path, $"variant \"{Name}\" names the missing id \"{missing}\"");
    }

    XElement Find(XElement root, string id) =>
        SvgFile.FindId(root, id) ?? throw new ContentException(m_path, $"variant \"{Name}\" names the missing id \"{id}\"");
}
