namespace Talvenor.Tests;

/// <summary>
/// The season's values are read when it is entered, so each one is spoilt in turn in a late save that has played a season
/// and holds some of everything there; the season must then be entered and fought, and every other value kept.
/// </summary>
public sealed class SeasonDamagedSaveTests
{
    const string Season = "FrostCrown", Prefix = "cloud-save-", Rubbish = "%rubbish%";

    /// <summary>Values that follow from another, and so are rightly brought in line with it.</summary>
    static readonly (string damaged, string follower)[] m_followers =
    [
        // The season's stat sums are added up again from what it holds.
        (Prefix + "mode-event-current-skills-" + Season, Prefix + "mode-event-bonus-stats-" + Season + "-"),
        (Prefix + "mode-event-current-partners-" + Season, Prefix + "mode-event-bonus-stats-" + Season + "-"),
    ];

    readonly byte[] m_saveFile;
    readonly DateTime m_leftAt;

    public SeasonDamagedSaveTests()
    {
        using var game = SeasonGame.Start(Saves.LateGame);
        Assert.True(SeasonCalendar.Start(Season));
        ModeEventController.EnterSeason(Season);
        game.Wait(2);
        var config = ModeEventModel.currentConfig!;
        ModeEventController.UpgradeMainStats(PlayerStats.ATK, 5);
        ModeEventController.UpdateResource(EventResourceType.LearnTicket, 12);
        ModeEventModel.EquipSkill(config.skills[0].itemID);
        ModeEventModel.UpgradeSkill(config.skills[0].itemID, 3);
        ModeEventModel.EquipPartner(config.companions[0].itemID, 0);
        ModeEventController.EquipRelic(config.relics[0]);
        ModeEventController.EquipTreasure(config.treasures[0]);
        game.Wait(20);
        m_leftAt = game.Quit().Clock.UtcNow;
        m_saveFile = File.ReadAllBytes(Path.Combine(game.Folder, DeviceStore.FileName));
    }

    [Fact]
    public void With_any_one_season_value_damaged_the_season_is_fought_and_the_others_are_kept()
    {
        var sound = InTheSeason("unrelated", "");
        Assert.NotEqual("0", sound[Prefix + "mode-event-total-coin-" + Season]);
        Assert.NotEqual("", sound[Prefix + "mode-event-current-skills-" + Season]);
        List<string> faults = [];
        foreach (var (key, text) in sound)
            foreach (string rubbish in (string[])[Rubbish, text[..(text.Length / 2)]])
            {
                try
                {
                    var values = InTheSeason(key, rubbish);
                    faults.AddRange(sound.Keys
                        .Where(other => !MayChange(key, other) && values.GetValueOrDefault(other) != sound[other])
                        .Select(other => $"\"{rubbish}\" in {key} changes {other} from \"{sound[other]}\" to \"{values.GetValueOrDefault(other)}\""));
                }
                catch (HarnessException error)
                {
                    faults.Add($"\"{rubbish}\" in {key}: {error.Message}");
                }
            }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // The rivals catch up at the entry by draws, which a board drawn anew takes from.
    static bool MayChange(string damaged, string other) =>
        other == damaged || other.StartsWith(Prefix + "mode-event-leaderboard-", StringComparison.Ordinal)
        || m_followers.Any(pair => pair.damaged == damaged && other.StartsWith(pair.follower, StringComparison.Ordinal));

    /// <summary>Every value of the season in the store, and the main game's balances and stage, which it must not touch.</summary>
    static Dictionary<string, string> SeasonValues()
    {
        ConfigLoader.cloudSave.SaveAllToCache();
        var device = DeviceStore.Current;
        return device.Keys
            .Where(key => key.StartsWith(Prefix, StringComparison.Ordinal) && (key.Contains("mode-event-") || key.EndsWith(Season, StringComparison.Ordinal)
                || key is Prefix + "total-coin" or Prefix + "total-gem" or Prefix + "highest-stage" or Prefix + "total-resources"))
            .ToDictionary(key => key, key => device.GetString(key));
    }

    /// <summary>The values as the entry leaves them, after which the season must be fought.</summary>
    Dictionary<string, string> InTheSeason(string key, string text)
    {
        using var game = Start(key, text);
        bool fought = false;
        GameController.enemyKillEvent.Subscribe(() => fought = true);
        GameController.playerDieEvent.Subscribe(() => fought = true);
        // As its button does: a season that reads as new is started first.
        Assert.True(ModeEventModel.StartSeason(Season));
        ModeEventController.EnterSeason(Season);
        game.Wait(1.5f);
        var values = SeasonValues();
        game.WaitUntil(() => fought && MainModel.currentPlayMode == PlayMode.LiveOpsEvent, 30, "a fight in the season");
        Assert.All(ModeEventModel.totalStats, stat =>
            Assert.True(double.IsFinite(stat.Value) && stat.Value >= 0, $"{key} leaves the season's {stat.Key} at {stat.Value}"));
        Assert.True(double.IsFinite(ModeEventModel.totalCoin) && ModeEventModel.totalCoin >= 0, $"{key} leaves {ModeEventModel.totalCoin} coins");
        return values;
    }

    TestGame Start(string key, string text)
    {
        var game = TestGame.Create();
        game.WithheldRemoteKeys.Remove(SeasonGame.CalendarKey);
        File.WriteAllBytes(Path.Combine(game.Folder, DeviceStore.FileName), m_saveFile);
        game.Clock.UtcNow = m_leftAt;
        game.Launch(_ => DeviceStore.Current.SetString(key, text)).FinishLoading();
        return game;
    }
}
