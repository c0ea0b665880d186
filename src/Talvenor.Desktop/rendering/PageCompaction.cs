using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>
/// Moves pictures to new places within one texture, by copies that the graphics card makes texel for texel. A second page
/// to draw into would cost a page's memory, which the driver touches in full before it is of use. A copy must not overwrite
/// a picture that has yet to move, so a picture whose new place covers where another still lies waits for that one;
/// pictures that wait for each other in a ring, or one whose new place covers its old, are parked aside first.
/// </summary>
sealed unsafe class PageCompaction(GraphicsDevice device)
{
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, int, int, int, int, int, void> m_copy =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, int, int, int, int, int, void>)
            Sdl.FindGlFunction("glCopyImageSubData");

    // More moves than a busy screen's renewal makes, so that the first renewals grow nothing in a frame.
    const int Room = 1024;

    readonly List<(Xna.Rectangle From, Xna.Rectangle To)> m_moves = new(Room);
    readonly List<int> m_ready = new(Room);

    // The moves in the order made; a parked one comes twice, first as the complement of its index.
    readonly List<int> m_order = new(Room * 2);
    int[] m_waitsFor = new int[Room];
    bool[] m_parked = new bool[Room];
    Xna.Point[] m_parkedAt = new Xna.Point[Room];

    /// <summary>How many pictures the last move parked aside.</summary>
    public int Parked { get; private set; }

    /// <summary>Whether the current context's driver copies within a texture; where not, pages are renewed by drawing.</summary>
    public static bool Supported =>
        TextureWriter.NamesKnown && Sdl.HasGlExtension("GL_ARB_copy_image") && Sdl.FindGlFunction("glCopyImageSubData") != 0;

    /// <summary>Takes a picture to move; one that stays where it is costs nothing.</summary>
    public void Add(Xna.Rectangle from, Xna.Rectangle to)
    {
        if (from != to) m_moves.Add((from, to));
    }

    /// <summary>Makes the moves added, in an order in which none overwrites a picture that has yet to move.</summary>
    public void Move(Texture2D page)
    {
        Order();
        var aside = Parked > 0 ? MakeRoomAside(page.Width) : null;
        int name = TextureWriter.NameOf(page), asideName = aside == null ? 0 : TextureWriter.NameOf(aside);
        foreach (int step in m_order)
        {
            var (from, to) = m_moves[step < 0 ? ~step : step];
            if (step < 0) Copy(name, from.Location, asideName, new(m_parkedAt[~step], from.Size));
            else if (m_parked[step]) Copy(asideName, m_parkedAt[step], name, to);
            else Copy(name, from.Location, name, to);
        }
        aside?.Dispose();
        Array.Clear(m_parked, 0, m_moves.Count);
        m_moves.Clear();
        m_order.Clear();
    }

    /// <summary>
    /// Moves whose new place covers no picture yet to move go first, and each move lets those that waited for its old place
    /// follow. When every move left waits, one is parked aside, which frees its old place.
    /// </summary>
    void Order()
    {
        int count = m_moves.Count;
        if (m_waitsFor.Length < count)
        {
            int size = Math.Max(count, m_waitsFor.Length * 2);
            (m_waitsFor, m_parked, m_parkedAt) = (new int[size], new bool[size], new Xna.Point[size]);
        }
        Parked = 0;
        var moves = CollectionsMarshal.AsSpan(m_moves);
        for (int i = 0; i < count; i++)
        {
            m_waitsFor[i] = 0;
            foreach (ref readonly var other in moves)
                if (moves[i].To.Intersects(other.From)) m_waitsFor[i]++;
            if (m_waitsFor[i] == 0) m_ready.Add(i);
        }

        // Those before the next to park are done or parked already: no move waits for a parked picture.
        for (int done = 0, next = 0; done < count; done++)
        {
            while (m_ready.Count == 0)
            {
                while (m_parked[next] || m_waitsFor[next] == 0) next++;
                m_parked[next] = true;
                m_order.Add(~next);
                Parked++;
                Freed(next);
            }
            int move = m_ready[^1];
            m_ready.RemoveAt(m_ready.Count - 1);
            m_order.Add(move);
            if (!m_parked[move]) Freed(move);
        }
    }

    /// <summary>A picture's old place may be written: moves that waited for it may follow.</summary>
    void Freed(int move)
    {
        var moves = CollectionsMarshal.AsSpan(m_moves);
        var from = moves[move].From;
        for (int i = 0; i < moves.Length; i++)
            if (m_waitsFor[i] > 0 && moves[i].To.Intersects(from) && --m_waitsFor[i] == 0) m_ready.Add(i);
    }

    /// <summary>
    /// Copies pictures out of the page into a texture of their own, in rows as wide as the page, each one's place in it given
    /// back; null for none. Copied before a move, they outlast what the move writes over them.
    /// </summary>
    public Texture2D? CopyOut(Texture2D page, List<Xna.Rectangle> places, List<Xna.Point> at)
    {
        at.Clear();
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (var place in places)
        {
            if (x + place.Width > page.Width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            at.Add(new(x, y));
            (x, rowHeight) = (x + place.Width, Math.Max(rowHeight, place.Height));
            width = Math.Max(width, x);
        }
        if (width == 0) return null;
        var aside = Atlas.Made(device, new Texture2D(device, width, y + rowHeight));
        int from = TextureWriter.NameOf(page), to = TextureWriter.NameOf(aside);
        for (int i = 0; i < places.Count; i++) Copy(from, places[i].Location, to, new(at[i], places[i].Size));
        return aside;
    }

    /// <summary>Copies a picture from where <see cref="CopyOut"/> put it to its place on the page.</summary>
    public void CopyIn(Texture2D aside, Xna.Point at, Texture2D page, Xna.Rectangle to) =>
        Copy(TextureWriter.NameOf(aside), at, TextureWriter.NameOf(page), to);

    /// <summary>A texture for the parked pictures, in rows as wide as the page, for as long as the move lasts.</summary>
    Texture2D MakeRoomAside(int rowWidth)
    {
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (int step in m_order)
        {
            if (step >= 0) continue;
            var size = m_moves[~step].From.Size;
            if (x + size.X > rowWidth) (x, y, rowHeight) = (0, y + rowHeight, 0);
            m_parkedAt[~step] = new(x, y);
            (x, rowHeight) = (x + size.X, Math.Max(rowHeight, size.Y));
            width = Math.Max(width, x);
        }
        return Atlas.Made(device, new Texture2D(device, width, y + rowHeight));
    }

    void Copy(int source, Xna.Point from, int target, Xna.Rectangle to) => m_copy(
        source, TextureWriter.Texture2D, 0, from.X, from.Y, 0, target, TextureWriter.Texture2D, 0, to.X, to.Y, 0, to.Width,
        to.Height, 1);
}
