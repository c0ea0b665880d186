/*
 * Makes each save by starting a game from the one before it, running the SavePreparers on it and
 * reading its folder into memory. Of plays a save on first request and then returns the same
 * record, which CopyTo writes out to a folder.
 */
namespace Talvenor.Harness;

/// <summary>A data folder's files and the time at which they were left. Each is played into being once in a process.</summary>
sealed record PreparedSave(Dictionary<string, byte[]> Files, DateTime LeftAt)
{
    /// <summary>
    /// Lazy also keeps a failure: if Play throws, later requests for that save throw the same
    /// exception.
    /// </summary>
    static readonly Dictionary<Saves, Lazy<PreparedSave>> m_saves = new()
    {
        [Saves.Fresh] = new(new PreparedSave([], TestClock.FirstDay)),
        [Saves.MidGame] = new(() => Play(Saves.Fresh, (preparer, game) => preparer.MidGame(game))),
        [Saves.LateGame] = new(() => Play(Saves.MidGame, (preparer, game) => preparer.LateGame(game))),
    };

    public static PreparedSave Of(Saves save) => m_saves[save].Value;

    public void CopyTo(string folder)
    {
        foreach (var (name, bytes) in Files)
        {
            string path = Path.Combine(folder, name);
            // Names are relative paths and may include subfolders.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    static PreparedSave Play(Saves from, Action<SavePreparer, TestGame> prepare)
    {
        // Sorted because GetTypes promises no useful order; the query runs at the foreach, once
        // the game has started.
        var preparers = typeof(SavePreparer).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SavePreparer)) && !type.IsAbstract)
            .Select(type => (SavePreparer)Activator.CreateInstance(type)!)
            .OrderBy(preparer => preparer.Order).ThenBy(preparer => preparer.GetType().Name, StringComparer.Ordinal);

        using var game = TestGame.Start(from);
        foreach (var preparer in preparers) prepare(preparer, game);
        game.Quit();
        // Read after Quit, but before the game is disposed.
        var files = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories);
        return new(files.ToDictionary(file => Path.GetRelativePath(game.Folder, file), File.ReadAllBytes), game.Clock.UtcNow);
    }
}
