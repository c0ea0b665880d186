/*
 * Shows the current loot quest as a card and acts on a tap according to its state. Refresh takes
 * the quest and its reward from LootModel and draws them through Show, first as in progress and
 * then, if the model says so, as completed. Events from LootController switch the card to
 * completed or bring in the next quest. ButtonOnClick relies on the fields these steps leave
 * behind: a completed quest opens the reward display, an unfinished area quest goes to its area.
 */
namespace Talvenor;

/// <summary>The current loot quest: a tap goes to its area, or takes its reward once it is done.</summary>
public sealed class LootQuestView : Button
{
    // The frames' tints: completed, in progress.
    static readonly Color[] m_colors = [Palette.Gold, Color.White];

    readonly LootRewardDisplay m_rewardDisplay;
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Wrapped();
    readonly Label m_textAmountReward = Kit.Value(30).Named("amount");
    readonly Image m_iconReward = Kit.Icon(null, 72).Named("reward");
    readonly Image m_frameReward = new Image("panel_well").Named("reward-frame").Size(120);
    readonly Image m_mark = Kit.Icon("quest_notice", 64).Named("mark");
    readonly Image m_claim = Kit.Tag(Kit.Text("CONST_CLAIM", 26)).Named("claim").At(Anchor.Top, y: 14).Hidden();
    readonly Particles m_fxLight = new("loot_quest_done") { PlaysWhenShown = false };
    /// <summary>
    /// The state last drawn by Show; it decides whether a tap claims the reward or goes to the
    /// area.
    /// </summary>
    bool m_statusQuest;
    LootQuestRewardData? m_rewardData;
    LootQuestData? m_questData;

    public LootQuestView(LootRewardDisplay rewardDisplay) : base("panel_card")
    {
        m_rewardDisplay = rewardDisplay;
        m_frameReward.With(m_iconReward, m_textAmountReward.At(Anchor.Bottom, y: 4), m_claim);
        this.Named("loot-quest").Height(140).Padding(24, 12).With(m_fxLight, new Row(20,
            m_mark, new Column(4, Kit.PaperText("LOOT_QUEST_TITLE", 26).Left(),
                m_textDescription.Left()).Grow(), m_frameReward));
        this.OnClick(ButtonOnClick);
    }

    protected override void OnCreated()
    {
        // These subscriptions last for the view's life, not just while it is shown, so both
        // handlers must cope with a hidden view.
        WhileAlive(LootController.updateUIQuestCompletedEvent, OnUpdateUIQuestCompleted);
        WhileAlive(LootController.renewUIQuestEvent, OnRenewUIQuest);
    }

    protected override void OnShown() => Refresh();

    void Refresh()
    {
        // With every quest done the card hides itself and leaves the old data untouched.
        Active = !LootModel.DoneQuest;
        if (!Active) return;
        m_rewardData = LootModel.GetQuestRewardData();
        m_questData = LootModel.GetQuestData();
        OnUpdateUIQuestDefault();
        if (LootModel.isQuestComplete) OnUpdateUIQuestCompleted();
    }

    void OnUpdateUIQuestDefault() => Show(completed: false);

    void OnUpdateUIQuestCompleted()
    {
        // The event can come before the first Refresh has set the quest, and Show reads
        // m_questData without a check.
        if (m_questData is not null) Show(completed: true);
    }

    void Show(bool completed)
    {
        m_statusQuest = completed;
        UpdateDescriptionQuest();
        m_textAmountReward.Text = GameUtils.AmountText(m_questData!.rewardAmount);
        m_iconReward.Sprite = m_rewardData?.icon;
        Color = m_frameReward.Color = m_colors[completed ? 0 : 1];
        // Done, the quest says so in its mark and on its reward, not only in its glow.
        m_mark.Sprite = Sprite.Get(completed ? "icon_tick" : "quest_notice");
        m_claim.Active = completed;
        if (completed) m_fxLight.Play();
        else m_fxLight.Stop(clear: true);
    }

    void UpdateDescriptionQuest()
    {
        var quest = m_questData!;
        if (quest.questType == LootQuestType.LvUpLooting) m_textDescription.Key = "QUEST_REACH_LOOTING_LEVEL_DES";
        else
        {
            m_textDescription.Key = "QUEST_REACH_AREA_LOOT_DES";
            string areaKey = LootModel.config.GetLootAreaConfig(quest.requirementArea)?.localeNameKey ?? "";
            m_textDescription.Set("area", new LocalText(areaKey));
        }
        m_textDescription.Set("value", quest.requirementLevel);
    }

    void OnRenewUIQuest()
    {
        // A hidden view can skip the renewal, since OnShown refreshes it anyway.
        if (!IsShown) return;
        Refresh();
        if (!Active) return;
        // The new quest starts at no size and grows to full size in 0.3 seconds, slightly
        // overshooting on the way.
        Scale = Vector2.Zero;
        this.TweenScale(1, 0.3f).Eased(Ease.OutBack);
    }

    void ButtonOnClick()
    {
        if (m_questData is null) return;
        if (m_statusQuest && m_rewardData is not null)
        {
            SoundManager.PlayClick();
            m_rewardDisplay.Init(m_rewardData, m_questData.rewardAmount);
            return;
        }
        // Only an area quest has somewhere to go; a tap on an unfinished looting-level quest does
        // nothing and makes no sound.
        if (m_questData.questType != LootQuestType.LvUpArea) return;
        SoundManager.PlayClick();
        LootController.GotoArea(m_questData.requirementArea);
    }
}
