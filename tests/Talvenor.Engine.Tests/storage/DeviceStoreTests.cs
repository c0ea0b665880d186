namespace Talvenor.Engine.Tests;

public sealed class DeviceStoreTests : EngineTest
{
    readonly TempFolder m_folder = new();

    string Current => m_folder[DeviceStore.FileName];
    string Previous => Current + ".previous";
    string Draft => Current + ".new";

    public override void Dispose()
    {
        base.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void Only_committed_values_come_back_and_keep_their_kinds()
    {
        // Long enough to be written in pieces, which end at each of its characters in turn.
        string text = string.Concat(Enumerable.Repeat("ab\"c\\\n<ñ>😀\0!", 1100));
        using (var store = Open())
        {
            store.SetString("text", text);
            store.SetString("cut", "😀"[..1]);
            store.SetInt("whole", int.MinValue);
            store.SetFloat("one", 1);
            store.SetFloat("nan", float.NaN);
            Assert.True(store.Commit());
            store.SetInt("late", 1);
        }

        using var again = Open();
        Assert.Equal((text, int.MinValue, 1f), (again.GetString("text"), again.GetInt("whole"), again.GetFloat("one")));
        Assert.Equal((float.NaN, 7), (again.GetFloat("nan"), again.GetInt("one", 7)));
        Assert.False(again.HasKey("late"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("one digit")]
    public void A_damaged_file_is_kept_aside_and_the_previous_one_serves(string damage)
    {
        Save(1);
        Save(2);
        string good = File.ReadAllText(Current);
        string bad = damage switch { "empty" => "", "cut" => good[..^3], _ => good.Replace(": 2", ": 9") };
        File.WriteAllText(Current, bad);

        using var store = Open();
        Assert.Equal(1, store.GetInt("level"));
        Assert.True(store.Commit());
        Assert.Equal(bad, File.ReadAllText(Assert.Single(store.DamagedFiles)));
        Assert.Equal(File.ReadAllText(Previous), File.ReadAllText(Current));
    }

    [Fact]
    public void With_both_files_damaged_it_starts_empty_and_loses_no_kept_copy()
    {
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllText(Current, "junk");
            File.WriteAllText(Previous, "junk");
            Assert.Equal(0, Level());
        }
        Assert.Equal(4, Directory.GetFiles(m_folder.Path, "*.damaged-*").Length);
    }

    [Theory]
    [InlineData("writing the draft")]
    [InlineData("dropping the previous file")]
    [InlineData("between two renames")]
    public void A_kill_during_a_commit_leaves_the_last_one(string moment)
    {
        Save(1);
        Save(2);
        File.WriteAllText(Draft, File.ReadAllText(Current)[..^9]);
        if (moment != "writing the draft") File.Delete(Previous);
        if (moment == "between two renames") File.Move(Current, Previous);

        Assert.Equal(2, Level());
        Save(3);
        Assert.Equal(3, Level());
    }

    [Fact]
    public void A_full_disk_is_told_once_spares_the_old_file_and_is_tried_again()
    {
        Save(1);
        byte[] old = File.ReadAllBytes(Current);
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(Draft, "/dev/full");
        else Directory.CreateDirectory(Draft);

        using (var store = World.Provide(Open()))
        {
            int told = 0;
            store.WriteFailed.Subscribe(() => told++);
            store.SetInt("level", 2);
            store.CommitInBackground();
            Assert.True(SpinWait.SpinUntil(() => { Step(); return told > 0; }, TimeSpan.FromMinutes(1)));
            Assert.False(store.Commit());
            Assert.Equal(1, told);
            Assert.Equal(old, File.ReadAllBytes(Current));

            if (Directory.Exists(Draft)) Directory.Delete(Draft);
            else File.Delete(Draft);
            Assert.True(store.Commit());
        }
        Assert.Equal(2, Level());
    }

    [Fact]
    public void A_background_commit_writes_the_values_of_its_moment_and_never_overtakes_a_later_one()
    {
        foreach (bool commitAgain in new[] { false, true })
        {
            using (var store = Open())
            {
                store.SetInt("level", commitAgain ? 3 : 1);
                store.CommitInBackground();
                store.SetInt("level", 2);
                if (commitAgain) store.Commit();
            }
            Assert.Equal(commitAgain ? 2 : 1, Level());
        }
    }

    [Fact]
    public void A_background_commit_behind_a_running_one_is_not_dropped()
    {
        using (var store = Open())
        {
            for (int level = 1; level <= 20; level++)
            {
                store.SetInt("level", level);
                store.CommitInBackground();
            }
        }
        Assert.Equal(20, Level());
    }

    [Fact]
    public void A_second_copy_is_refused_before_it_touches_anything()
    {
        using var first = Open();
        File.WriteAllText(Current, "junk");

        Assert.Throws<AlreadyRunningException>(Open);
        Assert.Equal("junk", File.ReadAllText(Current));
    }

    [Fact]
    public void The_log_stays_bounded_across_runs_and_keeps_its_latest_lines()
    {
        for (int run = 0; run < 5; run++)
        {
            using var log = new LogFile(m_folder.Path, maxBytes: 200);
            for (int line = 0; line < 9; line++) log.Write($"run {run} line {line}");
        }

        Assert.Equal(2, Directory.GetFiles(m_folder.Path).Length);
        Assert.All(Directory.GetFiles(m_folder.Path), file => Assert.InRange(new FileInfo(file).Length, 1, 200));
        Assert.EndsWith("run 4 line 8\n", File.ReadAllText(m_folder[LogFile.FileName]));
    }

    DeviceStore Open() => new(m_folder.Path);

    int Level()
    {
        using var store = Open();
        return store.GetInt("level");
    }

    void Save(int level)
    {
        using var store = Open();
        store.SetInt("level", level);
        Assert.True(store.Commit());
    }
}
