namespace Talvenor;

/// <summary>
/// A short list of packs chosen when it opens, whose rows grow in one after another. It grants the packs it sells, and
/// while it is open the purchases made from it are reported under its name.
/// </summary>
public abstract class SuggestListPopup : SecondZonePopup, IProductSeller
{
    const float PartSeconds = 0.25f, PartInterval = 0.1f, SettleSeconds = 0.2f;

    protected readonly List<Widget> m_objects = [];
    readonly List<PackCard> m_cards = [];
    readonly List<PackCard> m_chosen = [];
    bool m_canClose;

    protected SuggestListPopup(IEnumerable<string> products)
    {
        foreach (var product in products)
        {
            PackCard? card = null;
            // Rows that were not chosen stay hidden, whatever their buttons would allow.
            card = new PackCard(SuggestList.Pack(product), this, pageAllows: () => m_chosen.Contains(card!)).Hidden();
            m_cards.Add(card);
        }
    }

    protected abstract string placement { get; }
    protected abstract string titleKey { get; }

    /// <summary>The list's own parts, before the chosen rows.</summary>
    protected abstract IEnumerable<Widget> Parts();

    /// <summary>The products to show, in order; called once the rows are built.</summary>
    protected abstract IEnumerable<PackCard> Choose(IReadOnlyList<PackCard> cards);

    public IReadOnlyList<PackCard> chosen => m_chosen;

    protected override Widget Build()
    {
        m_objects.AddRange(Parts());
        return Kit.Dialog(titleKey, Close, [.. m_objects, .. m_cards]).Width(1000);
    }

    protected override void OnShown()
    {
        m_chosen.AddRange(Choose(m_cards));
        foreach (var card in m_cards) card.Active = m_chosen.Contains(card);
        m_objects.AddRange(m_chosen);
        Run(IScaleObjects());
    }

    IEnumerable<Wait> IScaleObjects()
    {
        yield return Wait.For(WidgetTweens.PopInInTurn(m_objects, PartSeconds, PartInterval));
        yield return Wait.Seconds(SettleSeconds);
        TrackingManager.placementIAPLoginLose = placement;
        m_canClose = true;
    }

    public override void Close()
    {
        if (!m_canClose || IsClosing) return;
        m_canClose = false;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        foreach (var part in m_objects.Where(part => part.Active))
        {
            part.KillTweens();
            part.Scale = Vector2.One;
            part.TweenScale(0, PartSeconds).Eased(Ease.InBack);
        }
        After(Wait.Seconds(SettleSeconds), () => Dismiss(anim: false));
    }

    /// <summary>Every way out clears the placement, so later purchases are never reported as made from the list.</summary>
    protected override void OnHidden()
    {
        if (TrackingManager.placementIAPLoginLose == placement) TrackingManager.placementIAPLoginLose = "";
    }

    /// <summary>Also for a purchase that completes after the list closed: the store answers the seller that asked.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || m_cards.Find(card => card.data.product == productId) is not { } card) return;
        SuggestList.Grant(card);
    }
}
