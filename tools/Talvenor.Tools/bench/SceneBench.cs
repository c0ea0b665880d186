using System.Diagnostics;
using Talvenor.Desktop;

namespace Talvenor.Tools;

/// <summary>Draws each frame of a scene twice, the game's way and the bare way, so that both meet the same load.</summary>
static class SceneBench
{
    public const float Scale = 0.5f;

    // Long enough for every skill to be cast, and for the periodic save to fall into it.
    const int Frames = 20 * Time.StepsPerSecond;

    public static Reading[] Measure(BenchScene scene, OffscreenRenderer screen)
    {
        using var game = scene.Start();
        using var replay = new BareReplay(screen);
        var list = new DrawList();
        double[] updates = new double[Frames];
        double whole = 0, bare = 0;
        int drawCalls = 0, quads = 0;

        // A first pass, drawn now and then, rasterises the art and fills the pools.
        for (int frame = 0; frame < Frames; frame++)
        {
            screen.Renderer.BeginFrame();
            Update();
            if (frame % 5 > 0) continue;
            screen.Draw(list, Screen.Size, Scale);
            screen.Finish();
        }
        replay.Time(list);

        long bytes = GC.GetTotalAllocatedBytes(precise: true), replayBytes = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            long start = screen.Renderer.BeginFrame();
            Update();
            updates[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            screen.Draw(list, Screen.Size, Scale);
            screen.Finish();
            whole += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (drawCalls, quads) = (Math.Max(drawCalls, screen.DrawCalls), Math.Max(quads, list.Quads.Length));

            long before = GC.GetAllocatedBytesForCurrentThread();
            bare += replay.Time(list).TotalMilliseconds;
            replayBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes - replayBytes;

        Array.Sort(updates);
        return
        [
            new("frame_ratio", whole / bare, 1.15, $"{scene.Name}, {whole / Frames:0.00} ms over {bare / Frames:0.00}"),
            new("update_ms_p99", updates[Frames * 99 / 100], 2, $"{scene.Name}, median {updates[Frames / 2]:0.00}"),
            new("bytes_per_frame", bytes / Frames, scene.AllocationReach, scene.Name),
            new("draw_calls", drawCalls, 30, $"{scene.Name}, up to {quads} quads"),
        ];

        void Update()
        {
            scene.Play();
            game.Step().World.Draw(list);
        }
    }
}
