/*
 * Brings one battle pass into the states its screens can show, mostly by writing progress,
 * purchases and reward statuses straight into the pass's model and controller instead of playing
 * for them. Those writes come before the pass is opened, so that the panel opens on the finished
 * state.
 */
namespace Talvenor.Tools;

sealed class BattlePassShots : ShotList
{
    /// <summary>
    /// Serves both as the key of the model's calls and as the end of the button's path,
    /// main/pass-season-1, so the two stay in step.
    /// </summary>
    const string Pass = "season-1";

    public override Shot[] Shots =>
    [
        new("button", Saves.LateGame, game => Progress(game)),
        new("rewards", Saves.LateGame, game => Open(Progress(game)), Settle: 1),
        new("rewards-bought", Saves.LateGame, game =>
        {
            Progress(game);
            BattlePassController.UpdateBoughtPremiumPack(Pass, (true, true), 0);
            Open(game);
        }, Settle: 1),
        new("quests", Saves.LateGame, game => Open(Progress(game)).Click("battle-pass/tabs/quests"), Settle: 1),
        new("bonus", Saves.LateGame, game =>
        {
            BattlePassModel.UpdateCurrentLevelBattlePass(Pass, 33);
            // Marks levels 1 to 30 alike while the pass stands at 33, three levels beyond the last
            // one marked.
            for (int level = 1; level <= 30; level++) BattlePassModel.UpdateStatusRewardBattlePass(Pass, level, new(false, false, true));
            Open(game);
        }, Settle: 1.5f),
        new("hero", Saves.LateGame, game => Open(game).Click("level-row[0]/premium"), Settle: 2),
        new("reveal", Saves.LateGame, game =>
        {
            Progress(game);
            BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
            BattlePassModel.UpdateStatusRewardBattlePass(Pass, 1, new(false, true, true));
            // Moves the calendar by exactly the time left to the pass's end, then on by NextDay.
            // The purchase and the level 1 status are already written by then.
            game.MoveCalendar(BattlePassModel.GetEndEventBattlePass(Pass) - Clock.UtcNow).NextDay();
        }, Settle: 1),
    ];

    static TestGame Progress(TestGame game)
    {
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.SummonGear, 40);
        BattlePassModel.UpdateProgressLevel(Pass, 70);
        return game.Step(2);
    }

    static TestGame Open(TestGame game) => game.Click($"main/pass-{Pass}").Wait(0.8f);
}
