/*
 * Holds the save keys, limits, skip prices, placement names and colour tags that the research
 * model, controller and popup share. The key strings name saved entries, so changing one cuts the
 * game off from what was stored under it.
 */
namespace Talvenor;

public static class ResearchConstant
{
    public const string KEY_RESEARCH_LEVELS = "research-levels";
    public const string KEY_RESEARCH_ENHANCING_NODE = "research-enhancing-node";
    public const string KEY_RESEARCH_REMAIN_TIME = "research-remain-time";
    public const string KEY_RESEARCH_START_TIME = "research-start-time";
    public const string KEY_RESEARCH_SKIP_WITH_AD_TODAY = "research-skip-with-ad-today";
    public const string KEY_RESEARCH_JUST_ENHANCE_NODE = "research-just-enhance-node";
    public const string KEY_RESEARCH_HIGHEST_GEN = "research-highest-gen";

    public const int MAX_RESEARCH_SKIP_AD_PER_DAY = 4;

    /// <summary>Seconds that an advertisement takes off, and at or below which gems finish for a flat price.</summary>
    public const int SKIP_AD_SECONDS = 1800;
    public const int SKIP_GEM_FLAT_COST = 200;
    /// <summary>
    /// Applies to whole minutes, and only above SKIP_AD_SECONDS: 3630 seconds left is 60 whole
    /// minutes, so 600 gems.
    /// </summary>
    public const int SKIP_GEM_PER_MINUTE = 10;

    public const ResourceType CUBE = ResourceType.MineCube;

    public const string AD_PLACEMENT = "WATCH_AD_RESEARCH_SPEEDUP";
    public const string OFFER_MINE_CUBE = "product-weekly-mine-cube";

    public const string COLOR_CURRENT = "<color=#FFFFFF>";
    public const string COLOR_NEXT = "<color=#62FF00>";
}
