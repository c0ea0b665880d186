using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>Puts a draw list on the graphics card's current target, in as few draw calls as its textures allow.</summary>
sealed class Renderer : IDisposable
{
    static readonly Xna.Color m_backdrop = new(0x12, 0x0C, 0x22);

    readonly GraphicsDevice m_device;
    readonly TriangleBatch m_batch;
    readonly Atlas m_atlas;
    readonly Polygon m_polygon = new();

    // Opaque pictures of a sixteenth of the view or more: the few that hide much, and few to test each quad against.
    const float LargeCover = 1 / 16f;
    // The frame's opaque pictures in order, and the part of the view that each surely covers.
    readonly List<(int Quad, Rect Over)> m_covers = [];
    // The same, by their edges, for the test that most quads pay.
    Vector128<float>[] m_edges = new Vector128<float>[32];

    // The last paint turned into the batch's colour.
    Vector128<float> m_lastTint = Vector128.Create(float.NaN);
    Engine.Blend m_lastBlend;
    Xna.Color m_lastColor;

    /// <summary>How long a frame of the game waits for its new art at most.</summary>
    public static readonly TimeSpan ArtWait = TimeSpan.FromMilliseconds(12);

    // The host's pacer steps once a frame.
    static readonly long m_frameTicks = Stopwatch.Frequency / Time.StepsPerSecond;

    // A first guess at what drawing and the driver's fill cost a pixel after the wait, before any frame has told.
    static readonly double m_firstTicksPerPixel = 3e-9 * Stopwatch.Frequency;

    TimeSpan m_artWait = Timeout.InfiniteTimeSpan;
    // When the frame being drawn began, by the precise clock; nought until told.
    long m_began;
    // What the rest of a frame with new art cost a pixel of its quads lately: its fill is most of it, and goes with the
    // pixels far more than with the quads.
    double m_ticksPerPixel = m_firstTicksPerPixel;
    bool m_learnt;
    // This frame's pixels where its wait was fitted to the frame, and when the wait ended: taking in, drawing and the fill
    // follow it.
    double m_pixels;
    long m_waitEnded;

    // The main thread keeps a core of its own.
    static int AsideThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    readonly unsafe delegate* unmanaged<void> m_finish = (delegate* unmanaged<void>)Sdl.FindGlFunction("glFinish");

    /// <param name="atlasMovesInPlace">False renews the atlas page as a driver that cannot copy within a texture does.</param>
    public Renderer(GraphicsDevice device, Rasteriser rasteriser, bool atlasMovesInPlace = true)
    {
        m_device = device;
        m_batch = new TriangleBatch(device);
        m_atlas = new Atlas(device, rasteriser, beforeEviction: m_batch.Flush, afterMove: m_batch.Resume, atlasMovesInPlace);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => m_batch.DrawCalls;

    public int AtlasRenewals => m_atlas.Renewals;

    /// <summary>How many pictures were rasterised on the drawing thread.</summary>
    public int RasterisedHere => m_atlas.RasterisedHere;

    /// <summary>How many pictures that a renewal let go of were put back from their copies instead of rasterised again.</summary>
    public int PutBackAfterRenewal => m_atlas.PutBackAfterRenewal;

    /// <summary>How many quads the last frame left out while their pictures were being rasterised.</summary>
    public int LeftOut => m_atlas.LeftOut;

    /// <summary>What the rest of a frame after its wait for new art is expected to cost a pixel, in precise clock ticks.</summary>
    public double TicksAfterPerPixel => m_ticksPerPixel;

    /// <summary>
    /// Rasterises new art on other threads, and waits for it at most so long a frame. With an infinite wait, every frame is
    /// whole and the same to the pixel as without.
    /// </summary>
    public void RasteriseAside(TimeSpan wait)
    {
        m_atlas.RasteriseAside(AsideThreads);
        m_artWait = wait;
    }

    /// <summary>
    /// Tells that a frame begins now, before the step that makes its draw list: its wait for new art then ends in time for
    /// the frame to be drawn and filled within its step's time. Returns the moment, by the precise clock.
    /// </summary>
    public long BeginFrame()
    {
        BeginFrame(Stopwatch.GetTimestamp());
        return m_began;
    }

    /// <summary>Tells that the frame began at a moment of the precise clock.</summary>
    public void BeginFrame(long began) => m_began = began;

    /// <summary>
    /// What is left of a frame that began at <paramref name="began"/>, at <paramref name="now"/>, once what must follow the
    /// wait is set aside: never below nought, nor longer than <paramref name="longest"/>.
    /// </summary>
    public static TimeSpan WaitLeft(long began, long now, double ticksAfter, TimeSpan longest)
    {
        double left = began + m_frameTicks - now - ticksAfter;
        return left <= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Min(left / Stopwatch.Frequency, longest.TotalSeconds));
    }

    /// <summary>
    /// Waits for the driver to fill what was drawn. On a software driver the filling threads share the cores with the art
    /// threads, so those start no new picture meanwhile: the frame on show comes first, and the art goes on as it ends.
    /// </summary>
    public unsafe void Fill()
    {
        m_atlas.HoldAside(true);
        try { m_finish(); }
        finally { m_atlas.HoldAside(false); }
        if (m_pixels <= 0) return;
        double cost = (Stopwatch.GetTimestamp() - m_waitEnded) / m_pixels;
        m_ticksPerPixel = m_learnt ? m_ticksPerPixel + (cost - m_ticksPerPixel) / 8 : cost;
        (m_learnt, m_pixels) = (true, 0);
    }

    public void Draw(DrawList list, Letterbox box)
    {
        m_atlas.BeginFrame(box.Scale);
        var quads = list.Quads;
        var view = Rect.Around(Vector2.Zero, box.Layout);
        m_covers.Clear();
        if (m_atlas.RastersAside)
        {
            float large = view.Width * view.Height * LargeCover;
            for (int i = 0; i < quads.Length; i++)
            {
                ref readonly var quad = ref quads[i];
                m_atlas.Want(quad.Picture, DetailOf(quad), quad.Paint.Form);
                if (MayCover(quad, large)) m_covers.Add((i, default));
            }
            var wait = WaitFor(quads, view, box.Scale);
            // The art threads leave the rest of the frame, its fill most of it, its cores for as long as it is expected to take.
            m_waitEnded = m_atlas.AwaitWanted(wait, TimeSpan.FromSeconds(m_pixels * m_ticksPerPixel / Stopwatch.Frequency));
            FindCovers(quads, view, 1.5f / box.Scale);
        }
        // Cleared once the new art is on the page: the driver fills all that it was given before it writes to a texture that
        // it draws from, so a clear given first made the frame's first write wait for a pass of its own over the screen.
        m_device.Clear(ClearOptions.Target, m_backdrop, 0, 0);
        m_device.Viewport = new Viewport(box.Left, box.Top, box.Width, box.Height);
        m_batch.Begin(box.Layout);
        if (m_atlas.RastersAside)
        {
            // Each quad's picture was looked up when it was wanted, and is read where it lies, not copied. What lies wholly
            // under a later opaque picture would only be filled to be painted over: it is still looked up, so that the page
            // keeps the same pictures in the same places.
            var covers = CollectionsMarshal.AsSpan(m_covers);
            var viewEdges = Edges(view);
            int next = 0;
            for (int i = 0; i < quads.Length; i++)
            {
                while (next < covers.Length && covers[next].Quad <= i) next++;
                if (next < covers.Length && IsHidden(quads[i], viewEdges, m_edges.AsSpan(next, covers.Length - next)))
                {
                    m_atlas.WantedEntry(i);
                    continue;
                }
                ref readonly var entry = ref m_atlas.WantedEntry(i);
                if (entry.Texture != null) Add(quads[i], entry);
            }
        }
        else
        {
            foreach (ref readonly var quad in quads)
                if (m_atlas.TryGet(quad.Picture, DetailOf(quad), quad.Paint.Form, out var entry)) Add(quad, entry);
        }
        m_batch.End();
    }

    /// <summary>
    /// How long this frame waits for its new art: an endless wait takes it all, and a frame that was not told when it began
    /// waits the longest; otherwise what the frame has left once its drawing and fill are set aside.
    /// </summary>
    TimeSpan WaitFor(ReadOnlySpan<Quad> quads, Rect view, float scale)
    {
        m_pixels = 0;
        if (m_artWait == Timeout.InfiniteTimeSpan || m_began == 0 || !m_atlas.HasNewArt) return m_artWait;
        // Counted only where there is art to wait for, so that the frames of a calm battle pay nothing for it.
        double area = 0;
        foreach (ref readonly var quad in quads)
        {
            var bounds = quad.Corners.Bounds.Intersection(quad.Clip).Intersection(view);
            area += bounds.Width * bounds.Height;
        }
        m_pixels = Math.Max(area * scale * scale, 1);
        return WaitLeft(m_began, Stopwatch.GetTimestamp(), m_pixels * m_ticksPerPixel, m_artWait);
    }

    /// <summary>
    /// Where each opaque candidate surely covers the view: the part of it that its picture's solid middle shows, inside its
    /// clip, short of a margin inside the view that keeps the pixels on its edges out. Those that cover nothing are dropped.
    /// </summary>
    void FindCovers(ReadOnlySpan<Quad> quads, Rect view, float margin)
    {
        int kept = 0;
        for (int each = 0; each < m_covers.Count; each++)
        {
            int index = m_covers[each].Quad;
            if (!m_atlas.TryPeekWanted(index, out var entry) || entry.SolidMax.X <= entry.SolidMin.X) continue;
            ref readonly var quad = ref quads[index];
            var (at, uv) = (quad.Corners, quad.Uv);
            // The solid middle, v up as the quad's uv are.
            var low = new Vector2(entry.SolidMin.X, 1 - entry.SolidMax.Y);
            var high = new Vector2(entry.SolidMax.X, 1 - entry.SolidMin.Y);
            var uvMin = Vector2.Max(Vector2.Min(uv.A, uv.C), low);
            var uvMax = Vector2.Min(Vector2.Max(uv.A, uv.C), high);
            if (uvMin.X >= uvMax.X || uvMin.Y >= uvMax.Y) continue;
            // Upright in the view and in the picture, each side maps straight onto the other.
            var span = new Vector2(at.C.X - at.A.X, at.C.Y - at.A.Y) / (uv.C - uv.A);
            var one = at.A + (uvMin - uv.A) * span;
            var other = at.A + (uvMax - uv.A) * span;
            var over = Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other)).Intersection(quad.Clip);
            // An edge that reaches the view's edge needs no margin: nothing is filled beyond it.
            float left = over.Left <= view.Left ? view.Left : over.Left + margin;
            float bottom = over.Bottom <= view.Bottom ? view.Bottom : over.Bottom + margin;
            float right = over.Right >= view.Right ? view.Right : over.Right - margin;
            float top = over.Top >= view.Top ? view.Top : over.Top - margin;
            if (left >= right || bottom >= top) continue;
            m_covers[kept++] = (index, new Rect(left, bottom, right - left, top - bottom));
        }
        m_covers.RemoveRange(kept, m_covers.Count - kept);
        if (m_edges.Length < kept) m_edges = new Vector128<float>[Math.Max(kept, 2 * m_edges.Length)];
        for (int each = 0; each < kept; each++) m_edges[each] = Edges(m_covers[each].Over);
    }

    /// <summary>
    /// Whether all that the quad can fill lies inside one of the later covers, given by their <see cref="Edges"/>. Tested
    /// for most quads of every frame, so its bounds are taken in the lanes of one vector.
    /// </summary>
    static bool IsHidden(in Quad quad, Vector128<float> view, ReadOnlySpan<Vector128<float>> covers)
    {
        var corners = quad.Corners;
        var ab = Unsafe.As<Corners, Vector128<float>>(ref corners);
        var cd = Unsafe.Add(ref Unsafe.As<Corners, Vector128<float>>(ref corners), 1);
        var (low, high) = (Vector128.Min(ab, cd), Vector128.Max(ab, cd));
        low = Vector128.Min(low, Vector128.Shuffle(low, Vector128.Create(2, 3, 0, 1)));
        high = Vector128.Max(high, Vector128.Shuffle(high, Vector128.Create(2, 3, 0, 1)));
        // Cut to its clip and the view: the greatest of each edge, as the right and top are negated.
        var bounds = Vector128.Max(
            Vector128.Max(Vector128.Create(low.GetLower(), (-high).GetLower()), Edges(quad.Clip)), view);
        foreach (var over in covers)
            if (Vector128.GreaterThanOrEqualAll(bounds, over)) return true;
        return false;
    }

    /// <summary>
    /// A rectangle's left, bottom, right and top, the last two negated: it lies inside another where all four of its own
    /// are as great or greater.
    /// </summary>
    static Vector128<float> Edges(Rect rect) => Vector128.Create(rect.Left, rect.Bottom, -rect.Right, -rect.Top);

    public void Dispose()
    {
        m_atlas.Dispose();
        m_batch.Dispose();
    }

    /// <summary>With premultiplied alpha, light that covers nothing is added: glow needs no draw call of its own.</summary>
    public static Xna.Color ColorOf(in Paint paint)
    {
        var tint = paint.Color;
        float alpha = Math.Min(tint.A, 1);
        return new(tint.R * alpha, tint.G * alpha, tint.B * alpha, paint.Blend == Engine.Blend.Additive ? 0 : alpha);
    }

    /// <summary>Where a quad's pixels are kept, and the outline of those that show. Valid until the next call.</summary>
    public ReadOnlySpan<Vector4> Cut(in Quad quad, out AtlasEntry entry)
    {
        if (!m_atlas.TryGet(quad.Picture, DetailOf(quad), quad.Paint.Form, out entry)) return [];
        return Outline(quad, entry);
    }

    /// <summary>Whether the quad is upright on the screen and in its picture, large, of full alpha, and not added nor faded.</summary>
    static bool MayCover(in Quad quad, float large)
    {
        var (at, uv) = (quad.Corners, quad.Uv);
        return quad.Paint.Color.A >= 1 && quad.Paint.Blend == Engine.Blend.Normal && quad.Fade.IsNone
            && at.D.X == at.A.X && at.B.Y == at.A.Y && at.B.X == at.C.X && at.D.Y == at.C.Y
            && uv.D.X == uv.A.X && uv.B.Y == uv.A.Y && uv.B.X == uv.C.X && uv.D.Y == uv.C.Y
            && MathF.Abs((at.C.X - at.A.X) * (at.C.Y - at.A.Y)) >= large;
    }

    ReadOnlySpan<Vector4> Outline(scoped in Quad quad, scoped in AtlasEntry entry) => Outline(quad, entry, quad.Clip);

    ReadOnlySpan<Vector4> Outline(scoped in Quad quad, scoped in AtlasEntry entry, Rect clip)
    {
        var (at, uv) = (quad.Corners, quad.Uv);
        m_polygon.Set(ToCorner(at.A, uv.A), ToCorner(at.B, uv.B), ToCorner(at.C, uv.C), ToCorner(at.D, uv.D));
        m_polygon.CutTo(new(clip.Min, entry.Min.X, entry.Min.Y), new(clip.Max, entry.Max.X, entry.Max.Y));
        return m_polygon.Corners;
    }

    // A fading quad is cut in two at the fade's start: the part below is whole, and the part above shades its corners toward
    // the fade's top, which is exact as its opacity runs straight along the height. Both go in the same draw call.
    void Add(in Quad quad, in AtlasEntry entry)
    {
        // A label's glyphs and a burst's particles mostly share their paint.
        var paint = quad.Paint;
        var tint = Unsafe.BitCast<Color, Vector128<float>>(paint.Color);
        if (!Vector128.EqualsAll(tint, m_lastTint) || paint.Blend != m_lastBlend)
            (m_lastTint, m_lastBlend, m_lastColor) = (tint, paint.Blend, ColorOf(paint));
        var color = m_lastColor;
        var (fade, clip) = (quad.Fade, quad.Clip);
        if (fade.IsNone || quad.Corners.Bounds.Top <= fade.Start)
        {
            AddWhole(quad, entry, color);
            return;
        }
        float start = Math.Clamp(fade.Start, clip.Bottom, clip.Top), top = Math.Clamp(fade.Top, start, clip.Top);
        if (start > clip.Bottom) m_batch.Add(Outline(quad, entry, clip with { Height = start - clip.Bottom }), entry, color);
        if (top > start) m_batch.Add(Outline(quad, entry, Rect.Between(new(clip.Left, start), new(clip.Right, top))), entry, color, fade);
    }

    /// <summary>Puts a quad in the batch, cut to its clip if it reaches out of it.</summary>
    void AddWhole(in Quad quad, in AtlasEntry entry, Xna.Color color)
    {
        var (at, uv) = (quad.Corners, quad.Uv);
        Vector4 a = ToCorner(at.A, uv.A), b = ToCorner(at.B, uv.B), c = ToCorner(at.C, uv.C), d = ToCorner(at.D, uv.D);
        var low = Vector4.MinNative(Vector4.MinNative(a, b), Vector4.MinNative(c, d));
        var high = Vector4.MaxNative(Vector4.MaxNative(a, b), Vector4.MaxNative(c, d));
        Vector4 min = new(quad.Clip.Min, entry.Min.X, entry.Min.Y), max = new(quad.Clip.Max, entry.Max.X, entry.Max.Y);
        // Most quads lie wholly inside, and go in as they are.
        if (Vector4.GreaterThanOrEqualAll(low, min) && Vector4.LessThanOrEqualAll(high, max))
            m_batch.Add(a, b, c, d, entry, color);
        else
        {
            m_polygon.Set(a, b, c, d);
            m_polygon.CutTo(min, max, low, high);
            m_batch.Add(m_polygon.Corners, entry, color);
        }
    }

    static float DetailOf(in Quad quad) => quad.Paint.Detail > 0 ? quad.Paint.Detail : MeasureDetail(quad);

    /// <summary>The scale at which the quad shows its picture. If stretched, the less stretched side counts most.</summary>
    static float MeasureDetail(in Quad quad)
    {
        if (quad.Picture is Sprite { Slice.IsEmpty: false }) return 1;
        var (at, uv, size) = (quad.Corners, quad.Uv, quad.Picture.Size);
        float first = (at.B - at.A).Length() / ((uv.B - uv.A) * size).Length();
        float second = (at.D - at.A).Length() / ((uv.D - uv.A) * size).Length();
        float detail = Math.Min(float.MaxNumber(first, second), 1.5f * float.MinNumber(first, second));
        return float.IsFinite(detail) ? detail : 1;
    }

    static Vector4 ToCorner(Vector2 position, Vector2 uv) => new(position, uv.X, 1 - uv.Y);
}
