/*
 * Describes what the league's shop can offer and hands over what was bought. A slot holds template
 * items; renewing it picks one, copies it and fills in a concrete gear, skill, companion or hero
 * id. The resulting item then answers for its own icon, name and amount text, and OnBuy grants its
 * contents. Gear, skills and companions are kept only as an id and looked up again in the
 * catalogues on each use.
 */
namespace Talvenor;

public enum AngryGiantItemType { Resource, EquippableItem, IdleGold, Character }

/// <summary>One thing the league's shop sells for parts. Its fields are saved by name and in this order.</summary>
public sealed class AngryGiantItem
{
    /// <summary>
    /// Decides which other fields count: Resource reads resourceType and value, EquippableItem its
    /// type, rarity, id and value, IdleGold only hours, Character only characterItemID.
    /// </summary>
    public AngryGiantItemType itemType;
    public ResourceType resourceType;
    public ItemRarity itemRarity;
    public EquippableItemType equippableItemType;
    public float hours;
    public string equippableItemID = "", characterItemID = "";
    public int value, partsCost;

    /// <summary>
    /// A shallow copy is enough, since the fields are plain values and immutable strings.
    /// </summary>
    public AngryGiantItem Copy() => (AngryGiantItem)MemberwiseClone();

    /// <summary>
    /// Null when the id is not in the catalogue that equippableItemType selects, so the type and
    /// the id must be changed together.
    /// </summary>
    EquippableItem? equippable => Candidates().FirstOrDefault(item => item.itemID == equippableItemID);

    /// <summary>
    /// Any type besides weapon, armor and skill falls to the companions.
    /// </summary>
    IEnumerable<EquippableItem> Candidates() => equippableItemType switch
    {
        EquippableItemType.Weapon => ConfigLoader.gearConfig.GetAllGears().OfType<Weapon>(),
        EquippableItemType.Armor => ConfigLoader.gearConfig.GetAllGears().OfType<Armor>(),
        EquippableItemType.Skill => ConfigLoader.skillConfig.GetAllSkills(),
        _ => CompanionModel.config.GetAllCompanions(),
    };

    /// <summary>A concrete item of the kind and rarity; the id stays when the catalogue has none.</summary>
    public void RenewEquippableItem()
    {
        // The rarity must match exactly; value and partsCost stay as the template set them.
        var pool = Candidates().Where(item => item.rarity == itemRarity).ToList();
        if (pool.Count > 0) equippableItemID = Rng.Pick(pool).itemID;
    }

    public Sprite? GetIcon() => itemType switch
    {
        AngryGiantItemType.Resource => ConfigLoader.resourceConfig.GetIconResource(resourceType),
        AngryGiantItemType.EquippableItem => equippable?.GetIcon(),
        AngryGiantItemType.IdleGold => ConfigLoader.resourceConfig.GetIconResource(ResourceType.IdleGold),
        _ => CharacterModel.characterConfig.GetCharacter(characterItemID)?.GetAvatarIcon(),
    };

    /// <summary>What the slot sells, by name: a picture alone does not tell a talisman from a skill.</summary>
    public string Name() => itemType switch
    {
        AngryGiantItemType.Resource => ResourceName(resourceType),
        AngryGiantItemType.EquippableItem => equippable?.GetName() ?? "",
        AngryGiantItemType.IdleGold => ResourceName(ResourceType.IdleGold),
        _ => CharacterModel.characterConfig.GetCharacter(characterItemID)?.GetName() ?? "",
    };

    static string ResourceName(ResourceType type) => ConfigLoader.resourceConfig.GetResource(type)?.GetLocalizedName() ?? "";

    /// <summary>
    /// A hero is a single unlock, so it shows no amount.
    /// </summary>
    public string AmountText() => itemType switch
    {
        AngryGiantItemType.Resource or AngryGiantItemType.EquippableItem => GameUtils.AmountText(value),
        AngryGiantItemType.IdleGold => GameUtils.HoursText(hours),
        _ => "",
    };

    /// <summary>
    /// What one KWTRNTicket purchase pays out: a value of 2 grants 2 of each of these five tickets,
    /// 10 in all.
    /// </summary>
    static readonly ResourceType[] AllTickets =
        [ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.DwarvenKingTicket, ResourceType.VillageRaidTicket, ResourceType.LegionTicket];

    /// <summary>
    /// Only grants: partsCost is neither checked nor charged here. The startPos is passed on as the
    /// place the reward effects start from.
    /// </summary>
    public void OnBuy(Vector2 startPos)
    {
        switch (itemType)
        {
            // Must stand before the general Resource case, which would otherwise take this type
            // too.
            case AngryGiantItemType.Resource when resourceType == ResourceType.KWTRNTicket:
                foreach (var ticket in AllTickets) GameController.GrantResource(ticket, value, startPos);
                break;
            case AngryGiantItemType.Resource:
                GameController.GrantResource(resourceType, value, startPos);
                break;
            case AngryGiantItemType.EquippableItem when equippable is { } item:
                GameController.GrantItems((item, value));
                // A skill goes to its page unseen; gear and companions fly one icon a copy.
                if (equippableItemType != EquippableItemType.Skill && item.GetIcon() is { } icon)
                    GameController.CollectItemUIEffect(icon, value, startPos, exactlyAmount: true);
                break;
            case AngryGiantItemType.IdleGold:
                // Worked out at the moment of purchase and paid as Coin; IdleGold serves only for
                // the icon and name.
                double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, (int)hours);
                GameController.GrantResource(ResourceType.Coin, coins, startPos);
                TrackingManager.ResourceSourceCostCenterV2("coin", coins, CostCenterItemSource.event_angry);
                break;
            case AngryGiantItemType.Character:
                ModuleBridge.CollectionCharacter(characterItemID);
                break;
        }
    }
}

/// <summary>The items one slot of the shop may offer.</summary>
public sealed class AngryGiantShopSlot
{
    /// <summary>
    /// Templates that later renewals draw from again, so an offer is made from a copy.
    /// </summary>
    public List<AngryGiantItem> sellableItems = [];

    public AngryGiantItem RenewItem() => Concrete(Rng.Pick(sellableItems));

    /// <summary>The league's hero while the player lacks it; otherwise anything but a hero.</summary>
    public AngryGiantItem RenewSeasonItem()
    {
        string hero = AngryGiantModel.GetSeasonalHeroShop();
        // Both are needed: a hero named by the model and a Character template here, which supplies
        // the price.
        if (hero.Length > 0 && sellableItems.Find(item => item.itemType == AngryGiantItemType.Character) is { } offer)
        {
            var copy = offer.Copy();
            copy.characterItemID = hero;
            return copy;
        }
        // Character templates are left out, as there is no hero id to give them.
        return Concrete(Rng.Pick(sellableItems.FindAll(item => item.itemType != AngryGiantItemType.Character)));
    }

    static AngryGiantItem Concrete(AngryGiantItem item)
    {
        // Copied before the id is drawn, or the draw would overwrite the template.
        var copy = item.Copy();
        if (copy.itemType == AngryGiantItemType.EquippableItem) copy.RenewEquippableItem();
        return copy;
    }
}
