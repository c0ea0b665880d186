/*
 * Offers rewards, such as keys, in exchange for watched advertisements. The popup builds its rows
 * from the remote configuration, and a row's position in that list is also the slot under which
 * its watched count is kept. A tap on a row asks for an advertisement; the callback passed along
 * counts it, pays the reward, then redraws the row. The count lives in WatchAdsGetKeyModel, so a
 * row reads it afresh instead of keeping a copy.
 */
namespace Talvenor;

/// <summary>Rows of keys and other rewards, each worth a few advertisements in the current window.</summary>
public sealed class PopupWatchAdsGetKey : SecondZonePopup
{
    /// <summary>
    /// An upper limit: a longer reward list is cut to its first four, a shorter one gives fewer
    /// rows.
    /// </summary>
    const int Cells = 4;

    readonly Image m_chest = Kit.Icon("ad_key_chest", 260).Named("chest");

    protected override Widget Build() => Kit.Dialog("AD_KEY_TITLE", Close,
        Kit.Well(new Particles("rays"), m_chest.Pin(Anchor.Center)).Height(300).Clipped(),
        Kit.PaperText("AD_KEY_DESCRIPTION").Wrapped(),
        new Column(14, RemoteConfig.watchAdsGetKey.rewards.Take(Cells).Select((data, index) => new WatchAdsGetKeyItem(data, index)))
            .Named("items")).Width(900);

    protected override void OnShown()
    {
        // The chest bursts open, then breathes.
        m_chest.Scale = new(0.6f);
        // The endless swing starts on completion, so it sways between 1 and 1.05 and does not
        // compete with the burst for the scale.
        m_chest.TweenScale(1, 0.4f).Eased(Ease.OutBack).OnComplete(() => m_chest.TweenScale(1.05f, 1.2f).Loops(-1, yoyo: true));
    }

    public override void Close()
    {
        if (IsClosing || !IsShown) return;
        SoundManager.PlayClick();
        Dismiss(anim: false);
    }
}

/// <summary>One row: its reward for each advertisement, until its advertisements are used up.</summary>
public sealed class WatchAdsGetKeyItem : Image
{
    readonly WatchAdsRewardData m_data;
    readonly int m_index;
    readonly KitButton m_buttonImage = Kit.Button("watch", "AD_KEY_WATCH", ButtonLook.Premium).Size(300, 110);

    public WatchAdsGetKeyItem(WatchAdsRewardData data, int index) : base("panel_card")
    {
        (m_data, m_index) = (data, index);
        this.Named($"row-{index}").Padding(18).With(new Row(24,
            new ItemRewardResource(120).SetUI((ResourceType)data.rewardType, data.rewardAmount).Named("reward"),
            // The key's name, so a row says which mode it opens.
            Kit.PaperValue(34).Named("name").Left().Wrapped()
                .Saying(ConfigLoader.resourceConfig.GetResource((ResourceType)data.rewardType)?.GetLocalizedName() ?? "").Grow(),
            m_buttonImage.OnClick(WatchAdsOnClick).AlignSelf(Anchor.Center)));
    }

    protected override void OnShown() => UpdateUI();

    int watched => WatchAdsGetKeyModel.GetAdsCountSlots(m_index);

    void UpdateUI()
    {
        // With an adsCount of 3, counts 0 to 2 leave the button premium and 3 turns it to sold
        // out.
        bool left = watched < m_data.adsCount;
        m_buttonImage.Look = left ? ButtonLook.Premium : ButtonLook.Unavailable;
        // TrimStart drops the leading space when the icon text is empty.
        m_buttonImage.Caption.Text = left ? $"{Kit.adIcon} {watched}/{m_data.adsCount}".TrimStart() : Strings.Get("CONST_SOLD_OUT");
    }

    void WatchAdsOnClick()
    {
        SoundManager.PlayClick();
        // The count is read again at the tap, so a used-up row asks for no advertisement, whatever
        // its button looks like.
        if (watched >= m_data.adsCount) return;
        AdsManager.api.ShowVideoReward("WATCH_AD_GET_KEY", () =>
        {
            // Counted before UpdateUI, which reads the new count back from the model.
            WatchAdsGetKeyModel.UpdateAdsCountSlots(m_index, 1);
            var type = (ResourceType)m_data.rewardType;
            GameController.UpdateResource(type, m_data.rewardAmount, true);
            GameController.ShowReceiveResource([(type, m_data.rewardAmount)]);
            UpdateUI();
            if (!MainModel.removeAd) TrackingManager.WatchAdsGetKey(type, m_data.rewardAmount);
        });
    }
}
