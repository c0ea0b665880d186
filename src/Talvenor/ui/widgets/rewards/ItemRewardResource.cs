namespace Talvenor;

/// <summary>The cell of a resource; a click shows its tooltip.</summary>
public sealed class ItemRewardResource : ItemReward
{
    readonly ItemDescriptionHelper m_itemDescriptionHelper;

    public ItemRewardResource(float size = 168) : base(size) => m_itemDescriptionHelper = new(this);

    public static Sprite FrameOf(ResourceType type) => ConfigLoader.GetItemRarityFrame(RarityOf(type));

    /// <summary>The colour a resource's cell wears wherever it is given, so that one reward looks one way.</summary>
    public static ItemRarity RarityOf(ResourceType type) => type switch
    {
        ResourceType.Coin => ItemRarity.Uncommon,
        ResourceType.Gem => ItemRarity.Epic,
        _ => ItemRarity.Rare,
    };

    public ItemRewardResource SetUI(ResourceReward reward) => SetUI(reward.resourceType, reward.value);

    public ItemRewardResource SetUI(ResourceType resourceType, double amount)
    {
        SetUI(ConfigLoader.resourceConfig.GetIconResource(resourceType), FrameOf(resourceType), GameUtils.AmountText(amount));
        m_itemDescriptionHelper.SetInfoResource(resourceType);
        return this;
    }
}
