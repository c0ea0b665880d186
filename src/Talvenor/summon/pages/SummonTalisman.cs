namespace Talvenor;

/// <summary>Has no summon level. Today's free summons stand in for the big pack until they are used.</summary>
public sealed class SummonTalisman : RatedSummonPage
{
    public static readonly Event updateFreeTalisman = new();

    readonly PackButton m_freeButton = new("free", ButtonLook.Confirm);

    public SummonTalisman(PopupSummon popup)
        : base(popup, SummonType.Talisman, "talisman", "SUMMON_TALISMAN", "banner_summon_talisman")
    {
        buttons.Add(m_freeButton.OnClick(FreeTalismanOnClick));
        var vip = Kit.Button("vip", "SUMMON_VIP", ButtonLook.Premium).WithIcon("icon_lock").Size(300, 108);
        vip.Caption.Set("value", packs.big.amount);
        picture.Add(vip.At(Anchor.BottomLeft, 30, 28).OnClick(VipSweepOnclick));
    }

    protected override bool offersPacksAfterAd => false;

    protected override void Refresh()
    {
        base.Refresh();
        int left = SummonController.freeTalismansLeft;
        (m_freeButton.Active, bigButton.Active, m_freeButton.Dot.Active) = (left > 0, left == 0, unlocked);
        m_freeButton.Show(packs.big.amount, Strings.Get("SUMMON_FREE", ("remain", left)));
    }

    // TODO(vip-sweep): a member spends VipSweepModel.talismanSummonQuantity on big packs, and sees no advertisement until then
    static void VipSweepOnclick()
    {
        SoundManager.PlayClick();
        GameController.SuggestIAP("product-vip-sweep");
        // TODO(offers): the offer answers in place of this notice, and the button loses its lock
        GameController.ShowNotification(Strings.Get("BAR_COMING_SOON"));
    }

    void FreeTalismanOnClick()
    {
        if (!Accept(SummonController.hasFreeTalisman)) return;
        MainModel.ClaimDailyTalisman();
        MainModel.UpdateFistSummonTalismanStatus();
        Summon(packs.big.amount, allowContinue: false);
        TrackingManager.Impression(packs.big.impression);
        updateFreeTalisman.Raise();
    }
}
