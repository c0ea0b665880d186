/*
 * Sets up the shots of the main quest line and the daily quests. Main quest shots jump to a place
 * in the chain with AtQuest, and the "layout" shots are made by a query, one for each stored
 * layout value from 1 to 3. Daily shots go through OpenDaily, which reports progress before it
 * opens the view.
 */
namespace Talvenor.Tools;

sealed class QuestShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("complete", Saves.MidGame, game => game.AtQuest(3)),
        // With the coins a player has at that quest: the hand leads to an Enhance that can be tapped.
        new("guided", Saves.Fresh, game =>
        {
            game.AtQuest(16);
            Holdings.SetBalance(ResourceType.Coin, 400);
            game.Click("quest/turn-in");
        }, Settle: 1.2f),
        new("daily", Saves.MidGame, OpenDaily),
        new("daily-claimed", Saves.MidGame, game =>
        {
            // The claim is given two seconds before the scroll, so the list moves after it has
            // answered.
            OpenDaily(game);
            game.Click("daily-quest-view/claim[0]").Wait(2).Find<ScrollView>("daily-quest-view").ScrollToEnd();
        }),
        .. from layout in Enumerable.Range(1, 3)
           select new Shot($"layout-{layout}", Saves.Fresh,
               game => game.AtQuest(55, _ => DeviceStore.Current.SetInt("UI_MAIN_QUEST", layout))),
        new("finished", Saves.LateGame, game => game.AtQuest(QuestChain.All().Count())),
    ];

    static void OpenDaily(TestGame game)
    {
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.DefeatEnemy, 640);
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.Summon, 22);
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.BossRush, 1);
        game.Click("main/daily").Wait(0.5f);
    }
}
