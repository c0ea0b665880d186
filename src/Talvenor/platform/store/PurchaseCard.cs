namespace Talvenor;

/// <summary>A simulated checkout. It answers once: bought, or not when cancelled or closed.</summary>
public sealed class PurchaseCard(StoreProduct product, string title, Sprite? picture, Action<bool> answered) : Panel
{
    bool m_answered;

    // The pack's picture beside its name and price, so that the card says what is bought at a glance.
    protected override void OnBuild() => this.Named("purchase").Fill().With(Kit.Mask(), Kit.Dialog("STORE_SIMULATED",
        CancelOnClick,
        Kit.Inset(new Row(24,
            picture is null ? null : new Image(picture).Named("picture").Size(180, 180),
            new Column(12,
                Kit.PaperValue(40).Named("product").Saying(title).Wrapped(),
                Kit.PaperValue(56).Named("price").Saying(product.priceText)).AlignChildren(Anchor.Center).Grow())
            .AlignChildren(Anchor.Center)).Padding(32),
        Kit.PaperText("STORE_NOTE", 28, Palette.PaperFaint).Wrapped(),
        Kit.Choices(
            Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral).OnClick(CancelOnClick),
            Kit.Button("buy", "STORE_BUY").OnClick(BuyOnClick))));

    protected override void OnAndroidBack() => Answer(false);

    protected override void OnDestroyed()
    {
        if (!m_answered) Answer(false);
    }

    void BuyOnClick()
    {
        SoundManager.PlayClick();
        Answer(true);
    }

    void CancelOnClick()
    {
        SoundManager.PlayClick();
        Answer(false);
    }

    void Answer(bool paid)
    {
        if (m_answered) return;
        m_answered = true;
        answered(paid);
        Destroy();
    }
}
