using System.Globalization;

namespace Talvenor;

/// <summary>The card mine's saved state: tickets, the pickaxe recharge and the flips counted so far.</summary>
public static class CastleModel
{
    static readonly SavedMap<int, int> m_cardTickets = new(CardConstant.KEY_CARD_TICKET);
    static readonly Saved<string> m_ticketRecoveryStartTimeString = new(CardConstant.KEY_TICKET_RECOVERY_START_TIME);
    static readonly Saved<DateTime> m_ticketRecoveryStartTime =
        new(CardConstant.KEY_CARD_TICKET_RECOVERY_START_TIME, Codec.PackedDate);
    static readonly Saved<int> m_numOfTicketsUsed = new(CardConstant.KEY_NUMBER_OF_TICKETS_USED);
    static readonly Saved<int> m_cardWatchAdToday = new(CardConstant.KEY_CARD_WATCH_AD_TODAY);

    public static CardConfig cardConfig { get; private set; } = null!;

    /// <summary>The ticket chosen on the board; the board sets it back to the pickaxe whenever it opens.</summary>
    public static ResourceType ticketInUse { get; set; } = ResourceType.CardPickaxeTicket;

    public static bool unlocked => GameUtils.CheckUnlocked(cardConfig.conditionType, cardConfig.conditionValue);

    public static int numOfTicketsUsed { get => m_numOfTicketsUsed.Value; set => m_numOfTicketsUsed.Value = value; }
    public static int cardWatchAdToday { get => m_cardWatchAdToday.Value; set => m_cardWatchAdToday.Value = value; }

    /// <summary>When the pickaxe now recharging began; <see cref="DateTime.MinValue"/> while none is.</summary>
    public static DateTime ticketRecoveryStartTime
    {
        get => m_ticketRecoveryStartTime.Value;
        set => m_ticketRecoveryStartTime.Value = value;
    }

    public static bool isRecharging => ticketRecoveryStartTime.Ticks != 0;
    public static bool canWatchAd =>
        cardWatchAdToday < CardConstant.MAX_BONUS_CARD_WITH_AD_PER_DAY && GetCardTicket(ResourceType.CardPickaxeTicket) == 0;

    public static void Init(CardConfig config)
    {
        cardConfig = config;
        ModifyData();
        if (!MainModel.totalResources.ContainsKey(ResourceType.CardPickaxeTicket))
            MainModel.totalResources[ResourceType.CardPickaxeTicket] = CardConstant.CARD_PICKAXE_LIMIT_DEFAULT;
    }

    /// <summary>Moves the tickets and the recharge of old saves into the resource table.</summary>
    static void ModifyData()
    {
        if (m_cardTickets.Count > 0)
        {
            ResourceType[] types = [ResourceType.CardBombTicket, ResourceType.CardPickaxeTicket, ResourceType.CardDrillTicket];
            for (int key = 0; key < types.Length; key++)
                if (m_cardTickets.TryGetValue(key, out int count) && count > 0) MainModel.UpdateResource(types[key], count);
            m_cardTickets.Clear();
        }
        if (!string.IsNullOrEmpty(m_ticketRecoveryStartTimeString.Value))
        {
            if (double.TryParse(m_ticketRecoveryStartTimeString.Value, NumberStyles.Float, CultureInfo.InvariantCulture,
                    out double seconds))
                ticketRecoveryStartTime = DateTime.UnixEpoch.AddSeconds(seconds);
            m_ticketRecoveryStartTimeString.Value = "";
        }
    }

    public static double GetCardTicket(ResourceType resourceType) => MainModel.GetResource(resourceType);
    public static double GetAmountTicketInUse() => GetCardTicket(ticketInUse);
    public static double GetPickaxeLimit() =>
        CardConstant.CARD_PICKAXE_LIMIT_DEFAULT + MainModel.totalStats[PlayerStats.ResearchCardLimit];

    /// <summary>Seconds for one pickaxe.</summary>
    public static int GetCardChargeTime() =>
        (int)Math.Floor(CardConstant.TIME_CARD_CHARGE_DEFAULT / MainModel.totalStats[PlayerStats.ResearchCardChargeSpeed]);

    public static bool CheckNotiCard() => GetCardTicket(ResourceType.CardPickaxeTicket) >= CardConstant.NOTI_PICKAXE_THRESHOLD;

    /// <summary>Seconds until the next pickaxe, or null while none is recharging.</summary>
    public static int? SecondsToNextPickaxe()
    {
        if (!isRecharging) return null;
        int charge = GetCardChargeTime();
        double elapsed = Math.Max(0, (Clock.UtcNow - ticketRecoveryStartTime).TotalSeconds);
        return charge - (int)(elapsed % charge);
    }

    /// <summary>
    /// Starts the recharge if a pickaxe is missing and none runs, and stops it at the limit. Granting is left to
    /// <see cref="AddCardTicketWithCharge"/> alone, so that one period never pays twice.
    /// </summary>
    public static void UpdateRecharge()
    {
        if (GetCardTicket(ResourceType.CardPickaxeTicket) >= GetPickaxeLimit())
            ticketRecoveryStartTime = DateTime.MinValue;
        else if (!isRecharging)
            ticketRecoveryStartTime = Clock.UtcNow;
    }

    /// <summary>The recharge, once a second whether or not the board is open.</summary>
    public static void AddCardTicketWithCharge()
    {
        if (!isRecharging) return;
        double pickaxes = GetCardTicket(ResourceType.CardPickaxeTicket), limit = GetPickaxeLimit();
        if (pickaxes >= limit)
        {
            ticketRecoveryStartTime = DateTime.MinValue;
            return;
        }
        int charge = GetCardChargeTime();
        double elapsed = (Clock.UtcNow - ticketRecoveryStartTime).TotalSeconds;
        if (elapsed <= charge) return;
        int periods = (int)Math.Floor(elapsed / charge);
        double grant;
        if (limit <= periods + pickaxes)
        {
            grant = limit - pickaxes;
            ticketRecoveryStartTime = DateTime.MinValue;
        }
        else
        {
            ticketRecoveryStartTime = ticketRecoveryStartTime.AddSeconds((double)periods * charge);
            grant = periods;
        }
        GameController.UpdateResource(ResourceType.CardPickaxeTicket, grant, true);
    }

    /// <summary>Counts a ticket used by a tap, stopping short of overflow.</summary>
    public static void CountTicketUsed()
    {
        if (numOfTicketsUsed < int.MaxValue) numOfTicketsUsed++;
    }

    public static void UpdateCardWatchAdToday() => cardWatchAdToday++;
    public static void ResetCardWatchAdToday() => cardWatchAdToday = 0;
}
