namespace Talvenor;

/// <summary>A few lines about a topic, such as the rules of a side mode; in the season's frame while one is played.</summary>
public sealed class PanelDescriptionInfo : InnerPanel
{
    readonly Image m_icon = Kit.Icon(null, 160);
    readonly Label m_textDescription = Kit.PaperValue(36).Named("text").Left().Wrapped();
    Dialog m_dialog = null!;

    public void Init(DescriptionData descriptionData)
    {
        Open();
        SeasonLook.Dress(m_dialog);
        m_icon.Sprite = descriptionData.icon;
        (m_dialog.Title.Key, m_textDescription.Key) = (descriptionData.localeNameKey, descriptionData.localeDescriptionKey);
    }

    protected override Widget Build() =>
        Kit.Dialog("INFO_TITLE", Close, Kit.Inset(new Row(28, m_icon, m_textDescription.Grow())).Padding(32)).Into(out m_dialog);
}
