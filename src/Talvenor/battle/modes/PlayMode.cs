namespace Talvenor;

/// <summary>What the battle field runs.</summary>
public enum PlayMode
{
    Normal,
    BossRush,
    GoldRush,
    VillageRaid,
    DwarvenKing,
    Legion,
    SecretUndeadRoom,
    AngryGiantNewbie,
    LiveOpsEvent,
}
