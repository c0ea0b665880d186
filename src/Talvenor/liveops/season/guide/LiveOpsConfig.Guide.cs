/*
 * Looks up a stage guide look by its type: the first match in the list, or null when none matches.
 */
namespace Talvenor;

public sealed partial class LiveOpsConfig
{
    /// <summary>The looks of the stage guide.</summary>
    public required List<ThemeStageGuideConfig> themeStageGuideConfigs;

    public ThemeStageGuideConfig? GetThemeStageGuideConfig(ThemeStageGuideType type) =>
        themeStageGuideConfigs.Find(theme => theme.themeStageGuideType == type);
}
