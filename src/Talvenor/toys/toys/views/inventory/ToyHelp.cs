namespace Talvenor;

/// <summary>Two pages on how toys work. It always opens on the first.</summary>
public sealed class ToyHelp : ToyPanel
{
    readonly Column m_first = new(16,
        Tip("toy_wendel_rare", "TOY_HELP_WEAR"), Tip("round_avatar_wendel", "TOY_HELP_OWN"),
        Tip("icon_clockwork", "TOY_HELP_ENHANCE"));

    readonly Column m_second = new(16,
        Tip("toy_wendel_legendary", "TOY_HELP_FUSE"), Tip("icon_driver", "TOY_HELP_OPTIONS"), Tip("icon_lock", "TOY_HELP_LOCK"));

    readonly KitButton m_next = Kit.Button("next", "TOY_HELP_NEXT", ButtonLook.Neutral), m_ok = Kit.Button("ok", "WORD_OK");

    protected override string closeSound => GameConstant.AUDIO_CLICK;

    protected override Widget Build() => Kit.Dialog("TOY_TITLE", Close, m_first, m_second,
        Kit.Choices(m_next.OnClick(SoundManager.PlayClick).OnClick(() => ShowPage(first: false)), m_ok.OnClick(Close)));

    protected override void OnShown() => ShowPage(first: true);

    static Image Tip(Sprite icon, string textKey) =>
        Kit.Inset(new Row(24, Kit.Icon(icon, 120), Kit.PaperText(textKey, 32).Left().Wrapped().Grow())).Height(190);

    void ShowPage(bool first) => (m_first.Active, m_next.Active, m_second.Active, m_ok.Active) = (first, first, !first, !first);
}
