/*
 * The constructor maps each table's name to its place in the byte array, and later calls read from
 * that array without caching results. A character goes through IndexOf first; the glyph number it
 * yields is what Advance, Bounds and Kerning take. Kerning tries the pair tables in order until
 * one gives an answer.
 */
using System.Buffers.Binary;
using System.Text;

namespace Talvenor.Engine;

/// <summary>Reads the few tables of a TrueType file that layout needs. All measures are in ems.</summary>
sealed class TrueTypeFile
{
    readonly byte[] m_data;
    readonly Dictionary<string, int> m_tables = [];
    readonly float m_unit;

    public TrueTypeFile(byte[] data)
    {
        m_data = data;
        // Directory records are 16 bytes from byte 12, name first and offset 8 bytes in: record 1
        // has its name at 28 and its offset at 36.
        for (int i = 0; i < U16(4); i++) m_tables[Encoding.ASCII.GetString(data, 12 + 16 * i, 4)] = I32(20 + 16 * i);
        m_unit = 1f / U16(m_tables["head"] + 18);
    }

    /// <summary>The glyph of a character; 0 is the box that stands for a missing one.</summary>
    public int IndexOf(char character)
    {
        // The first character map is the Unicode one, in segments.
        int map = m_tables["cmap"] + I32(m_tables["cmap"] + 8);
        int stride = U16(map + 6);
        for (int end = map + 14; end < map + 14 + stride; end += 2)
        {
            // Segments are sorted by their end, so the first that reaches the character is the
            // only one that can hold it.
            if (character > U16(end)) continue;
            int start = end + stride + 2, delta = start + stride, range = delta + stride;
            if (character < U16(start)) break;
            if (U16(range) == 0) return (ushort)(character + I16(delta));
            // The range offset counts from its own position in the file, hence range twice.
            int index = U16(range + U16(range) + 2 * (character - U16(start)));
            return index == 0 ? 0 : (ushort)(index + I16(delta));
        }
        return 0;
    }

    /// <summary>
    /// Glyphs past the last full record share its advance.
    /// </summary>
    public float Advance(int glyph) => U16(m_tables["hmtx"] + 4 * Math.Min(glyph, U16(m_tables["hhea"] + 34) - 1)) * m_unit;

    public (Vector2 Min, Vector2 Max) Bounds(int glyph)
    {
        int start = ShapeOffset(glyph);
        // Equal offsets mean a glyph without a shape, such as a space. The table has one entry
        // more than there are glyphs, so the last one can be asked too.
        if (start == ShapeOffset(glyph + 1)) return default;
        int shape = m_tables["glyf"] + start;
        return (new Vector2(I16(shape + 2), I16(shape + 4)) * m_unit, new Vector2(I16(shape + 6), I16(shape + 8)) * m_unit);
    }

    public float Kerning(int left, int right)
    {
        const int PairLookup = 2;
        int lookups = Follow(m_tables["GPOS"], 8);
        for (int i = 0; i < U16(lookups); i++)
        {
            int lookup = Follow(lookups, 2 + 2 * i);
            if (U16(lookup) != PairLookup) continue;
            for (int k = 0; k < U16(lookup + 4); k++)
                if (PairAdjustment(Follow(lookup, 6 + 2 * k), left, right) is { } units) return units * m_unit;
        }
        return 0;
    }

    int? PairAdjustment(int table, int left, int right)
    {
        const int AdvanceOnly = 4;
        // With only an advance for the left glyph, a value is 2 bytes, which the steps below count
        // on. Null lets the search go on, while a 0 found ends it.
        if (U16(table + 4) != AdvanceOnly || U16(table + 6) != 0) return null;
        if (CoverageIndex(Follow(table, 2), left) is not { } covered) return null;

        if (U16(table) == 2)
        {
            // Rows are left classes, columns right ones: classes 2 and 3 with 10 columns give cell
            // 23, 46 bytes into the grid.
            int cell = ClassOf(Follow(table, 8), left) * U16(table + 14) + ClassOf(Follow(table, 10), right);
            return I16(table + 16 + 2 * cell);
        }

        int pairs = Follow(table, 10 + 2 * covered);
        for (int i = 0; i < U16(pairs); i++)
            if (U16(pairs + 2 + 4 * i) == right) return I16(pairs + 4 + 4 * i);
        return null;
    }

    int? CoverageIndex(int table, int glyph)
    {
        // A range of glyphs 10 to 20 that starts at index 5 gives glyph 12 index 7.
        if (U16(table) == 2) return RangeOf(table, glyph) is { } range ? U16(range + 4) + glyph - U16(range) : null;
        for (int i = 0; i < U16(table + 2); i++)
            if (U16(table + 4 + 2 * i) == glyph) return i;
        return null;
    }

    int ClassOf(int table, int glyph)
    {
        if (U16(table) == 2) return RangeOf(table, glyph) is { } range ? U16(range + 4) : 0;
        int index = glyph - U16(table + 2);
        return index >= 0 && index < U16(table + 4) ? U16(table + 6 + 2 * index) : 0;
    }

    int? RangeOf(int table, int glyph)
    {
        for (int i = 0, range = table + 4; i < U16(table + 2); i++, range += 6)
            if (glyph >= U16(range) && glyph <= U16(range + 2)) return range;
        return null;
    }

    /// <summary>
    /// The short form stores half the offset in 16 bits, the long form all of it in 32.
    /// </summary>
    int ShapeOffset(int glyph) =>
        U16(m_tables["head"] + 50) == 0 ? 2 * U16(m_tables["loca"] + 2 * glyph) : I32(m_tables["loca"] + 4 * glyph);

    int Follow(int table, int field) => table + U16(table + field);
    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(m_data.AsSpan(at));
    int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(m_data.AsSpan(at));
    int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(m_data.AsSpan(at));
}
