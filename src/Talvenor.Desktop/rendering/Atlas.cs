using System.Buffers;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>
/// Where a picture's pixels lie: its point p, between Min and Max, is at Offset + p * Scale in the texture. Of one colour if
/// every pixel kept, its frame too, is the same. Between SolidMin and SolidMax it samples opaque wherever it is read,
/// blending four pixels or not.
/// </summary>
readonly record struct AtlasEntry(
    Texture2D Texture, Vector2 Offset, Vector2 Scale, Vector2 Min, Vector2 Max, bool OneColour = false,
    Vector2 SolidMin = default, Vector2 SolidMax = default);

/// <summary>
/// Keeps rasterised pictures on the graphics card in bounded memory. Art and text share one page, so most of a frame is one
/// draw call. A full page is packed anew with the pictures drawn last, which the graphics card copies far faster than they
/// could be rasterised again. Large pictures get textures of their own, and those drawn longest ago make room
/// for new ones.
/// </summary>
/// <param name="beforeEviction">Must draw whatever still refers to the atlas.</param>
/// <param name="afterMove">Must set the drawing up again after the page was redrawn.</param>
/// <param name="movesInPlace">False renews the page by drawing onto a new one even where the driver could copy within it.</param>
sealed class Atlas(
    GraphicsDevice device, Rasteriser rasteriser, Action beforeEviction, Action afterMove, bool movesInPlace = true) : IDisposable
{
    const int SmallPage = 2816, LargePage = 4096;
    const float StepsPerDoubling = 4;
    const float SceneryArea = 400_000;

    // As many copies as the copier holds when made: more at once would grow it, by some 400 kB the first time.
    const int CopyRun = 256;

    // Pictures are told apart by identity: compared so, a look-up makes no virtual call.
    readonly record struct Key(Picture Picture, int Step, Form Form)
    {
        public bool Equals(Key other) => ReferenceEquals(Picture, other.Picture) && Step == other.Step && Form == other.Form;

        public override int GetHashCode() => HashCode.Combine(Picture.Number, Step, Form);
    }

    /// <summary>A picture wanted lately at a detail, and where it lies: the table is emptied as pictures are let go of.</summary>
    readonly record struct Recent(Picture Picture, float Detail, Form Form, Key Key, OnPage OnPage);

    sealed class OwnTexture(AtlasEntry entry)
    {
        public readonly AtlasEntry Entry = entry;
        public long LastFrame;
    }

    /// <summary>A picture on the page, with its frame, and the top left of its trimmed pixels in the untrimmed picture.</summary>
    sealed class OnPage(AtlasEntry entry, Xna.Rectangle place, Vector2 trimmed)
    {
        public AtlasEntry Entry = entry;
        public Xna.Rectangle Place = place;
        public readonly Vector2 Trimmed = trimmed;
        public long LastFrame;

        /// <summary>Let go of: a place found for it earlier in the frame no longer holds.</summary>
        public bool Gone;
    }

    readonly Dictionary<Key, OnPage> m_onPage = [];
    readonly Dictionary<Key, OwnTexture> m_own = [];
    RenderTarget2D m_page = NewPage(device, SmallPage);
    ShelfPacker m_packer = new(SmallPage);

    readonly PageCompaction? m_compaction = movesInPlace && PageCompaction.Supported ? new(device) : null;
    readonly TextureWriter? m_writer = TextureWriter.Create();

    // Made with the atlas, so that the first renewal does not wait for its shaders.
    readonly SpriteBatch m_copier = new(device);
    readonly List<(OnPage Picture, Xna.Rectangle From)> m_moved = [];
    readonly List<Key> m_dropped = [];
    readonly List<(Key Key, OnPage Picture)> m_byPlace = [];

    // Row by row from the top, and left to right within a row. Kept, so that sorting makes no delegate.
    static readonly Comparison<(Key Key, OnPage Picture)> m_pageOrder = static (a, b) =>
    {
        var (p, q) = (a.Picture.Place, b.Picture.Place);
        return p.Y != q.Y ? p.Y.CompareTo(q.Y) : p.X.CompareTo(q.X);
    };

    // What a renewal let go of while this frame still wants it, copied off the page before the move: drawing puts it back
    // where it would have put it rasterised again, and the frame waits for no art thread.
    readonly Dictionary<Key, (OnPage Was, int Index)> m_kept = [];
    readonly Dictionary<Key, OnPage> m_droppedNow = [];
    readonly List<Xna.Rectangle> m_keptFrom = [];
    readonly List<Xna.Point> m_keptAt = [];
    Texture2D? m_keptAside;

    // Pictures being rasterised aside, or done and not yet taken in.
    readonly Dictionary<Key, RasterJob> m_jobs = [];
    RasterQueue? m_aside;

    // What this frame draws, quad by quad; the next to take in, whether that is being done ahead of drawing, and whether
    // it stopped at a picture that drawing must take in.
    readonly List<Key> m_wanted = [];
    // Where each of them lay on the page when it was wanted, so that drawing need not look it up again.
    readonly List<OnPage?> m_wantedAt = [];
    int m_next;
    bool m_takingIn, m_stopped;
    // Whether taking in may renew the page before drawing: once a frame, and only in a frame whose wait for art is timed.
    bool m_mayRenewAhead;
    // Frames in a row with no new art, and where the rows ended after the last renewal. A timed frame that follows a quiet one
    // and has nothing new renews a page that is filling up, while it has time to spare, so that the next screen's first
    // frame seldom meets a full page: a renewal there costs milliseconds that its art's frame does not have.
    int m_quietFrames, m_renewedTo;
    // A quarter of the page in free rows holds the new art of all but the largest first openings: the page's height is
    // divided by this.
    const int OpeningShare = 4;
    // The last picture wanted, if it was on the page.
    OnPage? m_lastWanted;
    Picture? m_lastPicture;
    float m_lastDetail;
    Form m_lastForm;
    Key m_lastKey;
    // The quad that drawing has come to, and where its picture was found if not by its place when wanted.
    int m_drawing;
    AtlasEntry m_found;
    // The pictures on the page that were wanted lately, two to a set by number and form: most of a frame's are found here
    // without a search.
    const int RecentSlots = 2048;
    readonly Recent[] m_recent = new Recent[RecentSlots];
    // The last size step found, for the scale of this frame.
    float m_stepDetail = float.NaN;
    bool m_stepScenery;
    int m_step;

    // The screen's own target, which the frame goes on drawing into after the page was renewed.
    readonly RenderTargetBinding[] m_target = new RenderTargetBinding[1];
    float m_scale;
    long m_frame;

    static Atlas() => NativeHeap.ReturnLargeBlocks();

    int PageArea => m_page.Width * m_page.Height;

    /// <summary>How often a full page was renewed by copying what is on show.</summary>
    public int Renewals { get; private set; }

    /// <param name="scale">Pixels per layout unit.</param>
    public void BeginFrame(float scale)
    {
        if (scale != m_scale)
        {
            m_stepDetail = float.NaN;
            Array.Clear(m_recent);
        }
        m_scale = scale;
        m_frame++;
        ReleaseKept();
        (LeftOut, m_next) = (0, 0);
        m_wanted.Clear();
        m_wantedAt.Clear();
        (m_drawing, m_lastWanted) = (0, null);
        if (scale <= 0.7f || m_page.Width == LargePage) return;
        m_page.Dispose();
        m_page = NewPage(device, LargePage);
        (m_packer, m_renewedTo) = (new ShelfPacker(LargePage), 0);
        LetGoOfPage();
    }

    /// <summary>
    /// Rasterises new pictures on threads of their own from now on. A frame waits for those it shows up to the time that it is
    /// given, and leaves out those still being drawn, which follow in a later frame.
    /// </summary>
    public void RasteriseAside(int threads) => m_aside ??= new RasterQueue(rasteriser, threads);

    public bool RastersAside => m_aside != null;

    /// <summary>
    /// Whether pictures are being rasterised aside, or are done and not yet taken in: those this frame wants, and those an
    /// earlier frame wanted that are still being drawn, which a wait waits for as well.
    /// </summary>
    public bool HasNewArt => m_jobs.Count > 0;

    /// <summary>Keeps the art threads from starting another picture while the frame is filled, or lets them go on.</summary>
    public void HoldAside(bool held) => m_aside?.Hold(held);

    /// <summary>How many pictures were rasterised on the drawing thread.</summary>
    public int RasterisedHere { get; private set; }

    /// <summary>How many pictures that a renewal let go of were put back from their copies instead of rasterised again.</summary>
    public int PutBackAfterRenewal { get; private set; }

    /// <summary>How many pictures the last frame left out while they were being rasterised.</summary>
    public int LeftOut { get; private set; }

    /// <summary>Has a picture that this frame will ask for rasterised aside, unless it is at hand.</summary>
    public void Want(Picture picture, float detail, Form form)
    {
        // Particles come in runs of one picture at one size.
        if (m_lastWanted is { } last && ReferenceEquals(picture, m_lastPicture) && detail == m_lastDetail && form == m_lastForm)
        {
            m_wanted.Add(m_lastKey);
            m_wantedAt.Add(last);
            return;
        }
        // Found here, its place is not read until drawing comes to it; it is fetched meanwhile, as the rest are wanted.
        ref var recent = ref m_recent[SetOf(picture, form)];
        bool held = Holds(recent, picture, detail, form);
        if (!held)
        {
            ref var other = ref Unsafe.Add(ref recent, 1);
            if (held = Holds(other, picture, detail, form)) recent = ref other;
        }
        if (held)
        {
            var found = recent.OnPage;
            Fetch(found);
            m_wanted.Add(recent.Key);
            m_wantedAt.Add(found);
            (m_lastWanted, m_lastPicture, m_lastDetail, m_lastForm, m_lastKey) = (found, picture, detail, form, recent.Key);
            return;
        }
        var key = KeyOf(picture, detail, form);
        m_wanted.Add(key);
        m_onPage.TryGetValue(key, out var onPage);
        m_wantedAt.Add(onPage);
        (m_lastWanted, m_lastPicture, m_lastDetail, m_lastForm, m_lastKey) = (onPage, picture, detail, form, key);
        // The newest goes first in its set, and the one it displaces second.
        if (onPage != null) (Unsafe.Add(ref recent, 1), recent) = (recent, new(picture, detail, form, key, onPage));
        if (onPage != null || m_own.ContainsKey(key)) return;
        if (m_jobs.TryGetValue(key, out var job)) (job.WantedFrame, job.Awaited) = (m_frame, false);
        else m_jobs[key] = m_aside!.Start(picture, Density(key), key.Form, m_frame);
    }

    /// <summary>
    /// The first of the two slots that a picture in a form may take. The form moves the set, so that a figure that flashes as
    /// it is hit keeps its normal form found; the two slots keep two pictures whose numbers meet in one set found while both
    /// are shown.
    /// </summary>
    static int SetOf(Picture picture, Form form) => ((picture.Number ^ ((int)form << 8)) & (RecentSlots / 2 - 1)) * 2;

    static bool Holds(in Recent recent, Picture picture, float detail, Form form) =>
        ReferenceEquals(recent.Picture, picture) && recent.Detail == detail && recent.Form == form;

    /// <summary>Asks for a picture's place to be brought to the cache, where the processor can be asked.</summary>
    static unsafe void Fetch(OnPage onPage)
    {
        // Only a hint: nothing is read through the address, so a collection that moves the place meanwhile costs one miss.
        if (!Sse.IsSupported) return;
        Sse.Prefetch0(Unsafe.AsPointer(ref onPage.Entry));
        Sse.Prefetch0(Unsafe.AsPointer(ref onPage.LastFrame));
    }

    /// <summary>
    /// Waits for what this frame wants, then takes it in as drawing would, in the same order, so that the pictures land
    /// where they would have. Written before the frame draws, no picture waits for the draws that read the page, which a
    /// software driver would fill first. Lets go of the pixels of what no longer shows. Returns when the wait ended, by the
    /// precise clock.
    /// </summary>
    public long AwaitWanted(TimeSpan wait, TimeSpan filling = default)
    {
        m_aside!.Wait(wait, filling);
        long waited = Stopwatch.GetTimestamp();
        // With nothing new, taking in would only mark what drawing marks as well.
        if (m_jobs.Count == 0)
        {
            m_next = m_wanted.Count;
            m_quietFrames = Math.Min(m_quietFrames + 1, 2);
            if (wait != Timeout.InfiniteTimeSpan && m_quietFrames == 2 && IsFilling()) RenewAhead(quiet: true);
        }
        else
        {
            m_quietFrames = 0;
            m_mayRenewAhead = wait != Timeout.InfiniteTimeSpan;
            try { TakeIn(); }
            finally { m_mayRenewAhead = false; }
        }
        foreach (var (key, job) in m_jobs)
        {
            if (job.WantedFrame == m_frame || !job.IsDone) continue;
            m_aside.Release(job);
            m_jobs.Remove(key);
        }
        return waited;
    }

    /// <summary>
    /// Whether the page's rows have come so far down that a screen's first opening would likely fill it, and far enough below
    /// where the last renewal left them that renewing frees much: a page that what is on show fills by itself is not renewed
    /// in every quiet frame.
    /// </summary>
    bool IsFilling()
    {
        int side = m_page.Height;
        return m_packer.Bottom > side - side / OpeningShare && m_packer.Bottom - m_renewedTo >= side / OpeningShare;
    }

    /// <summary>
    /// Takes in the pictures wanted, up to one that needs the page renewed or to be rasterised here. Drawing takes that one
    /// in when it comes to it, so that what it drew before a renewal is drawn from where it was, and then the rest.
    /// </summary>
    void TakeIn()
    {
        m_takingIn = true;
        try
        {
            for (; m_next < m_wanted.Count; m_next++)
            {
                Find(m_wanted[m_next], out _);
                if (m_stopped) break;
            }
        }
        finally
        {
            (m_takingIn, m_stopped) = (false, false);
        }
    }

    /// <summary>Whether drawing has come to the picture at which taking in stopped.</summary>
    bool IsStoppedAt(Key key) => m_next < m_wanted.Count && m_wanted[m_next] == key;

    /// <summary>Drawing took in the picture at which taking in stopped: it goes on with the rest.</summary>
    void TakeInAfter(Key key)
    {
        if (m_takingIn || !IsStoppedAt(key)) return;
        m_next++;
        TakeIn();
    }

    /// <summary>False while the picture is being rasterised aside.</summary>
    public bool TryGet(Picture picture, float detail, Form form, out AtlasEntry entry)
    {
        if (Find(KeyOf(picture, detail, form), out entry)) return true;
        LeftOut++;
        return false;
    }

    /// <summary>
    /// As <see cref="TryGet"/>, for the picture of the frame's quad so numbered among those wanted, read where it lies:
    /// one without a texture is left out. Valid until the next call.
    /// </summary>
    public ref readonly AtlasEntry WantedEntry(int quad)
    {
        m_drawing = quad;
        if (CollectionsMarshal.AsSpan(m_wantedAt)[quad] is { Gone: false } onPage)
        {
            onPage.LastFrame = m_frame;
            return ref onPage.Entry;
        }
        if (!Find(m_wanted[quad], out m_found)) (LeftOut, m_found) = (LeftOut + 1, default);
        return ref m_found;
    }

    /// <summary>Where the picture of the frame's quad so numbered lies, if it is at hand, without marking it drawn.</summary>
    public bool TryPeekWanted(int quad, out AtlasEntry entry)
    {
        if (m_wantedAt[quad] is { Gone: false } onPage) entry = onPage.Entry;
        // Taken in since it was wanted.
        else if (m_onPage.TryGetValue(m_wanted[quad], out onPage)) entry = onPage.Entry;
        else if (m_own.TryGetValue(m_wanted[quad], out var own)) entry = own.Entry;
        else entry = default;
        return entry.Texture != null;
    }

    /// <summary>
    /// The picture's place, rasterised here if it must be. One rasterised aside waits for the next frame once this one has
    /// begun to draw.
    /// </summary>
    bool Find(Key key, out AtlasEntry entry)
    {
        if (m_onPage.TryGetValue(key, out var onPage))
        {
            onPage.LastFrame = m_frame;
            entry = onPage.Entry;
            return true;
        }
        if (m_own.TryGetValue(key, out var own))
        {
            own.LastFrame = m_frame;
            entry = own.Entry;
            return true;
        }
        if (m_kept.TryGetValue(key, out var kept))
        {
            entry = PutBack(key, kept.Was, kept.Index);
            if (m_stopped) return false;
            m_kept.Remove(key);
            TakeInAfter(key);
            return true;
        }
        if (m_jobs.TryGetValue(key, out var job))
        {
            if (job.Awaited && !job.IsDone)
            {
                // Let go of by a renewal: taken in where drawing would have rasterised it, and not before.
                if (m_takingIn)
                {
                    (m_stopped, entry) = (true, default);
                    return false;
                }
                m_aside!.Wait(job);
            }
            // Passed by while it was being rasterised: left out until a later quad that wants it is taken in.
            if (!job.IsDone || !m_takingIn && !IsStoppedAt(key) && !job.Awaited)
            {
                entry = default;
                return false;
            }
            if (job.HasPixels)
            {
                // A large picture comes trimmed from the thread that drew it.
                using var here = job.Trimmed is null ? Rasteriser.Trim(job.Result!, key.Form) : default;
                entry = Add(key, job.Trimmed ?? here);
                // Drawing takes it in when it comes to it: the job keeps its pixels till then.
                if (m_stopped) return false;
            }
            else entry = default;
            m_jobs.Remove(key);
            m_aside!.Release(job);
            if (entry.Texture != null)
            {
                TakeInAfter(key);
                return true;
            }
        }
        if (m_takingIn)
        {
            (m_stopped, entry) = (true, default);
            return false;
        }
        RasterisedHere++;
        using (var raster = rasteriser.Draw(key.Picture, Density(key), key.Form)) entry = Add(key, raster);
        TakeInAfter(key);
        return true;
    }

    /// <summary>Puts new pixels on the page, or in a texture of their own if they are large.</summary>
    AtlasEntry Add(Key key, in Raster raster)
    {
        bool fitsPage = raster.Width * raster.Height <= PageArea / 48 && raster.Height <= m_page.Height / 6
            && raster.Width <= m_page.Width;
        if (fitsPage) return AddToPage(key, raster);
        var own = m_own[key] = AddTexture(raster);
        own.LastFrame = m_frame;
        return own.Entry;
    }

    Key KeyOf(Picture picture, float detail, Form form) =>
        picture == Sprite.White ? new Key(picture, -16, Form.Normal) : new Key(picture, Step(picture, detail), form);

    static float Density(Key key) => MathF.Pow(2, key.Step / StepsPerDoubling);

    public void Dispose()
    {
        m_aside?.Dispose();
        ReleaseKept();
        foreach (var job in m_jobs.Values) m_aside!.Release(job);
        foreach (var own in m_own.Values) own.Entry.Texture.Dispose();
        m_page.Dispose();
        m_copier.Dispose();
    }

    /// <summary>
    /// Sizes come in steps, so that a growing picture is not drawn anew in every frame. All but scenery is drawn somewhat finer
    /// than the window, which keeps it crisp between two pixels.
    /// </summary>
    int Step(Picture picture, float detail)
    {
        var size = picture.Size;
        bool isScenery = size.X * size.Y * detail * detail >= SceneryArea;
        // A label's glyphs come one after another at one detail.
        if (detail == m_stepDetail && isScenery == m_stepScenery) return m_step;
        float finer = isScenery ? 0.99f : m_scale < 0.9f ? 1.4f : 1.15f;
        int step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(m_scale * detail * finer, 0.02f, 16)) * StepsPerDoubling);
        (m_stepDetail, m_stepScenery, m_step) = (detail, isScenery, step);
        return step;
    }

    AtlasEntry AddToPage(Key key, in Raster raster)
    {
        if (!Place(raster.Width, raster.Height, out int x, out int y)) return default;
        var entry = Upload(raster, m_page, x, y);
        m_onPage[key] = new(entry, new(x, y, raster.Width, raster.Height), raster.Min) { LastFrame = m_frame };
        return entry;
    }

    /// <summary>A kept picture, copied back to the place that the page gives it now.</summary>
    AtlasEntry PutBack(Key key, OnPage was, int index)
    {
        var size = was.Place.Size;
        if (!Place(size.X, size.Y, out int x, out int y)) return default;
        m_compaction!.CopyIn(m_keptAside!, m_keptAt[index], m_page, new(x, y, size.X, size.Y));
        var entry = EntryAt(m_page, x, y, was.Trimmed, was.Entry);
        PutBackAfterRenewal++;
        m_onPage[key] = new(entry, new(x, y, size.X, size.Y), was.Trimmed) { LastFrame = m_frame };
        return entry;
    }

    /// <summary>Finds room on the page, renewing it if it must; false where taking in ahead stops for that.</summary>
    bool Place(int width, int height, out int x, out int y)
    {
        for (int attempt = 0; !m_packer.TryPlace(width, height, out x, out y); attempt++)
        {
            if (m_takingIn && m_mayRenewAhead)
            {
                RenewAhead();
                continue;
            }
            if (m_takingIn)
            {
                m_stopped = true;
                return false;
            }
            beforeEviction();
            if (attempt == 0) MoveToFreshPage();
            else
            {
                // What is on show fills the page by itself: then it is rasterised anew, as it comes.
                m_packer.Clear();
                m_renewedTo = 0;
                LetGoOfPage();
                RasteriseLetGo();
            }
        }
        return true;
    }

    /// <summary>
    /// Keeps what this frame has drawn, and what the frame before drew as long as half the page stays free, so that the page
    /// does not fill again at once, and packs it anew from the top; the rest is let go. The pictures move within the page
    /// where the driver can copy so, and to a new page otherwise. A scrolled list renews the page often, so this allocates
    /// nothing but the new page where there is one, or the texture that parked pictures wait in.
    /// </summary>
    /// <param name="inPageOrder">
    /// Packs the pictures kept in the order in which they lay on the page, so that each moves up or to its left and seldom onto
    /// one yet to move: those that wait for each other in a ring are parked aside, each at a cost that a full page's move
    /// in a ring of hundreds does not fit a frame. Elsewhere in the order of the table, where a renewal always put them.
    /// </param>
    void MoveToFreshPage(bool inPageOrder = false)
    {
        Renewals++;
        var (packer, room) = (new ShelfPacker(m_page.Width), PageArea / 2);
        var page = m_compaction != null ? m_page : NewPage(device, m_page.Width);
        if (inPageOrder)
        {
            // A forced renewal walks the table as it stands, and copies nothing.
            foreach (var onPage in m_onPage) m_byPlace.Add((onPage.Key, onPage.Value));
            CollectionsMarshal.AsSpan(m_byPlace).Sort(m_pageOrder);
            foreach (var (key, picture) in m_byPlace) Keep(key, picture);
            m_byPlace.Clear();
        }
        else
            foreach (var (key, picture) in m_onPage) Keep(key, picture);
        foreach (var key in m_dropped) m_onPage.Remove(key);
        if (m_dropped.Count > 0) Array.Clear(m_recent);

        if (m_compaction != null)
        {
            KeepWantedLater();
            foreach (var (picture, from) in m_moved) m_compaction.Add(from, picture.Place);
            m_compaction.Move(m_page);
        }
        else
        {
            CopyToPage(page);
            m_page.Dispose();
            m_page = page;
        }
        m_packer = packer;
        m_renewedTo = packer.Bottom;
        m_moved.Clear();
        m_dropped.Clear();
        m_droppedNow.Clear();
        RasteriseLetGo();
        afterMove();

        void Keep(Key key, OnPage picture)
        {
            bool wanted = picture.LastFrame == m_frame || picture.LastFrame == m_frame - 1 && room > 0;
            if (wanted && packer.TryPlace(picture.Place.Width, picture.Place.Height, out int x, out int y))
            {
                room -= picture.Place.Width * picture.Place.Height;
                m_moved.Add((picture, picture.Place));
                picture.Place = new(x, y, picture.Place.Width, picture.Place.Height);
                picture.Entry = EntryAt(page, x, y, picture.Trimmed, picture.Entry);
            }
            else
            {
                picture.Gone = true;
                m_dropped.Add(key);
                m_droppedNow[key] = picture;
            }
        }
    }

    /// <summary>
    /// Renews the page while the new art is taken in, before anything of the frame is drawn: the move then waits for no draw
    /// of this frame, which in the middle of drawing it would, and what the frame shows is kept on the page, or copied off and
    /// put back where the page cannot hold it with the frame before's, as drawing would have by the time it drew it.
    /// </summary>
    void RenewAhead(bool quiet = false)
    {
        m_mayRenewAhead = false;
        foreach (var onPage in m_wantedAt)
            if (onPage is { Gone: false }) onPage.LastFrame = m_frame;
        // Nothing is drawn yet: all that the frame wants is yet to come.
        m_drawing = -1;
        beforeEviction();
        MoveToFreshPage(inPageOrder: quiet);
        m_drawing = 0;
    }

    /// <summary>
    /// Copies off the page what the renewal lets go of and this frame has yet to draw, before the move writes over it. A
    /// second renewal in one frame leaves it to the art threads, as the first copies are still to be put back.
    /// </summary>
    void KeepWantedLater()
    {
        if (m_keptAside != null) return;
        for (int i = m_drawing + 1; i < m_wanted.Count; i++)
        {
            var key = m_wanted[i];
            if (!m_droppedNow.TryGetValue(key, out var was) || m_kept.ContainsKey(key)) continue;
            m_kept[key] = (was, m_keptFrom.Count);
            m_keptFrom.Add(was.Place);
        }
        m_keptAside = m_compaction!.CopyOut(m_page, m_keptFrom, m_keptAt);
    }

    void ReleaseKept()
    {
        m_keptAside?.Dispose();
        m_keptAside = null;
        m_kept.Clear();
        m_keptFrom.Clear();
        m_keptAt.Clear();
    }

    /// <summary>
    /// The pictures that a renewal let go of and that this frame has yet to draw are rasterised again on the threads aside,
    /// all at once, instead of one after another here as drawing comes to each.
    /// </summary>
    void RasteriseLetGo()
    {
        if (m_aside == null) return;
        for (int i = m_drawing + 1; i < m_wanted.Count; i++)
        {
            var key = m_wanted[i];
            if (m_onPage.ContainsKey(key) || m_own.ContainsKey(key) || m_jobs.ContainsKey(key) || m_kept.ContainsKey(key))
                continue;
            m_jobs[key] = m_aside.Start(key.Picture, Density(key), key.Form, m_frame, awaited: true);
        }
    }

    void LetGoOfPage()
    {
        foreach (var picture in m_onPage.Values) picture.Gone = true;
        m_onPage.Clear();
        Array.Clear(m_recent);
    }

    void CopyToPage(RenderTarget2D page)
    {
        bool toWindow = device.RenderTargetCount == 0;
        if (!toWindow) device.GetRenderTargets(m_target);
        var viewport = device.Viewport;
        device.SetRenderTarget(page);
        for (int first = 0; first < m_moved.Count; first += CopyRun)
        {
            m_copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
                RasterizerState.CullNone);
            for (int i = first; i < Math.Min(first + CopyRun, m_moved.Count); i++)
                m_copier.Draw(m_page, m_moved[i].Picture.Place, m_moved[i].From, Xna.Color.White);
            m_copier.End();
        }
        if (toWindow) device.SetRenderTarget(null);
        else device.SetRenderTargets(m_target);
        device.Viewport = viewport;
        m_target[0] = default;
    }

    /// <remarks>
    /// Loops, not queries: a query over the table was compiled at a game's first large picture, most likely in the frame of
    /// a first opening, whereas the loops come compiled with the game.
    /// </remarks>
    OwnTexture AddTexture(in Raster raster)
    {
        int excess = raster.Width * raster.Height - PageArea / 3;
        foreach (var own in m_own.Values) excess += Area(own);
        if (excess > 0) beforeEviction();
        // Drawn longest ago first, and of those the first in the table, as a stable sort would give them: taking one out
        // leaves the others' order as it was.
        while (excess > 0)
        {
            Key oldestKey = default;
            OwnTexture? oldest = null;
            foreach (var (key, own) in m_own)
                if (oldest == null || own.LastFrame < oldest.LastFrame) (oldestKey, oldest) = (key, own);
            // What is on show stays, even over budget: it would only be drawn again in every frame.
            if (oldest == null || oldest.LastFrame >= m_frame - 1) break;
            excess -= Area(oldest);
            oldest.Entry.Texture.Dispose();
            m_own.Remove(oldestKey);
        }
        return new OwnTexture(Upload(raster, Made(device, new Texture2D(device, raster.Width, raster.Height)), 0, 0));

        static int Area(OwnTexture own) => own.Entry.Texture.Width * own.Entry.Texture.Height;
    }

    AtlasEntry Upload(in Raster raster, Texture2D texture, int x, int y)
    {
        var place = new Xna.Rectangle(x, y, raster.Width, raster.Height);
        var pixels = raster.Pixels;
        if (m_writer != null) m_writer.Write(texture, place, pixels);
        else
        {
            // The drawing library's own write takes an array; without the writer the pool keeps the large ones again.
            uint[] copy = ArrayPool<uint>.Shared.Rent(pixels.Length);
            try
            {
                pixels.CopyTo(copy);
                texture.SetData(0, place, copy, 0, pixels.Length);
            }
            finally
            {
                ArrayPool<uint>.Shared.Return(copy);
            }
        }
        var (size, full) = (new Vector2(texture.Width, texture.Height), raster.FullSize);
        bool opaque = PixelSearch.FirstOf(pixels, opaque: false) < 0, oneColour = pixels.IndexOfAnyExcept(pixels[0]) < 0;
        var (min, max) = (raster.Min / full, raster.Max / full);
        var (solidMin, solidMax) = opaque ? (min, max) : FindSolid(pixels, raster.Width, raster.Height);
        if (!opaque && solidMax.X > solidMin.X)
            (solidMin, solidMax) = ((solidMin - new Vector2(Raster.Frame) + raster.Min) / full,
                (solidMax - new Vector2(Raster.Frame) + raster.Min) / full);
        return EntryAt(texture, x, y, raster.Min,
            new(texture, default, full / size, min, max, oneColour, solidMin, solidMax));
    }

    /// <summary>
    /// The longest run of opaque pixels across the middle row, grown up and down while it stays opaque, less a pixel all
    /// round, which linear sampling reads beside the pixels under it: the opaque middle of a panel. In the raster's pixels.
    /// </summary>
    static (Vector2 Min, Vector2 Max) FindSolid(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var middle = pixels.Slice(height / 2 * width, width);
        int start = 0, length = 0;
        for (int x = 0; x < width;)
        {
            int begins = PixelSearch.FirstOf(middle[x..], opaque: true);
            if (begins < 0) break;
            x += begins;
            int run = PixelSearch.FirstOf(middle[x..], opaque: false);
            if (run < 0) run = width - x;
            if (run > length) (start, length) = (x, run);
            x += run;
        }
        if (length < 3) return default;
        int top = height / 2, bottom = top;
        while (top > 0 && Solid(pixels, top - 1)) top--;
        while (bottom < height - 1 && Solid(pixels, bottom + 1)) bottom++;
        if (bottom - top < 2) return default;
        return (new(start + 1, top + 1), new(start + length - 1, bottom));

        bool Solid(ReadOnlySpan<uint> pixels, int row) =>
            PixelSearch.FirstOf(pixels.Slice(row * width + start, length), opaque: false) < 0;
    }

    static AtlasEntry EntryAt(Texture2D texture, int x, int y, Vector2 trimmed, in AtlasEntry entry) => entry with
    {
        Texture = texture,
        Offset = (new Vector2(x + Raster.Frame, y + Raster.Frame) - trimmed) / new Vector2(texture.Width, texture.Height),
    };

    static RenderTarget2D NewPage(GraphicsDevice device, int side) => Made(device, new RenderTarget2D(device, side, side));

    /// <summary>
    /// Making a texture binds it behind the drawing library's back, which would then not bind the one that it believes bound
    /// for the next draw: it is told to bind anew.
    /// </summary>
    public static T Made<T>(GraphicsDevice device, T texture) where T : Texture
    {
        device.Textures[0] = null;
        return texture;
    }
}

