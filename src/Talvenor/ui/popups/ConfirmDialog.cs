namespace Talvenor;

/// <summary>A question or a message over everything else. Its answer is acted on at most once.</summary>
public sealed class ConfirmDialog : InnerPanel
{
    readonly string m_titleKey, m_text;
    readonly Action? m_confirmed;

    ConfirmDialog(string titleKey, string text, Action? confirmed) =>
        (Name, m_titleKey, m_text, m_confirmed) = ("confirm", titleKey, text, confirmed);

    /// <summary>Offers OK and Cancel; the back key cancels.</summary>
    public static void Ask(string titleKey, string text, Action confirmed) => Show(new(titleKey, text, confirmed));

    /// <summary>Offers only OK.</summary>
    public static void Tell(string titleKey, string text) => Show(new(titleKey, text, null));

    protected override Widget Build() =>
        Kit.Dialog(m_titleKey, onClose: null,
            Kit.Inset(Kit.PaperValue(38).Named("text").Saying(m_text).Wrapped()).Padding(32).MinSize(height: 200),
            Kit.Choices(
                m_confirmed is null ? null : Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("ok", "WORD_OK").OnClick(Confirm)));

    protected override void OnHidden() => Destroy();

    static void Show(ConfirmDialog dialog) => GameScene.current?.descriptions.Add(dialog).Open();

    void Confirm()
    {
        Close();
        m_confirmed?.Invoke();
    }
}
