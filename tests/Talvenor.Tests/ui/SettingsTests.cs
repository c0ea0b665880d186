/*
 * Plays the settings panel and what opens from it (language, account, gift codes, community link,
 * cheats) by clicking named widgets in a TestGame, then checks both the widgets and the static
 * state behind them. Each test owns the game it starts and disposes it when it ends. Models such
 * as MainModel and QuestModel are static, so tests set them once the game has started and note a
 * balance before the step they measure. Calls on the game chain in order, and the waits between
 * them give panels time to open, fade or close before the next lookup.
 */
namespace Talvenor.Tests;

public class SettingsTests
{
    /// <summary>
    /// Counts on the default save having the menu already, unlike Saves.Fresh, where it stays
    /// hidden at first. The wait lets the panel finish opening.
    /// </summary>
    static TestGame OpenSettings() => Quiet.Start().Click("main/menu").Wait(0.3f);

    static TestGame Redeem(TestGame game, string code)
    {
        // The dialog keeps the last code typed, so a second call in the same dialog, such as
        // "welcome" and then "WELCOME", must start from an empty field.
        game.Find<TextField>("coupons").Text = "";
        return game.Type("coupons/code", code).Click("coupons/redeem");
    }

    /// <summary>
    /// The pause falls only between the first tap and the second, which is enough to make the whole
    /// sequence too slow.
    /// </summary>
    static TestGame TapSequence(TestGame game, string host, float pause = 0) =>
        game.Click($"{host}/cheat-left").Wait(pause).Click($"{host}/cheat-center").Click($"{host}/cheat-right");

    /// <summary>
    /// Unlocks the cheats by setting the flag directly, so these tests do not depend on the
    /// developer code. The caller must dispose the game returned.
    /// </summary>
    static TestGame OpenCheats()
    {
        var game = Quiet.Start();
        MainModel.canActiveCheat = true;
        return TapSequence(game, "main").Wait(0.2f);
    }

    [Fact]
    public void The_menu_appears_with_the_third_quest()
    {
        using var game = Quiet.Start(Saves.Fresh);
        Assert.False(game.IsShown("main/menu"));
        QuestModel.totalQuestCompleted = 3;
        GameController.QuestCompleted();
        Assert.True(game.CanClick("main/menu"));
    }

    [Fact]
    public void Switches_and_the_language_survive_the_close_that_the_language_asks_for()
    {
        using var game = OpenSettings();
        game.Click("settings/music").Click("settings/language").Click("panel-language/es");
        // The question must appear in both the current language (0) and the chosen one (1).
        Assert.Contains(Strings.GetIn(0, "CONST_CONFIRM_QUIT"), game.Text("confirm/text"));
        Assert.Contains(Strings.GetIn(1, "CONST_CONFIRM_QUIT"), game.Text("confirm/text"));

        game.Click("confirm/cancel").WaitUntilGone("confirm");
        // Cancelling must undo the choice as well as the quit, so the locale is still 0.
        Assert.Equal((0, false), (Strings.Locale, game.World.QuitRequested));

        game.Click("panel-language/es").Click("confirm/ok");
        Assert.True(game.World.QuitRequested);
        game.Restart();
        // Only music was switched off, so sound staying on shows that the two switches are saved
        // separately.
        Assert.Equal((1, false, true), (Strings.Locale, SoundManager.IsMusicOn(), SoundManager.IsSoundOn()));
    }

    [Fact]
    public void Stacked_dialogs_show_one_ribbon_and_one_close_under_one_shade()
    {
        // Counts what the player can see after the fades: ribbons and close buttons must be fully
        // opaque, while a shade counts at any opacity above zero. The 0.4 second wait comes first
        // because a half-faded ribbon would not be counted.
        using var game = OpenSettings();
        (int ribbons, int closes, int shades) Shown()
        {
            game.Wait(0.4f);
            return (game.FindAll<Ribbon>().Count(ribbon => ribbon.IsShown && ribbon.Alpha == 1),
                game.FindAll<KitButton>().Count(close => close.Name == "close" && close.IsShown && close.Alpha == 1),
                game.FindAll<Button>().Count(mask => mask.Name == "mask" && mask.IsShown && mask.Alpha > 0));
        }

        game.Click("settings/gift-code");
        Assert.Equal((1, 1, 1), Shown());
        // The panel beneath hides its own close button by alpha, which is why only one is counted.
        Assert.Equal(0, game.Find("settings/close").Alpha);

        game.Type("code", "NOPE").Click("redeem").WaitFor("confirm");
        Assert.Equal((1, 0, 1), Shown()); // the refusal answers with OK alone
        Assert.Equal(Strings.Get("COUPON_TITLE"), game.Text("confirm/title"));

        game.Click("confirm/ok").WaitUntilGone("confirm");
        Assert.Equal((1, 1, 1), Shown());
        game.Back().WaitUntilGone("PopupCoupons");
        Assert.Equal((1, 1, 1), Shown());
        Assert.Equal(1f, game.Find("settings/close").Alpha);
    }

    [Fact]
    public void A_linked_account_gives_a_player_id_to_copy()
    {
        using var game = OpenSettings();
        game.Click("settings/account").Click("panel-account/google").WaitFor("confirm").Click("confirm/ok");
        Assert.True(game.World.QuitRequested);

        game.Restart().Click("main/menu").Click("settings/copy");
        // Checked on its own because the comparison below would also pass if the id and the
        // clipboard were both empty.
        Assert.NotEmpty(Input.Current.Clipboard.Text);
        Assert.Equal(ConfigLoader.cloudSave.playerId, Input.Current.Clipboard.Text);
    }

    [Fact]
    public void Only_web_addresses_reach_the_system()
    {
        using var game = OpenSettings();
        Assert.False(game.IsShown("settings/community"));

        RemoteConfig.linkDiscord = "https://a.example";
        // The button was hidden when the panel opened without a link, so the panel is closed and
        // opened again now that there is one.
        game.Back().WaitUntilGone("settings").Click("main/menu");
        // The link changes while the panel stays open, so each click must use the current value.
        // Only the last one is a web address.
        foreach (string link in new[] { "", "/bin/sh", "file:///etc/passwd", "calc.exe", "steam://run/1", "https://a.example/b" })
        {
            RemoteConfig.linkDiscord = link;
            game.Click("settings/community");
        }
        // Single fails on none and on two or more, so one log line ending in the last link proves
        // that the five before it were held back.
        Assert.EndsWith("https://a.example/b", Assert.Single(game.LogLines, line => line.Contains("LocalDevice - Link")));
    }

    [Fact]
    public void A_stack_of_panels_dims_the_screen_once_under_the_top_one()
    {
        using var game = OpenSettings().Click("gift-code").Wait(0.2f);
        Redeem(game, "NOPE").Wait(0.3f);

        var shades = game.FindAll<Button>().Where(mask => mask.IsShown && mask.Name == "mask" && mask.Alpha > 0).ToList();
        Assert.Equal(game.Find<Button>("confirm/mask"), Assert.Single(shades));

        // The extra step after the dialog has gone lets the shade return to the panel below before
        // it is looked for.
        game.Click("confirm/ok").WaitUntilGone("confirm").Step();
        Assert.Equal(game.Find<Button>("coupons/mask"),
            Assert.Single(game.FindAll<Button>(), mask => mask.IsShown && mask.Name == "mask" && mask.Alpha > 0));
    }

    [Fact]
    public void A_gift_code_pays_once_and_presents_each_reward_in_turn()
    {
        using var game = OpenSettings().Click("gift-code").Wait(0.2f);
        double gems = MainModel.totalGem;

        // Codes are case-sensitive: the same word in lower case is refused.
        Redeem(game, "welcome");
        Assert.Equal(Strings.Get("CONST_ERROR_COUPON"), game.Text("confirm/text"));
        game.Click("confirm/ok").WaitUntilGone("confirm");

        // This first tap does not skip a reward, as the loop still finds the 500 gems first.
        Redeem(game, "WELCOME").Click("coupon-reward/mask");
        // Many gems are named as many.
        Assert.Equal(Strings.Get("RESOURCE_GEM_MANY"), ConfigLoader.resourceConfig.GetResource(ResourceType.Gem)!.GetLocalizedName(500));
        (double, ResourceType)[] rewards = [(500, ResourceType.Gem), (2000, ResourceType.Coin), (2, (ResourceType)17)];
        // The order matters: "x500", "x2000" and "x2" are each read and then tapped away to bring
        // up the next.
        foreach (var (amount, type) in rewards)
        {
            Assert.Equal($"x{amount}", game.Wait(0.4f).Text("coupon-reward/amount"));
            Assert.Equal(ConfigLoader.resourceConfig.GetResource(type)!.GetLocalizedName(amount), game.Text("coupon-reward/name"));
            game.Click("coupon-reward/mask");
        }

        // The dialog stays with the code typed, which is recorded once for each of its rewards.
        game.WaitUntilGone("coupon-reward");
        Assert.Equal("WELCOME", game.Find<TextField>("coupons/code").Text);
        Assert.Equal(["WELCOME", "WELCOME", "WELCOME"], MainModel.couponsCodeReceived.Value);
        game.Click("coupons/redeem");
        Assert.Equal(Strings.Get("CONST_ERROR_COUPON_USED"), game.Text("confirm/text"));
        // One payment of 500 in all, so neither the refused spelling nor the second try added
        // gems.
        Assert.Equal(gems + 500, MainModel.totalGem);
        game.Restart();
        // Asks the controller directly after a restart, so the refusal has to come from the saved
        // codes and not from the dialog.
        Assert.Equal(CouponResult.Used, CouponController.Redeem("WELCOME"));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("settings")]
    public void The_cheats_need_the_developer_code_and_a_brisk_sequence(string host)
    {
        using var game = host == "main" ? Quiet.Start() : OpenSettings();
        CouponController.Redeem("");
        Assert.False(TapSequence(game, host).IsShown<PopupCheat>());

        // Gives the current settings a known developer code, which must be in place before that
        // code is redeemed.
        typeof(AppSettings).GetProperty(nameof(AppSettings.developerCode))!.SetValue(AppSettings.current, "sesame");
        CouponController.Redeem("sesame");
        // With the code accepted, 1.2 seconds after the first tap is still too slow. The same taps
        // without a pause then open the popup, so timing alone makes the difference.
        Assert.False(TapSequence(game, host, pause: 1.2f).IsShown<PopupCheat>());
        Assert.True(TapSequence(game, host).IsShown<PopupCheat>());
    }

    [Fact]
    public void The_cheats_set_what_was_typed()
    {
        using var game = OpenCheats();
        double shards = MainModel.GetResource(ResourceType.EXPShard), weaponBonus = MainModel.allBonusStats[0][PlayerStats.ATK];

        // With only the amount typed, the button changes nothing. Once a speed is typed too, one
        // click adds 40 shards, and the speed of 5 is held to 3.
        game.Type("cheat/amount", "40").Click("set-resource");
        Assert.Equal(shards, MainModel.GetResource(ResourceType.EXPShard));
        game.Type("cheat/speed", "5").Click("set-resource");
        Assert.Equal((shards + 40, 3f), (MainModel.GetResource(ResourceType.EXPShard), MainModel.battleSpeed));

        // Clicked twice to show that the percentage is set and not added: the sources hold 25, not
        // 50. Source 0, the weapon bonus, must keep its value.
        game.Type("cheat/percent", "25").Click("set-stats").Click("set-stats");
        Assert.Equal(weaponBonus, MainModel.allBonusStats[0][PlayerStats.ATK]);
        Assert.All(MainModel.allBonusStats.Skip(1), source => Assert.Equal(25, source[PlayerStats.ATK]));

        game.Type("cheat/stage", "207").Type("cheat/quest", "12").Click("set-stage");
        Assert.Equal((207, 12), (MainModel.currentStage, QuestModel.totalQuestCompleted));

        // Collects once with the gacha choice as it stands and once with option-1. Between them,
        // the two cover all heroes and all skills.
        game.Click("cheat/collect").Click("cheat/gacha").Click("option-1").Click("cheat/collect");
        Assert.All(CharacterModel.characterConfig.characters, hero => Assert.True(hero.isCollected));
        Assert.All(ConfigLoader.skillConfig.GetAllSkills(), skill => Assert.True(skill.isCollected));
    }

    [Fact]
    public void The_next_day_cheat_renews_the_day_in_a_scene_that_plays_on()
    {
        using var game = OpenCheats();
        GameController.UpdateBattleSpeed(1);
        // Claimed first, so that the cleared flag below shows the day was renewed.
        GameController.ClaimFreeDailyGem();
        game.Wait(3).Click("next-day").Step(2);
        Assert.False(MainModel.dailyGemClaimed);

        double coins = MainModel.totalCoin;
        // Coins rising within 30 seconds show that the battle still runs after the change of day,
        // and the back key must still lead to the quit dialog.
        game.WaitUntil(() => MainModel.totalCoin > coins, 30).Back().WaitFor("quit-game");
    }
}
