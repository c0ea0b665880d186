/*
 * Builds the quest panel in one of four layouts and animates it while the quest can be turned in.
 * The constructor sets m_layout before BuildLayout reads it. ShowMarks then switches the marks,
 * and OnUpdate takes the glow's active state as its signal to animate.
 */
namespace Talvenor;

public sealed partial class QuestView
{
    const float ShineSeconds = 1.8f, ShineReach = 700;

    readonly int m_layout;
    readonly Button m_turnInQuestButton = new Button("quest_panel").Named("turn-in");
    readonly Label m_questCount = Kit.PaperValue(26, Palette.Gold).Named("title").Left();
    readonly Label m_questDescription = Kit.PaperValue(30, Color.White).Named("description").Left();
    readonly Label m_questRewardAmountText = Kit.Value(34).Named("reward");
    readonly Image m_questRewardIcon = Kit.Icon(null, 56).Named("reward-icon");
    readonly Image m_noticeIcon = Kit.QuestMark().Named("notice").Nudge(2, 0);
    readonly Image m_glow = new Image("quest_glow").Named("glow").Fill(-18).Hidden();
    readonly Image m_shiny = new Image("quest_shine").Size(120, 170).At(0, 0);
    readonly Widget m_light = new Widget("light").Fill(8, 5).Clipped().Hidden();

    void BuildLayout()
    {
        var texts = new Column(0, m_questCount, m_questDescription).AlignChildren(Anchor.Center).Grow();
        // Only layout 2 places the icon widget; the others get the icon inline in the reward text.
        Widget content = m_layout switch
        {
            1 => new Column(2, new Row(20, m_questCount.Grow(), m_questRewardAmountText), m_questDescription),
            2 => new Row(16, texts, new Column(-8, m_questRewardIcon, m_questRewardAmountText.Set(it => it.FontSize = 28))),
            3 => new Row(18, m_questCount, m_questDescription.Grow(), m_questRewardAmountText),
            _ => new Row(22, texts, m_questRewardAmountText),
        };
        // Layout 2 writes the number into the description instead.
        m_questCount.Active = m_layout != 2;
        this.Named("quest").With(m_turnInQuestButton.MinSize(430, m_layout == 3 ? Kit.SmallestTarget : 92).Padding(26, 8, 22, 10)
            .MaxSize(width: 850).OnClick(OnTurnInQuest).With(m_glow, m_light.With(m_shiny), content, m_noticeIcon));
    }

    void ShowMarks(bool completed)
    {
        // Must run before the glow is switched: its old state limits the punch to the change into
        // completed, so repeated updates don't replay it.
        if (completed && !m_glow.Active) m_turnInQuestButton.PunchScale(0.12f, 0.4f);
        m_noticeIcon.Active = m_light.Active = m_glow.Active = completed;
        m_turnInQuestButton.Sprite = completed ? Sprite.Get("quest_panel_ready") : Sprite.Get("quest_panel");
    }

    protected override void OnUpdate()
    {
        if (!m_glow.Active) return;
        // The beat runs twice per sweep, every 0.9 seconds; at phase 0.125 it is 1, giving alpha 1
        // and scale 1.08.
        float phase = (float)(Time.Seconds % ShineSeconds) / ShineSeconds, beat = MathF.Sin(phase * 2 * MathF.Tau);
        m_shiny.Nudge(float.Lerp(-ShineReach, ShineReach, phase), 0);
        m_glow.Alpha = 0.75f + 0.25f * beat;
        m_noticeIcon.Scale = new(1 + 0.08f * beat);
    }
}
