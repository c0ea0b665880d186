namespace Talvenor;

/// <summary>The picked item of a detail panel's row: arrows wrap around the row, a tap on a cell picks it.
/// One cursor per panel, so opening another group never steps from the last group's index.</summary>
public sealed class ItemCursor
{
    IReadOnlyList<string> m_ids = [];

    public int Index { get; private set; }
    /// <summary>The picked id, or "" for an empty row.</summary>
    public string Current => m_ids.Count == 0 ? "" : m_ids[Index];

    /// <summary>Shows a new row, on <paramref name="selected"/> when it is in the row, else on its first item.</summary>
    public void Reset(IReadOnlyList<string> ids, string selected = "")
    {
        m_ids = ids;
        int at = selected == "" ? -1 : IndexOf(ids, selected);
        Index = at < 0 ? 0 : at;
    }

    public string Step(int step)
    {
        if (m_ids.Count == 0) return "";
        Index = ((Index + step) % m_ids.Count + m_ids.Count) % m_ids.Count;
        return Current;
    }

    public string Pick(int index)
    {
        if (m_ids.Count == 0) return "";
        Index = (index % m_ids.Count + m_ids.Count) % m_ids.Count;
        return Current;
    }

    static int IndexOf(IReadOnlyList<string> ids, string id)
    {
        for (int i = 0; i < ids.Count; i++) if (ids[i] == id) return i;
        return -1;
    }
}
