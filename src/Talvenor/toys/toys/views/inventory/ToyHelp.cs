/*
 * Holds both pages and both buttons in one dialog and lets ShowPage decide which are active.
 * OnShown goes back to the first page, the next button leads to the second, and OK closes from
 * there.
 */
namespace Talvenor;

/// <summary>Two pages on how toys work. It always opens on the first.</summary>
public sealed class ToyHelp : ToyPanel
{
    readonly TipList m_first = new(
        ("toy_wendel_rare", "TOY_HELP_WEAR"), ("round_avatar_wendel", "TOY_HELP_OWN"), ("icon_clockwork", "TOY_HELP_ENHANCE"));

    readonly TipList m_second = new(
        ("toy_wendel_legendary", "TOY_HELP_FUSE"), ("icon_driver", "TOY_HELP_OPTIONS"), ("icon_lock", "TOY_HELP_LOCK"));

    readonly KitButton m_next = Kit.Button("next", "TOY_HELP_NEXT", ButtonLook.Neutral), m_ok = Kit.Button("ok", "WORD_OK");

    protected override string closeSound => GameConstant.AUDIO_CLICK;

    protected override Widget Build() => Kit.Dialog("TOY_TITLE", Close, m_first, m_second,
        Kit.Choices(m_next.OnClick(NextInforOnClick), m_ok.OnClick(Close)));

    protected override void OnShown() => ShowPage(first: true);

    void NextInforOnClick()
    {
        SoundManager.PlayClick();
        ShowPage(first: false);
    }

    /// <summary>
    /// Each page has its own button: true gives the first list with "next", false the second with
    /// "ok".
    /// </summary>
    void ShowPage(bool first) => (m_first.Active, m_next.Active, m_second.Active, m_ok.Active) = (first, first, !first, !first);
}
