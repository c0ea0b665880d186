using System.Globalization;
using Microsoft.Xna.Framework.Graphics;

namespace Talvenor.Desktop;

/// <summary>
/// Tells why the game will not start. A player who starts it from a launcher sees no error stream, so where there is a
/// display it is said in a box too. The save is out of reach, so its language is the system's.
/// </summary>
static class Refusal
{
    /// <summary>Says it and returns the failing exit code. The box waits for the player's OK.</summary>
    /// <param name="detail">The system's own words, for the error stream only: they are in its language, not the player's.</param>
    public static int Tell(string message, bool hasDisplay, Action<string, string>? box = null, string? detail = null)
    {
        Console.Error.WriteLine(detail == null ? message : $"{message}\n{detail}");
        if (hasDisplay) (box ?? Sdl.ShowError)(Wording("REFUSAL_TITLE", SystemLocale) ?? "Talvenor", message);
        return 1;
    }

    public static string NoDisplay(int locale) => Wording("REFUSAL_NO_DISPLAY", locale) ?? "Talvenor needs a display.";

    /// <summary>The player's words for what went wrong, in the locale's language.</summary>
    public static string Explain(Exception error, int locale) => error switch
    {
        AlreadyRunningException => Wording("REFUSAL_RUNNING", locale),
        SaveFolderException folder => Wording("REFUSAL_FOLDER", locale, ("folder", folder.Folder)),
        NoSuitableGraphicsDeviceException => Wording("REFUSAL_OPENGL", locale, ("problem", error.Message)),
        _ => Wording("REFUSAL_FAILED", locale, ("problem", error.Message)),
    } ?? error.Message;

    public static int SystemLocale =>
        Math.Max(0, Strings.Locales.ToList().IndexOf(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName));

    // The content may be what failed, and then only the error's own words are left.
    static string? Wording(string key, int locale, (string Name, object Value) filling = default)
    {
        try
        {
            return Strings.Format(Strings.Raw(key, locale), locale, (filling.Name ?? "", filling.Value ?? "")) is { Length: > 0 } text ? text : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }
}

/// <summary>The save's folder cannot be opened or written, which a player can mend; the cause is the system's.</summary>
sealed class SaveFolderException(string folder, Exception cause) : IOException($"The save's folder {folder} cannot be used: {cause.Message}", cause)
{
    public string Folder => folder;
}
