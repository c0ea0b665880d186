/*
 * Shows a finished level in a panel that ResearchUIManager owns and opens; it changes no research
 * state, as the caller has granted the gain by then.
 */
namespace Talvenor;

/// <summary>A level completed: the node, and what it now gives. As every result does, it closes on a click anywhere.</summary>
public sealed class ResearchResultPanel : InnerPanel
{
    readonly Image m_icon = new Image().Named("icon").Size(140);
    readonly Label m_name = Kit.PaperValue(44).Named("name");
    readonly Label m_description = Kit.PaperValue(36).Named("description").Wrapped();

    protected override Widget Build() => Kit.Dialog("RESEARCH_RESULT_TITLE", onClose: null,
        new Image("research_frame_max").Size(180).AlignSelf(Anchor.Center).With(m_icon),
        m_name.AlignSelf(Anchor.Center), m_description,
        Kit.ContinueHint()).Width(760);

    /// <summary>
    /// The text gives the level's whole impact value, not the gain over the level before. The level
    /// counts from 0, so a first completion passes 0.
    /// </summary>
    public void Show(ResearchNode node, int level)
    {
        Open();
        panel.Scale = new Vector2(2);
        panel.TweenScale(1, 0.15f).Eased(Ease.OutBack);
        m_icon.Sprite = node.GetIcon();
        m_name.Text = node.GetName();
        m_description.Text = Strings.Get(node.GetLocaleKey(),
            ("research-value", node.GetImpactValue(level)), ("color", ResearchConstant.COLOR_NEXT));
    }
}
