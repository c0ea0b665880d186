using System.Diagnostics;
using System.Reflection;

namespace Talvenor.Tools;

/// <summary>The game without a window: how fast it runs, and whether it holds more after a long day than after an hour.</summary>
static class Soak
{
    const int Minute = 60, Hour = 60 * Minute, Hours = 12;

    // A battle holds more at some moments than at others, so each count is the mean of several.
    const int Samples = 20, SampleSeconds = 7;

    // Looting fills an area's storage in a few hours.
    const int CastleVisits = 20 * Minute;

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly string[] m_counted = ["live objects", "subscriptions", "heap bytes"];
    static readonly Dictionary<Type, FieldInfo[]> m_fields = [];

    public static List<Reading> Measure()
    {
        List<Reading> readings = [Speed()];
        using var game = BenchScene.StartAutoCasting();
        var keeper = new Gamer(game, watchesAds: false);
        int flipped = CastleModel.numOfTicketsUsed;
        double[] early = Sample(Tend(keeper, Hour));
        double[] late = Sample(Tend(keeper, (Hours - 1) * Hour - Samples * SampleSeconds));
        if (!LootModel.HasAreaActive() || CastleModel.numOfTicketsUsed == flipped || !AlchemyModel.elexirClaimed)
            throw new HarnessException("The castle stood idle through the soak.");
        foreach (var (i, name) in m_counted.Index())
            readings.Add(new("soak_growth", late[i] / early[i], 1.05, $"{name}, from {early[i]:0} to {late[i]:0}"));
        return readings;
    }

    /// <summary>Plays for so many seconds while a player keeps the looting areas, the mine, the research and alchemy busy.</summary>
    static TestGame Tend(Gamer keeper, int seconds)
    {
        Chore[] castle = [new LootChore(), new CastleChore()];
        var end = keeper.Game.Clock.UtcNow.AddSeconds(seconds);
        while (keeper.Game.Clock.UtcNow < end)
        {
            foreach (var chore in castle) chore.Attend(keeper);
            keeper.Game.Wait((float)Math.Min(CastleVisits, (end - keeper.Game.Clock.UtcNow).TotalSeconds));
        }
        return keeper.Game;
    }

    // The first game minutes run code compiled ahead while the runtime compiles the hot methods again, so they time
    // the compiler more than the game: the figure is taken over ten minutes once the game has run for some seconds of
    // wall time, and at least ten game minutes. The faster the step, the less wall time ten game minutes leave the
    // compiler, so a warm-up counted in game minutes alone timed the compiler again.
    static Reading Speed()
    {
        const int Seconds = 10 * Minute;
        var warmUp = TimeSpan.FromSeconds(4);
        using var game = BenchScene.Calm.Start();
        var watch = Stopwatch.StartNew();
        game.Wait(Seconds);
        double cold = Seconds / watch.Elapsed.TotalSeconds;
        while (watch.Elapsed < warmUp) game.Wait(Minute);
        watch.Restart();
        game.Wait(Seconds);
        return new("headless_speed", Math.Round(Seconds / watch.Elapsed.TotalSeconds), 1000,
            $"{BenchScene.Calm.Name}, after the first ten minutes at {cold:0}", AtLeast: true);
    }

    static double[] Sample(TestGame game)
    {
        double[] means = new double[m_counted.Length];
        for (int i = 0; i < Samples; i++)
        {
            var (objects, subscriptions) = CountReachable(game.Wait(SampleSeconds).World);
            means[0] += (double)objects / Samples;
            means[1] += (double)subscriptions / Samples;
            means[2] += (double)GC.GetTotalMemory(forceFullCollection: true) / Samples;
        }
        return means;
    }

    /// <summary>Walks all that the world and the game's statics hold, so it also finds what has left the tree.</summary>
    static (int Objects, int Subscriptions) CountReachable(World world)
    {
        var statics = typeof(GameApp).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static)).Select(field => field.GetValue(null));
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object?>([world, .. statics]);
        while (open.TryPop(out object? held))
        {
            if (held is null or string or MemberInfo or Pointer || !seen.Add(held)) continue;
            if (held is not Array array)
                foreach (var field in FieldsOf(held.GetType())) open.Push(field.GetValue(held));
            else if (!array.GetType().GetElementType()!.IsPrimitive)
                foreach (object? entry in array) open.Push(entry);
        }
        return (seen.Count(each => each is Behaviour or Tween or Routine), seen.Count(each => each is Subscription));
    }

    static FieldInfo[] FieldsOf(Type? type) => type == null ? [] : m_fields.GetValueOrDefault(type) ?? (m_fields[type] =
        [.. type.GetFields(Declared | BindingFlags.Instance).Where(it => !it.FieldType.IsPrimitive), .. FieldsOf(type.BaseType)]);
}
