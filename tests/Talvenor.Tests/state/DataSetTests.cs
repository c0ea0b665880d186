/*
 * Checks that a season, with its own stats, skills and coins, can be played through the same
 * classes as the main game and leaves the main game's values alone. Play switches between the two
 * by setting MainModel.season and MainModel.currentDataSet, where 0 is the main game and 1 the
 * season. TinySeason is both the season's data and the context of its upgrade list, and TinyBar
 * gives a skill bar with one slot. A caster belongs to the game it was made for, so the tests
 * create the main game's caster before they switch.
 */
using static Talvenor.Harness.SkillRange;
using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

public class DataSetTests
{
    const string Attack = "upgrades/atk/enhance";

    // A season in miniature, made of the shared classes: two stat rows, one skill and one coin of its own.
    sealed class TinySeason : IDataSet, IUpgradeContext
    {
        readonly Event<double> m_coinsChanged = new();

        public TinySeason(string skillId, double coins)
        {
            // The suffix keeps the season's saved values apart from the main game's: the keys
            // become "levels-tiny" and "bonus-tiny-". Load then reads what an earlier season with
            // the same suffix has saved, which is how the level bought in the test is found again
            // after the restart.
            stats = new(ConfigLoader.mainStatsConfig, "levels" + keySuffix, "bonus" + keySuffix + "-");
            stats.Load();
            currentSkills = new Dictionary<string, int> { [skillId] = 3 };
            this.coins = coins;
        }

        public StatSheet stats { get; }
        public IReadOnlyDictionary<string, int> currentSkills { get; }
        public string keySuffix => "-tiny";
        public IUpgradeContext upgrades => this;

        /// <summary>
        /// Two rows here are the two items that the test expects in the upgrade list.
        /// </summary>
        public UpgradeListConfig config { get; } = new() { rows = [ATK, HP], upgradeMilestones = [1], timeActiveAuto = 1 };
        public StatSheet sheet => stats;
        public double coins { get; private set; }
        public Sprite coinIcon => Sprite.Get("icon_coin");
        public EventBase coinsChanged => m_coinsChanged;
        /// <summary>
        /// Made at the first request and kept, so each caller shares one balance. It reads the
        /// coins through the lambda and so sees the current amount.
        /// </summary>
        public ShownBalance shownCoins => field ??= new(() => coins, m_coinsChanged);
        public IEnumerable<EventBase> rowsChanged => [m_coinsChanged];
        public bool hasTutorial => false;

        public bool IsQuestLocked(PlayerStats stat) => false;
        public bool IsQuestMarked(PlayerStats stat) => false;

        /// <summary>
        /// Changes coins and level but raises no event. The listeners hear of it from FinishBatch,
        /// which announces the coins left after the purchases.
        /// </summary>
        public void BuyLevel(PlayerStats stat, double price)
        {
            coins -= price;
            stats.AddLevels(stat, 1);
        }

        public void FinishBatch(PlayerStats stat) => m_coinsChanged.Raise(coins);
        /// <summary>
        /// Writes the levels to the save, whether the hold was a click or not.
        /// </summary>
        public void FinishHold(PlayerStats stat, bool wasClick) => stats.levels.Save();
    }

    /// <summary>
    /// The season is assigned before the number, so by the time the number says 1 its season is in
    /// place. Null leads back to the main game, number 0.
    /// </summary>
    static void Play(IDataSet? season) => (MainModel.season, MainModel.currentDataSet) = (season, season is null ? 0 : 1);

    [Fact]
    public void A_season_fights_through_the_shared_classes_and_leaves_the_main_game_as_it_was()
    {
        using var game = TestGame.Start().ClearField();
        var skill = SkillNamed("arrow_storm");
        var mainCaster = skill.CreateCaster(GameLogic.instance.player, castCompleted: true)!;
        // ToDictionary takes a copy of the levels. Without it the comparison at the end would set
        // the live levels against themselves.
        var (coins, levels, attack) = (MainModel.totalCoin, MainModel.mainCharacterStatsLevel.Value.ToDictionary(), MainModel.GetStatsValue(ATK));

        var season = new TinySeason(skill.itemID, coins: 100);
        Play(season);
        var seasonCaster = skill.CreateCaster(GameLogic.instance.player, castCompleted: true)!;
        // The main game's list is hidden so that the click on the Attack path reaches the season's
        // row.
        game.Find<MainUpgradeManager>().Active = false;
        var list = GameScene.current!.main.upgrades.Add(new MainUpgradeManager(season.upgrades));
        game.Step();

        Assert.Equal(2, list.items.Count);
        game.Click(Attack);
        // One click takes the season's level from 0 to 1, and the battle's attack value is now the
        // total of the season's sheet.
        Assert.Equal((1, season.stats.totals[ATK]), (season.stats.levels[ATK], MainModel.GetStatsValue(ATK)));
        Assert.True(season.coins < 100);
        Assert.NotEqual(attack, MainModel.GetStatsValue(ATK));

        // The skill is in both games' bars; only the season's object answers, at the season's level.
        var dummy = AddDummy(100);
        GameController.CastSkill(skill.itemID);
        game.Wait(7);
        // The skill's value is a percentage of its damage: a damage of 50 at 120 gives 60 for each
        // strike, so six strikes take 360.
        double hit = seasonCaster.SkillDamage() * seasonCaster.GetSkillStats() / 100;
        Assert.Equal(skill.GetAttackIn(season), seasonCaster.GetSkillStats());
        // If the main game's caster answered as well, its strikes would raise the quotient above
        // 6.
        Assert.Equal(6, Math.Round((dummy.MaxHealth - dummy.Health) / hit, 1));

        Play(null);
        Assert.Equal((coins, attack), (MainModel.totalCoin, MainModel.GetStatsValue(ATK)));
        Assert.Equal(levels, MainModel.mainCharacterStatsLevel.Value);
        // The main game's caster still has the main game's value, though the same skill was played
        // at another level in the season.
        Assert.Equal(skill.GetAttack(), mainCaster.GetSkillStats());

        game.Restart();
        Assert.Equal((coins, attack), (MainModel.totalCoin, MainModel.GetStatsValue(ATK)));
        Assert.Equal(levels, MainModel.mainCharacterStatsLevel.Value);
        // A new season object with the same suffix reads the bought level back from the save.
        Assert.Equal(1, new TinySeason(skill.itemID, 0).stats.levels[ATK]);
    }

    // A season's bar: one slot, made while the main game is played, as the season's screen is.
    sealed class TinyBar(Skill skill) : ISkillBarContext
    {
        /// <summary>
        /// Worked out at each reading, so a bar made during the main game becomes active by itself
        /// once data set 1 is played.
        /// </summary>
        public bool isActive => MainModel.IsPlayed(dataSet);
        public int slotCount => 1;
        public int dataSet => 1;
        public bool marksEmptySlots => false;
        public Unlock autoUnlock => new(UnlockConditionType.Difficulty, 0);
        public bool autoCast { get; set; }
        public Event<string, int, bool> equipSkillEvent { get; } = new();
        public Event<float> cooldownPaceEvent { get; } = new();
        public bool IsSlotUnlocked(int slot) => true;
        public Unlock GetSlotUnlock(int slot) => autoUnlock;
        public Skill? GetSkill(int slot) => skill;
        public float GetCooldown(Skill skill) => 10;
        public void OnEmptySlotClick() { }
    }

    [Fact]
    public void A_bar_made_before_its_season_is_played_casts_only_in_that_season()
    {
        using var game = TestGame.Start().ClearField();
        var skill = SkillNamed("arrow_storm");
        var mainCaster = skill.CreateCaster(GameLogic.instance.player, castCompleted: true)!;
        var bar = GameScene.current!.overlays.Add(new SkillDisplayManager(new TinyBar(skill)));
        game.Step();
        Assert.Same(skill, bar.items[0].skill);

        // Casts by id and leaves open which caster answers, then measures the lost health in
        // strikes of the caster that should have. Another caster's answer, or both together, would
        // give a figure other than 6.
        double Hits(PlayerSkill answering)
        {
            var dummy = AddDummy(100);
            GameController.CastSkill(skill.itemID);
            game.Wait(7);
            double hits = (dummy.MaxHealth - dummy.Health) / (answering.SkillDamage() * answering.GetSkillStats() / 100);
            // The dummy goes back to the pool and also leaves the enemy list, so that the next
            // call measures its own dummy alone.
            PoolManager.ReleaseEnemyBase(dummy);
            GameLogic.instance.enemies.Remove(dummy);
            return Math.Round(hits, 1);
        }

        Assert.Equal(6, Hits(mainCaster));
        Play(new TinySeason(skill.itemID, coins: 0));
        // The bar is set up again after the switch. The season's caster is then the one with this
        // skill's id that is not the main game's; Single throws if there is none or more than one.
        bar.Init();
        var seasonCaster = game.FindAll<PlayerSkill>().Single(caster => caster != mainCaster && caster.id == skill.itemID);
        Assert.Equal(6, Hits(seasonCaster));
        // The played season is static state of MainModel, so the main game is put back before the
        // test ends.
        Play(null);
    }

    // Which game runs and whether the player's own growth applies are one answer, even while a mode of the season's
    // number runs before any season is bound: then the main sheet fights, but nothing else of the main game applies.
    [Fact]
    public void A_season_mode_without_its_season_is_not_the_main_game_yet_fights_on_the_main_sheet()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var hero = CharacterModel.currentHero;
        double attack = MainModel.GetStatsValue(ATK);
        Assert.Equal((true, true, hero.level), (MainModel.isMainPlayed, MainModel.dataSet.hasMainProgress, ModeEventModel.LevelInPlay(hero)));

        // Only the number changes and no season is bound, which is the in-between state under
        // test.
        MainModel.currentDataSet = 1;

        Assert.Equal((false, false, false), (MainModel.isMainPlayed, MainModel.dataSet.hasMainProgress, MainModel.dataSet.hasMainItems));
        Assert.Equal((attack, 0), (MainModel.GetStatsValue(ATK), ModeEventModel.LevelInPlay(hero)));
        // The id comes from the main game's own bar and still does not count as equipped. First
        // needs at least one filled slot, which the mid-game save provides.
        Assert.False(MainModel.IsSkillEquipped(MainModel.currentSkills.Value.First(id => id != MainModel.NoSkill)));
        MainModel.currentDataSet = 0;
    }
}
