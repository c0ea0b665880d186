/*
 * Checks how the tests are dealt out to several test projects, the shards. One test reads the
 * solution file and compares its shard projects with the count that this assembly declares; the
 * others check TestShard.Share, which each shard runs for itself, and the list of slow tests it
 * spreads.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Talvenor.Tests;

public sealed class TestShardTests
{
    /// <summary>A shard that the solution leaves out is a share of the tests that `dotnet test` quietly never runs.</summary>
    [Fact]
    public void The_solution_runs_every_shard_once()
    {
        // Climbs from the output folder to the one that holds the solution; above the drive's root
        // GetDirectoryName gives null and the search ends in the exception.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Talvenor.slnx"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("No solution above the tests.");

        // The number at the end of a project's name is its shard, and the name without one is
        // shard 1. With three shards the sorted list must be 1, 2, 3, so a missing or doubled
        // project shows.
        var shards = XDocument.Load(Path.Combine(root, "Talvenor.slnx")).Descendants("Project")
            .Select(project => Path.Combine(root, (string)project.Attribute("Path")!))
            .Where(project => Path.GetFileName(project) == "Talvenor.Tests.csproj" || File.ReadAllText(project).Contains("Shards.props", StringComparison.Ordinal))
            .Select(project => Regex.Match(Path.GetFileNameWithoutExtension(project), @"^Talvenor\.Tests(?:\.(\d+))?$"))
            .Select(match => match.Groups[1].Success ? int.Parse(match.Groups[1].Value) : 1)
            .Order()
            .ToList();

        Assert.Equal(Enumerable.Range(1, TestShard.OfAssembly(typeof(TestShardTests).Assembly).count), shards);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_shards_take_each_case_once_and_split_the_slow_ones(int count)
    {
        string slow = TestShard.slowTests.Keys.First();
        // Handed in another order in each process, as a discovery may be.
        (string name, string method)[] cases =
        [
            ("b.Slow(1)", slow), ("a.Fast", "a.Fast"), ("b.Slow(2)", slow), ("b.Slow(3)", slow), ("c.Other", "c.Other"),
            ("b.Slow(4)", slow), ("a.Fast", "a.Fast"), ("d.Last", "d.Last"),
        ];
        // Even shards get the cases reversed. As no shard sees another's share, the split must not
        // hang on the order, or cases would be lost or run twice.
        var shares = Enumerable.Range(1, count)
            .Select(index => TestShard.Share(index % 2 == 0 ? cases.Reverse() : cases, (index, count), c => c.name, c => c.method))
            .ToList();

        // Sorted lists keep duplicates, so "a.Fast", which is there twice, must also come out
        // twice.
        Assert.Equal(cases.Order(), shares.SelectMany(share => share).Order());
        // Four slow cases divided by count and rounded up: at most 4 for one shard, (4 + 2) / 3 =
        // 2 for three, and 11 / 8 = 1 for eight.
        Assert.All(shares, share => Assert.True(share.Count(c => c.method == slow) <= (4 + count - 1) / count));
    }

    /// <summary>A renamed slow test would be dealt out as a quick one, and two could share a process again.</summary>
    [Fact]
    public void Each_slow_test_named_for_the_shards_is_a_test()
    {
        // TheoryAttribute derives from FactAttribute, so theories are found as well.
        var tests = typeof(TestShardTests).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods().Where(method => method.IsDefined(typeof(FactAttribute), true)).Select(method => $"{type.FullName}.{method.Name}"))
            .ToHashSet();
        Assert.All(TestShard.slowTests.Keys, name => Assert.Contains(name, tests));
    }
}
