namespace Talvenor;

/// <summary>Alchemy's operations: each changes the model, then raises its event.</summary>
public static class AlchemyController
{
    public static readonly Event<int, int> updateCharacterFragmentEvent = new();
    public static readonly Event renewAlchemyEvent = new();
    public static readonly Event<int> buyShopItemEvent = new();
    public static readonly Event updateElexirProductionEvent = new();
    public static readonly Event<double> claimDailyElixirEvent = new();
    public static readonly Event refreshShopItemsEvent = new();
    public static readonly Event activeIAPBonusEvent = new();

    /// <summary>The new day: a new stock, and the claim and the refreshes back.</summary>
    public static void RenewAlchemy()
    {
        AlchemyModel.RenewShopItems();
        AlchemyModel.RenewElixirClaimed();
        AlchemyModel.RenewDailyRefresh();
        renewAlchemyEvent.Raise();
    }

    /// <summary>Marks the slot bought; the cell that hears the event grants the item and takes the elixir.</summary>
    public static void BuyShopItem(int slot)
    {
        if (AlchemyModel.BuyShopItem(slot)) buyShopItemEvent.Raise(slot);
    }

    public static void UpdateElexirProduction()
    {
        AlchemyModel.UpdateElexirProduction();
        updateElexirProductionEvent.Raise();
    }

    public static void ClaimDailyElixir(double value)
    {
        AlchemyModel.ClaimDailyElixir();
        GameController.UpdateResource(ResourceType.Elixir, value, true);
        claimDailyElixirEvent.Raise(value);
    }

    /// <summary>The caller checks that a refresh is left.</summary>
    public static void RefreshShopItems()
    {
        AlchemyModel.RefreshShopItems();
        AlchemyModel.RenewShopItems();
        refreshShopItemsEvent.Raise();
    }

    // A pack only ever improves what the other gave, whichever is bought first.
    public static void UnlockFirstPackBonus()
    {
        AlchemyModel.SetElixirProductionRatio(Math.Max(AlchemyModel.elixirProductionRatio, 2));
        AlchemyModel.SetMaxRefreshPerDay(Math.Max(AlchemyModel.maxRefreshPerDay, 1));
        AlchemyModel.SetSlimeStoneCostRatio(Math.Min(AlchemyModel.slimeStoneCostRatio, 0.5f));
        activeIAPBonusEvent.Raise();
    }

    public static void UnlockSecondPackBonus()
    {
        AlchemyModel.SetElixirCapacityRatio(Math.Max(AlchemyModel.elixirCapacityRatio, 2));
        AlchemyModel.SetMaxRefreshPerDay(Math.Max(AlchemyModel.maxRefreshPerDay, 2));
        AlchemyModel.SetSlimeStoneCostRatio(Math.Min(AlchemyModel.slimeStoneCostRatio, 0.25f));
        activeIAPBonusEvent.Raise();
    }

    public static void UpdateCharacterFragment(int fragmentType, int value)
    {
        AlchemyModel.UpdateCharacterFragment(fragmentType, value);
        updateCharacterFragmentEvent.Raise(fragmentType, value);
    }

    /// <summary>Crafts a hero of alchemy with its fragments, checked again here so a second click pays nothing.</summary>
    public static bool CraftCharacter(Character hero)
    {
        if (CharacterModel.IsCharacterCollected(hero.characterID)
            || MainModel.GetResource(hero.fragmentType) < hero.fragmentCondition) return false;
        GameController.UpdateResource(hero.fragmentType, -hero.fragmentCondition, true);
        CharacterController.CollectCharacter(hero.characterID);
        return true;
    }

    /// <summary>Turns fragments of one kind into another, <paramref name="rate"/> for one.</summary>
    public static bool ExchangeFragments(ResourceType cost, ResourceType target, double amount, int rate)
    {
        if (cost == target || amount < 1 || MainModel.GetResource(cost) < amount * rate) return false;
        GameController.UpdateResource(cost, -amount * rate, true);
        GameController.UpdateResource(target, amount, true);
        return true;
    }

    /// <summary>Spends slime stones and draws a fragment kind for each; every draw pays its own pack.</summary>
    public static List<ResourceType>? BrewSlimeStones(int stones, int fragmentsPerStone)
    {
        if (MainModel.GetResource(ResourceType.SlimeStone) < stones) return null;
        GameController.UpdateResource(ResourceType.SlimeStone, -stones, true);
        var draws = Enumerable.Range(0, stones)
            .Select(_ => AlchemyConstant.FRAGMENTS[Rng.Range(0, AlchemyConstant.FRAGMENTS.Length)]).ToList();
        foreach (var type in draws) GameController.UpdateResource(type, fragmentsPerStone, true);
        return draws;
    }
}
