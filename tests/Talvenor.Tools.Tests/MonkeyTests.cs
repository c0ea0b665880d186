using System.Reflection;

namespace Talvenor.Tools.Tests;

/// <summary>The monkey must leave what a player can leave, and blame only a battle that stands still.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Under_the_claims_hint_it_closes_a_popup_by_its_X_even_while_something_else_pauses_the_field()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Click("PopupSettings/gift-code").WaitFor("PopupCoupons/code");
        // The hint keeps the back key off; a side mode won meanwhile holds its field still behind the rewards.
        TutorialModel.hasTutorial = true;
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);

        for (int tries = 0; tries < 5 && game.IsShown<PopupSettings>(); tries++) TutorialChore.FollowOnce(game);

        Assert.False(game.IsShown<PopupSettings>());
    }

    [Fact]
    public void A_battle_that_a_tutorial_pauses_while_it_is_watched_goes_on_after_the_tutorials_taps()
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => World.Root.Find<TutorialMask>() is { IsShown: true } && MainModel.battleSpeed == 0, 120);

        new Monkey(Saves.Fresh, seed: 1).Into(game).WatchTheBattle();

        Assert.NotEqual(GameConstant.PAUSE_BATTLE_SPEED, MainModel.battleSpeed);
    }

    /// <summary>Enemies that strike for nothing, and either take a billion times the blows to fall or cannot be hurt.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_too_slow_for_a_kill_passes_and_one_where_no_enemy_loses_health_fails(bool stuck)
    {
        using var game = TestGame.Start(Saves.MidGame);
        HashSet<EnemyBase> toughened = [];
        World.Host.Every(0.01f, () =>
        {
            foreach (var enemy in GameLogic.instance.enemies)
            {
                typeof(EnemyBase).GetField("m_damage", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(enemy, 0.0);
                if (stuck) enemy.Immortal = true;
                else if (toughened.Add(enemy))
                {
                    double tough = enemy.MaxHealth * 1e9;
                    foreach (string health in (string[])["MaxHealth", "Health"]) typeof(EnemyBase).GetProperty(health)!.SetValue(enemy, tough);
                }
            }
        });
        game.Wait(1);
        var watch = () => new Monkey(Saves.MidGame, seed: 1).Into(game).WatchTheBattle();

        if (stuck) Assert.Contains("in vain", Assert.Throws<HarnessException>(watch).Message);
        else watch();
    }

    [Fact]
    public void A_restart_just_after_midnight_pays_a_member_the_new_days_diamonds()
    {
        using var game = TestGame.Start();
        DiamondMembershipController.GrantMembership();
        // Too soon after midnight for the running game's once-a-second look at the calendar.
        game.Clock.UtcNow = game.Clock.UtcNow.Date.AddDays(1);
        Soundness.Held before = null!;
        double diamonds = 0;
        game.Quit(() => (before, diamonds) = (Soundness.Holdings(arrival: Clock.UtcNow), MainModel.GetResource(ResourceType.Diamond)));

        game.Launch().FinishLoading();

        Assert.Equal(diamonds + DiamondMembershipModel.shopConfig.diamondsDaily, MainModel.GetResource(ResourceType.Diamond));
        Soundness.CheckUnchanged(before);
    }
}
