/*
 * Lists one button per locale and changes the language in steps: a click asks for confirmation,
 * the confirmation starts the change, and the change's completion event quits the game. That last
 * step is subscribed only while this panel is shown.
 */
namespace Talvenor;

/// <summary>The choice of language. The game closes to apply it, and says so in the old language and in the new.</summary>
public sealed class PanelLanguage : InnerPanel
{
    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() =>
        Kit.Dialog("SETTINGS_LANGUAGE", Close, Strings.Locales.Select(LocaleButton)).Width(800);

    protected override void OnShown() => WhileShown(TLLocalizationManager.changeLanguageCompleteEvent, World.RequestQuit);

    /// <summary>
    /// Select passes the element's index as the second argument, so a locale's ID is its position
    /// in Strings.Locales; reordering that list would change what each button selects.
    /// </summary>
    static KitButton LocaleButton(string code, int localeID)
    {
        bool isCurrent = localeID == Strings.Locale;
        var button = new KitButton(isCurrent ? ButtonLook.Confirm : ButtonLook.Neutral).Named(code).Height(130);
        button.Caption.Saying(Strings.GetIn(localeID, "LANGUAGE_NAME")).Active = true;
        return button.With(isCurrent ? Kit.Icon("icon_tick", 72).At(Anchor.Right, -30, 4) : null)
            .OnClick(() => ChangeLanguageOnClick(localeID));
    }

    static void ChangeLanguageOnClick(int localeID)
    {
        SoundManager.PlayClick();
        int[] locales = [Strings.Locale, localeID];
        // Distinct keeps the warning from appearing twice when the current language is picked:
        // locales 2 and 2 give one text, 0 and 2 give two.
        string warning = string.Join("\n\n", locales.Distinct().Select(locale => Strings.GetIn(locale, "CONST_CONFIRM_QUIT")));
        ConfirmDialog.Ask("SETTINGS_LANGUAGE", warning, () => TLLocalizationManager.ChangeLanguage(localeID));
    }
}
