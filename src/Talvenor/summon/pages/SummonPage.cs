namespace Talvenor;

/// <summary>A banner over a small and a big pack, under a lock until it opens.</summary>
public abstract class SummonPage : Column
{
    const float PageWidth = 960, ButtonGap = 12;

    readonly LockCover m_lock = new(opacity: 0.82f);
    readonly Unlock m_unlock;

    protected SummonPage(string name, string titleKey, Sprite banner, SummonPacks packs, Unlock unlock, Action showRates)
        : base(gap: 8)
    {
        (this.packs, m_unlock) = (packs, unlock);
        smallButton = new PackButton("small").OnClick(BuySmallPack);
        bigButton = new PackButton("big").OnClick(BuyBigPack);
        heading = new Column(10, Kit.Text(titleKey, 56).Named("title").Left()).Width(400).At(Anchor.TopLeft, 34, -26);
        picture = new Image(banner).Size(PageWidth, banner.Size.Y).With(heading,
            Kit.InfoButton().At(Anchor.TopRight, -6, -6).OnClick(showRates));
        buttons = new Row(ButtonGap, smallButton, bigButton);
        this.Named(name).Width(PageWidth).With(picture, buttons, m_lock);
    }

    protected SummonPacks packs { get; }
    protected Image picture { get; }
    protected Column heading { get; }
    protected Row buttons { get; }
    protected PackButton smallButton { get; }
    protected PackButton bigButton { get; }
    protected bool unlocked => m_unlock.isMet;

    public void BuySmallPack() => Buy(packs.small);
    public void BuyBigPack() => Buy(packs.big);

    /// <summary>For a tall banner, which has room for a few words under its title.</summary>
    protected void Describe(string textKey) => heading.Add(Kit.Text(textKey, 32).Named("description").Left().Wrapped());

    /// <summary>Stretches the buttons that are on across the page.</summary>
    protected void ShareButtonRow()
    {
        var shown = buttons.Children.OfType<PackButton>().Where(button => button.Active).ToList();
        foreach (var button in shown) button.FixedWidth = (PageWidth + ButtonGap) / shown.Count - ButtonGap;
    }

    protected abstract void BuyItems(int amount);

    /// <summary>Whether a refusal for want of the currency already answers with an offer of it.</summary>
    protected virtual bool offersWhenShort => false;

    protected virtual bool CanBuy(SummonPack pack) => MainModel.GetResource(packs.currency) >= pack.price;

    protected override void OnShown()
    {
        EventBase[] changes =
        [
            GameController.updateTotalGemEvent, GameController.updateResourceEvent, GameController.updateDailyLoginEvent,
            .. Unlock.changes,
        ];
        WhileShown(changes, Refresh);
        Refresh();
    }

    protected virtual void Refresh()
    {
        m_lock.Follow(m_unlock);
        smallButton.Show(packs.currency, packs.small.amount, packs.small.price);
        bigButton.Show(packs.currency, packs.big.amount, packs.big.price);
    }

    void Buy(SummonPack pack)
    {
        if (!SoundManager.Accept(CanBuy(pack)))
        {
            // A pack that the balance cannot pay says what it takes, where the sound alone left the grey button mute.
            if (!offersWhenShort && MainModel.GetResource(packs.currency) < pack.price)
                GameController.ShowNotification(Strings.Get("SUMMON_NOT_ENOUGH",
                    ("cost", $"{ConfigLoader.resourceConfig.GetIconResource(packs.currency)!.Inline} {pack.price}")));
            return;
        }
        SummonController.Pay(packs.currency, pack);
        BuyItems(pack.amount);
        TrackingManager.Impression(pack.impression);
    }
}
