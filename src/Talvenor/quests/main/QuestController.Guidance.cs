/*
 * Answers a click on an unfinished quest, passed on by TryTurnInQuest, by opening the popup that
 * serves its kind. Quests that raise a main stat close the popups instead and point at that stat's
 * element.
 */
namespace Talvenor;

// Leads the player to where an unfinished quest can be advanced.
public static partial class QuestController
{
    static void GoToDirectionQuest(QuestPropertyType condition, QuestView panel)
    {
        switch (condition)
        {
            case QuestPropertyType.SummonSkill or QuestPropertyType.SummonCompanion or QuestPropertyType.SummonGear:
                GameController.FakePopupClick(PopupType.Summon);
                GameController.ActiveTutorial(0);
                break;
            case QuestPropertyType.BossRush or QuestPropertyType.GoldRush or QuestPropertyType.VillageRaid
                or QuestPropertyType.BullDemonKing:
                GameController.FakePopupClick(PopupType.ModeSelection);
                break;
            case QuestPropertyType.FlipCard or QuestPropertyType.ResearchComplete:
                GameController.FakePopupClick(PopupType.Castle);
                break;
            case QuestPropertyType.EnhanceHeroLevel:
                GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-character");
                break;
            default:
                // Kinds without a stat, such as EnemyKillCount and LevelComplete, end here, so the
                // click opens and closes nothing.
                if (QuestBridge.GetEnhancedStat(condition) is not { } stat) return;
                GameController.FakeCloseAllPopupClick();
                GameController.SnapElementEnhance((int)stat, showHandTutorial: true);
                // Returns before the panel's hand, since SnapElementEnhance was already asked to
                // show one.
                return;
        }
        if (RemoteConfig.showHandDirectionQuest) panel.ShowHandDirectionQuest(condition);
    }
}
