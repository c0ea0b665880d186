namespace Talvenor;

/// <summary>A question or a message over everything else. Its answer is acted on at most once.</summary>
public sealed class ConfirmDialog : InnerPanel
{
    readonly string m_titleKey, m_text;
    readonly Action? m_confirmed;
    readonly bool m_asks;
    string m_okSound = GameConstant.AUDIO_CLICK, m_cancelSound = GameConstant.AUDIO_CLICK;
    bool m_backInSilence;
    IBackKeyHandler? m_backGoesTo;

    ConfirmDialog(string titleKey, string text, Action? confirmed, bool asks) =>
        (Name, m_titleKey, m_text, m_confirmed, m_asks) = ("confirm", titleKey, text, confirmed, asks);

    /// <summary>
    /// Offers OK and Cancel; the back key cancels. Each answer clicks unless the question names its sound, and the back key
    /// sounds as Cancel does unless it is to go in silence. A question asked for a panel whose back key closes it whatever it
    /// shows (<paramref name="backGoesTo"/>) goes in silence on the back key and hands the key on to that panel.
    /// </summary>
    public static void Ask(
        string titleKey, string text, Action confirmed, string okSound = GameConstant.AUDIO_CLICK,
        string cancelSound = GameConstant.AUDIO_CLICK, bool backInSilence = false, IBackKeyHandler? backGoesTo = null) =>
        Show(new(titleKey, text, confirmed, asks: true)
        {
            m_okSound = okSound,
            m_cancelSound = cancelSound,
            m_backInSilence = backInSilence,
            m_backGoesTo = backGoesTo,
        });

    /// <summary>Offers only OK.</summary>
    public static void Tell(string titleKey, string text, Action? confirmed = null) =>
        Show(new(titleKey, text, confirmed, asks: false));

    protected override Widget Build() =>
        Kit.Dialog(m_titleKey, onClose: null,
            Kit.Inset(Kit.PaperValue(38).Named("text").Saying(m_text).Wrapped()).Padding(32).MinSize(height: 200),
            Kit.Choices(
                m_asks ? Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral).OnClick(Close) : null,
                Kit.Button("ok", "WORD_OK").OnClick(Confirm)));

    public override void Close() => Answer(m_cancelSound);

    protected override void OnAndroidBack()
    {
        if (m_backGoesTo is { } panel)
        {
            if (Dismiss()) panel.OnAndroidBack();
        }
        else if (m_backInSilence) Dismiss();
        else Close();
    }

    protected override void OnHidden() => Destroy();

    static void Show(ConfirmDialog dialog) => GameScene.current?.descriptions.Add(dialog).Open();

    void Confirm()
    {
        Answer(m_okSound);
        m_confirmed?.Invoke();
    }

    void Answer(string sound)
    {
        if (Dismiss()) SoundManager.PlaySound(sound);
    }
}
