namespace Talvenor;

/// <summary>
/// Keeps texts that did not decode in the device store, so that a player's progress can still be mended by hand.
/// </summary>
public static class DamagedSaves
{
    /// <summary>Where the nth distinct damaged text of a key is kept, counted from 1.</summary>
    public static string CopyKey(string key, int number) => $"damaged-{key}-{number}";

    public static void Keep(string key, string text, Exception problem)
    {
        var device = DeviceStore.Current;
        int number = 1;
        while (device.GetString(CopyKey(key, number), text) != text) number++;
        device.SetString(CopyKey(key, number), text);
        // The problem's message may quote the whole text.
        Log.Warning($"Saved value {key} does not decode and is kept as {CopyKey(key, number)} - {SaveText.Brief(problem.Message, 200)}");
    }
}
