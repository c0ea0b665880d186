/*
 * Gathers the keys under which AlchemyModel saves its state, two product ids, a tab index, and the
 * fragment kinds that brewing draws from.
 */
namespace Talvenor;

public static class AlchemyConstant
{
    /// <summary>
    /// Saved values are looked up by these texts, so changing one cuts players off from what they
    /// stored under it.
    /// </summary>
    public const string KEY_ALCHEMY_CHARACTER_FRAGMENTS = "alchemy-character-fragments";
    public const string KEY_ALCHEMY_CURRENT_SHOP_ITEMS = "alchemy-current-shop-items";
    public const string KEY_ALCHEMY_SHOP_SLOT_BOUGHT = "alchemy-shop-slot-bought";
    public const string KEY_ALCHEMY_DAILY_CLAIMED = "alchemy-daily-claimed";
    public const string KEY_ALCHEMY_DAILY_REFRESHED = "alchemy-daily-refreshed";
    public const string KEY_ALCHEMY_MAX_REFRESH = "alchemy-max-refresh";
    public const string KEY_ALCHEMY_ELIXIR_PRODUCTION_RATIO = "alchemy-elixir-production-ratio";
    public const string KEY_ALCHEMY_ELIXIR_CAPACITY_RATIO = "alchemy-elixir-capacity-ratio";
    public const string KEY_ALCHEMY_SLIME_STONE_COST_RATIO = "alchemy-slime-stone-cost-ratio";

    public const string PRODUCT_FIRST_PACK = "talvenoriap.alchemy.bonus.1";
    public const string PRODUCT_SECOND_PACK = "talvenoriap.alchemy.bonus.2";

    /// <summary>The hero-crafting tab, which a hero's panel opens directly.</summary>
    public const int TAB_CRAFT = 1;

    /// <summary>
    /// BrewSlimeStones draws an index within this array's length, so a kind added here joins the
    /// draw with no other change.
    /// </summary>
    public static readonly ResourceType[] FRAGMENTS =
    [
        ResourceType.CharacterFragmentForest, ResourceType.CharacterFragmentVillage,
        ResourceType.CharacterFragmentSky, ResourceType.CharacterFragmentCastle,
    ];
}
