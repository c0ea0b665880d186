/*
 * Holds the tunable values as static fields, each bound to its key by an attribute through which
 * Start and OnInit find them by reflection. At the start of a run a field has its first value from
 * here, then takes the content file's if it names one, then what the device remembers; a later
 * fetch writes over the fetched ones. The field's type decides how a text is read, so changing the
 * type changes the format that the key must have. A field must stay public and writable to take
 * part.
 */
namespace Talvenor;

// One line per key. A field's first value is the key's default.
public static partial class RemoteConfig
{
    /// <summary>Seconds of holding after which an upgrade button moves to its next, larger step.</summary>
    public const float timeChangeUpgradeStep = 5;

    // Battle. A custom table replaces the rows that it has.
    [Remote("STAGE_ENEMY_COIN_RATE", asset = "config/battle/stage-coins.json")]
    public static CoinStageRemoteConfig coinStageRemoteConfig = new();
    /// <summary>
    /// Names no content file, so it starts with no rows, and GetCoinPerUnit answers -1 for every
    /// stage until a text arrives.
    /// </summary>
    [Remote("STAGE_ENEMY_COIN_RATE_CUSTOM")] public static CoinStageRemoteConfig coinStageCustomRemoteConfig = new();
    /// <summary>
    /// The content file fills the table first. A text from the device or the service then replaces
    /// the whole object, not single rows.
    /// </summary>
    [Remote("STAGE_MONSTER_DIFFICULTY", asset = "config/battle/stage-enemies.json")]
    public static EnemyDataContainer enemyStatsRemoteConfig = new();
    [Remote("STAGE_MONSTER_DIFFICULTY_CUSTOM")] public static EnemyDataContainer enemyStatsCustomRemoteConfig = new();
    /// <summary>
    /// The list inside is bossDatas, where the enemies' table has enemyDatas. A text with the wrong
    /// name still parses, as unknown members are ignored, and leaves this table empty.
    /// </summary>
    [Remote("STAGE_BOSS_DIFFICULTY", asset = "config/battle/stage-bosses.json")]
    public static BossDataContainer bossStatsRemoteConfig = new();
    [Remote("STAGE_BOSS_DIFFICULTY_CUSTOM")] public static BossDataContainer bossStatsCustomRemoteConfig = new();
    [Remote("BATTLE_SPEED_TIME_CALCULATION")] public static bool changeBattleSpeedTimeCalculation;

    /// <summary>Days after a purchase, and the factor on the campaign's enemies during them.</summary>
    [Remote("IAP_DIFFICULTY", fetched = false)] public static List<string> iapDifficulty = ["2", "0.5"];

    // Rows of the main stats' upgrade tables.
    [Remote("STATS_ATTACK")] public static MainStatsContainer statsAttackRemoteConfig = new();
    /// <summary>
    /// With fetched off the service is not asked for the key, yet Start still reads a text that the
    /// device holds under it.
    /// </summary>
    [Remote("STATS_HP", fetched = false)] public static MainStatsContainer statsHpRemoteConfig = new();
    [Remote("STATS_HP_RECOVERY", fetched = false)] public static MainStatsContainer statsHpRecoveryRemoteConfig = new();
    [Remote("STATS_ASPD", fetched = false)] public static MainStatsContainer statsAspdRemoteConfig = new();
    [Remote("STATS_DOUBLE_SHOT", fetched = false)] public static MainStatsContainer statsDoubleShotRemoteConfig = new();
    [Remote("STATS_TRIPLE_SHOT", fetched = false)] public static MainStatsContainer statsTripleShotRemoteConfig = new();
    [Remote("STATS_CRITICAL_HIT_CHANCE", fetched = false)]
    public static MainStatsContainer statsCriticalHitChanceRemoteConfig = new();
    [Remote("STATS_CRITICAL_DAMAGE", fetched = false)]
    public static MainStatsContainer statsCriticalDamageRemoteConfig = new();

    // Look and settings.
    [Remote(SplashScreenKey)] public static int splashScreenId;
    /// <summary>
    /// With cached off, Start does not look for it on the device and Read does not store it, so
    /// each run begins with false.
    /// </summary>
    [Remote("CUTSCENE_START_GAME", cached = false)] public static bool showCutsceneStart;
    [Remote("MUSIC_INGAME")] public static int musicIngame;
    [Remote("RAMADAN_DECOR")] public static bool ramadanDecor;
    [Remote("SHOW_NO_INTERNET")] public static bool showNoInternet;
    [Remote("LINK_DISCORD")] public static string linkDiscord = "";
    [Remote("ACTIVATE_GIFT_CODE")] public static bool activateGiftCode = true;
    [Remote("ACTIVATE_LOG_IN_ACCOUNT")] public static bool activateLogInAccount;
    /// <summary>
    /// Read as JSON. An empty text leaves the object alone, and a malformed or null one is skipped
    /// with a warning, so the previous value stays.
    /// </summary>
    [Remote("COUPON_CODE")] public static CouponRemoteConfig couponRemoteConfig = new();

    // Quests and tutorials. A "quest..." number counts the main quests turned in.
    [Remote("QUEST_REWARD")] public static QuestRemoteConfig questRemoteConfig = new();
    [Remote("QUEST_SHOW_IN_APP_RATING")] public static int questShowInAppRating = -1;
    /// <summary>
    /// The 3 serves only until the device has cached an answer. After a cached 5, Start sets 5 and
    /// OnInit offers 5 as the service's default, so a new number here does not reach that device.
    /// </summary>
    [Remote("QUEST_SHOW_BUTTON_SETTING")] public static int questShowButtonSetting = 3;
    [Remote("QUEST_DEACTIVATE_HAND_FIGHT_BOSS")] public static int questDeactivateHandFightBoss = 40;
    [Remote("QUEST_HAND_DETAIL")] public static bool showHandDirectionQuest;
    [Remote("UI_MAIN_QUEST")] public static int uiMainQuest;
    [Remote("ACTIVATE_NOTI_MAIN_QUEST")] public static bool activateNotiMainQuest;
    [Remote("DISABLE_ALL_STAT_QUEST_2", fetched = false)] public static bool disableAllStatQuest2 = true;
    /// <summary>
    /// Split at commas, and a part that is not an integer becomes -1: "3,x,7" gives 3, -1, 7. An
    /// empty answer leaves this run's list alone but is cached, so the next start has the empty
    /// default.
    /// </summary>
    [Remote("TUT_FORCE_COMPLETE_QUEST")] public static List<int> tutForceCompleteQuest = [];
    [Remote("SHOW_OUTLINE_MASK_TUT")] public static bool showOutlineMaskTut = true;
    [Remote("TIME_WAIT_CLOSE_TUT_SUMMON", fetched = false)] public static float timeWaitCloseTutSummon = 999999;
    [Remote("SHOW_BATTLE_PASS_NEW")] public static List<BattlePassSeasonRemote> battlePassSeasonRemotes = [];

    // Heroes and summoning.
    [Remote("DEFAUT_CHARACTER")] public static string defaultCharacter = "";
    [Remote("FIRST_IAP_CHARACTER")] public static string firstIAPCharacter = "";
    [Remote("EVENT_SEASONAL_HERO_SHOP")] public static SeasonalHeroShopRemoteConfig seasonalHeroShopRemoteConfig = new();
    [Remote("KEY_QUEST_UNLOCK_AUTO_SUMMON", fetched = false)] public static int questUnlockAutoSummon = 70;
    [Remote("KEY_QUEST_UNLOCK_SUMMON_X11")] public static int questUnlockSummonX11;
    [Remote("KEY_QUEST_UNLOCK_SUMMON_X35")] public static int questUnlockSummonX35;

    // Side modes.
    [Remote("QUEST_ACTIVATE_DIFFICULTY_ARROW_DUNGEON")] public static int questActivateDifficultyArrowDungeon = 52;
    [Remote("QUEST_ACTIVATE_RUN_AWAY_DUNGEON")] public static int questActivateRunAwayDungeon;
    [Remote("CHANGE_COLOR_DUNGEON_BUTTON_AD", fetched = false)] public static bool changeColorDungeonButtonAd = true;
    [Remote("SHOW_NOTI_MODE_ADS", fetched = false)] public static bool showNotiModeRemainAds = true;

    // Offers. Durations are seconds.
    [Remote("FLYING_CHEST_DURATION")] public static int flyingChestDuration = 60;
    [Remote("FLYING_CHEST_DURATION_NOADS")] public static int flyingChestDurationNoAds = 360;
    [Remote("FLYING_CHEST_LIFETIME")] public static int flyingChestLifeTime = 10;
    [Remote("FLYING_CHEST_COIN", fetched = false)] public static int flyingChestCoinMultiplier = 75;
    /// <summary>
    /// The parts stay texts, so a reader has to parse the amounts. An empty text would clear this
    /// list, where a list of integers would keep its numbers.
    /// </summary>
    [Remote("FLYING_CHEST_GEM", fetched = false)] public static List<string> flyingChestGemReward = ["400", "1200"];
    [Remote("BLESSING_TIME_CALCULATION")] public static bool changeBlessingTimeCalculation;
    /// <summary>
    /// A row's conditionType may be sent as the enum's name or its number, and a number may stand
    /// in quotes.
    /// </summary>
    [Remote("IAP_CONDITION_UNLOCK_PACKAGE")] public static IAPConditionUnlockContainer iapConditionUnlockConfig = new();
    [Remote("COUNT_SHOW_SUGGEST_LOSE")] public static int countShowSuggestLose = 3;
    [Remote("IAP_SHOW_SUGGEST_LOSE")] public static IAPShowSuggestLoseContainer iapShowSuggestLoseConfig = new();
    [Remote("IAP_LOGIN_CONDITION_PACKAGE")] public static IAPShowSuggestLoginContainer iapShowSuggestLoginConfig = new();
    /// <summary>
    /// Cached as a text, unlike an int or a bool. If that text is not a number, Start skips it and
    /// 3600, one hour, stays.
    /// </summary>
    [Remote("IAP_LOGIN_DURATION")] public static long iapLoginDuration = 3600;
    [Remote("WATCH_AD_GET_HERO")] public static WatchAdsGetHeroContainer watchAdsGetHeroConfig = new();
    [Remote("WATCH_AD_DUNGEON_KEY_DURATION")] public static WatchAdsGetKey watchAdsGetKey = new();
    [Remote("PACK_BUNDLE_IAP")] public static PackBundle packBundle = new();

    /// <summary>Days since the first start, advertisements watched, and the index of the bundle then offered.</summary>
    [Remote("OFFER_IAP_BUNDLE")] public static List<int> offerIAPBundle = [0, 0, 0];

    // Events.
    /// <summary>Only handed to the service as a default: the welcome back reads its coin rates from its own table.</summary>
    [Remote("WELCOME_BACK_COIN_RATE", fetched = false, offered = true)] public static string m_welcombackCoinRateConfig = "";
    [Remote("WELCOME_BACK_DURATION")] public static int welcomebackDuration = 600;
    /// <summary>
    /// A plain text field takes even an empty answer, so the service can clear it.
    /// </summary>
    [Remote("ACTIVATE_MAIL_REMOTE_CONFIG")] public static string activeMailRemoteConfig = "";
    [Remote("EVENT_THREE_WEEKLY_LOGIN")] public static EventWeeklyLoginConfig eventWeeklyLoginConfig = new();
    /// <summary>
    /// The text is a bare JSON array. An object with a data list, as the RemoteRows types expect,
    /// fails to parse here and the old list stays.
    /// </summary>
    [Remote("EVENT_RUSH_SEASON")] public static List<EventRushSeasonRemote> eventRushSeasonRemotes = [];
    [Remote("EVENT_LIVE_OPS_SEASON")] public static List<EventLiveOpsSeasonRemote> eventLiveOpsSeasonRemote = [];
    [Remote("IAP_START_EVENT_LIVE_OPS_DURATION")] public static int iapStartEventLiveOpsDuration = 3600;
    [Remote("COUNT_SHOW_SUGGEST_LOSE_EVENT_LIVE_OPS")] public static int countShowSuggestLoseEventLiveOps = 3;
    [Remote("NUMBER_OF_DAYS_VALID_CLAIM_REWARD_EVENT_LIVE_OPS", fetched = false)]
    public static int numberOfDaysValidClaimRewardEventLiveOps = 10;
}
