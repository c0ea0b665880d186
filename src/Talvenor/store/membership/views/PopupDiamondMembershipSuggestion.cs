/*
 * Offers the membership for purchase, or shows a member the time left. Build lays out the parts
 * once; each showing then sets the price, picks the buy button or the status row in UpdateUI, and
 * grows the parts in. A successful purchase comes back through OnPurchaseResult, which grants the
 * membership and redraws. Close and BuyOnClick both wait for m_canClose, which ScaleIn clears and
 * later sets.
 */
namespace Talvenor;

/// <summary>The membership's offer. Its parts grow in one after another, and it takes no taps until they have.</summary>
public sealed class PopupDiamondMembershipSuggestion : SecondZonePopup, IProductSeller
{
    readonly Label m_textTimeRemaining = Kit.Value(34).Named("time-left");
    readonly KitButton m_buttonBuy = Kit.Button("buy", "MEMBERSHIP_BUY", ButtonLook.Premium).Size(420, 130);
    readonly Widget m_buttonApplied =
        Kit.Pill(new Row(10, Kit.Icon("icon_tick", 52), Kit.Text("MEMBERSHIP_APPLIED", 38))).Named("applied");
    readonly List<Widget> m_objects = [];
    Widget m_frameTime = null!;
    bool m_canClose;

    // Opened without its growing, it closes without its shrinking too.
    public override void Close()
    {
        if (!m_canClose || IsClosing || !IsShown) return;
        SoundManager.PlayClick();
        Dismiss(anim: false);
    }

    protected override Widget Build()
    {
        var config = DiamondMembershipModel.shopConfig;
        m_frameTime = Kit.Pill(new Row(10, Kit.Icon("icon_clock", 44), m_textTimeRemaining)).Named("time-frame");
        // This order is also the order in which ScaleIn grows the parts.
        m_objects.AddRange([
            new Image("membership_banner").Named("banner").Size(820, 320).AlignSelf(Anchor.Center),
            Offer("at-once", config.diamondsAtOnce, config.keyDiamondIssueAtOne),
            Offer("daily", config.diamondsDaily, config.keyDiamondIssueDaily),
            // A member's one status row, the time left and then "Active", as the store's card and the VIP offer show it.
            new Widget("buttons").Height(130).With(m_buttonBuy.OnClick(BuyOnClick).Pin(Anchor.Center),
                new Row(16, m_frameTime, m_buttonApplied).Named("status").AlignChildren(Anchor.Center).Pin(Anchor.Center)),
        ]);
        return Kit.Dialog(config.keyDiamondMembership, Close, m_objects);
    }

    static Widget Offer(string name, int amount, string key) => Kit.Inset(new Row(18,
        Kit.Icon("icon_diamond", 72),
        Kit.PaperValue(32).Named("text").Left().Wrapped().Grow().Saying($"<color=#AEFF69>{amount}</color> {Strings.Get(key)}"))).Named(name);

    protected override void OnShown()
    {
        m_buttonBuy.Detail.Text = IAPManager.GetProduct(DiamondMembershipConstant.PRODUCT_ID)?.priceText ?? "0";
        UpdateUI();
        ScaleIn();
    }

    void UpdateUI()
    {
        bool member = DiamondMembershipModel.HasDiamondMembership;
        // The button and the status row are pinned to the same centre, so they must show in turn,
        // never together.
        m_buttonBuy.Active = !member;
        (m_buttonApplied.Active, m_frameTime.Active) = (member, member);
        if (member) Run(ICountdown());
    }

    IEnumerable<Wait> ICountdown()
    {
        // Counts down locally from one reading of secondsLeft: 2.5 shows 2.5, 1.5 and 0.5, then
        // the loop ends at -0.5. UpdateUI then asks the model again, and brings back the buy
        // button if the membership is over.
        for (double seconds = DiamondMembershipModel.secondsLeft; seconds >= 0; seconds--)
        {
            m_textTimeRemaining.Text = Strings.Get("TIME_REMAINING", ("time", GameUtils.TimeToString(seconds)));
            yield return Wait.Seconds(1);
        }
        UpdateUI();
    }

    void ScaleIn()
    {
        m_canClose = false;
        var shown = m_objects.Where(item => item.Active).ToList();
        foreach (var item in m_objects)
        {
            // A tween still running from an earlier showing would write over the zero scale.
            item.KillTweens();
            item.Scale = Vector2.Zero;
        }
        foreach (var (index, item) in shown.Index())
            item.TweenScale(1, 0.3f).Eased(Ease.OutBack).Delay(0.1f * index);
        // With all four parts shown, the last starts at 0.3 s and ends at 0.6 s; 0.2 s more makes
        // taps count from 0.8 s. Math.Max keeps the delay from shrinking when no part is shown.
        After(Wait.Seconds(0.1f * Math.Max(0, shown.Count - 1) + 0.3f + 0.2f), () => m_canClose = true);
    }

    void BuyOnClick()
    {
        if (!m_canClose) return;
        // A purchase already under way refuses this one. Passing this popup as the seller is what
        // brings the result to OnPurchaseResult.
        if (SoundManager.Accept(!IAPManager.isPurchasing)) IAPManager.BuyProduct(DiamondMembershipConstant.PRODUCT_ID, this);
    }

    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != DiamondMembershipConstant.PRODUCT_ID) return;
        DiamondMembershipController.GrantMembership();
        // The grant above happens even if the popup was closed meanwhile; only the redraw needs it
        // on screen.
        if (IsShown && !IsGone) UpdateUI();
    }
}
