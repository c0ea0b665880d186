using System.Diagnostics;
using System.Runtime;
using Talvenor.Desktop;

namespace Talvenor.Tools;

/// <summary>
/// Opens every screen of the gallery and times whole frames, from the click to the last pixel, whenever a kind of view shows
/// for the first time. Its code is not compiled yet and its art not rasterised, as for a player.
/// </summary>
sealed class PopupBench(OffscreenRenderer screen)
{
    const int OpeningFrames = 24, Reported = 8;

    // Between openings a few frames are enough to keep the battle's art from being charged to a popup.
    const int IdleInterval = 20;

    // Each new screen is drawn until its art is all in before anything opens over it; art not in after five seconds is a fault.
    const int MostStartFrames = 5 * Time.StepsPerSecond;

    readonly DrawList m_list = new();
    readonly HashSet<Type> m_seen = [];
    readonly Dictionary<string, (double Whole, double Update, long Compiled)> m_slowest = [];
    GameScene? m_scene;
    string m_opening = "";
    int m_framesLeft;
    long m_compiledInOpenings;
    long m_frameStart, m_compiledAtStart;
    readonly List<string> m_unfinished = [];

    public List<Reading> Measure()
    {
        // With a mixer the sounds are synthesised and take their memory, as they do with an audio device.
        Mixer.Output = new Mixer();
        foreach (var list in ShotList.All)
            foreach (var shot in list.Shots)
            {
                using var game = TestGame.Start(shot.Save);
                string name = $"{list.Feature}/{shot.Name}";
                game.Stepped += () => EndFrame(name);
                // A new game's first frame begins here, not where the game before it ended.
                StartFrame();
                shot.Open(game.Step());
                game.Wait(shot.Settle);
                Draw();
            }
        Mixer.Output = null;
        ReleaseDroppedGames();
        if (m_unfinished.Count > 0)
            throw new HarnessException($"Art was still left out after {MostStartFrames} frames in {string.Join(", ", m_unfinished)}.");

        return
        [
            .. m_slowest.OrderByDescending(each => each.Value).Take(Reported)
                .Select(it => new Reading("popup_ms", it.Value.Whole, 21,
                    $"{it.Key}, {it.Value.Update:0} before drawing, {it.Value.Compiled} methods compiled")),
            new("compiled_in_openings", m_compiledInOpenings, 420,
                $"methods that the main thread compiled in the {OpeningFrames} frames of each first opening"),
            new("rss_mb", Environment.WorkingSet >> 20, 270,
                $"after {m_slowest.Count} first openings, {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB of it managed heap"),
        ];
    }

    /// <summary>
    /// Each screen was opened in a game of its own, and the games that are done with are garbage that one player's game never
    /// makes. Resident memory counts only what is still held once that garbage has been collected and given back.
    /// </summary>
    static void ReleaseDroppedGames()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    void EndFrame(string shot)
    {
        var update = Stopwatch.GetElapsedTime(m_frameStart);
        var view = FindNewView(World.Root);
        if (GameScene.current != m_scene || m_scene == null)
        {
            // A new screen is no popup, and the first shot opens its popup in the game's first frame: without the screen
            // under it drawn whole, the popup's first frame was charged with hundreds of the battle's pictures.
            (m_scene, m_framesLeft) = (GameScene.current, 0);
            for (int i = 0; m_scene != null; i++)
            {
                StartFrame();
                Draw();
                if (screen.Renderer.LeftOut == 0) break;
                if (i == MostStartFrames - 1)
                {
                    m_unfinished.Add(shot);
                    break;
                }
            }
        }
        else if (view != null) (m_opening, m_framesLeft) = ($"{view.Name} in {shot}", OpeningFrames);

        if (m_framesLeft-- > 0)
        {
            double whole = (update + Draw()).TotalMilliseconds;
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - m_compiledAtStart;
            m_compiledInOpenings += compiled;
            if (whole > m_slowest.GetValueOrDefault(m_opening).Whole)
                m_slowest[m_opening] = (whole, update.TotalMilliseconds, compiled);
        }
        else if (Time.Frame % IdleInterval == 0) Draw();
        StartFrame();
    }

    void StartFrame()
    {
        m_compiledAtStart = JitInfo.GetCompiledMethodCount(currentThread: true);
        // Told to the renderer as the host tells it, so that a frame's wait for its art is fitted to the frame timed here.
        m_frameStart = screen.Renderer.BeginFrame();
    }

    /// <summary>The outermost kind of widget that shows for the first time, if any.</summary>
    Type? FindNewView(Node node)
    {
        if (!node.IsShown) return null;
        var found = node is Widget && m_seen.Add(node.GetType()) ? node.GetType() : null;
        for (int i = 0; i < node.Children.Count; i++)
            if (FindNewView(node.Children[i]) is { } below) found ??= below;
        return found;
    }

    TimeSpan Draw()
    {
        long start = Stopwatch.GetTimestamp();
        World.Current.Draw(m_list);
        screen.Draw(m_list, Screen.Size, SceneBench.Scale);
        screen.Finish();
        return Stopwatch.GetElapsedTime(start);
    }
}
