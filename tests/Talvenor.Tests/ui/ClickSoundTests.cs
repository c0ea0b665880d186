/*
 * Runs one click at a time inside Heard and checks which interface sounds it started. Each test
 * starts its own game, brings the screen to the state it needs and waits for it to settle, so
 * sounds already playing from the set-up are not counted. A refused click is judged by its sound
 * and also by the state or dialog that it must leave as it was.
 */
namespace Talvenor.Tests;

/// <summary>Every click is heard: a taken one clicks, a refused one sounds refused, and none passes in silence.</summary>
public class ClickSoundTests
{
    /// <summary>The effects that start while the action runs; music and the battle's own sounds are left out.</summary>
    internal static List<string> Heard(Action action)
    {
        // Copied before the action, because activeAudio changes as sounds start. Players are told
        // apart by identity, so one already active here is left out even if the action gives it
        // another clip.
        var before = PoolManager.activeAudio.ToHashSet();
        action();
        // The list is read after the action returns, so a sound that has already left activeAudio
        // by then is missed.
        return [.. PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null)
            .Select(player => player.clip!.Name).Where(name => !name.StartsWith("shoot"))];
    }

    [Fact]
    public void The_bar_tile_sounds_as_it_opens_its_popup_and_closes_it_quietly()
    {
        using var game = Quiet.Start();
        Assert.Contains(GameConstant.AUDIO_UI_CLICK_TAB, Heard(() => game.Click("bar/hero")));
        game.Wait(0.5f);
        // Only the tab click is ruled out here, so the closing popup may still make another sound.
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLICK_TAB, Heard(() => game.Click("bar/hero")));
        // Shows that the second click did close the popup, and was not quiet merely because
        // nothing happened.
        Assert.Empty(game.FindAll<Popup>());
    }

    [Fact]
    public void Alchemy_tabs_click_and_a_click_on_the_ware_itself_buys_it()
    {
        using var game = Quiet.Start(Saves.LateGame);
        Holdings.SetBalance(ResourceType.Elixir, 1e9);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.Wait(0.5f);

        // The shop tab comes last because the ware clicked below is looked for on the page this
        // loop leaves open.
        foreach (string tab in new[] { "craft", "brew", "exchange", "shop" })
            Assert.Contains(GameConstant.AUDIO_CLICK, Heard(() => game.Click($"alchemy/tabs/{tab}")));

        int bought = 0;
        using var _ = AlchemyController.buyShopItemEvent.Subscribe(_ => bought++);
        // A player's click on the picture, which the harness would refuse as a target of its own.
        var ware = (Widget)game.Find("alchemy/slot-0/item");
        // The purchase itself only clicks.
        Assert.Equal([GameConstant.AUDIO_CLICK], Heard(() => game.ClickAt(ware.ToWorld(ware.LocalRect.Center))));
        // A click sound alone would not prove a purchase, and a count above one would mean the
        // click bought twice.
        Assert.Equal(1, bought);
    }

    [Fact]
    public void A_diary_day_not_yet_reached_sounds_refused_and_stays_unopened()
    {
        using var game = Quiet.Start();
        game.Click("main/events").Click("EventSevenDayDiary").WaitFor("event-seven-day-diary/quests");
        // Guards the premise: with one day passed, tab 3 still lies ahead. A start further on
        // could make the click a valid one.
        Assert.Equal(1, EventDiaryModel.DaysPassed);

        Assert.Contains(GameConstant.AUDIO_CLICK_DISABLE, Heard(() => game.Click("event-seven-day-diary/tab-3")));
        Assert.Equal(0, EventDiaryModel.currentTabDayIndex);
    }

    [Fact]
    public void The_legion_pick_sounds_a_hero_not_owned_as_refused_and_clicks_its_switch()
    {
        using var game = Quiet.Start(Saves.LateGame);
        game.Click("bar/modes").Click("Legion/enter").Click("second-zone/enter").Wait(0.5f);
        // First throws if the save owns every hero, so the save used here must lack at least one.
        var missing = CharacterModel.characterConfig.GetCharacters(false)
            .First(hero => !CharacterModel.IsCharacterCollected(hero.characterID));
        // ToList takes a copy; without it the check below could compare the live list with itself.
        var chosen = ModeModel.currentCharacterSelectLegion.ToList();

        Assert.Contains(GameConstant.AUDIO_CLICK_DISABLE,
            Heard(() => game.Click($"legion-hero-select/{missing.characterID}/ItemCell")));
        Assert.Equal(chosen, ModeModel.currentCharacterSelectLegion);

        // Read before the click, so the test asks only that the switch flips and does not depend
        // on how the save left it.
        bool auto = ModeModel.hasAutoSelectOptionsLegion;
        Assert.Contains(GameConstant.AUDIO_CLICK, Heard(() => game.Click("legion-hero-select/auto")));
        Assert.NotEqual(auto, ModeModel.hasAutoSelectOptionsLegion);
    }

    [Fact]
    public void A_quick_flip_of_no_pickaxes_sounds_refused()
    {
        using var game = Quiet.Start(Saves.LateGame);
        VipSweepModel.startVipSweep = Clock.UtcNow.AddDays(30).Ticks;
        ResearchModel.IncreaseResearchLevel(ResearchModel.config.GetRootNode().name, 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.Wait(0.5f).Click("castle-card/quick-flip").Wait(0.5f).Click("card-quick-flipping/min");

        Assert.Contains(GameConstant.AUDIO_CLICK_DISABLE, Heard(() => game.Click("card-quick-flipping/flip")));
        Assert.True(game.IsShown("card-quick-flipping"));
    }
}
