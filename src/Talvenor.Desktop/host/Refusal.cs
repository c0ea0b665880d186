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
    public static int Tell(string message, bool hasDisplay, Action<string, string>? box = null)
    {
        Console.Error.WriteLine(message);
        if (hasDisplay) (box ?? Sdl.ShowError)(Wording("REFUSAL_TITLE", SystemLocale) ?? "Talvenor", message);
        return 1;
    }

    public static string NoDisplay(int locale) => Wording("REFUSAL_NO_DISPLAY", locale) ?? "Talvenor needs a display.";

    /// <summary>The player's words for what went wrong, in the locale's language.</summary>
    public static string Explain(Exception error, int locale) => error switch
    {
        AlreadyRunningException => Wording("REFUSAL_RUNNING", locale),
        NoSuitableGraphicsDeviceException => Wording("REFUSAL_OPENGL", locale, error.Message),
        _ => Wording("REFUSAL_FAILED", locale, error.Message),
    } ?? error.Message;

    public static int SystemLocale =>
        Math.Max(0, Strings.Locales.ToList().IndexOf(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName));

    // The content may be what failed, and then only the error's own words are left.
    static string? Wording(string key, int locale, string problem = "")
    {
        try
        {
            return Strings.Format(Strings.Raw(key, locale), locale, ("problem", problem)) is { Length: > 0 } text ? text : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
