namespace Talvenor;

/// <summary>The card mine's operations and events: what a ticket turns, what a card pays, and who hears of it.</summary>
public static class CastleController
{
    /// <summary>Draws before the chest gives up looking for a weapon the player has.</summary>
    public const int M_LIMIT_RANDOM_COLLECTION_ITEM_CHEST = 1000;

    public static readonly Event<int, int, Vector2> handleFlipCardEvent = new();
    public static readonly Event<int, int> chooseCardEvent = new();
    public static readonly Event exitChooseCardEvent = new();
    public static readonly Event<Vector2, Sprite> updateItemWithBoxEvent = new();
    public static readonly Event<Vector2, ResourceType, double> updateEffectResourceEvent = new();
    public static readonly Event<int> quickFlippingCardEvent = new();
    public static readonly Event<ResourceType> updateTicketInUseEvent = new();
    public static readonly Event updateCardWatchAdTodayEvent = new();

    public static void HandleFlipCard(int row, int column, Vector2 position) => handleFlipCardEvent.Raise(row, column, position);
    public static void ChooseCard(int row, int column) => chooseCardEvent.Raise(row, column);
    public static void ExitChooseCard() => exitChooseCardEvent.Raise();
    public static void UpdateItemWithBox(Vector2 start, Sprite item) => updateItemWithBoxEvent.Raise(start, item);
    public static void UpdateEffectResource(Vector2 start, ResourceType type, double amount) =>
        updateEffectResourceEvent.Raise(start, type, amount);
    public static void QuickFlippingCard(int amount) => quickFlippingCardEvent.Raise(amount);

    public static void UpdateTicketInUse(ResourceType ticket)
    {
        CastleModel.ticketInUse = ticket;
        updateTicketInUseEvent.Raise(ticket);
    }

    public static void UpdateCardWatchAdToday() => CastleModel.UpdateCardWatchAdToday();

    public static void ResetCardWatchAdToday()
    {
        CastleModel.ResetCardWatchAdToday();
        updateCardWatchAdTodayEvent.Raise();
    }

    /// <summary>The cells a ticket turns from (row, column), in order; the count of the use is their number.</summary>
    public static List<(int row, int column)> GetPattern(ResourceType ticket, int row, int column)
    {
        List<(int row, int column)> cells = [(row, column)];
        switch (ticket)
        {
            case ResourceType.CardBombTicket:
                foreach (var (r, c) in new[] { (row, column + 1), (row, column - 1), (row + 1, column), (row - 1, column) })
                    if (r is >= 0 and < CardConstant.ROWS && c is >= 0 and < CardConstant.COLUMNS) cells.Add((r, c));
                break;
            case ResourceType.CardDrillTicket:
                cells.Clear();
                for (int r = 0; r < CardConstant.ROWS; r++) cells.Add((r, column));
                for (int c = 0; c < CardConstant.COLUMNS; c++)
                    if (c != column) cells.Add((row, c));
                break;
        }
        return cells;
    }

    /// <summary>Tells the quests and events how many cards a use turned, and the diary how many pickaxes it spent at once.</summary>
    public static void ReportFlips(int count, int pickaxes = 0)
    {
        CastleBridge.UpdateQuestCollection(QuestPropertyType.FlipCard, count);
        ModuleBridge.ApplyCollectionQuestBattlePass(QuestBattlePassType.FlipCard, count);
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.FlipCard, count);
        if (pickaxes > 0) EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.UsePickaxe, pickaxes);
        EventGrowUpController.UpdateProgressQuest(EventGrowUpQuestPropertyType.FlipCard, count);
    }

    /// <summary>The diary's count of a ticket used, before its cards turn.</summary>
    public static void ReportTicketUsed(ResourceType ticket)
    {
        EventDiaryQuestPropertyType? type = ticket switch
        {
            ResourceType.CardPickaxeTicket => EventDiaryQuestPropertyType.UsePickaxe,
            ResourceType.CardDrillTicket => EventDiaryQuestPropertyType.UseDrill,
            ResourceType.CardBombTicket => EventDiaryQuestPropertyType.UseBomb,
            _ => null,
        };
        if (type is { } used) EventDiaryController.UpdateProcessQuest(used, 1);
    }

    /// <summary>A quick flip turns one card for each pickaxe it spends.</summary>
    public static void ReportQuickFlip(int count) => ReportFlips(count, pickaxes: count);

    public static CardInfo? DrawKind() => CastleModel.cardConfig.DrawKind(Rng.Range(0, 100));

    public static int DrawValue(CardInfo card) => card.DrawValue(CastleModel.numOfTicketsUsed, Rng.Range(0, 100));

    /// <summary>The research bonus on ore; null when research gives none, so the card shows no second text.</summary>
    public static int? GetOreBonus(int value)
    {
        double research = MainModel.totalStats[PlayerStats.ResearchOreObtain];
        if (research <= 1) return null;
        int bonus = (int)Math.Floor(research * value) - value;
        // The members' extra ore, in percent, only ever on top of research's.
        if (VipSweepModel.hasBoughtVipSweep)
            bonus += (int)MathF.Floor(VipSweepModel.config.dailyBonus.bonusMining / 100f * value);
        return bonus;
    }

    /// <summary>Pays a turned card of value above 0, and flies what it paid from the cell.</summary>
    public static void GrantCard(CardType kind, int value, Vector2 from)
    {
        switch (kind)
        {
            case CardType.EXPShard:
                Grant(ResourceType.EXPShard, value);
                break;
            case CardType.OreCude:
                Grant(ResourceType.MineCube, value + (GetOreBonus(value) ?? 0));
                break;
            case CardType.Gem:
                GameController.UpdateTotalGem(value);
                TrackingManager.ResourceSourceCostCenterV2("gem", value, CostCenterItemSource.card);
                UpdateEffectResource(from, ResourceType.Gem, value);
                break;
            case CardType.Bomb:
                Grant(ResourceType.CardBombTicket, value);
                break;
            case CardType.Pickaxe:
                Grant(ResourceType.CardPickaxeTicket, value);
                break;
            case CardType.Drill:
                Grant(ResourceType.CardDrillTicket, value);
                break;
            case CardType.Chest when value == 1:
                if (DrawCollectedWeapon() is { } weapon)
                {
                    ModuleBridge.CollectEquippableItem(weapon.itemID, 1);
                    UpdateItemWithBox(from, weapon.itemIcon);
                }
                break;
            case CardType.Chest:
                Grant(ResourceType.MineCube, 25 * Rng.Range(3, 14));
                Grant(ResourceType.CardPickaxeTicket, Rng.Range(1, 11));
                break;
        }

        void Grant(ResourceType type, double amount)
        {
            GameController.UpdateResource(type, amount, true);
            UpdateEffectResource(from, type, amount);
        }
    }

    /// <summary>A weapon that the player already has; the last of the list is never drawn.</summary>
    static EquippableItem? DrawCollectedWeapon()
    {
        var weapons = ConfigLoader.gearConfig.GetGearsByType(GearType.Weapon);
        if (weapons.Count < 2) return null;
        for (int draw = 0; draw <= M_LIMIT_RANDOM_COLLECTION_ITEM_CHEST + 1; draw++)
        {
            var weapon = weapons[Rng.Range(0, weapons.Count - 1)];
            if (MainModel.IsEquippableItemCollected(weapon.itemID)) return weapon;
        }
        return null;
    }
}

/// <summary>The card mine's way to the quests and the tutorial.</summary>
public static class CastleBridge
{
    public static void UpdateQuestCollection(QuestPropertyType questPropertyType, int value) =>
        ModuleBridge.UpdateQuestCollection(questPropertyType, value);

    public static void UpdateReferenceTutorial(int tutorialIndex, object[] refObj) =>
        ModuleBridge.UpdateReferenceTutorial(tutorialIndex, refObj);
}
