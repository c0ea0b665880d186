/*
 * Checks the bottom bar: which popup is open, how locks, freezing and the back key act on it, and
 * when its dots show. A test starts a game first, because the bar and the castle popup are read
 * from the current scene, and then opens the castle with OpenUpCastle where it needs a second
 * popup. Clicks and controller calls change the state, which is read from the bar, MainModel and
 * the nodes on show.
 */
namespace Talvenor.Tests;

public class BottomBarTests
{
    static PopupManager bar => GameScene.current!.bar;

    /// <summary>
    /// Hidden nodes are searched too, because tests fetch the popup before it has been opened.
    /// </summary>
    static PopupCastleSelection castlePopup => bar.Find<PopupCastleSelection>(includeHidden: true)!;

    static PopupCastleSelection OpenUpCastle()
    {
        // The count alone isn't enough: QuestCompleted has to follow, so that the game takes note
        // of the new total.
        QuestModel.totalQuestCompleted = Unlock.Named("castle").conditionValue;
        GameController.QuestCompleted();
        return castlePopup;
    }

    [Fact]
    public void One_popup_is_open_at_a_time_and_quietens_the_battle()
    {
        using var game = Quiet.Start();
        var castle = OpenUpCastle();
        int freeMoments = 0;
        bar.allClosedEvent.Subscribe(() => freeMoments++);

        game.Click("bar/hero");
        Assert.True(game.IsShown("bar/hero/x"));
        Assert.Equal(0.2f, MainModel.battleVolume);

        game.Click("bar/castle");
        Assert.Equal([castle], game.FindAll<Popup>());
        Assert.False(game.IsShown("bar/hero/x"));
        // Moving from one popup to the other keeps the battle quiet, yet by now the event has been
        // raised once although a popup is open. The real close below makes it two.
        Assert.Equal((0.2f, 1), (MainModel.battleVolume, freeMoments));

        game.Click("bar/castle");
        Assert.Empty(game.FindAll<Popup>());
        Assert.Equal((1f, false, 2), (MainModel.battleVolume, MainModel.hasPopupDisplayed, freeMoments));
    }

    [Fact]
    public void A_locked_tile_names_its_condition_and_opens_for_code_once_that_is_met()
    {
        using var game = Quiet.Start(Saves.Fresh);
        var castle = castlePopup;

        game.Click("bar/castle");
        Assert.Equal("Unlocks at quest 76", game.Text("notice"));
        game.WaitUntilGone("notice", limit: 1.3f);

        GameController.FakePopupClick(PopupType.Castle, "early");
        Assert.True(game.IsShown("notice"));
        Assert.False(bar[PopupType.Castle].isOn);

        // Quest 76 is reached once 75 are completed, so 75 is the smallest total that meets the
        // condition in the notice.
        QuestModel.totalQuestCompleted = 75;
        GameController.QuestCompleted();
        GameController.FakePopupClick(PopupType.Castle, "mine");
        Assert.True(castle.isOpen);
    }

    [Fact]
    public void A_frozen_bar_ignores_clicks_and_the_back_key()
    {
        using var game = Quiet.Start();
        var castle = OpenUpCastle();
        game.Click("bar/castle");

        bar.isFrozen = true;
        // Unfrozen, the first click would switch popups and the second would close the castle, as
        // would the back key. All three must be lost.
        game.Click("bar/hero").Click("bar/castle").Back();
        Assert.True(castle.isOpen);
    }

    [Fact]
    public void The_back_key_closes_from_the_top_down_and_then_offers_to_quit()
    {
        using var game = Quiet.Start();
        game.Click("bar/hero");
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Click("settings/language");

        game.Back().WaitUntilGone("panel-language");
        Assert.True(game.IsShown("settings"));
        game.Back().WaitUntilGone("settings");
        // The hero popup is still open under the settings, so the bar names it and the battle
        // stays quiet until the next back key.
        Assert.Equal((PopupType.CharacterEquipment, 0.2f), (bar.openType, MainModel.battleVolume));
        game.Back();
        Assert.False(MainModel.hasPopupDisplayed);

        game.Back().Click("quit-game/ok");
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void A_dot_follows_its_terms_and_outranks_the_advertisement_mark()
    {
        using var game = Quiet.Start();
        var dots = GameScene.current!.dots;
        // The dots look at their terms when this event is raised, so each change of due is
        // followed by a raise and a step before the check.
        var changed = new Event();
        bool due = true;
        OpenUpCastle();
        dots.Watch(BarDot.CastleNews, () => due, changed);
        dots.Watch(BarDot.Shop, () => due, changed);
        dots.ActivateSummonAdsNoti(true);
        GameController.ClaimFreeDailyGem();
        var adMark = bar[PopupType.Summon].FindByName("ad-mark")!;

        game.Step();
        Assert.True(game.IsShown("bar/castle/news"));
        Assert.False(adMark.Active);

        due = false;
        changed.Raise();
        Assert.False(game.Step().IsShown("bar/castle/news"));
        Assert.True(adMark.Active);

        // A dot that comes after the mark still takes its place.
        due = true;
        changed.Raise();
        game.Step();
        Assert.False(adMark.Active);
    }

    [Fact]
    public void A_better_weapon_lights_the_hero_tile_until_it_is_worn()
    {
        using var game = Quiet.Start(Saves.Fresh);
        var weapon = ConfigLoader.gearConfig.weapons[0];
        Assert.False(game.IsShown("bar/hero/dot"));

        GameController.UpdateEquippableItem(EquippableItemType.Weapon, weapon, 1);
        Assert.True(game.Step().IsShown("bar/hero/dot"));

        GameController.EquipWeapon(weapon.itemID, true);
        Assert.False(game.Step().IsShown("bar/hero/dot"));
    }
}
