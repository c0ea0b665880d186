using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Talvenor.Tests;

/// <summary>Runs this process's share of the test cases. Every shard is handed the same cases and deals them out the same
/// way, so each case runs in exactly one, and always in the same one.</summary>
public sealed class ShardedTestFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink) : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Set when the project is run on its own, outside the solution, which runs none of the other shards.
            var shard = Environment.GetEnvironmentVariable("TALVENOR_TEST_SHARDS") == "1" ? (1, 1) : TestShard.OfAssembly(typeof(Executor).Assembly);
            var share = TestShard.Share(testCases, shard,
                tc => tc.DisplayName, tc => $"{tc.TestMethod.TestClass.Class.Name}.{tc.TestMethod.Method.Name}");
            base.RunTestCases(share, executionMessageSink, executionOptions);
        }
    }
}

public static class TestShard
{
    /// <summary>Seconds that a case of these tests takes, where it is far from the usual fraction of one. Each goes to
    /// the shard with the least to do, the slowest first, so that two of them do not end up in the same process.</summary>
    public static readonly IReadOnlyDictionary<string, double> slowTests = new Dictionary<string, double>
    {
        ["Talvenor.Tests.DamagedSaveTests.With_any_one_value_damaged_the_game_reaches_the_battle_and_keeps_the_others"] = 30,
        ["Talvenor.Tests.SeasonDamagedSaveTests.With_any_one_season_value_damaged_the_season_is_fought_and_the_others_are_kept"] = 25,
        ["Talvenor.Tests.SeasonYearTests.Every_season_and_rush_of_a_year_starts_is_played_ends_and_pays_its_rewards_once"] = 10,
        ["Talvenor.Tests.DamagedSaveTests.A_lost_sum_of_bonuses_is_added_up_again"] = 4,
    };

    const double UsualSeconds = 0.3;

    /// <summary>This assembly's shard, counted from 1, and the number of shards.</summary>
    public static (int index, int count) OfAssembly(Assembly assembly)
    {
        string value = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "TestShard").Value!;
        var parts = value.Split('/');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    public static List<T> Share<T>(IEnumerable<T> cases, (int index, int count) shard, Func<T, string> name, Func<T, string> method)
    {
        var load = new double[shard.count];
        var mine = new List<T>();
        foreach (var (testCase, seconds) in cases
            .Select(testCase => (testCase, seconds: slowTests.GetValueOrDefault(method(testCase), UsualSeconds)))
            .OrderByDescending(pair => pair.seconds)
            .ThenBy(pair => name(pair.testCase), StringComparer.Ordinal))
        {
            int least = Array.IndexOf(load, load.Min());
            load[least] += seconds;
            if (least == shard.index - 1) mine.Add(testCase);
        }
        return mine;
    }
}
