/*
 * Kills the game again and again and checks the save after each kill. Run takes the kinds in turn:
 * four kills of a GameProcess, timed by Kill, on one folder that carries over from round to round,
 * then the moments that Moments plays in this process on a save of its own. Load opens a copy of
 * the folder and returns a Progress, which must not fall below that of the last such kill. The
 * first failure ends the run and leaves the files in place.
 */
namespace Talvenor.Tools;

/// <summary>Each round starts on what the round before left, so damage would add up as it would for a player.</summary>
sealed class CrashVerb : Verb
{
    const double MostSecondsLost = 15, LoadingSeconds = 4, PlaySeconds = 22;
    const int RealKinds = 4;
    /// <summary>
    /// With five moments this is 9: rounds 1 to 4 kill the real game, rounds 5 to 9 play the
    /// moments, and round 10 begins again.
    /// </summary>
    static readonly int Kinds = RealKinds + Enum.GetValues<Moment>().Length;

    public override string Usage => "crash [--rounds N] [--seed S]";

    public override string Summary => "kills the real game at random moments and checks the save that it leaves";

    public override Verdict Run(string[] arguments)
    {
        if (!OperatingSystem.IsLinux()) return new Verdict("nothing run", ["Only on Linux can the game be given another save."]);
        int rounds = Option(arguments, "--rounds", 100), seed = Option(arguments, "--seed", 1), inCommits = 0;
        var random = new Random(seed);
        string home = Directory.CreateTempSubdirectory("talvenor-crash-").FullName;
        // GameProcess hands the game only the parent, as XDG_DATA_HOME, so the folder must bear
        // the name that the game gives its own.
        string folder = Directory.CreateDirectory(Path.Combine(home, Path.GetFileName(DataFolder.Default))).FullName;
        using (var game = TestGame.Start(Saves.LateGame, before: game => game.Clock.UtcNow = DateTime.UtcNow.AddMinutes(-1)))
            CopySave(game.Quit().Folder, folder);

        var before = Load(folder);
        double worst = 0;
        using var moments = new Moments(random);
        Dictionary<string, int> cut = [];
        for (int round = 1; round <= rounds; round++)
        {
            bool inMoment = false;
            try
            {
                // After the four kinds of kill of the real game, each moment that needs a player's hand.
                if ((round - 1) % Kinds is var kind and >= RealKinds)
                {
                    inMoment = true;
                    string what = moments.Play((Moment)(kind - RealKinds));
                    cut[what] = cut.GetValueOrDefault(what) + 1;
                    // The progress in before stays as it is, for the moments play on another save.
                    continue;
                }
                using var process = new GameProcess(folder);
                Kill(process, round, random);
                if (process.DiedCommitting) inCommits++;
                if (process.LogLines.FirstOrDefault(line => line.Contains("[Error]")) is { } error)
                    throw new HarnessException(error);

                var after = Load(folder);
                // Counted from the beginning of play if the save is older than that, and zero if
                // play was never seen to begin.
                double lost = process.PlayedSince(after.SavedAt).TotalSeconds;
                if (lost > MostSecondsLost) throw new HarnessException($"The save is {lost:F1} s of play behind.");
                // Equal values pass, as a kill may come before any new commit.
                if (after.SavedAt < before.SavedAt || after.Coins < before.Coins || after.HighestStage < before.HighestStage)
                    throw new HarnessException($"The save went back from {before} to {after}.");
                (before, worst) = (after, Math.Max(worst, lost));
            }
            catch (HarnessException failure)
            {
                return new Verdict($"in round {round} of seed {seed}; the files are in {(inMoment ? moments.Folder : folder)}", [failure.ToString()]);
            }
        }
        Directory.Delete(home, recursive: true);
        foreach (var (what, count) in cut.OrderBy(entry => entry.Key, StringComparer.Ordinal)) Console.WriteLine($"{count} × {what}");
        return new Verdict($"{rounds} rounds, {inCommits} killed inside a commit, at most {worst:F1} s of play lost, "
            + $"{cut.Values.Sum()} cut off in a moment of play", []);
    }

    static void Kill(GameProcess process, int round, Random random)
    {
        // In turn: a commit in play, any moment of play, a commit while loading, any moment of loading.
        int kind = (round - 1) % Kinds;
        bool playing = kind is 0 or 1, inCommit = kind % 2 == 0;
        if (playing) process.AwaitPlay();
        // Next leaves out its upper bound, so the kill comes at touch 1, 2, 3 or 4, spread over
        // the length of a commit.
        if (inCommit) process.KillInCommit(random.Next(1, 5));
        else process.KillAfter(random.NextDouble() * (playing ? PlaySeconds : LoadingSeconds));
    }

    /// <summary>Takes a copy as far as the battle, so that the next round finds the files just as the kill left them.</summary>
    static Progress Load(string folder)
    {
        using var game = TestGame.Create();
        CopySave(folder, game.Folder);
        game.Clock.UtcNow = DateTime.UtcNow;
        game.Launch().FinishLoading();
        if (DeviceStore.Current.DamagedFiles.Count > 0) throw new HarnessException("The save's file is damaged.");
        return new Progress(new DateTime(MainModel.tickLastPlaying), MainModel.totalCoin, MainModel.highestStage);
    }

    internal static void CopySave(string from, string to)
    {
        // The star also takes files beside the save, such as the .new one of a commit cut short.
        // File.Copy does not overwrite, so the target must hold none of them yet; Moments.Keep
        // deletes them first.
        foreach (string file in Directory.GetFiles(from, DeviceStore.FileName + "*"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>Nobody spends anything, so none of these may fall.</summary>
    sealed record Progress(DateTime SavedAt, double Coins, int HighestStage);
}
