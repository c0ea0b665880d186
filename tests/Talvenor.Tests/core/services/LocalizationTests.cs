/*
 * Checks that ForceUpdateLocale raises LocaleChanged twice, ending on the saved language.
 */
namespace Talvenor.Tests;

public class LocalizationTests
{
    [Theory]
    [InlineData(null, 0)] // never chosen: the first language
    [InlineData(1, 1)]
    public void A_forced_update_passes_through_the_other_language_and_settles_on_the_saved_one(int? saved, int expected)
    {
        using var game = Quiet.Start();
        if (saved is { } chosen) TLLocalizationManager.ChangeLocalViaUI(chosen);
        List<int> seen = [];
        using var _ = Strings.LocaleChanged.Subscribe(() => seen.Add(Strings.Locale));

        TLLocalizationManager.ForceUpdateLocale();

        // The locales are 0 and 1, so 1 - expected is the other one: a saved 1 gives 0, then 1.
        Assert.Equal([1 - expected, expected], seen);
        Assert.Equal((expected, expected), (Strings.Locale, TLLocalizationManager.currentLocale));
        Assert.Equal(expected, ConfigLoader.cloudSave.GetValue<int>("localization-current-locale"));
    }
}
