/*
 * Damages one saved value at a time and checks that the game still starts, reaches a battle and
 * keeps its other values. The constructor plays a late save and keeps the save file's bytes, the
 * clock at quitting and the device's values; xunit repeats this for each test case, as it builds a
 * new instance every time. Start puts those bytes and that clock into a fresh game and overwrites
 * one key before loading. The theory compares such a start with one where just an unrelated key
 * was written, and MayChange says which differences are allowed.
 */
namespace Talvenor.Tests;

/// <summary>Finds its keys in a played late save, so a feature's values are covered once its preparer writes them.</summary>
public sealed class DamagedSaveTests
{
    const string Prefix = "cloud-save-", BonusPrefix = Prefix + "bonus-", Rubbish = "%rubbish%";

    /// <summary>Values that follow from another, and so are rightly brought in line with it. The bonuses all do.</summary>
    static readonly (string damaged, string follower)[] m_followers =
    [
        (Prefix + "ring-datas", Prefix + "equiped-ring"),
        (Prefix + "current-traits", Prefix + "trait-set-levels"),
        (Prefix + "magic-item-equippeds", Prefix + "magic-item-datas"),
        (Prefix + "first-summon-toy", Prefix + "total-resources"), // The first draw's gift is given again.
        // A wait that reads as over is cleared whole.
        (Prefix + "welcome-back-display-start-time", Prefix + "welcome-back-display-countdown-time"),
        (Prefix + "welcome-back-display-countdown-time", Prefix + "welcome-back-display-start-time"),
        // Renewed free tickets take the day's VIP refreshes with them.
        (Prefix + "mode-ticket", Prefix + "mode-vip-sweep-ticket"),
        (Prefix + "mode-ad-ticket", Prefix + "mode-vip-sweep-ticket"),
        // A guide that reads as not yet open is opened again, and its target catches up with the stage.
        (Prefix + "event-guide-status", Prefix + "event-guide-current-target"),
        // A bundle offer that reads as empty still begins its window, of no length.
        ("OFFER_IAP_BUNDLE", Prefix + "pack-bundle-start-time"),
    ];

    readonly byte[] m_saveFile;
    /// <summary>
    /// Start sets the new game's clock to this moment, so no time away comes between the quit and
    /// the damaged start to change values that depend on time.
    /// </summary>
    readonly DateTime m_leftAt;
    readonly Dictionary<string, string> m_played;

    public DamagedSaveTests()
    {
        using var game = TestGame.Start(Saves.LateGame).Wait(20);
        // Evolution and collections are advanced here so that their bonuses have something to
        // lose; the bonus test below requires a non-empty evolution text.
        foreach (var hero in CharacterModel.characterConfig.characters.Where(hero => hero.isCollected))
        {
            EvolutionModel.SetCharacterTarget(hero);
            foreach (var node in EvolutionModel.nodes) EvolutionModel.UpdateNodeCompleted(node.nodeName, node.type);
        }
        foreach (var type in Enum.GetValues<CollectionType>()) CollectionController.EnhanceCollection(type);
        // Read before Quit, because DeviceValues goes through the running game's save service and
        // device store.
        m_played = DeviceValues();
        m_leftAt = game.Quit().Clock.UtcNow;
        m_saveFile = File.ReadAllBytes(Path.Combine(game.Folder, DeviceStore.FileName));
    }

    [Theory]
    [InlineData(Rubbish)]
    [InlineData("-7")]
    [InlineData("NaN")]
    [InlineData(null)] // The value's own first half.
    public void With_any_one_value_damaged_the_game_reaches_the_battle_and_keeps_the_others(string? rubbish)
    {
        // The baseline takes the same path as the damaged starts, so whatever a start changes by
        // itself does not count as a fault.
        var sound = ValuesAtStart("unrelated", "");
        List<string> faults = [];
        foreach (var (key, text) in m_played)
        {
            try
            {
                // Half of a text rounds down: "12345" becomes "12", and a single character becomes
                // an empty text.
                var values = ValuesAtStart(key, rubbish ?? text[..(text.Length / 2)]);
                // A key that has vanished reads as null here and so counts as changed.
                faults.AddRange(m_played.Keys
                    .Where(other => !MayChange(key, other) && values.GetValueOrDefault(other) != sound[other])
                    .Select(other => $"{key} changes {other}"));
            }
            catch (HarnessException error)
            {
                // Gathered instead of thrown, so that one run names all the keys with this kind of
                // failure.
                faults.Add($"{key}: {error.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // Without this, an empty set of played values would pass with no faults.
        Assert.Contains(Prefix + "total-coin", m_played.Keys);
    }

    [Fact]
    public void A_lost_sum_of_bonuses_is_added_up_again()
    {
        Dictionary<PlayerStats, double> totals;
        // ToDictionary copies the totals, which have to outlive this game and be compared with
        // later ones.
        using (Start("unrelated", "")) totals = MainModel.totalStats.ToDictionary();

        Assert.NotEqual("", m_played[$"{BonusPrefix}stats-{StatsSource.Evolution:D}"]);
        // Asks for at least one sum other than zero: ":0.05" matches, ":0" does not.
        Assert.Matches(":[0-9.]*[1-9]", m_played[BonusPrefix + "main-stats"]);
        Assert.All(m_played.Keys.Where(key => key.StartsWith(BonusPrefix)), key =>
        {
            using var game = Start(key, Rubbish);
            // The tolerance is relative: a total of 2,000,000 may be off by 20, while a total of 0
            // must come back as exactly 0.
            Assert.All(totals, total => Assert.Equal(total.Value, MainModel.totalStats[total.Key], total.Value * 1e-5));
        });
    }

    [Fact]
    public void Damaged_slots_come_back_empty_and_usable()
    {
        using (Start(Prefix + "current-skills", Rubbish))
            Assert.Equal(Enumerable.Repeat(MainModel.NoSkill, 6), MainModel.currentSkills);
        using (Start(Prefix + "current-companions", ""))
            Assert.Equal(Enumerable.Repeat(CompanionModel.None, 5), CompanionModel.currentCompanions);

        double attack;
        // Attack from an undamaged start is the measure: equipping the same weapon again by hand
        // must give the same figure, neither missing its bonus nor counting it twice.
        using (Start("unrelated", "")) attack = MainModel.totalStats[PlayerStats.ATK];
        using var game = Start(Prefix + "current-weapon", Rubbish);
        GameController.EquipWeapon(m_played[Prefix + "current-weapon"], true);

        Assert.Equal(attack, MainModel.totalStats[PlayerStats.ATK], attack * 1e-5);
        Assert.Equal(Rubbish, DeviceStore.Current.GetString(DamagedSaves.CopyKey("current-weapon", 1)));
    }

    // An unreadable login date counts as a new day, which renews whatever is daily.
    static bool MayChange(string damaged, string other) =>
        other == damaged || other == Prefix + "key-list" || damaged == Prefix + "daily-login-time"
        || (other.StartsWith(BonusPrefix) && !damaged.StartsWith(BonusPrefix)) || m_followers.Contains((damaged, other));

    static Dictionary<string, string> DeviceValues()
    {
        // Saved first, so that values held only in memory are in the device store when its keys
        // are listed.
        ConfigLoader.cloudSave.SaveAllToCache();
        var device = DeviceStore.Current;
        return device.Keys.ToDictionary(key => key, key => device.GetString(key, $"{device.GetInt(key)}"));
    }

    Dictionary<string, string> ValuesAtStart(string key, string text)
    {
        using var game = Start(key, text);
        // Taken before the battle is awaited, so that play does not alter what is compared.
        var values = DeviceValues();
        bool fighting = false;
        GameController.joinBattleFieldEvent.Subscribe(attack => fighting |= attack);
        game.WaitUntil(() => fighting, 20).Wait(1);

        // NaN fails this too, since it is not finite.
        Assert.All([MainModel.totalCoin, MainModel.totalGem, .. MainModel.totalStats.Values],
            number => Assert.True(double.IsFinite(number) && number >= 0, $"{key} leaves a balance or stat at {number}"));
        return values;
    }

    TestGame Start(string key, string text)
    {
        var game = TestGame.Create();
        // The file and the clock must be in place before Launch, which reads them; the caller
        // disposes the returned game.
        File.WriteAllBytes(Path.Combine(game.Folder, DeviceStore.FileName), m_saveFile);
        game.Clock.UtcNow = m_leftAt;
        return game.Launch(_ => DeviceStore.Current.SetString(key, text)).FinishLoading();
    }
}
