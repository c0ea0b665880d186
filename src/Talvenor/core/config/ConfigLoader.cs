/*
 * Turns the JSON files under config into typed objects in two steps: an entry's load delegate
 * reads the file, and the action it returns delivers the result. GameAssetManager walks the list
 * from Assets one entry a frame and runs a kept entry's delivery at once. The other deliveries
 * wait until the last file is read, the references are verified and the cloud sync has reported,
 * and then run in list order. The properties are filled by those deliveries, so code that runs
 * during loading can use only what an earlier kept entry has set.
 */
namespace Talvenor;

/// <summary>The registry of the configuration assets. It keeps those that every feature reads and hands over the rest.</summary>
public static partial class ConfigLoader
{
    /// <summary>
    /// Null until the "core/game" entry is delivered, although the type says otherwise: null!
    /// silences the compiler, so a read that comes too early fails only at run time. The same holds
    /// for the properties below, each filled by its own entry.
    /// </summary>
    public static GameConfig gameConfig { get; private set; } = null!;
    public static MainStatsConfig mainStatsConfig { get; private set; } = null!;
    public static BattleConfig battleConfig { get; private set; } = null!;
    public static GearConfig gearConfig { get; private set; } = null!;
    public static SkillConfig skillConfig { get; private set; } = null!;
    public static TalismanConfig talismanConfig { get; private set; } = null!;
    public static UIConfig uiConfig { get; private set; } = null!;
    public static SummonConfig summonConfig { get; private set; } = null!;
    public static ResourceConfig resourceConfig { get; private set; } = null!;
    public static DescriptionConfig descriptionConfig { get; private set; } = null!;
    public static EarringConfig earringConfig { get; private set; } = null!;
    /// <summary>
    /// Comes from "battle/idle-coins"; the welcome-back event's own settings are a separate entry,
    /// delivered to WelcomeBackModel.
    /// </summary>
    public static WelcomeBackCoinRateConfig idleCoinRates { get; private set; } = null!;

    /// <summary>
    /// Looked up in World at each access. GameAssetManager polls its isReady and then starts the
    /// sync; the event raised at the end of that sync releases the deliveries that were held back.
    /// </summary>
    public static ICloudSaveService cloudSave => World.Get<SyncedCloudSaveService>();

    /// <summary>
    /// Needs "ui/look" to have been delivered; before that uiConfig is null and the call throws.
    /// </summary>
    public static Sprite GetItemRarityFrame(ItemRarity rarity) => uiConfig.GetRarityFrame(rarity);

    /// <summary>The order matters: a feature's model may use the models above it when it receives its asset.</summary>
    internal static ConfigAsset[] Assets() =>
    [
        Keep<GameConfig>("core/game", config => gameConfig = config),
        Keep<MainStatsConfig>("battle/main-stats", config => mainStatsConfig = config),
        Keep<BattleConfig>("battle/field", config => battleConfig = config),
        Keep<GearConfig>("gear/gear", config => gearConfig = config),
        Keep<SkillConfig>("skills/skills", config => skillConfig = config),
        Keep<TalismanConfig>("gear/talismans", config => talismanConfig = config),
        HandOver<LevelDifficultyConfig>("battle/stages", DifficultyModel.Init),
        Keep<HudConfig>("battle/hud", config => HudConfig.current = config),
        HandOver<QuestConfig>("quests/main", QuestBridge.Init),
        Keep<UIConfig>("ui/look", config => uiConfig = config),
        HandOver<CompanionConfig>("heroes/companions", CompanionBridge.Init),
        Keep<SummonConfig>("summon/rates", config => summonConfig = config),
        Keep<SummonShopConfig>("summon/shop", config => SummonController.config = config),
        Keep<StoreCatalogue>("store/catalogue", IAPManager.LoadCatalogue),
        Keep<PackConfig>("store/packs", StoreShop.Init),
        HandOver<TutorialConfig>("quests/tutorials", TutorialModel.Init),
        Keep<OfferConfig>("offers/offers", OfferModel.Init),
        Keep<BlessingConfig>("offers/blessing", BlessingModel.Init),
        Keep<WelcomeBackCoinRateConfig>("battle/idle-coins", config => idleCoinRates = config),
        Keep<WelcomeBackConfig>("events/welcome-back", WelcomeBackModel.Init),
        HandOver<PlayModeLoader>("modes/modes", ModeModel.Init),
        Keep<DailyQuestConfig>("quests/daily", config => DailyQuestModel.config = config),
        HandOver<CollectionConfig>("summon/collections", CollectionModel.Init),
        HandOver<RelicConfig>("relics/relics", RelicBridge.Init),
        HandOver<TraitConfig>("heroes/traits", TraitModel.Init),
        HandOver<EventDiaryConfig>("events/diary", EventDiaryModel.Init),
        HandOver<EventLoginDataConfig>("events/three-weeks-login", EventLoginModel.Init),
        Keep<ResourceConfig>("core/resources", config => resourceConfig = config),
        Keep<DescriptionConfig>("core/descriptions", config => descriptionConfig = config),
        HandOver<CardConfig>("cardmine/cards", CastleModel.Init),
        HandOver<Research>("research/research", ResearchModel.Init),
        HandOver<CharacterConfig>("heroes/heroes", CharacterModel.Init),
        HandOver<MasteryConfig>("heroes/mastery", MasteryBridge.Init),
        HandOver<AlchemyConfig>("alchemy/alchemy", AlchemyModel.Init),
        HandOver<BattlePassConfig>("quests/pass", BattlePassBridge.Init),
        Keep<Login7DaysConfig>("events/login-7-days", config => Login7DaysModel.config = config),
        HandOver<EventGrowUpConfig>("events/grow-up", EventGrowUpModel.Init),
        HandOver<EventGuideConfig>("events/guide", EventGuideModel.Init),
        HandOver<RingConfig>("gear/rings", RingModel.Init),
        Keep<MailBoxConfig>("events/mail", MailBoxModel.Init),
        Keep<LuckySpinConfig>("events/lucky-spin", LuckySpinModel.Init),
        Keep<VipSweepConfig>("store/vip-sweep", VipSweepModel.Init),
        HandOver<ToyConfig>("toys/toys", ToyModel.Init),
        HandOver<LootConfig>("production/loot", LootModel.Init),
        Keep<EarringConfig>("gear/earrings", config => earringConfig = config),
        HandOver<AstrologyConfig>("relics/astrology", AstrologyModel.Init),
        HandOver<TreasureConfig>("relics/treasures", config => TreasureModel.config = config),
        HandOver<TrackingConfig>("core/tracking", TrackingBrige.Init),
        HandOver<InviteFriendConfig>("events/invite", InviteFriendModel.Init),
        HandOver<AngryGiantDataConfig>("modes/angry-giant", AngryGiantModel.Init),
        HandOver<EvolutionConfig>("heroes/evolution", EvolutionModel.Init),
        HandOver<MagicItemConfig>("toys/magic-items", MagicItemModel.Init),
        HandOver<ShopPremiumConfig>("store/membership", DiamondMembershipModel.Init),
        Keep<EventShopConfig>("liveops/event-shop", EventShopModel.Init),
        new(() =>
        {
            // Has a loader of its own instead of a path for Content.Load, so the entry is written
            // out by hand. It still reads inside the delegate, in its own frame, and as a kept
            // entry it reaches LiveOpsModel.Init in that same step.
            var asset = LiveOpsConfig.Load();
            return () => LiveOpsModel.Init(asset);
        }, isKept: true),
        Keep<PiggyBankConfig>("store/piggy-bank", PiggyBankModel.Init),
        Keep<PackBundleConfig>("store/pack-bundle", PackBundleModel.Init),
        Keep<EventRushDataConfig>("events/rush", EventRushModel.Init),
    ];

    /// <summary>
    /// Copies the HandOver entry with the flag set, which moves its delivery ahead of the sync. A
    /// receiver given here must therefore not count on saved values, nor on a HandOver receiver,
    /// even one listed above it: "events/rush" stands last, yet EventRushModel.Init runs before
    /// DifficultyModel.Init, whose "battle/stages" is seventh.
    /// </summary>
    static ConfigAsset Keep<T>(string name, Action<T> keep) => HandOver(name, keep) with { isKept = true };

    /// <summary>The receiver runs after the first cloud sync, so it may read saved values.</summary>
    static ConfigAsset HandOver<T>(string name, Action<T> receive) => new(() =>
    {
        // Runs when the entry's turn comes, not when Assets builds the list, which spreads the
        // reading over frames. The name "gear/rings" becomes "config/gear/rings.json". An
        // exception here is caught by GameAssetManager.Try, which reports it and ends the loading.
        var asset = Content.Load<T>($"config/{name}.json");
        // The closure holds the asset until delivery. Held-back deliveries also run under Try, and
        // the first that throws keeps the later ones from running.
        return () => receive(asset);
    });
}

/// <param name="load">Reads the asset and returns the step that delivers it.</param>
readonly record struct ConfigAsset(Func<Action> load, bool isKept = false);
