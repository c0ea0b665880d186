/*
 * Decides at each Refresh which buttons are on, then shares the row's width among them. Free and
 * VIP summons draw the big pack's amount through the inherited Summon and bypass the currency
 * payment, each using up its own allowance first. Changes to the VIP sweep reach the page through
 * the two events that OnShown adds.
 */
namespace Talvenor;

/// <summary>
/// Has no summon level. Until they are used, today's free summons stand in for the big pack, and a VIP's for the advertisement.
/// </summary>
public sealed class SummonTalisman : RatedSummonPage
{
    public static readonly Event updateFreeTalisman = new();

    readonly PackButton m_freeButton = new("free", ButtonLook.Confirm), m_vipButton = new("vip");

    public SummonTalisman(PopupSummon popup)
        : base(popup, SummonType.Talisman, "talisman", "SUMMON_TALISMAN", "banner_summon_talisman")
    {
        Describe("SUMMON_TALISMAN_DESCRIPTION");
        buttons.Add(m_freeButton.OnClick(FreeTalismanOnClick));
        picture.Add(m_vipButton.At(Anchor.BottomLeft, 28, 24).OnClick(VipSweepOnclick));
    }

    protected override bool offersPacksAfterAd => false;

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(VipSweepController.updateVipSweepEvent, Refresh);
        WhileShown(VipSweepController.renewVipSweepEvent, Refresh);
    }

    protected override void Refresh()
    {
        base.Refresh();
        UpdateFreeSummon();
        UpdateVipSummon();
        // Has to come last, as the widths follow from which buttons the two updates left on: three
        // get 312 each, two get 474.
        ShareButtonRow();
    }

    void UpdateFreeSummon()
    {
        // The free button and the big pack take turns in the same row, so using the last free
        // summon brings the paid one back.
        int left = SummonController.freeTalismansLeft;
        (m_freeButton.Active, bigButton.Active, m_freeButton.Dot.Active) = (left > 0, left == 0, unlocked);
        m_freeButton.Show(packs.big.amount, Strings.Get("SUMMON_FREE", ("remain", left)));
    }

    void UpdateVipSummon()
    {
        // With VIP summons left, their button is live and the advertisement is off. Without any,
        // the advertisement is on, and the VIP button stays as a grey offer only if the VIP sweep
        // was never bought.
        bool hasVip = VipSweepModel.hasTalismanSummon;
        (m_vipButton.Active, m_vipButton.Grey, adButton.Active) = (hasVip || !VipSweepModel.hasBoughtVipSweep, !hasVip, !hasVip);
        m_vipButton.Show(packs.big.amount, hasVip
            ? Strings.Get("SUMMON_VIP", ("remain", VipSweepModel.talismanSummonQuantity))
            : Strings.Get("SUMMON_VIP_LOCKED"));
    }

    void VipSweepOnclick()
    {
        SoundManager.PlayClick();
        if (VipSweepModel.hasTalismanSummon)
        {
            VipSweepModel.UpdateTalismanSummon(-1);
            Summon(packs.big.amount, allowContinue: true);
            return;
        }
        GameController.SuggestIAP("product-vip-sweep");
    }

    void FreeTalismanOnClick()
    {
        if (!SoundManager.Accept(SummonController.hasFreeTalisman)) return;
        MainModel.ClaimDailyTalisman();
        MainModel.UpdateFistSummonTalismanStatus();
        Summon(packs.big.amount, allowContinue: false);
        // Reported under the same name as a paid big pack.
        TrackingManager.Impression(packs.big.impression);
        updateFreeTalisman.Raise();
    }
}
