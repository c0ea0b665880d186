using System.Diagnostics;
using SkiaSharp;

namespace Talvenor.Desktop;

/// <summary>
/// A picture to rasterise at a density in a form, and once <see cref="IsDone"/>, its pixels, or null if it failed: a large
/// one already trimmed.
/// </summary>
sealed class RasterJob
{
    public Picture Picture = null!;
    public float Density;
    public Form Form;
    public Drawn? Result;
    public Raster? Trimmed;

    public bool HasPixels => Result != null || Trimmed != null;
    public long WantedFrame;

    /// <summary>
    /// Started for a picture that the frame drawing now must show, which waits for it rather than leave it out, or waited for:
    /// never stopped between its parts.
    /// </summary>
    public bool Awaited;
    volatile bool m_done;

    public bool IsDone { get => m_done; set => m_done = value; }
}

/// <summary>
/// Rasterises pictures on threads of its own, so that a frame that shows much new art need not wait for all of it. The pixels
/// are those that the main thread would make: the same drawing, from the same recorded commands.
/// </summary>
/// <remarks>
/// While a frame waits for its art its own thread is idle: then it takes pictures too, but only those whose estimate fits in
/// the wait with a wide margin, as large ones can take several times their estimate and would run on into the fill.
/// </remarks>
sealed class RasterQueue : IDisposable
{
    // What a picture costs beyond its pixels (the bitmap, the canvas, the drawing read back), as so many pixels' worth.
    const double PictureOverhead = 4000;

    // The estimate is what a pixel has cost lately, and most pictures are icons and glyphs; a large banner, row or backdrop,
    // dense with gradients and layered paths, has taken two to eight times its estimate. So the waiting thread begins only
    // a picture whose estimate fits this many times in what is left of its wait, and leaves the rest to the art threads.
    const double WaitMargin = 4;

    // From this many pixels drawn a picture is trimmed where it was drawn.
    const int TrimmedAsideFrom = Raster.OwnBlockPixels;

    readonly Rasteriser m_rasteriser;
    readonly Thread[] m_threads;
    // Started in order; a picture taken out of turn leaves a null behind.
    readonly List<RasterJob?> m_waiting = [];
    int m_first, m_unstarted;
    readonly Stack<RasterJob> m_free = [];
    // Waited on as well as locked, so a plain object.
    readonly object m_lock = new();
    int m_unfinished;
    bool m_closing;
    // While the driver fills a frame, every core it can have brings that frame to the screen sooner.
    bool m_held;
    // When the frame's wait for its art ends, and when the frame is expected to be filled, by the precise clock: a picture
    // that the art threads begin so late that it is still being drawn at the first is left out of the frame all the same,
    // and takes cores from its fill until the second.
    long m_deadline, m_filledBy;

    // What a pixel of a sprite and of a glyph has cost lately, in ticks of the precise clock: a busy machine makes it dearer,
    // and the estimates with it. A glyph's pixels cost less than a sprite's, and a sprite's estimate must not follow them.
    readonly double[] m_ticksPerPixel = [30e-9 * Stopwatch.Frequency, 30e-9 * Stopwatch.Frequency];

    public RasterQueue(Rasteriser rasteriser, int threads)
    {
        m_rasteriser = rasteriser;
        m_threads = new Thread[threads];
        for (int i = 0; i < threads; i++)
        {
            m_threads[i] = new Thread(Work) { Name = "Raster", IsBackground = true };
            m_threads[i].Start();
        }
    }

    /// <param name="awaited">The frame drawing now waits for it: it is begun whatever time its wait has left.</param>
    /// <param name="form">What a large picture's trim, done on the thread that drew it, makes of its colours.</param>
    public RasterJob Start(Picture picture, float density, Form form, long frame, bool awaited = false)
    {
        lock (m_lock)
        {
            var job = m_free.Count > 0 ? m_free.Pop() : new RasterJob();
            (job.Picture, job.Density, job.Form, job.WantedFrame, job.IsDone, job.Awaited) =
                (picture, density, form, frame, false, awaited);
            m_waiting.Add(job);
            m_unstarted++;
            m_unfinished++;
            Monitor.PulseAll(m_lock);
            return job;
        }
    }

    /// <summary>How many pictures wait for a thread to start them.</summary>
    public int Unstarted
    {
        get { lock (m_lock) return m_unstarted; }
    }

    /// <summary>
    /// Keeps the threads from starting another picture, or lets them go on, also with what a frame's wait left unstarted. A
    /// picture begun goes on to the end of its part, and one drawn in parts stops there until the hold ends.
    /// </summary>
    public void Hold(bool held)
    {
        lock (m_lock)
        {
            m_held = held;
            if (held) return;
            m_filledBy = 0;
            // Let go at every frame's end, when a battle has mostly nothing for them: woken, they would only sleep again.
            if (m_unstarted > 0 || Paused > 0) Monitor.PulseAll(m_lock);
        }
    }

    /// <summary>
    /// Waits until every job started is done, or the time is up. Meanwhile this thread takes the pictures that it can finish
    /// in the time left. Until the frame is filled, or <paramref name="filling"/> after the wait at most, the art threads too
    /// begin only what can be done by the wait's end.
    /// </summary>
    public void Wait(TimeSpan limit, TimeSpan filling = default)
    {
        // Timed by the precise clock: the system's tick count moves in steps of a few milliseconds, and overshot the limit by as
        // much.
        long start = Stopwatch.GetTimestamp();
        long end = limit == Timeout.InfiniteTimeSpan ? long.MaxValue : start + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        lock (m_lock)
            if (end != long.MaxValue && m_unfinished > 0)
                (m_deadline, m_filledBy) = (end, end + (long)(filling.TotalSeconds * Stopwatch.Frequency));
        while (true)
        {
            RasterJob? job;
            lock (m_lock)
            {
                if (m_unfinished == 0) return;
                long left = end - Stopwatch.GetTimestamp();
                if (left <= 0) return;
                job = m_held ? null : TakeFitting((long)(left / WaitMargin));
                if (job == null)
                {
                    // With nothing begun, what fits only shrinks as the wait goes on: no picture can come in it.
                    if (end != long.MaxValue && m_unfinished == m_unstarted) return;
                    if (end == long.MaxValue) Monitor.Wait(m_lock);
                    else Monitor.Wait(m_lock, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
                    continue;
                }
            }
            Run(job);
        }
    }

    /// <summary>
    /// Waits until the job is done. Marked awaited, a picture stopped between its parts goes on through a hold: this thread
    /// may be the one that fills.
    /// </summary>
    public void Wait(RasterJob job)
    {
        lock (m_lock)
        {
            if (job.IsDone) return;
            job.Awaited = true;
            Monitor.PulseAll(m_lock);
            while (!job.IsDone) Monitor.Wait(m_lock);
        }
    }

    /// <summary>Gives a finished job's pixels back.</summary>
    public void Release(RasterJob job)
    {
        job.Result?.Dispose();
        job.Trimmed?.Dispose();
        (job.Picture, job.Result, job.Trimmed) = (null!, null, null);
        lock (m_lock) m_free.Push(job);
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_closing = true;
            Monitor.PulseAll(m_lock);
        }
        foreach (var thread in m_threads) thread.Join();
    }

    void Work()
    {
        var pausing = new Pausing(this);
        while (true)
        {
            RasterJob job;
            lock (m_lock)
            {
                RasterJob? next = null;
                while (!m_closing)
                {
                    // One reading of the clock for both: read twice, the hold could end between them and leave the thread
                    // asleep with pictures waiting.
                    long now = Stopwatch.GetTimestamp();
                    if ((next = TakeNext(now)) != null) break;
                    long held = m_filledBy - now;
                    // Held for the frame's fill, not past the time that it is expected to take; rounded up, as the wait
                    // counts whole milliseconds.
                    if (held > 0 && m_unstarted > 0 && !m_held)
                        Monitor.Wait(m_lock, (int)Math.Ceiling(held * 1000.0 / Stopwatch.Frequency));
                    else Monitor.Wait(m_lock);
                }
                if (m_closing) return;
                job = next!;
            }
            pausing.Job = job;
            Run(job, pausing);
        }
    }

    /// <summary>
    /// For an art thread, the first picture waiting, in order while no frame waits; while one does, the first that can be done
    /// by the wait's end with the same margin as the waiting thread's, or one that drawing waits for.
    /// </summary>
    RasterJob? TakeNext(long now)
    {
        if (m_unstarted == 0 || m_held) return null;
        if (now >= m_filledBy)
        {
            RasterJob? job;
            do job = m_waiting[m_first++];
            while (job == null);
            Taken();
            return job;
        }
        return TakeFitting((long)((m_deadline - now) / WaitMargin));
    }

    /// <summary>The first picture waiting that its estimate says is drawn within so many ticks, or that is awaited, if any.</summary>
    RasterJob? TakeFitting(long ticks)
    {
        if (m_unstarted == 0) return null;
        for (int i = m_first; i < m_waiting.Count; i++)
        {
            if (m_waiting[i] is not { } job || !job.Awaited && CostOf(job) > ticks) continue;
            m_waiting[i] = null;
            Taken();
            return job;
        }
        return null;
    }

    void Taken()
    {
        if (--m_unstarted > 0) return;
        m_waiting.Clear();
        m_first = 0;
    }

    /// <summary>How many pixels the rasteriser fills for the job, as it sizes it, with what a picture costs besides.</summary>
    static double PixelsOf(RasterJob job)
    {
        var size = job.Picture.Size;
        return Math.Min(size.X * size.Y * job.Density * job.Density, Rasteriser.MaxArea) + PictureOverhead;
    }

    static int KindOf(RasterJob job) => job.Picture is Glyph ? 1 : 0;

    double CostOf(RasterJob job) => PixelsOf(job) * m_ticksPerPixel[KindOf(job)];

    void Run(RasterJob job, Pausing? pausing = null)
    {
        var (start, pixels, kind) = (Stopwatch.GetTimestamp(), PixelsOf(job), KindOf(job));
        try
        {
            var drawn = m_rasteriser.Draw(job.Picture, job.Density, pausing?.Between);
            // A large picture's trim took milliseconds of the frame that took it in, after the wait; small ones stay for the
            // main thread, whose pool gives their buffers back in turn. Large is where a raster's block is its own anyway.
            if (drawn.Bitmap.Width * drawn.Bitmap.Height < TrimmedAsideFrom) job.Result = drawn;
            else
            {
                using (drawn) job.Trimmed = Rasteriser.Trim(drawn, job.Form, ownBlock: true);
            }
        }
        catch (Exception error)
        {
            // The main thread draws it again, and says what went wrong.
            job.Trimmed?.Dispose();
            (job.Result, job.Trimmed) = (null, null);
            Log.Warning($"A picture could not be rasterised aside: {error.Message}");
        }
        finally
        {
            // A stop for a fill is no part of what the picture cost.
            double cost = (Stopwatch.GetTimestamp() - start - (pausing?.TakeStopped() ?? 0)) / pixels;
            job.IsDone = true;
            lock (m_lock)
            {
                m_ticksPerPixel[kind] += (cost - m_ticksPerPixel[kind]) / 8;
                m_unfinished--;
                Monitor.PulseAll(m_lock);
            }
        }
    }

    /// <summary>How many art threads are stopped between a picture's parts.</summary>
    public int Paused { get; private set; }

    /// <summary>
    /// Between a picture's parts on an art thread: while the driver fills a frame, the thread waits for the fill's end, or for
    /// closing. Never for an awaited picture, and a stopped one goes on once it is waited for: a thread is waiting for it.
    /// </summary>
    /// <returns>The ticks spent waiting.</returns>
    internal long StopForFill(RasterJob job)
    {
        lock (m_lock)
        {
            if (!m_held || m_closing || job.Awaited) return 0;
            long from = Stopwatch.GetTimestamp();
            Paused++;
            while (m_held && !m_closing && !job.Awaited) Monitor.Wait(m_lock);
            Paused--;
            return Stopwatch.GetTimestamp() - from;
        }
    }

    /// <summary>An art thread's stop between parts, made once, so that a picture drawn costs no delegate of its own.</summary>
    sealed class Pausing
    {
        public RasterJob Job = null!;
        long m_stopped;

        public Pausing(RasterQueue queue) => Between = () => m_stopped += queue.StopForFill(Job);

        public Action Between { get; }

        public long TakeStopped()
        {
            long stopped = m_stopped;
            m_stopped = 0;
            return stopped;
        }
    }
}
