/*
 * Builds a dialog with four tips on levels, effects, the unique skill and promotion, closed
 * through the inherited Close.
 */
namespace Talvenor;

/// <summary>How heroes grow.</summary>
public sealed class HeroHelp : InnerPanel
{
    protected override Widget Build() => Kit.Dialog("HERO_LIST_TITLE", Close, new TipList(
        ("icon_exp", "HERO_HELP_LEVEL"),
        ("stat_atk", "HERO_HELP_EFFECTS"),
        ("stat_hero_unique_skill_damage", "HERO_HELP_SKILL"),
        ("icon_star", "HERO_HELP_PROMOTION")));
}
