namespace Talvenor;

/// <summary>
/// A shop page of pack cards. It grants the packs that it was asked to sell, shown or not, since the store answers the
/// seller that asked; a card shows only while its button and the page's lock both allow it.
/// </summary>
public abstract class PackPage : Column, IProductSeller
{
    protected readonly List<PackCard> cards = [];
    readonly Dictionary<PackCard, bool> m_pageShown = [];

    protected PackPage(string name, string? titleKey) : base(gap: 18)
    {
        this.Named(name).Width(960).AlignChildren(Anchor.Center);
        if (titleKey is not null) Add(Kit.Text(titleKey, 52).Named("title"));
    }

    protected virtual CostCenterItemSource GemSource(PackData pack) => CostCenterItemSource.iap_otherpack;

    protected PackCard AddCard(PackData data, Widget? picture = null)
    {
        PackCard card = null!;
        card = new PackCard(data, this, () => m_pageShown.GetValueOrDefault(card, true), picture);
        cards.Add(card);
        Add(card);
        return card;
    }

    protected override void OnCreated()
    {
        InitProducts();
        UpdateUnlockProducts();
        WhileAlive(Unlock.changes, UpdateUnlockProducts);
    }

    public void InitProducts()
    {
        foreach (var card in cards) card.Bind();
    }

    /// <summary>The page's lock of each card, on top of its button's own.</summary>
    public void UpdateUnlockProducts()
    {
        foreach (var card in cards)
        {
            m_pageShown[card] = Allows(card.data);
            card.button.ApplyVisibility();
        }
    }

    /// <summary>The page's own rule for a card.</summary>
    protected virtual bool Allows(PackData pack) => pack.shows?.isMet ?? true;

    public PackCard? Find(string productId) => cards.Find(card => card.data.product == productId);

    public virtual void OnPurchaseResult(string productId, bool success)
    {
        if (success && Find(productId) is { } card) Grant(card);
    }

    protected virtual void Grant(PackCard card) => PackGrant.Grant(card, WorldPosition, GemSource(card.data));
}
