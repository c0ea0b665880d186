/*
 * Each showing runs Init, which caches the title pattern, then ties UpdateUI to the events that
 * can move a quest: kills, throws, upgrades, stage and battle results, and turn-ins. UpdateUI
 * rereads EventQuestModel every time, so the bar keeps no progress of its own. A tap goes to
 * TryTurnInQuest, which on success raises updateQuestUIEvent and so brings the redraw back here.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>The season's quest bar: the current quest with its progress and reward; a tap on a finished one pays it.</summary>
public sealed class EventQuestView : Widget, ISeasonScreenPart
{
    const float ShineSeconds = 1.8f, ShineReach = 600;

    // Leaves the field's lower left corner to the battle-speed button and its marks.
    const float MaxWidth = 800;

    readonly Button m_button = new Button("season_quest_panel").Named("turn-in");
    readonly Label m_questCount = Kit.PaperValue(26, Palette.Gold).Named("title").Left();
    readonly Label m_questDescription = Kit.PaperValue(30, Color.White).Named("description").Left();
    readonly Label m_questRewardAmountText = Kit.Value(34).Named("reward");
    readonly Image m_noticeIcon = Kit.QuestMark().Named("notice");
    readonly Widget m_light = new Widget("light").Fill(8, 5).Clipped().Hidden();
    readonly Image m_shine = new Image("season_quest_light").Size(110, 140);
    Tween? m_noticeTween;
    /// <summary>
    /// The title with "{quest}" still in it; UpdateUI fills in the number at each redraw.
    /// </summary>
    string m_constQuest = "";

    public EventQuestView() : base("season-quest")
    {
        m_questDescription.Wrap = true;
        this.With(m_button.MinSize(520, 100).MaxSize(width: MaxWidth).Padding(44, 8, 24, 10).OnClick(TurnInQuest).With(
            m_light.With(m_shine),
            new Row(20, new Column(0, m_questCount, m_questDescription).Grow(), m_questRewardAmountText),
            m_noticeIcon));
    }

    /// <summary>The sound of a turn-in, set by whoever places the bar.</summary>
    public SoundClip m_audioClaim { get; set; } = SoundClip.Get("season_quest_claim");

    public void Init()
    {
        m_constQuest = ModeEventModel.refConfig?.eventQuestConfig.GetTitleQuestLanguage() ?? "";
        UpdateUI();
    }

    protected override void OnShown()
    {
        Init();
        WhileShown(EventQuestController.updateQuestUIEvent, UpdateUI);
        WhileShown(ModeEventController.upgradeMainStatsEvent, (PlayerStats _) => UpdateUI());
        // ThrowItems adds to the quest's throw count before raising this, so the redraw reads the
        // new count.
        WhileShown(ModeEventController.throwItemEvent, (List<int> _) => UpdateUI());
        WhileShown(GameController.enemyKillEvent, (EnemyBase _) => UpdateUI());
        WhileShown(GameController.winBattleEvent, UpdateUI);
        WhileShown(GameController.failBattleEvent, UpdateUI);
        WhileShown(ModeEventController.stageCompleteEvent, UpdateUI);
    }

    void TurnInQuest()
    {
        SoundManager.PlaySound(m_audioClaim);
        // TryTurnInQuest checks completion itself, so a tap on an unfinished quest pays nothing.
        // The reward flies from the main quest bar if there is one, else from here.
        EventQuestModel.TryTurnInQuest(QuestController.questUI?.WorldPosition ?? WorldPosition);
    }

    public void UpdateUI()
    {
        var quest = EventQuestModel.currentQuest;
        // With 3 quests turned in, the current one shows as 4; once a line of 10 is finished there
        // is no current quest, and the number stays 10.
        int number = EventQuestModel.totalQuestCompleted + (quest is null ? 0 : 1);
        m_questCount.Text = m_constQuest.Replace("{quest}", number.ToString(CultureInfo.InvariantCulture));
        m_questDescription.Text = quest?.GetDescription() ?? Strings.Get("LIVE_OPS_QUEST_NONE");
        var reward = quest is null ? null : ModeEventModel.currentConfig?.GetResource(quest.rewardType);
        m_questRewardAmountText.Text = quest is null ? "0"
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}", reward?.tmpSpriteText, GameUtils.AmountText(quest.rewardValue));
        bool complete = EventQuestModel.IsCurrentQuestComplete();
        m_noticeIcon.Active = m_light.Active = complete;
        m_button.Sprite = complete ? Sprite.Get("season_quest_panel_ready") : Sprite.Get("season_quest_panel");
        // UpdateUI runs again on every kill, so an active endless pulse is kept rather than a
        // second one started over it.
        if (complete && m_noticeTween is not { IsActive: true })
            m_noticeTween = m_noticeIcon.TweenScale(1.15f, 0.2f).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true);
    }

    protected override void OnUpdate()
    {
        if (!m_light.Active) return;
        // The phase runs from 0 to 1 every 1.8 seconds: at 0.9 it is 0.5, which puts the shine at
        // offset 0, midway between -600 and 600.
        float phase = (float)(Time.Seconds % ShineSeconds) / ShineSeconds;
        m_shine.Nudge(float.Lerp(-ShineReach, ShineReach, phase), 0);
    }
}
