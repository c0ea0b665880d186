/*
 * Steps a mid-game world 36000 times after a warm-up and writes speed, bytes allocated per step
 * and the ten commonest allocation sizes to a text file, asserting nothing.
 */
namespace Talvenor.Tests;
public sealed class TmpPerf
{
    [Fact] public void Perf()
    {
        using var game = TestGame.Start(Saves.MidGame).Wait(120);
        var h = new Dictionary<long,int>(); var sw = System.Diagnostics.Stopwatch.StartNew(); int zero = 0; long total = 0;
        // The difference is taken before the dictionary is touched, so its own allocations stay
        // out of the count.
        for (int i = 0; i < 36000; i++) { long a = GC.GetAllocatedBytesForCurrentThread(); game.World.Step(); long d = GC.GetAllocatedBytesForCurrentThread() - a; total += d; h[d] = h.GetValueOrDefault(d) + 1; if (d == 0) zero++; }
        File.WriteAllText("/tmp/battle/perf.txt", $"{600 / sw.Elapsed.TotalSeconds:0} s/s zero {zero}/36000 total {total} stage {MainModel.currentStage}\n" + string.Join(" ", h.OrderByDescending(x => x.Value).Take(10)));
    }
}
