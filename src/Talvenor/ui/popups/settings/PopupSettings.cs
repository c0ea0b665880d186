/*
 * Builds the settings dialog from the sound manager, the remote configuration and the cloud save,
 * reading each once per build, so a later change there does not alter an entry already shown. The
 * language, account and gift code entries open inner panels that this popup owns. Since the queue
 * makes a new popup for every opening, the next one reads the values again.
 */
namespace Talvenor;

/// <summary>
/// Sound, language, account, gift codes and the community link. A season opens it in its own popup queue, which it then
/// closes through, and it wears the season's frame and ribbon there.
/// </summary>
public sealed class PopupSettings : SecondZonePopup
{
    Dialog m_dialog = null!;

    readonly PanelLanguage m_panelLanguage = new();
    readonly PanelAccount m_panelAccount = new();
    readonly PopupCoupons m_panelCoupons = new();
    readonly PopupCheat m_cheat = new();
    readonly Image m_ramadanDecor = Kit.SeasonDecor();

    /// <summary>
    /// Added here, before the dialog is built; OnBuild later sends the dialog to the back, which
    /// leaves these panels above it.
    /// </summary>
    public PopupSettings() => this.With(m_panelLanguage, m_panelAccount, m_panelCoupons, m_cheat);

    /// <summary>
    /// The check keeps a second call from starting the decor's shrinking again. Dismiss does not
    /// come through here, so a silent close leaves the decor to shrink with the panel.
    /// </summary>
    public override void Close()
    {
        if (!IsClosing) ShowRamadan(false);
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Dialog("SETTINGS_TITLE", Close,
            Switch("music", "icon_music", "SETTINGS_MUSIC", SoundManager.IsMusicOn(), SoundManager.MuteMusic),
            Switch("sound", "icon_sound", "SETTINGS_SOUND", SoundManager.IsSoundOn(), SoundManager.MuteSound),
            Switch("vibration", "icon_vibration", "SETTINGS_VIBRATION", SoundManager.IsVibrateOn(), SoundManager.MuteVibrate),
            new Grid(columns: 2, gap: 20,
                Entry("language", "icon_language", "SETTINGS_LANGUAGE", m_panelLanguage.Open),
                Entry("community", "icon_community", "SETTINGS_COMMUNITY", DiscordOnclick).Hidden(RemoteConfig.linkDiscord == ""),
                Entry("gift-code", "icon_gift", "COUPON_TITLE", m_panelCoupons.Open).Hidden(!RemoteConfig.activateGiftCode),
                Entry("account", "icon_link", "ACCOUNT_TITLE", m_panelAccount.Open).Hidden(!RemoteConfig.activateLogInAccount))
            { CentersLastRow = true }.Margin(0, 8),
            PlayerId()).Into(out m_dialog)
        .With(m_ramadanDecor, new CheatSequence(m_cheat.Open).Size(600, 100).Pin(Anchor.Top));

    protected override void OnShown()
    {
        SeasonLook.Dress(m_dialog);
        ShowRamadan(true);
    }

    /// <summary>
    /// Does nothing unless the remote configuration turns the decor on. Shrinking takes 0.2 s,
    /// within the 0.25 s in which the panel itself shrinks.
    /// </summary>
    void ShowRamadan(bool show)
    {
        if (!RemoteConfig.ramadanDecor) return;
        if (!show)
        {
            m_ramadanDecor.TweenScale(0, 0.2f).Eased(Ease.InBack);
            return;
        }
        m_ramadanDecor.Active = true;
        // The decor is a child of the dialog, so this puts it behind the dialog's other content.
        m_ramadanDecor.SendToBack();
        m_ramadanDecor.PopIn(0.3f, from: 0.7f);
    }

    /// <summary>
    /// The switch shows "on" while the sound manager takes "mute", hence the inversion: switching
    /// on calls mute(false).
    /// </summary>
    static Widget Switch(string name, Sprite icon, string captionKey, bool isOn, Action<bool> mute)
    {
        // The starting state is set before the handler is attached, so building the row does not
        // call mute.
        var toggle = Kit.Switch(name).Set(it => it.SetSilently(isOn)).OnToggle(on => mute(!on)).OnClick(SoundManager.PlayClick);
        return Kit.Inset(new Row(22, Kit.Icon(icon, 84), Kit.PaperText(captionKey, 40, Palette.Ink).Left().Grow(), toggle))
            .Padding(24, 14);
    }

    static KitButton Entry(string name, Sprite icon, string captionKey, Action open) =>
        Kit.Button(name, captionKey, ButtonLook.Neutral).Width(406).WithIcon(icon).OnClick(SoundManager.PlayClick).OnClick(open);

    /// <summary>
    /// Shows the id only for a save linked to Google; otherwise the id is empty, a hint takes its
    /// place and the copy button is hidden.
    /// </summary>
    static Widget PlayerId()
    {
        string id = ConfigLoader.cloudSave.isGoogleLinked ? ConfigLoader.cloudSave.playerId : "";
        var shown = id == "" ? Kit.PaperText("SETTINGS_NO_ID", 30, Palette.PaperFaint) : Kit.PaperValue(30).Saying(id);
        return Kit.Inset(new Row(16,
            // A save with no linked account has no id to show: the row then names the account, which is what it tells.
            new Column(4, Kit.PaperText(id == "" ? "ACCOUNT_TITLE" : "SETTINGS_PLAYER_ID", 30).Named("player-id-title").Left(),
                shown.Named("player-id").Left()).Grow(),
            Kit.IconButton("copy", "icon_copy").OnClick(() => CopyUserIdOnClick(id)).Hidden(id == ""))).Padding(24, 14);
    }

    static void CopyUserIdOnClick(string id)
    {
        SoundManager.PlayClick();
        Input.Current.Clipboard.Text = id;
        GameController.ShowNotification(Strings.Get("WORD_COPIED"));
    }

    // The text comes from outside, and the system's handler would also run a program or open a file.
    static void DiscordOnclick()
    {
        // Text that does not parse as an absolute address, or that has a scheme other than these
        // two, is dropped without a message.
        if (Uri.TryCreate(RemoteConfig.linkDiscord, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Services.links.Open(address);
    }
}
