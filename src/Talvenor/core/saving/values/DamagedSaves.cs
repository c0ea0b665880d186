namespace Talvenor;

/// <summary>
/// Keeps texts that did not decode in the device store, so that a player's progress can still be mended by hand.
/// </summary>
public static class DamagedSaves
{
    /// <summary>Where the nth distinct damaged text of a key is kept, counted from 1.</summary>
    public static string CopyKey(string key, int number) => $"damaged-{key}-{number}";

    /// <summary>A stored value as the text that every saved value is, whichever kind the device holds it as.</summary>
    public static string TextOf(string key, object? stored) => stored switch
    {
        null => "",
        string text => text,
        // Written as a number by something other than this game: the number is still the player's.
        var number => Told(key, "is kept as a number, not a text", SaveText.Write(number)),
    };

    /// <summary>Logs what was wrong with a saved value by its key alone, since the value may be huge.</summary>
    public static void Tell(string key, string problem) => Log.Warning($"Saved value {key} {problem}");

    /// <summary>Copies kept of one key's damaged texts: the latest, so that a value damaged at every start cannot fill the save.</summary>
    public const int KeptCopies = 3;

    public static void Keep(string key, string text, Exception problem)
    {
        var device = DeviceStore.Current;
        int number = 1;
        while (device.HasKey(CopyKey(key, number)) && device.GetString(CopyKey(key, number)) != text) number++;
        if (number > KeptCopies)
        {
            for (int older = 1; older < KeptCopies; older++) device.SetString(CopyKey(key, older), device.GetString(CopyKey(key, older + 1)));
            for (int beyond = KeptCopies + 1; device.HasKey(CopyKey(key, beyond)); beyond++) device.DeleteKey(CopyKey(key, beyond));
            number = KeptCopies;
        }
        device.SetString(CopyKey(key, number), text);
        // The problem's message may quote the whole text.
        Tell(key, $"does not decode and is kept as {CopyKey(key, number)} - {SaveText.Brief(problem.Message, 200)}");
    }

    static string Told(string key, string problem, string text)
    {
        Tell(key, problem);
        return text;
    }
}
