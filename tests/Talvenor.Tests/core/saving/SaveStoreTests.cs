/*
 * Checks how values travel between the running game, the device store and the save file, and what
 * survives when one of these steps fails. The tests change values through the save service, the
 * models or the files themselves, end the run with Restart, Quit or Kill, and look at what the
 * next start reads. Kill plays the part of a crash, so only what was on the disk before it can
 * come back. Damaged texts are kept in the store under DamagedSaves.CopyKey, and damaged files
 * beside the save under numbered names.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Talvenor.Tests;

public class SaveStoreTests
{
    /// <summary>
    /// Looked up at each use, so that a call after a restart goes to the service that ConfigLoader
    /// holds by then.
    /// </summary>
    static ICloudSaveService Store => ConfigLoader.cloudSave;

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default()
    {
        using var game = TestGame.Start();
        Store.SetValue("half", 12.5);
        Store.SetValue("yes", true);

        // The 12.5 is not cut to 12: a text that is no whole number gives the int default of 0.
        Assert.Equal((0, 12.5), (Store.GetValue<int>("half"), Store.GetValue<double>("half")));
        Assert.Equal((0, "True"), (Store.GetValue<int>("yes"), Store.GetValue<string>("yes")));
        Assert.Null(Store.GetValue<string>("never-written"));
    }

    [Fact]
    public void A_value_under_its_bare_key_is_taken_over()
    {
        using var game = TestGame.Start(before: _ => DeviceStore.Current.SetInt("rewarded-ad-watched", 7));

        Assert.Equal(7, MainModel.rewardedAdWatched);
        // The number was left under the bare key as an int, and is now stored as text under the
        // prefixed key.
        Assert.Equal("7", DeviceStore.Current.GetString("cloud-save-rewarded-ad-watched"));
    }

    [Fact]
    public void Only_writes_through_the_open_gate_reach_the_device_before_a_bulk_write()
    {
        using var game = TestGame.Start();
        // While this gate is open a write goes on to the device store at once; while it is closed
        // the value waits in memory for a bulk write. Commit then puts on the disk only what the
        // device store holds, and Kill allows no bulk write, hence 1 and 0.
        MainModel.canSaveCoinAndStatsLevel = true;
        Store.SetValue("open", 1);
        MainModel.canSaveCoinAndStatsLevel = false;
        Store.SetValue("closed", 1);
        DeviceStore.Current.Commit();

        game.Kill().Restart();

        Assert.Equal((1, 0), (Store.GetValue<int>("open"), Store.GetValue<int>("closed")));
    }

    [Fact]
    public void Each_autosave_lists_the_keys_written_since_the_one_before()
    {
        using var game = TestGame.Start();
        // With the gate closed, the autosave is what carries these keys to the device.
        MainModel.canSaveCoinAndStatsLevel = false;
        // Two rounds, because the second key must join the list after an autosave has already
        // written it once.
        foreach (string key in new[] { "first-late", "second-late" })
        {
            Store.SetValue(key, 3);
            // Just over the ten seconds between autosaves, so one falls within each round.
            game.Wait(10.5f);
            Assert.Contains(key, DeviceStore.Current.GetString("cloud-save-key-list").Split(','));
        }
        MainModel.canSaveCoinAndStatsLevel = true;
        DeviceStore.Current.Commit();

        game.Kill().Restart();

        Assert.Equal((3, 3), (Store.GetValue<int>("first-late"), Store.GetValue<int>("second-late")));
    }

    [Fact]
    public void A_crash_loses_at_most_ten_seconds_and_the_time_played_is_not_time_away()
    {
        using var game = TestGame.Start();
        // Two hours away are settled by this start, which gives the later check something it must
        // not count again.
        game.Restart(TimeSpan.FromHours(2));
        long leftAt = MainModel.tickLastPlaying;
        MainModel.UpdateTotalGem(40);

        game.Wait(10.5f);
        // An autosave must leave the value in memory alone, while the start after the crash must
        // still find a recent time, at most 30 back.
        Assert.Equal(leftAt, MainModel.tickLastPlaying);
        game.Kill().Restart();

        Assert.Equal(40, MainModel.totalGem);
        Assert.InRange(MainModel.GetLastTimePlay(), 0, 30);
    }

    [Fact]
    public void A_game_that_runs_slowly_still_saves_every_ten_seconds()
    {
        using var game = TestGame.Start();
        MainModel.UpdateTotalGem(40);

        // Nine seconds pass on the calendar with no Wait for the game's own time, and that has to
        // be enough to bring on a save.
        game.MoveCalendar(TimeSpan.FromSeconds(9)).Kill().Restart();

        Assert.Equal(40, MainModel.totalGem);
    }

    [Fact]
    public void Losing_focus_saves()
    {
        using var game = TestGame.Start();
        MainModel.UpdateTotalGem(40);

        // Nothing waits between the gems and the kill, so the loss of focus is what has to save
        // them.
        game.SetFocus(false).Kill().Restart();

        Assert.Equal(40, MainModel.totalGem);
    }

    [Fact]
    public void A_young_game_plays_on_over_a_pulled_late_save_and_leaves_it_whole()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Linking puts the late save in the cloud, from where the second link below pulls it back.
        Store.LinkToGoogle();
        var (stage, attack) = (MainModel.currentStage, MainModel.totalStats[PlayerStats.ATK]);
        game.Quit();
        // The pattern also takes the previous file, which would otherwise bring the late save back
        // and leave no young game to test.
        foreach (string file in Directory.GetFiles(game.Folder, DeviceStore.FileName + "*")) File.Delete(file);

        game.Restart();
        Store.LinkToGoogle();
        // Thirty seconds leave room for several autosaves of the young game, none of which may
        // overwrite the pulled save before the restart reads it.
        game.Wait(30).Restart();

        Assert.Equal((stage, attack), (MainModel.currentStage, MainModel.totalStats[PlayerStats.ATK]));
    }

    [Fact]
    public void A_failing_disk_is_told_until_a_save_succeeds_and_tried_again()
    {
        using var game = TestGame.Start();
        // Everything so far is saved while the disk still has room, so only what comes afterwards
        // is at stake.
        Store.SaveAllToCache();
        var fullDisk = game.FillDisk();
        // Given once the disk is full, so the 40 found at the end can only come from a save made
        // after the disk was freed.
        MainModel.UpdateTotalGem(40);

        Assert.True(Settled(game.Wait(11)).IsShown("save-failed"));
        // Still shown after further failed autosaves: the message stays until a save succeeds, not
        // for a set time.
        Assert.True(Settled(game.Wait(30)).IsShown("save-failed"));
        // The quit dialog tells the same fault: one message at a time.
        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
        Assert.False(game.WaitFor("quit-game").Step().IsShown("save-failed"));
        GameController.CloseSecondZonePopup(SecondZonePopupType.QuitGame);
        game.WaitUntilGone("quit-game");
        // The fault has not gone away, so its message returns once the dialog is closed.
        Assert.True(game.Step().IsShown("save-failed"));
        // Disposing gives the room back; the next autosave then succeeds without any action by the
        // player.
        fullDisk.Dispose();
        Assert.False(Settled(game.Wait(11)).IsShown("save-failed"));
        game.Kill().Restart();

        Assert.Equal(40, MainModel.totalGem);
    }

    [Theory]
    [InlineData("try-again")]
    [InlineData("quit-anyway")]
    public void A_quit_while_saves_fail_says_so_and_offers_to_try_again_or_quit_anyway(string choice)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Store.SaveAllToCache();
        var fullDisk = game.FillDisk();
        // The mid-game save has gems of its own, so the result is measured against this count.
        double gems = MainModel.totalGem;
        MainModel.UpdateTotalGem(40);
        Settled(game.Wait(11));

        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
        Assert.Equal(Strings.Get("QUIT_HINT_FAILING"), game.WaitFor("quit-game").Text("quit-game/hint"));
        // While saves fail, the first confirmation only shows the warning and does not quit.
        game.Click("quit-game/ok");
        Assert.True(game.IsShown("quit-game/unsaved-text"));
        Assert.False(World.Current.QuitRequested);

        // Trying again on a disk that is still full must not quit either, in both cases.
        game.Click("quit-game/try-again");
        Assert.False(World.Current.QuitRequested);
        // Freed before the second try in this case alone, so that the save goes through and the
        // quit follows.
        if (choice == "try-again") fullDisk.Dispose();
        game.Click($"quit-game/{choice}");
        Assert.True(World.Current.QuitRequested);
        // Freed only after the quit was requested, so the restart has a working disk but the 40
        // gems were never saved.
        if (choice == "quit-anyway") fullDisk.Dispose();
        game.Kill().Restart();

        Assert.Equal(gems + (choice == "try-again" ? 40 : 0), MainModel.totalGem);
    }

    [Fact]
    public void Closing_the_window_while_saves_fail_asks_first_and_a_second_close_quits()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The returned value tells whether closing is held back for a question; with healthy saves
        // it is false and the window may close.
        var asks = World.Current.AsksBeforeClosing!;
        Assert.False(asks());
        // Declared after the game, so it is disposed before it.
        using var fullDisk = game.FillDisk();
        MainModel.UpdateTotalGem(40);
        Settled(game.Wait(11));

        Assert.True(asks());
        Assert.Equal(Strings.Get("QUIT_HINT_FAILING"), game.WaitFor("quit-game").Text("quit-game/hint"));
        // The disk is still full here: the player has been asked once, and a second close must not
        // be held back.
        Assert.False(asks());
    }

    // The autosave writes on another thread, whose speed no test may wait on.
    static TestGame Settled(TestGame game)
    {
        // Committed on the test's own thread, so the outcome is known before the single step that
        // lets the screen show it.
        DeviceStore.Current.Commit();
        return game.Step();
    }

    [Fact]
    public void A_damaged_text_is_kept_and_gives_way_to_the_default()
    {
        using var game = TestGame.Start();
        // One good entry does not save the rest: the whole text gives way, so the level reads as
        // the default 1 and not as 12.
        Store.SetValue("main-stats", "0:12;oops");
        Store.SetValue("first-time-buy-remove-ads", "soon");

        game.Restart();

        Assert.Equal((1, -1), (MainModel.GetStatsLevel(PlayerStats.ATK), MainModel.firstTimeBuyRemoveAds));
        // A second damaged text goes to copy 2 and must leave the first copy as it was.
        Store.SetValue("main-stats", "again");
        game.Restart();
        Assert.Equal("0:12;oops", DeviceStore.Current.GetString(DamagedSaves.CopyKey("main-stats", 1)));
        Assert.Equal("again", DeviceStore.Current.GetString(DamagedSaves.CopyKey("main-stats", 2)));
    }

    [Fact]
    public void Writing_over_a_damaged_text_that_was_never_read_keeps_it_too()
    {
        using var game = TestGame.Start();
        Store.SetValue("ponds", "1,x");

        // The list is created and cleared without being read, so the write itself has to notice
        // that the old text can not be decoded and keep a copy first.
        new SavedList<int>("ponds").Clear();

        Assert.Equal("1,x", DeviceStore.Current.GetString(DamagedSaves.CopyKey("ponds", 1)));
    }

    // A value read in every frame is kept between reads, and must still follow each way in which its key can change.
    [Theory]
    [InlineData("written")]
    [InlineData("given a default")]
    [InlineData("left under its bare key")]
    public void A_saved_value_follows_its_key_changed_under_it(string how)
    {
        using var game = TestGame.Start();
        // This first read puts the default in place, and the step moves on to a later frame, so a
        // value held too long would still answer 0.
        Assert.Equal(0, MainModel.rewardedAdWatched);
        game.Step();

        if (how == "written") Store.SetValue("rewarded-ad-watched", 7);
        else if (how == "given a default") Store.SetDefaultValue("rewarded-ad-watched", 7);
        else DeviceStore.Current.SetInt("rewarded-ad-watched", 7);

        Assert.Equal(7, MainModel.rewardedAdWatched);
    }

    [Fact]
    public void Device_members_differ_on_default_texts_and_repeated_keys()
    {
        using var game = TestGame.Start();
        // The two readers differ here: GetDictionary ignores the default text when the key is
        // missing, while GetDictionaryInt decodes it.
        Assert.Empty(PlayerPrefsHelper.GetDictionary<int, int>("map", "1:5"));
        Assert.Equal(5, PlayerPrefsHelper.GetDictionaryInt("map", "1:5")[1]);

        DeviceStore.Current.SetString("map", "1:5;1:7");
        // Writing null leaves the stored text alone, as the reads below still find both entries.
        PlayerPrefsHelper.SetDictionaryInt("map", null);

        // Of the repeated key 1 this reader keeps the first value, 5, where GetDictionaryInt
        // throws.
        Assert.Equal(5, PlayerPrefsHelper.GetDictionary<int, int>("map")[1]);
        Assert.Throws<FormatException>(() => PlayerPrefsHelper.GetDictionaryInt("map"));
    }

    /// <summary>
    /// The saved column says how the value is laid down: "int " and "float " store a number of that
    /// kind, "listed only" puts the key in the list without a value, and anything else is stored as
    /// text. The last column is the number of log lines expected, which is 2 where a value is at
    /// fault both in its kind and in its content.
    /// </summary>
    [Theory]
    // A number where a text belongs is still the player's number.
    [InlineData("total-coin", "int 500", "coins 500")]
    [InlineData("highest-stage", "float 37", "stage 37")]
    // Told as a number in place of a text, and again as no stage.
    [InlineData("highest-stage", "float 37.5", "stage 0", 2)]
    [InlineData("total-gem", "Infinity", "gems 0")]
    [InlineData("total-gem", "-40", "gems 0")]
    // Beyond what a player reaches: a swapped or torn value.
    [InlineData("highest-stage", "999999999", "stage 0")]
    [InlineData("total-gem", "6.4E+17", "gems 0")]
    [InlineData("total-resources", "0:-5;1:7", "shards 0, forks 7")]
    [InlineData("total-resources", "0:NaN;1:7", "shards 0, forks 7")]
    [InlineData("collected-equippable-amount", "{weapon}:-3", "copies 0")]
    // Named by the list of keys and yet not there.
    [InlineData("total-coin", "listed only", "coins 0")]
    // Values kept on this device alone follow the same rule.
    [InlineData("invite-friend-claimed", "int 3", "claimed 3")]
    [InlineData("piggy-bank-first-clicked", "int 1", "clicked False", 2)]
    public void A_saved_value_that_can_not_be_used_is_told_once_by_its_key_and_read_as_others_of_its_kind(
        string key, string saved, string expected, int lines = 1)
    {
        string weapon = "";
        using var game = TestGame.Start(before: _ =>
        {
            var device = DeviceStore.Current;
            // These two are kept on the device alone and have no prefix; the others are stored
            // under the cloud prefix.
            string deviceKey = key is "invite-friend-claimed" or "piggy-bank-first-clicked" ? key : "cloud-save-" + key;
            if (saved == "listed only") device.SetString("cloud-save-key-list", key);
            else if (saved.StartsWith("int ")) device.SetInt(deviceKey, int.Parse(saved[4..]));
            else if (saved.StartsWith("float ")) device.SetFloat(deviceKey, float.Parse(saved[6..], CultureInfo.InvariantCulture));
            else device.SetString(deviceKey, saved.Replace("{weapon}", weapon = "w-1"));
        });

        // The value is read before the log is counted, so that a complaint made on reading is
        // included. Claims are shown as the indices from 0 to 9 that count as claimed, so a lone
        // int 3 reads as a list holding 3.
        string read = key switch
        {
            "total-coin" => $"coins {MainModel.totalCoin}",
            "highest-stage" => $"stage {MainModel.highestStage}",
            "total-gem" => $"gems {MainModel.totalGem}",
            "total-resources" => $"shards {MainModel.GetResource(ResourceType.EXPShard)}, forks {MainModel.GetResource(ResourceType.Fork)}",
            "collected-equippable-amount" => $"copies {MainModel.GetEquippableItemAmount(weapon)}",
            "invite-friend-claimed" => $"claimed {string.Join(',', Enumerable.Range(0, 10).Where(InviteFriendModel.IsRefClaimed))}",
            _ => $"clicked {PiggyBankModel.firstClicked}",
        };
        Assert.Equal(expected, read);
        // The space after the key keeps a longer key that begins the same way from being counted.
        Assert.Equal(lines, game.LogLines.Count(line => line.Contains($"Saved value {key} ")));
    }

    [Theory]
    // Past the road's end the stages go on with its last enemies, so play reaches any stage in time.
    [InlineData(9_999, 10_000)]
    // At the last stage that a save may hold the count stops, so that the game never saves what it would refuse.
    [InlineData(MainModel.UnreachedStage - 1, MainModel.UnreachedStage - 1)]
    public void A_stage_won_in_play_is_one_that_the_next_start_reads(int from, int reached)
    {
        using var game = TestGame.Start(Saves.LateGame);
        (MainModel.currentStage, MainModel.highestStage) = (from, from);
        // IsType returns the mode already cast, and fails if the game is in another one.
        Assert.IsType<ModeNormal>(GameLogic.instance.currentMode).WinStage();
        game.Wait(1).Restart();

        Assert.Equal((reached, reached), (MainModel.currentStage, MainModel.highestStage));
    }

    [Theory]
    [InlineData("cloud-save-main-stats,cloud-save-total-gem,cloud-save-ring-datas")]
    [InlineData("cloud-save-total-gem")]
    [InlineData("everything")]
    public void A_signed_save_that_lost_values_is_set_aside_and_the_previous_one_serves_and_stays(string dropped)
    {
        using var game = TestGame.Start(Saves.LateGame);
        var (attack, gems, rings) = (MainModel.GetStatsLevel(PlayerStats.ATK), MainModel.totalGem, RingModel.rings.Count);
        game.Quit();
        string save = Path.Combine(game.Folder, DeviceStore.FileName);
        // Makes the previous file a sound copy of this very save, so the expected values are known
        // exactly.
        File.Copy(save, save + ".previous", overwrite: true);
        string previous = File.ReadAllText(save + ".previous");
        // The file is one header line followed by a JSON body, so parsing starts after the first
        // line break.
        var values = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(save)[(File.ReadAllText(save).IndexOf('\n') + 1)..])!.AsObject();
        // ToList copies the keys first, because removing entries while enumerating them would
        // throw.
        foreach (string key in dropped == "everything" ? values.Select(entry => entry.Key).ToList() : [.. dropped.Split(',')]) values.Remove(key);
        string body = values.ToJsonString();
        // The checksum is worked out anew for the shortened body, so the file looks intact and
        // only its missing values can give it away.
        File.WriteAllText(save, $"talvenor-store 1 {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))}\n{body}");

        game.Restart();

        Assert.Equal((attack, gems, rings), (MainModel.GetStatsLevel(PlayerStats.ATK), MainModel.totalGem, RingModel.rings.Count));
        // Exactly one file is set aside, and its problem names the first of the dropped keys.
        Assert.Contains(dropped == "everything" ? "no values" : dropped.Split(',')[0], Assert.Single(DeviceStore.Current.DamagedFiles).Problem);
        game.Quit();
        // After one more quit the previous file is still the same, so the damaged save was not
        // moved into its place.
        Assert.Equal(previous, File.ReadAllText(save + ".previous"));
    }

    [Fact]
    public void With_both_files_damaged_a_new_game_waits_until_the_player_is_told_where_they_are_kept()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.Quit();
        string save = Path.Combine(game.Folder, DeviceStore.FileName);
        // Neither text has the header line, so no file is left to fall back on.
        File.WriteAllText(save, "junk");
        File.WriteAllText(save + ".previous", "older junk");

        // FinishLoading is not called, and the further wait shows that no game starts behind the
        // message until it is answered.
        game.Launch().WaitFor("save-lost/ok").Wait(20);

        Assert.IsNotType<GameScene>(World.Scene);
        Assert.Equal([game.Folder, "save.dat.damaged-1", "save.dat.damaged-2"], game.Text("save-lost/files").Split('\n'));
        game.Click("save-lost/ok").FinishLoading();
        Assert.Equal(0, MainModel.highestStage);
        // The first copy is the save itself, the second its previous file.
        Assert.Equal("junk", File.ReadAllText(save + ".damaged-1"));
    }

    [Fact]
    public void A_value_longer_than_any_the_game_writes_is_dropped_and_damaged_copies_are_few()
    {
        // One character over the limit, the shortest text that must be dropped; it is written
        // before loading so that the start itself meets it.
        using var game = TestGame.Start(before: _ => DeviceStore.Current.SetString("cloud-save-junk", new string('x', ACloudSaveService.MaxValueLength + 1)));
        Assert.False(DeviceStore.Current.HasKey("cloud-save-junk"));
        Assert.Single(game.LogLines, line => line.Contains("junk"));

        // Each start finds a new damaged text, two more than the three copies that are kept.
        for (int start = 1; start <= 5; start++)
        {
            Store.SetValue("main-stats", $"damaged {start}");
            game.Restart();
        }

        Assert.False(DeviceStore.Current.HasKey("cloud-save-junk"));
        var copies = Enumerable.Range(1, 5).Select(number => DeviceStore.Current.GetString(DamagedSaves.CopyKey("main-stats", number)));
        // The oldest two have made way and the rest moved down, so copy 1 holds "damaged 3";
        // numbers 4 and 5 were never filled and read as empty.
        Assert.Equal(["damaged 3", "damaged 4", "damaged 5", "", ""], copies);
    }

    [Fact]
    public void A_damaged_save_file_a_lost_key_list_and_a_huge_text_are_told_in_short_lines()
    {
        using var game = TestGame.Start();
        MainModel.UpdateTotalGem(40);
        // Huge, and still short of what the start drops unread: it is decoded, and told as damaged.
        Store.SetValue("main-stats", new string('x', ACloudSaveService.MaxValueLength - 1));
        game.Quit();
        string save = Path.Combine(game.Folder, DeviceStore.FileName);
        // The previous file holds the 40 gems and the huge text, and serves once the save below is
        // refused.
        File.Copy(save, save + ".previous", overwrite: true);
        // Its checksum is good, and yet this game could not have written it.
        const string body = "{\"cloud-save-total-gem\": true}";
        File.WriteAllText(save, $"talvenor-store 1 {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))}\n{body}");

        // Removed before loading, so the start also has to manage without the list that names its
        // keys.
        game.Restart(before: _ => DeviceStore.Current.DeleteKey("cloud-save-key-list"));

        Assert.Equal(40, MainModel.totalGem);
        Assert.Contains(game.LogLines, line => line.Contains("set aside") && line.Contains("True"));
        Assert.Contains(game.LogLines, line => line.Contains("no list of its keys"));
        Assert.Contains(game.LogLines, line => line.Contains("main-stats"));
        // The huge text must not be copied whole into the log, though it is reported as damaged.
        Assert.All(game.LogLines, line => Assert.InRange(line.Length, 0, 1000));
    }
}
