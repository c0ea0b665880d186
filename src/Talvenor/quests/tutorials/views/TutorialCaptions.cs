namespace Talvenor;

/// <summary>
/// What each step says, by the same step numbers as <see cref="TutorialTargets"/>: a hole and a hand show where to
/// tap, and these words say why, so that a new player knows what the tap will do. Gear is pointed at its best choice;
/// a skill or a companion at the first one owned, which need not be the best, so their words don't call it so.
/// </summary>
static class TutorialCaptions
{
    public const string Enhance = "TUT_ENHANCE", Claim = "TUT_CLAIM", SlotCompanion = "TUT_SLOT_COMPANION", SlotSkill = "TUT_SLOT_SKILL",
        SlotSkillSummon = "TUT_SLOT_SKILL_SUMMON";

    const string Close = "TUT_CLOSE", Equip = "TUT_EQUIP", Best = "TUT_PICK_BEST", OpenSummon = "TUT_OPEN_SUMMON",
        OpenHero = "TUT_OPEN_HERO", OpenCastle = "TUT_OPEN_CASTLE";

    public static readonly string[] gear =
    [
        OpenSummon, "TUT_SUMMON_GEAR", Close, OpenHero, "TUT_OPEN_WEAPON", Best, Equip, Close,
        "TUT_OPEN_ARMOR", Best, Equip, Close, "TUT_GEAR_DONE",
    ];

    public static readonly string[] skill =
        [OpenSummon, "TUT_SUMMON_SKILL", Close, OpenHero, "TUT_SKILL_TAB", "TUT_PICK_SKILL", Equip, "TUT_SKILL_SLOT", Close, "TUT_SKILL_AUTO"];

    public static readonly string[] companion =
        [OpenSummon, "TUT_SUMMON_COMPANION", Close, "TUT_OPEN_COMPANIONS", "TUT_PICK_COMPANION", Equip, "TUT_COMPANION_SLOT", Close];

    public static readonly string[] mode = ["TUT_OPEN_MODES", "TUT_MODE_ROW", "TUT_MODE_ENTER"];

    public static readonly string[] trait = [OpenHero, "TUT_TRAIT_TAB", "TUT_TRAIT_USE"];

    public static readonly string[] relic = [OpenHero, "TUT_RELIC_TAB", "TUT_RELIC_USE"];

    public static readonly string[] miniCard = [OpenCastle, "TUT_CARD_MINE", "TUT_PLAY_CARD"];

    public static readonly string[] research = [Close, OpenCastle, Close, "TUT_RESEARCH_ROOM", "TUT_RESEARCH_ENHANCE"];

    public static readonly string[] mastery =
        [Close, Close, OpenHero, "TUT_HERO_LIST", "TUT_SELECT_HERO", "TUT_HERO_LEVEL", Close, "TUT_MASTERY_TAB", "TUT_MASTERY_ENHANCE"];
}
