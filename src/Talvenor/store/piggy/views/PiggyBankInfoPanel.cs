/*
 * Explains the bank in two pages that share one column, with only one page active at a time.
 * ShowFirstPage opens the panel, shows page one and ignores its buttons for a quarter of a second;
 * the next button then swaps the pages and the close button. The two widget lists are filled in
 * Build and decide what belongs to which page.
 */
namespace Talvenor;

/// <summary>Two pages on how the bank fills and how it is bought; the first visit opens it by itself.</summary>
public sealed class PiggyBankInfoPanel : InnerPanel
{
    readonly List<Widget> m_animatedObjects1 = [], m_animatedObjects2 = [];
    readonly KitButton m_next = Kit.Button("next", "PIGGY_INFO_NEXT", ButtonLook.Neutral).Size(300, 110);
    readonly KitButton m_close = Kit.Button("got-it", "PIGGY_INFO_CLOSE").Size(300, 110);

    public bool ready { get; private set; }

    public void ShowFirstPage()
    {
        Open();
        // Both buttons test this flag, so a click meant for the screen below cannot skip the first
        // page at once.
        ready = false;
        ShowPage(m_animatedObjects1, animated: true);
        HidePage(m_animatedObjects2);
        (m_next.Active, m_close.Active) = (true, false);
        After(Wait.Seconds(0.25f), () => ready = true);
    }

    protected override Widget Build()
    {
        m_animatedObjects1.AddRange([
            Kit.PaperText("PIGGY_INFO_TITLE_1", 44).Named("title-1"),
            Step("piggy_info_upgrade", "PIGGY_INFO_UPGRADE"),
            Step("piggy_info_stage", "PIGGY_INFO_STAGE"),
        ]);
        m_animatedObjects2.AddRange([
            Kit.PaperText("PIGGY_INFO_TITLE_2", 44).Named("title-2"),
            Step("piggy_info_half", "PIGGY_INFO_HALF"),
            Step("piggy_info_level", "PIGGY_INFO_LEVEL"),
        ]);
        // The dialog receives Close directly, so its own way out does not wait for ready.
        return Kit.Dialog("PIGGY_INFO", Close,
            new Column(18, [.. m_animatedObjects1, .. m_animatedObjects2]).Named("pages"),
            Kit.Choices(m_next.OnClick(NextInforOnClick), m_close.OnClick(CloseInforOnClick))).Width(860);
    }

    /// <summary>
    /// The widget's name is the text key in lower case, the same in every system language:
    /// PIGGY_INFO_HALF gives piggy_info_half.
    /// </summary>
    static Widget Step(Sprite picture, string textKey) => Kit.Inset(new Row(24,
        Kit.Icon(picture, 150), Kit.PaperText(textKey, 32).Named("text").Left().Wrapped().Grow())).Named(textKey.ToLowerInvariant());

    void NextInforOnClick()
    {
        if (!ready) return;
        SoundManager.PlayClick();
        HidePage(m_animatedObjects1);
        ShowPage(m_animatedObjects2, animated: true);
        (m_next.Active, m_close.Active) = (false, true);
    }

    void CloseInforOnClick()
    {
        if (!ready) return;
        Close();
    }

    static void ShowPage(List<Widget> objects, bool animated)
    {
        foreach (var (index, item) in objects.Index())
        {
            item.Active = true;
            // The title stands at once and the steps follow: index 1 starts after 0.2 seconds and
            // index 2 after 0.4, each growing for 0.5.
            if (!animated || index == 0) continue;
            // A tween left from an earlier showing would otherwise compete with the new one over
            // the scale.
            item.KillTweens();
            item.Scale = Vector2.Zero;
            item.TweenScale(1, 0.5f).Eased(Ease.OutBack).Delay(0.2f * index);
        }
    }

    static void HidePage(List<Widget> objects)
    {
        foreach (var item in objects) item.Active = false;
    }
}
