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

    // Which quads lie wholly under a later cover, found before the frame is cleared.
    bool[] m_hidden = new bool[1024];
    // This frame's covers' edges, as when last weighed unless one moved, and whether the depth test paid then.
    Vector128<float>[] m_edges = new Vector128<float>[32];
    int m_weighedCovers, m_framesSinceWeighed;
    bool m_depthPays;
    const int WeighedFor = 60;
    // Whether this frame's hidden quads were marked before it was cleared, as in a frame whose covers are weighed; otherwise
    // each quad is tested as it is put in, which spares a walk over all of them.
    bool m_hiddenMarked;
    readonly RenderTargetBinding[] m_bindings = new RenderTargetBinding[1];

    // The depth test costs every pixel filled a read of the depth buffer, and saves the sampling and blending of each pixel
    // that fails it: it pays where a fifth or more of the quads' bounds lie under a later cover.
    const double DepthPays = 0.2;
    // A cover's depth is one of so many steps from the far end, each rounded the same way by both passes; covers past the
    // last share it, which only lets quads through.
    const int DepthSteps = 1024;
    // The drawing library ties a state to the first device that uses it.
    readonly BlendState m_depthOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    readonly DepthStencilState m_writeCovers = new()
    {
        DepthBufferEnable = true,
        DepthBufferWriteEnable = true,
        DepthBufferFunction = CompareFunction.Less,
    };
    readonly DepthStencilState m_underCovers = new()
    {
        DepthBufferEnable = true,
        DepthBufferWriteEnable = false,
        DepthBufferFunction = CompareFunction.LessEqual,
    };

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
    // What the first frame with new art cost a pixel, believed only as far as a second frame agrees: the game's first screen
    // takes hundreds of pictures in, several times what a pixel costs in the frames after it, and followed from there it
    // left dozens of frames no wait at all.
    double m_firstCost = double.NaN;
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
        WarmDepthTest();
    }

    /// <summary>
    /// A software driver builds a program for each set of states the first time that a draw uses it, tens of milliseconds
    /// each: the depth test's are built here, as the game loads, and not in the first frame of a screen that opens with
    /// covers. Textures of both kinds of size are drawn from, as the driver builds for each.
    /// </summary>
    void WarmDepthTest()
    {
        var before = m_device.GetRenderTargets();
        using var target = new RenderTarget2D(m_device, 8, 8, false, SurfaceFormat.Color, DepthFormat.Depth16);
        using var even = new Texture2D(m_device, 4, 4);
        using var odd = new Texture2D(m_device, 3, 3);
        m_device.SetRenderTarget(target);
        m_device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Xna.Color.Transparent, 1, 0);
        foreach (var texture in (ReadOnlySpan<Texture2D>)[even, odd])
        {
            m_batch.Warm(texture, m_depthOnly, m_writeCovers, SamplerState.LinearClamp);
            foreach (var sampler in (ReadOnlySpan<SamplerState>)[SamplerState.LinearClamp, SamplerState.PointClamp])
                m_batch.Warm(texture, BlendState.AlphaBlend, m_underCovers, sampler);
        }
        m_device.SetRenderTargets(before);
        unsafe { m_finish(); }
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
        m_pixels = 0;
        if (m_learnt) m_ticksPerPixel += (cost - m_ticksPerPixel) / 8;
        // The first frame's figure still rules the second frame, which mostly takes much art in as well, so that no low guess
        // lets it overrun; then the lower of the two is taken whole, and followed from there.
        else if (double.IsNaN(m_firstCost)) m_ticksPerPixel = m_firstCost = cost;
        else (m_ticksPerPixel, m_learnt) = (Math.Min(m_firstCost, cost), true);
    }

    public void Draw(DrawList list, Letterbox box)
    {
        m_atlas.BeginFrame(box.Scale);
        var quads = list.Quads;
        var view = Rect.Around(Vector2.Zero, box.Layout);
        m_covers.Clear();
        bool depth = false;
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
            depth = FindHidden(quads, view) && TargetHasDepth();
        }
        // Cleared once the new art is on the page: the driver fills all that it was given before it writes to a texture that
        // it draws from, so a clear given first made the frame's first write wait for a pass of its own over the screen.
        m_device.Clear(depth ? ClearOptions.Target | ClearOptions.DepthBuffer : ClearOptions.Target, m_backdrop, 1, 0);
        m_device.Viewport = new Viewport(box.Left, box.Top, box.Width, box.Height);
        m_batch.Begin(box.Layout);
        if (depth) CoverDepths();
        if (m_atlas.RastersAside)
        {
            // Each quad's picture was looked up when it was wanted, and is read where it lies, not copied. What lies wholly
            // under a later opaque picture would only be filled to be painted over: it is still looked up, so that the page
            // keeps the same pictures in the same places. With the depth test on, each quad lies at the depth of the covers
            // before it, so the driver leaves out where a later one surely lies.
            var covers = CollectionsMarshal.AsSpan(m_covers);
            ReadOnlySpan<Vector128<float>> edges = m_edges.AsSpan(0, covers.Length);
            var view4 = Edges(view);
            int next = 0, last = covers.Length > 0 && !m_hiddenMarked ? covers[^1].Quad : 0;
            for (int i = 0; i < quads.Length; i++)
            {
                if (next < covers.Length && covers[next].Quad <= i)
                {
                    while (next < covers.Length && covers[next].Quad <= i) next++;
                    if (depth) m_batch.Depth = DepthOf(next);
                }
                if (m_hiddenMarked ? m_hidden[i] : i < last && InsideAny(Bounds(quads[i], view4), edges[next..]))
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
    }

    /// <summary>
    /// Tells whether so much lies under a later cover in part that the depth test pays. That share is weighed again only when
    /// the covers move, or every so many frames: in a battle they stand still, and weighing each quad against each of them is
    /// the dearer part. A frame that weighs marks the quads that lie wholly inside a later cover as it goes; any other finds
    /// them as it puts them in.
    /// </summary>
    bool FindHidden(ReadOnlySpan<Quad> quads, Rect view)
    {
        var covers = CollectionsMarshal.AsSpan(m_covers);
        if (m_edges.Length < covers.Length) m_edges = new Vector128<float>[Math.Max(covers.Length, 2 * m_edges.Length)];
        bool moved = covers.Length != m_weighedCovers;
        for (int each = 0; each < covers.Length; each++)
        {
            var edges = Edges(covers[each].Over);
            moved |= !Vector128.EqualsAll(edges, m_edges[each]);
            m_edges[each] = edges;
        }
        if (covers.Length == 0)
        {
            (m_weighedCovers, m_hiddenMarked) = (0, false);
            return m_depthPays = false;
        }
        bool weigh = moved || ++m_framesSinceWeighed >= WeighedFor;
        m_hiddenMarked = weigh;
        if (!weigh) return m_depthPays;

        if (m_hidden.Length < quads.Length) m_hidden = new bool[Math.Max(quads.Length, 2 * m_hidden.Length)];
        var hidden = m_hidden.AsSpan(0, quads.Length);
        hidden.Clear();
        var view4 = Edges(view);
        int next = 0, last = covers[^1].Quad;
        double all = 0, under = 0;
        for (int i = 0; i < last; i++)
        {
            // A later cover always follows, as the last lies beyond.
            while (covers[next].Quad <= i) next++;
            var bounds = Bounds(quads[i], view4);
            var later = m_edges.AsSpan(next, covers.Length - next);
            if (InsideAny(bounds, later))
            {
                hidden[i] = true;
                continue;
            }
            float most = 0;
            foreach (var over in later) most = Math.Max(most, Area(Vector128.Max(bounds, over)));
            (all, under) = (all + Area(bounds), under + most);
        }
        // What follows the last cover is filled whole, and tested all the same.
        if (under > 0)
            for (int i = last; i < quads.Length; i++) all += Area(Bounds(quads[i], view4));
        (m_weighedCovers, m_framesSinceWeighed) = (covers.Length, 0);
        return m_depthPays = under > 0 && under >= all * DepthPays;
    }

    /// <summary>Whether bounds lie wholly inside any of the covers' edges.</summary>
    static bool InsideAny(Vector128<float> bounds, ReadOnlySpan<Vector128<float>> covers)
    {
        foreach (var over in covers)
            if (Vector128.GreaterThanOrEqualAll(bounds, over)) return true;
        return false;
    }

    /// <summary>
    /// A rectangle's left, bottom, right and top, the last two negated: it lies inside another where all four of its own are
    /// as great or greater, and the greatest of each are where two meet.
    /// </summary>
    static Vector128<float> Edges(Rect rect) => Vector128.Create(rect.Left, rect.Bottom, -rect.Right, -rect.Top);

    /// <summary>The edges of what a quad can fill: its corners' bounds, cut to its clip and the view.</summary>
    static Vector128<float> Bounds(in Quad quad, Vector128<float> view)
    {
        var corners = quad.Corners;
        ref var lanes = ref Unsafe.As<Corners, Vector128<float>>(ref corners);
        var (ab, cd) = (lanes, Unsafe.Add(ref lanes, 1));
        var (low, high) = (Vector128.Min(ab, cd), Vector128.Max(ab, cd));
        low = Vector128.Min(low, Vector128.Shuffle(low, Vector128.Create(2, 3, 0, 1)));
        high = Vector128.Max(high, Vector128.Shuffle(high, Vector128.Create(2, 3, 0, 1)));
        return Vector128.Max(Vector128.Max(Vector128.Create(low.GetLower(), (-high).GetLower()), Edges(quad.Clip)), view);
    }

    /// <summary>The area within edges, nought where they cross.</summary>
    static float Area(Vector128<float> edges) =>
        Math.Max(-edges.GetElement(2) - edges.GetElement(0), 0) * Math.Max(-edges.GetElement(3) - edges.GetElement(1), 0);

    bool TargetHasDepth()
    {
        if (m_device.RenderTargetCount == 0) return m_device.PresentationParameters.DepthStencilFormat != DepthFormat.None;
        m_device.GetRenderTargets(m_bindings);
        bool has = m_bindings[0].RenderTarget is RenderTarget2D { DepthStencilFormat: not DepthFormat.None };
        m_bindings[0] = default;
        return has;
    }

    /// <summary>Nearer by a step for each cover drawn so far: a cover and all that follows it pass where it lies.</summary>
    static float DepthOf(int coversSoFar) => 1 - Math.Min(coversSoFar, DepthSteps - 1) / (float)DepthSteps;

    /// <summary>Writes each cover's depth where it surely lies, and no colour; then the quads are tested against it.</summary>
    void CoverDepths()
    {
        m_batch.SetStates(m_depthOnly, m_writeCovers);
        // Nothing is sampled that shows, so all go in one call with the first cover's texture.
        m_atlas.TryPeekWanted(m_covers[0].Quad, out var entry);
        for (int each = 0; each < m_covers.Count; each++)
        {
            var over = m_covers[each].Over;
            m_batch.Depth = DepthOf(each + 1);
            m_batch.Add(new(over.Left, over.Bottom, 0, 0), new(over.Right, over.Bottom, 0, 0),
                new(over.Right, over.Top, 0, 0), new(over.Left, over.Top, 0, 0), entry, Xna.Color.White);
        }
        m_batch.SetStates(BlendState.AlphaBlend, m_underCovers);
        m_batch.Depth = DepthOf(0);
    }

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
        // Most quads are small: that is told first, before their corners are copied out.
        if (!(MathF.Abs((quad.Corners.C.X - quad.Corners.A.X) * (quad.Corners.C.Y - quad.Corners.A.Y)) >= large)) return false;
        var (at, uv) = (quad.Corners, quad.Uv);
        return quad.Paint.Color.A >= 1 && quad.Paint.Blend == Engine.Blend.Normal && quad.Fade.IsNone
            && at.D.X == at.A.X && at.B.Y == at.A.Y && at.B.X == at.C.X && at.D.Y == at.C.Y
            && uv.D.X == uv.A.X && uv.B.Y == uv.A.Y && uv.B.X == uv.C.X && uv.D.Y == uv.C.Y;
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
