namespace Talvenor.Tools;

sealed class HudShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("waves", Saves.Fresh, game =>
        {
            // The first enhance's tutorial would hold the battle.
            Tutorials.CompleteAll(game);
            game.WaitUntil(() => MainModel.currentWave == 2, 60);
        }),
        // Once the boss has walked in to where it fights.
        new("boss-time", Saves.MidGame, game => FaceBoss(game, 160)
            .WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy is Boss { IsWalking: false }), 10)),
        new("boss-button", Saves.Fresh, game => FaceBoss(game.ReachedQuest(20), MainModel.highestStage).WaitFor("stage/boss", 60), Settle: 2),
        // A kill's coins on their way to the counter while Fight Boss stands: they pass behind its words.
        new("coins-past-fight-boss", Saves.Fresh, game =>
        {
            FaceBoss(game.ReachedQuest(20), MainModel.highestStage).WaitFor("stage/boss", 60).Wait(2);
            var boss = game.Find<Widget>("stage/boss").WorldPosition;
            foreach (float x in new[] { -60f, 0, 90 })
                GameController.UpdateResourceUI(ResourceType.Coin, boss + new Vector2(x, -260), 0, () => GameController.UpdateTotalCoin(3));
        }, Settle: 0.7f),
        // Gold short while Fight Boss stands: the notice keeps off the button's words.
        new("not-enough-gold-fight-boss", Saves.Fresh, game =>
        {
            FaceBoss(game.ReachedQuest(20), MainModel.highestStage).WaitFor("stage/boss", 60).Wait(2);
            GameController.UpdateTotalCoin(-MainModel.totalCoin);
            game.Step().Click("upgrades/atk/enhance");
        }, Settle: 0.3f),
        // A login day met in a boss fight shows once the fight is over, its OK in place.
        new("login-after-boss", Saves.Fresh, game =>
        {
            MainModel.currentStage = 40;
            MainModel.currentWave = ModeNormal.BossWave;
            game.Restart(before: _ => DeviceStore.Current.SetString(TestGame.Login7DaysKey, "0")).WaitFor("stage/boss-time");
            Login7DaysModel.RenewLogin7Days();
            QuestModel.SetQuestCompleted(3);
            GameController.questCompletedEvent.Raise();
            game.Wait(2);
            GameController.PlayerTakeDamage(double.MaxValue);
            game.WaitFor("login-7-days", 10).Wait(4);
        }),
        // What an equip behind a panel's dim did, said over the dim.
        new("power-after-equip", Saves.MidGame, game =>
        {
            game.Click("bar/hero").Find<PopupCharacterEquipment>().OpenInventory(GearType.Weapon);
            game.Wait(0.4f).Click("weapons/cell[15]").Click("weapons/equip");
        }, Settle: 0.6f),
        // Its first use is free, and the hand says so.
        new("speed-first", Saves.Fresh, game => game.ReachedQuest(16).Wait(2)),
        new("fast", Saves.Fresh, game => game.ReachedQuest(16).Click("speed").Wait(4)),
        // A late hero fells each enemy as it steps out from behind the right column: the moment one is in sight.
        new("last-rows", Saves.LateGame, game => InSight(game).Find<ScrollView>("upgrades").ScrollToEnd(), Settle: 0),
        new("locked-rows", Saves.Fresh, game => game.Find<ScrollView>("upgrades").ScrollToEnd()),
        new("king", Saves.MidGame, _ => GameController.StartMode(PlayMode.DwarvenKing, 0), Settle: 3),
        new("undead-room", Saves.LateGame, game =>
        {
            GameController.StartMode(PlayMode.SecretUndeadRoom, 0);
            InSight(game.Wait(2));
        }, Settle: 0),
        // A bar shows from an enemy's first hit, so the picture waits for it, and then for a moment between the flashes
        // of the hits, which bleach the boss for a tenth of a second each.
        new("boss-rush", Saves.MidGame, game =>
        {
            GameController.StartMode(PlayMode.BossRush, 60);
            game.WaitUntil(() => GameLogic.instance.enemies.Exists(boss => boss.Health < boss.MaxHealth), 30).Wait(0.5f)
                .WaitUntil(() => GameLogic.instance.enemies.Exists(boss => boss.IsVisible() && boss.body.Flash == 0), 5);
        }, Settle: 0),
    ];

    static TestGame InSight(TestGame game) =>
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), 20);

    static TestGame FaceBoss(TestGame game, int stage)
    {
        MainModel.currentStage = stage;
        MainModel.currentWave = ModeNormal.BossWave;
        return game.Restart().WaitFor("stage/boss-time");
    }
}
