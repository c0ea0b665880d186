namespace Talvenor;

/// <summary>Switches the language and remembers the choice. A locale is its index in <see cref="Strings.Locales"/>.</summary>
public static class TLLocalizationManager
{
    static readonly Saved<int> m_currentLocale = new("localization-current-locale");

    public static readonly Event<int> changeLanguageEvent = new();

    /// <summary>A switch asked for with <see cref="ChangeLanguage"/> is done and saved.</summary>
    public static readonly Event changeLanguageCompleteEvent = new();

    public static int currentLocale => m_currentLocale.Value;

    public static void Start()
    {
        World.Host.WhileAlive(changeLanguageEvent,
            (int localeID) => ChangeLocale(localeID, true, changeLanguageCompleteEvent.Raise));
        RestoreLocale();
    }

    public static void RestoreLocale() => ChangeLocale(currentLocale, saveData: false);

    public static void ChangeLanguage(int localeID) => changeLanguageEvent.Raise(localeID);

    /// <summary>For a control bound to one language: switches to it and saves the choice.</summary>
    public static void ChangeLocalViaUI(int localeID) => ChangeLocale(localeID, true);

    /// <summary>
    /// Selects the other of the first two languages for a moment and then the saved one again, saving it unchanged, so
    /// every text is written anew in the saved language.
    /// </summary>
    public static void ForceUpdateLocale() =>
        ChangeLocale(currentLocale == 0 ? 1 : 0, false, () => ChangeLocale(currentLocale, true));

    public static void ChangeLocale(int localeID, bool saveData, Action? cb = null)
    {
        Strings.Locale = localeID;
        if (saveData) m_currentLocale.Value = Strings.Locale;
        cb?.Invoke();
    }
}
