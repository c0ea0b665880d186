/*
 * Runs a DeviceStore on real files in a temporary folder and checks that values survive damaged
 * files, a commit cut short, an unwritable folder, a full disk and a second copy; the last two
 * tests check the size and content of LogFile's files. The storage tests mostly arrange the
 * current, previous and draft files by hand, open a store, then look at its values, its
 * DamagedFiles and what is left on disk. Save and Level open and dispose a store of their own. A
 * second store on the same folder is refused while one is open, so neither may be called inside
 * the scope of a test's own store.
 */
namespace Talvenor.Engine.Tests;

public sealed class DeviceStoreTests : EngineTest
{
    readonly TempFolder m_folder = new();

    string Current => m_folder[DeviceStore.FileName];
    /// <summary>
    /// After Save(1) and Save(2) this file holds level 1 and Current holds level 2.
    /// </summary>
    string Previous => Current + ".previous";
    /// <summary>
    /// A commit writes here first and then renames twice: Current to Previous, and this file to
    /// Current.
    /// </summary>
    string Draft => Current + ".new";

    /// <summary>
    /// The folder goes last, so that nothing the base class tears down finds its files already
    /// gone.
    /// </summary>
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
            // Half of a surrogate pair, which UTF-8 cannot express. Only its effect on the rest is
            // tested: the commit must succeed and the other values must come back whole.
            store.SetString("cut", "😀"[..1]);
            store.SetInt("whole", int.MinValue);
            store.SetFloat("one", 1);
            store.SetFloat("nan", float.NaN);
            Assert.True(store.Commit());
            // Set after the commit and gone on reopening, which shows that disposing a store does
            // not save what was left uncommitted.
            store.SetInt("late", 1);
        }

        using var again = Open();
        Assert.Equal((text, int.MinValue, 1f), (again.GetString("text"), again.GetInt("whole"), again.GetFloat("one")));
        // NaN passes because Assert.Equal compares with Equals, for which NaN equals itself. The
        // key "one" holds a float, so GetInt does not convert its 1 but returns the fallback 7.
        Assert.Equal((float.NaN, 7), (again.GetFloat("nan"), again.GetInt("one", 7)));
        Assert.False(again.HasKey("late"));
    }

    [Theory]
    [InlineData("empty", "checksum")]
    [InlineData("cut", "checksum")]
    [InlineData("one digit", "checksum")]
    // A good checksum over a document that this game could not have written.
    [InlineData("{\"level\": 2, \"name\": \"ab", "end of data")]
    [InlineData("{\"level\": true}", "True")]
    [InlineData("{\"level\": 99999999999}", "format")]
    [InlineData("{\"level\": [1]}", "element")]
    [InlineData("{\"level\": [null]}", "not read")]
    [InlineData("[2]", "Object")]
    public void A_file_that_does_not_read_is_kept_aside_with_its_problem_and_the_previous_one_serves(string damage, string problem)
    {
        // Two saves are needed: the first becomes the previous file with level 1, which has to
        // serve once the second is spoilt.
        Save(1);
        Save(2);
        string good = File.ReadAllText(Current);
        // A cut or a changed digit leaves the checksum line as it was, so the checksum must catch
        // it. The bodies in the default case get a right checksum, so that reading the document
        // has to find the fault. Should the store stop writing ": 2", the replacement would change
        // nothing and level 2 would be read.
        string bad = damage switch
        {
            "empty" => "",
            "cut" => good[..^3],
            "one digit" => good.Replace(": 2", ": 9"),
            _ => Checksummed(damage),
        };
        File.WriteAllText(Current, bad);

        using var store = Open();
        Assert.Equal(1, store.GetInt("level"));
        // Nothing was set, yet the commit writes the served values to Current again and leaves
        // Previous as it was, so the two end up equal.
        Assert.True(store.Commit());
        var damaged = Assert.Single(store.DamagedFiles);
        Assert.Equal(bad, File.ReadAllText(damaged.Path));
        Assert.Contains(problem, damaged.Problem, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(File.ReadAllText(Previous), File.ReadAllText(Current));
    }

    [Fact]
    public void A_file_larger_than_any_save_is_kept_aside_unread_and_the_previous_one_serves()
    {
        Save(1);
        Save(2);
        // Sparse, so it takes no room: past 2 GB the system's reading of a whole file gives up with an error.
        using (var huge = File.Open(Current, FileMode.Create)) huge.SetLength(3L << 30);

        using var store = Open();
        Assert.Equal(1, store.GetInt("level"));
        Assert.Contains("bytes", Assert.Single(store.DamagedFiles).Problem);
    }

    [Fact]
    public void Of_a_key_written_twice_the_first_holds_and_it_is_told()
    {
        File.WriteAllText(Current, Checksummed("{\"level\": 1, \"level\": 5}"));
        using var store = Open();
        Assert.Equal(1, store.GetInt("level"));
        // A repeated key is reported in Problems only; the file still counts as sound and is not
        // moved aside.
        Assert.Empty(store.DamagedFiles);
        Assert.Contains("level", Assert.Single(store.Problems));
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
        // Two rounds with two damaged files each give four copies, so the second round must not
        // reuse the names of the first.
        Assert.Equal(4, Directory.GetFiles(m_folder.Path, "*.damaged-*").Length);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to nothing")]
    [InlineData("a file that the check refuses")]
    public void What_stands_in_the_saves_place_is_moved_aside_and_the_previous_file_serves_and_is_kept(string what)
    {
        Save(1);
        Save(2);
        string previous = File.ReadAllText(Previous);
        File.Delete(Current);
        // Something inside the folder keeps it from being removed or replaced as an empty one
        // would be.
        if (what == "a folder") Directory.CreateDirectory(Path.Combine(Current, "inside"));
        else if (what == "a link to nothing") File.CreateSymbolicLink(Current, m_folder["gone"]);
        else File.WriteAllText(Current, Checksummed("{\"level\": 2, \"bad\": 1}"));

        // The second argument judges the values of a file that has been read: null accepts them,
        // and a text refuses the file and shows up in its problem.
        using (var store = new DeviceStore(m_folder.Path, values => values.ContainsKey("bad") ? "it is bad" : null))
        {
            Assert.Equal(1, store.GetInt("level"));
            Assert.Contains(what == "a folder" ? "folder" : what == "a link to nothing" ? "gone" : "bad", Assert.Single(store.DamagedFiles).Problem);
            Assert.False(store.LostEverything);
            store.SetInt("level", 3);
            Assert.True(store.Commit());
            // Current held no good save when the store opened, so the commit must not push
            // anything into Previous, which is still the only other good file.
            Assert.Equal(previous, File.ReadAllText(Previous));
        }
        Assert.Equal(3, Level());
    }

    [Theory]
    [InlineData("")]
    [InlineData(".previous")]
    [InlineData(".new")]
    public void A_folder_made_in_the_place_of_a_file_of_the_save_is_moved_aside_by_the_next_commit(string file)
    {
        Save(1);
        Save(2);
        using (var store = Open())
        {
            // The store has already read its files here, so the folder is first met by the commit
            // and not on opening.
            File.Delete(Current + file);
            Directory.CreateDirectory(Path.Combine(Current + file, "inside"));
            store.SetInt("level", 3);
            Assert.True(store.Commit());
        }
        Assert.Equal(3, Level());
        // The folder moved aside is named after Current in all three cases, even when it stood in
        // the place of the previous file or the draft.
        Assert.True(Directory.Exists(Path.Combine(Current + ".damaged-1", "inside")));
    }

    [Fact]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_stays_and_no_save_takes_the_previous_ones_place()
    {
        Save(1);
        Save(2);
        File.WriteAllText(Current, "junk");
        string previous = File.ReadAllText(Previous);
        ReadOnly(m_folder.Path, true);
        try
        {
            using var store = Open();
            Assert.Equal(1, store.GetInt("level"));
            // The damaged file cannot be renamed in this folder, so its reported path is still
            // that of the save itself.
            Assert.Equal(Current, Assert.Single(store.DamagedFiles).Path);
            store.SetInt("level", 3);
            Assert.False(store.Commit());
            // With junk still in Current, going on with the commit would have replaced the one
            // good save by junk. It fails instead and leaves both files as they were.
            Assert.Equal((previous, "junk"), (File.ReadAllText(Previous), File.ReadAllText(Current)));
        }
        finally
        {
            ReadOnly(m_folder.Path, false);
        }
    }

    [Fact]
    public void Both_damaged_files_in_a_folder_that_cannot_be_written_are_kept_once_it_can()
    {
        Save(1);
        File.WriteAllText(Current, "junk");
        File.WriteAllText(Previous, "older junk");
        ReadOnly(m_folder.Path, true);
        // Declared outside the try so that the same store lives on after the folder is writable
        // again.
        DeviceStore store;
        try
        {
            store = Open();
            Assert.True(store.LostEverything);
            store.SetInt("level", 1);
            Assert.False(store.Commit());
        }
        finally
        {
            ReadOnly(m_folder.Path, false);
        }
        using (store)
        {
            // Two commits, because the second turns the file written by the first into the
            // previous one. Junk still standing in either place would be overwritten by then.
            for (int level = 2; level <= 3; level++)
            {
                store.SetInt("level", level);
                Assert.True(store.Commit());
            }
        }
        var kept = Directory.GetFiles(m_folder.Path, "*.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["junk", "older junk"], kept);
        Assert.Equal(3, Level());
    }

    // The superuser writes where the mode forbids it, but not in a folder marked immutable.
    static void ReadOnly(string folder, bool readOnly)
    {
        // The mode of an immutable folder cannot be changed, so the mark is lifted before the mode
        // is set and put on after it.
        if (!readOnly) Immutable(folder, false);
        // Read and execute stay, so the files inside can still be listed and opened while none can
        // be created, renamed or deleted.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (readOnly ? 0 : UnixFileMode.UserWrite));
        if (readOnly) Immutable(folder, true);
    }

    static void Immutable(string folder, bool immutable)
    {
        // For other users the mode bits are enough, and chattr would refuse them the flag.
        if (Environment.UserName != "root") return;
        using var attributes = System.Diagnostics.Process.Start("chattr", [immutable ? "+i" : "-i", folder]);
        attributes.WaitForExit();
        // Fails at once where the flag can't be set; otherwise the superuser would go on with a
        // writable folder and the test would fail for an unclear reason.
        Assert.Equal(0, attributes.ExitCode);
    }

    [Fact]
    public void Only_the_latest_damaged_files_are_kept()
    {
        for (int round = 0; round < 4; round++)
        {
            File.WriteAllText(Current, $"junk {round}");
            File.WriteAllText(Previous, $"older junk {round}");
            using var store = Open();
            Assert.True(store.LostEverything);
        }
        var kept = Directory.GetFiles(m_folder.Path, "*.damaged-*").Select(File.ReadAllText).Order().ToList();
        // Eight copies are made and the latest five stay. Within a round the current file is moved
        // aside before the previous one, which is why "older junk 1" outlives "junk 1".
        Assert.Equal(["junk 2", "junk 3", "older junk 1", "older junk 2", "older junk 3"], kept);
    }

    [Theory]
    [InlineData("writing the draft")]
    [InlineData("dropping the previous file")]
    [InlineData("between two renames")]
    public void A_kill_during_a_commit_leaves_the_last_one(string moment)
    {
        Save(1);
        Save(2);
        // The steps build on each other: a draft cut short, then no previous file, then no current
        // one either, with level 2 only in Previous. The broken draft must not be read in any of
        // them.
        File.WriteAllText(Draft, File.ReadAllText(Current)[..^9]);
        if (moment != "writing the draft") File.Delete(Previous);
        if (moment == "between two renames") File.Move(Current, Previous);

        Assert.Equal(2, Level());
        // The draft left behind must not hinder the next commit.
        Save(3);
        Assert.Equal(3, Level());
    }

    [Fact]
    public void A_full_disk_is_told_once_spares_the_old_file_and_is_tried_again()
    {
        Save(1);
        byte[] old = File.ReadAllBytes(Current);
        // Each write to /dev/full fails as on a full disk, and the link leads the draft there.
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(Draft, "/dev/full");
        else
        {
            // A folder there would be moved aside, but a draft that cannot be written stays in the way.
            File.WriteAllText(Draft, "");
            File.SetAttributes(Draft, FileAttributes.ReadOnly);
        }

        using (var store = World.Provide(Open()))
        {
            int told = 0;
            store.WriteFailed.Subscribe(() => told++);
            store.SetInt("level", 2);
            store.CommitInBackground();
            // The failure of the background commit is told while the world steps, so the loop
            // keeps stepping until it arrives, for a minute at most.
            Assert.True(SpinWait.SpinUntil(() => { Step(); return told > 0; }, TimeSpan.FromMinutes(1)));
            // This commit fails as well, but the count stays at 1: a failure that goes on is not
            // told again.
            Assert.False(store.Commit());
            Assert.Equal(1, told);
            Assert.Equal(old, File.ReadAllBytes(Current));

            // This removes the link and not the device. The next commit then writes level 2
            // without its being set again.
            File.Delete(Draft);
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
                // Changed after the background commit was asked for. Without a further commit the
                // file must hold 1 and not 2; with one it must hold 2, so the earlier 3 may not
                // land after it.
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
        // Only the last level is checked, so the writes between may be merged, but disposing the
        // store must not lose the final one.
        Assert.Equal(20, Level());
    }

    [Fact]
    public void A_second_copy_is_refused_before_it_touches_anything()
    {
        using var first = Open();
        File.WriteAllText(Current, "junk");

        // The refusal has to come before the files are examined, or the junk would have been moved
        // aside under the first store.
        Assert.Throws<AlreadyRunningException>(Open);
        Assert.Equal("junk", File.ReadAllText(Current));
    }

    [Fact]
    public void The_log_stays_bounded_across_runs_and_keeps_its_latest_lines()
    {
        // Each run writes about a third of a file, so the files turn over both inside a run and across them.
        string filler = new('x', 15_000);
        List<string> written = [];
        for (int run = 0; run < 5; run++)
        {
            using var log = new LogFile(m_folder.Path);
            for (int line = 0; line < 12; line++)
            {
                written.Add($"run {run} line {line}");
                log.Write($"{written[^1]} {filler}");
            }
        }

        Assert.Equal(2, Directory.GetFiles(m_folder.Path).Length);
        Assert.All(Directory.GetFiles(m_folder.Path), file => Assert.InRange(new FileInfo(file).Length, 1, 512 * 1024));
        // The older file and then the current one hold the latest lines in the order written, with none missing between.
        var kept = File.ReadAllLines(m_folder[LogFile.OlderFileName]).Concat(File.ReadAllLines(m_folder[LogFile.FileName]))
            .Select(line => line[..line.IndexOf(" x", StringComparison.Ordinal)]).ToList();
        // The 60 lines come to about 900,000 characters, more than one file may hold, so keeping
        // over two runs' worth needs the older file too.
        Assert.True(kept.Count > 2 * 12, $"Only {kept.Count} lines kept.");
        Assert.Equal(written[^kept.Count..], kept);
    }

    [Fact]
    public void One_huge_line_does_not_push_the_earlier_ones_out_of_the_log()
    {
        using (var log = new LogFile(m_folder.Path))
        {
            log.Write("the line before");
            // Longer than the 524,288 bytes a log file may take, so written whole it would force
            // the files to turn over. It is cut to MaxLineCharacters instead.
            log.Write(new string('x', 600_000));
        }
        string text = File.ReadAllText(m_folder[LogFile.FileName]);
        Assert.StartsWith("the line before\n", text);
        Assert.InRange(text.Length, 1, LogFile.MaxLineCharacters + 100);
    }

    DeviceStore Open() => new(m_folder.Path);

    /// <summary>
    /// The first line holds the lower-case hex SHA-256 of the body's UTF-8 bytes, without the line
    /// itself. It must match what DeviceStore expects, or the damaged bodies would fail on the
    /// checksum before being read.
    /// </summary>
    static string Checksummed(string body) =>
        $"talvenor-store 1 {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body)))}\n{body}";

    /// <summary>
    /// Gives 0 when no level could be read, which is how a test sees an empty store.
    /// </summary>
    int Level()
    {
        using var store = Open();
        return store.GetInt("level");
    }

    /// <summary>
    /// A whole run of the program in small: open, commit and close. Each call moves the save before
    /// it into Previous.
    /// </summary>
    void Save(int level)
    {
        using var store = Open();
        store.SetInt("level", level);
        Assert.True(store.Commit());
    }
}
