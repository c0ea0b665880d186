using System.Diagnostics;
using SkiaSharp;

namespace Talvenor.Desktop;

/// <summary>A picture to rasterise at a density, and once <see cref="IsDone"/>, its pixels, or null if it failed.</summary>
sealed class RasterJob
{
    public Picture Picture = null!;
    public float Density;
    public Drawn? Result;
    public long WantedFrame;

    /// <summary>Started for a picture that the frame drawing now must show: it waits for it rather than leave it out.</summary>
    public bool Awaited;
    volatile bool m_done;

    public bool IsDone { get => m_done; set => m_done = value; }
}

/// <summary>
/// Rasterises pictures on threads of its own, so that a frame that shows much new art need not wait for all of it. The pixels
/// are those that the main thread would make: the same drawing, from the same recorded commands.
/// </summary>
sealed class RasterQueue : IDisposable
{
    readonly Rasteriser m_rasteriser;
    readonly Thread[] m_threads;
    readonly Queue<RasterJob> m_waiting = [];
    readonly Stack<RasterJob> m_free = [];
    // Waited on as well as locked, so a plain object.
    readonly object m_lock = new();
    int m_unfinished;
    bool m_closing;
    // While the driver fills a frame, every core it can have brings that frame to the screen sooner.
    bool m_held;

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

    public RasterJob Start(Picture picture, float density, long frame)
    {
        lock (m_lock)
        {
            var job = m_free.Count > 0 ? m_free.Pop() : new RasterJob();
            (job.Picture, job.Density, job.WantedFrame, job.IsDone, job.Awaited) = (picture, density, frame, false, false);
            m_waiting.Enqueue(job);
            m_unfinished++;
            Monitor.PulseAll(m_lock);
            return job;
        }
    }

    /// <summary>How many pictures wait for a thread to start them.</summary>
    public int Unstarted
    {
        get { lock (m_lock) return m_waiting.Count; }
    }

    /// <summary>Keeps the threads from starting another picture, or lets them go on. A picture begun is finished.</summary>
    public void Hold(bool held)
    {
        lock (m_lock)
        {
            m_held = held;
            if (!held) Monitor.PulseAll(m_lock);
        }
    }

    /// <summary>Waits until every job started is done, or the time is up.</summary>
    public void Wait(TimeSpan limit)
    {
        // Timed by the precise clock: the system's tick count moves in steps of a few milliseconds, and overshot the limit by as
        // much.
        long start = Stopwatch.GetTimestamp();
        lock (m_lock)
        {
            while (m_unfinished > 0)
            {
                if (limit == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(m_lock);
                    continue;
                }
                var left = limit - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero) return;
                Monitor.Wait(m_lock, left);
            }
        }
    }

    /// <summary>Waits until the job is done.</summary>
    public void Wait(RasterJob job)
    {
        lock (m_lock)
            while (!job.IsDone) Monitor.Wait(m_lock);
    }

    /// <summary>Gives a finished job's pixels back.</summary>
    public void Release(RasterJob job)
    {
        job.Result?.Dispose();
        (job.Picture, job.Result) = (null!, null);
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
        while (true)
        {
            RasterJob job;
            lock (m_lock)
            {
                while ((m_waiting.Count == 0 || m_held) && !m_closing) Monitor.Wait(m_lock);
                if (m_closing) return;
                job = m_waiting.Dequeue();
            }
            try { job.Result = m_rasteriser.Draw(job.Picture, job.Density); }
            catch (Exception error)
            {
                // The main thread draws it again, and says what went wrong.
                job.Result = null;
                Log.Warning($"A picture could not be rasterised aside: {error.Message}");
            }
            finally
            {
                job.IsDone = true;
                lock (m_lock)
                {
                    m_unfinished--;
                    Monitor.PulseAll(m_lock);
                }
            }
        }
    }
}
