namespace Talvenor;

/// <summary>The pages that main quests send the player to, and whose advertisements give more each time.</summary>
public abstract class GemSummonPage : RatedSummonPage
{
    readonly Image m_notiCurrentQuest = Kit.QuestMark();
    readonly QuestPropertyType m_quest;
    readonly Sprite m_skin;

    /// <param name="skin">What the advertisement panel shows rising from its chest.</param>
    protected GemSummonPage(
        PopupSummon popup, SummonType type, string name, string titleKey, Sprite banner, QuestPropertyType quest, Sprite skin)
        : base(popup, type, name, titleKey, banner)
    {
        (m_quest, m_skin) = (quest, skin);
        bigButton.Add(m_notiCurrentQuest);
    }

    // The quest points at what the player can do now: the big pack when the gems pay for it, else the small one.
    PackButton questButton => CanBuy(packs.big) ? bigButton : smallButton;

    protected override void AdOnClick()
    {
        if (!SoundManager.Accept(SummonController.IsAdReady(type))) return;
        int amount = SummonController.GetAdAmount(type);
        if (amount >= packs.big.amount || MainModel.removeAd) SummonWithAd();
        else popup.ShowAdInfor(amount, packs.big.amount, m_skin, SummonWithAd);
    }

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(GameController.updateQuestStatusToCompleteEvent, UpdateNotiCurrentQuest);
        WhileShown(GameController.showHandDirectionQuestEvent, OnShowHandDirectionQuest);
    }

    protected override void Refresh()
    {
        base.Refresh();
        UpdateNotiCurrentQuest();
    }

    void UpdateNotiCurrentQuest()
    {
        if (m_notiCurrentQuest.Parent != questButton) questButton.Add(m_notiCurrentQuest);
        m_notiCurrentQuest.Active = QuestController.IsMarked(m_quest);
    }

    void OnShowHandDirectionQuest(QuestPropertyType quest, PointingHand hand)
    {
        if (quest != m_quest) return;
        FindAbove<ScrollView>()?.FocusOn(this);
        hand.PointAt(questButton);
    }
}

public sealed class SummonGear(PopupSummon popup) : GemSummonPage(
    popup, SummonType.Gear, "gear", "SUMMON_GEAR", "banner_summon_gear", QuestPropertyType.SummonGear, "summon_ad_gear");

public sealed class SummonSkill(PopupSummon popup) : GemSummonPage(
    popup, SummonType.Skill, "skill", "SUMMON_SKILL", "banner_summon_skill", QuestPropertyType.SummonSkill, "summon_ad_skill");

public sealed class SummonCompanion(PopupSummon popup) : GemSummonPage(
    popup, SummonType.Companion, "companion", "SUMMON_COMPANION", "banner_summon_companion", QuestPropertyType.SummonCompanion,
    "summon_ad_pet");
