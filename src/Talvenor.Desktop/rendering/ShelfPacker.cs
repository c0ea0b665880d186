namespace Talvenor.Desktop;

/// <summary>Finds room on a square page by filling rows of pictures of about the same height.</summary>
sealed class ShelfPacker(int size)
{
    readonly List<(int Top, int Height, int Used)> m_shelves = [];
    int m_bottom;

    /// <summary>Where the rows end: below it, the page has room for a row of any height.</summary>
    public int Bottom => m_bottom;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int shelfHeight = ShelfHeight(height);
        int index = 0;
        while (index < m_shelves.Count && (m_shelves[index].Height != shelfHeight || m_shelves[index].Used + width > size))
            index++;
        if (index == m_shelves.Count)
        {
            x = y = 0;
            if (m_bottom + shelfHeight > size) return false;
            m_shelves.Add((m_bottom, shelfHeight, 0));
            m_bottom += shelfHeight;
        }
        (y, _, x) = m_shelves[index];
        m_shelves[index] = (y, shelfHeight, x + width);
        return true;
    }

    public void Clear()
    {
        m_shelves.Clear();
        m_bottom = 0;
    }

    /// <summary>Two heights per doubling: few shelves stand half empty, and no picture wastes over a third.</summary>
    static int ShelfHeight(int height)
    {
        int whole = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(height, 16));
        return height <= whole * 3 / 4 ? whole * 3 / 4 : whole;
    }
}
