/*
 * Puts the main quest panel and daily quest button into the scene and registers the button's
 * popup.
 */
namespace Talvenor;

sealed class QuestScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.quest.Add(new QuestView(RemoteConfig.uiMainQuest));
        scene.main.leftColumn.Add(new DailyQuestUI(), order: 10);
        scene.secondZone.Register<DailyQuestView>(SecondZonePopupType.DailyQuest);
    }
}
