namespace Talvenor;

/// <summary>How a resource reward of a pass is paid, the same on the track and at a season's end.</summary>
public static class BattlePassGrant
{
    /// <summary>The side-mode keys that a key bundle holds, one of each per unit.</summary>
    static readonly ResourceType[] m_ticketBundle =
    [
        ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.DwarvenKingTicket,
        ResourceType.VillageRaidTicket, ResourceType.LegionTicket,
    ];

    /// <summary>Pays a resource reward and returns the amount to show: coins for hours of idle gold.</summary>
    public static double GrantResource(ResourceType type, int value)
    {
        switch (type)
        {
            case ResourceType.Gem:
                BattlePassBridge.UpdateGem(value);
                return value;
            case ResourceType.KWTRNTicket:
                foreach (var ticket in m_ticketBundle) GameController.UpdateResource(ticket, value, true);
                return value;
            case ResourceType.IdleGold:
                double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, value);
                GameController.UpdateTotalCoin(coins);
                return coins;
            default:
                BattlePassBridge.UpdateResource(type, value);
                return value;
        }
    }
}
