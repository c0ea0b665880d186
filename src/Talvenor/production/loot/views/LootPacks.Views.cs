namespace Talvenor;

/// <summary>What a loot pack holds: gems at once, larger storages and larger claims for good.</summary>
public sealed class LootPackContents : Column
{
    readonly Image m_boxPack = Kit.Icon("loot_pack_1", 220).Named("box");
    readonly Label m_textGem = Kit.Value(40).Named("gems");
    readonly Label m_textStorageSize = Kit.Text("LOOT_PACK_STORAGE", 34).Named("storage");
    readonly Label m_textLootingRewards = Kit.Text("LOOT_PACK_REWARDS", 34).Named("rewards");

    public LootPackContents() : base(14)
    {
        this.AlignChildren(Anchor.Center);
        this.With(m_boxPack,
            new Row(12, Kit.Icon("icon_gem", 56), m_textGem),
            new Row(12, Kit.Icon("loot_storage", 56), m_textStorageSize),
            new Row(12, Kit.Icon("icon_copper_offering", 56), m_textLootingRewards));
    }

    public void Show(bool second)
    {
        m_boxPack.Sprite = second ? "loot_pack_2" : "loot_pack_1";
        // In the one form of amounts, as every other reward cell writes its gems.
        m_textGem.Text = GameUtils.AmountText(second ? LootPacks.SecondPackGems : LootPacks.FirstPackGems);
        m_textStorageSize.Set("value", second ? 12 : 6);
        m_textLootingRewards.Set("value", second ? "2" : "1.5");
    }
}

/// <summary>The loot popup's offer of the pack that is on sale now, in the game's own dialog under the pack's name.</summary>
public sealed class LootPackPanel : InnerPanel, IProductSeller
{
    readonly LootPackContents m_contents = new();
    readonly IAPProductUI m_buttonBuy;
    Dialog m_dialog = null!;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public LootPackPanel() => m_buttonBuy = LootPacks.BuyButton(this);

    protected override Widget Build() => m_dialog = Kit.DarkDialog("CONST_IAP_LOOT_BONUS_1", Close,
        m_contents.AlignSelf(Anchor.Center), Kit.Choices(m_buttonBuy));

    protected override void OnShown() => UpdateUI();

    void UpdateUI()
    {
        if (LootPacks.ShowOffered(m_contents, m_buttonBuy) is { } second)
            m_dialog.Title.Key = second ? "CONST_IAP_LOOT_BONUS_2" : "CONST_IAP_LOOT_BONUS_1";
    }

    /// <summary>A completed purchase; the first pack's panel then offers the second.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!LootPacks.Grant(productId, success, WorldPosition) || !IsShown) return;
        if (LootPacks.offered is not null) UpdateUI();
        else Close();
    }
}

/// <summary>
/// The shop's offer of the loot packs, one after the other, hidden for good once both are owned: a paper row of the page's
/// own kit, as the offers' lists show the pack, not a banner of its own.
/// </summary>
// Checked again each time the shop page shows it, as when looting unlocks.
public sealed class PackLootStorageInShop : Widget, IProductSeller
{
    PackCard? m_card;
    string? m_shownProduct;

    public PackLootStorageInShop() => this.Named("loot-pack-offer");

    protected override void OnShown()
    {
        UpdateUI();
        WhileShown(LootController.packGrantedEvent, (string _) => UpdateUI());
    }

    void UpdateUI()
    {
        string? product = LootModel.unlocked ? LootPacks.offered : null;
        if (product != m_shownProduct)
        {
            m_card?.Destroy();
            m_card = product is null ? null : Add(new PackCard(LootPacks.PackOf(product), this).Named("loot-pack"));
            m_shownProduct = product;
        }
        m_card?.Bind();
    }

    public void OnPurchaseResult(string productId, bool success)
    {
        if (LootPacks.Grant(productId, success, WorldPosition) && IsShown) UpdateUI();
    }
}
