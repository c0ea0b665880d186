namespace Talvenor;

/// <summary>The cell of a resource; a click shows its tooltip.</summary>
public sealed class ItemRewardResource : ItemReward
{
    readonly ItemDescriptionHelper m_itemDescriptionHelper;

    public ItemRewardResource(float size = 168) : base(size) => m_itemDescriptionHelper = new(this);

    public static Sprite FrameOf(ResourceType type) => ConfigLoader.GetItemRarityFrame(type switch
    {
        ResourceType.Coin => ItemRarity.Uncommon,
        ResourceType.Gem => ItemRarity.Epic,
        _ => ItemRarity.Rare,
    });

    public ItemRewardResource SetUI(ResourceReward reward) => SetUI(reward.resourceType, reward.value);

    /// <param name="hasX">False shows the bare amount, as the season's start and end panels do.</param>
    public ItemRewardResource SetUI(ResourceType resourceType, double amount, bool hasX = true)
    {
        string text = GameUtils.AmountNumber(amount);
        SetUI(ConfigLoader.resourceConfig.GetIconResource(resourceType), FrameOf(resourceType), hasX ? GameUtils.AmountText(text) : text);
        m_itemDescriptionHelper.SetInfoResource(resourceType);
        return this;
    }
}
