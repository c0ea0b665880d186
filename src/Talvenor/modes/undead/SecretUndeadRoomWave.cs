namespace Talvenor;

public sealed class SecretUndeadRoomWave
{
    public int totalMonster;
    public required float limitBattleTime;

    /// <summary>One enemy each; any makes this a boss wave.</summary>
    [RefersTo("enemy")] public List<string> bossPrefabs = [];

    public List<SecretUndeadRoomStone> stone = [];

    public bool isWaveBoss => bossPrefabs.Count > 0;

    public bool IsEarringChest(int monster) => stone.Exists(drop => drop.monster == monster);

    public (EarringChestType type, int amount) GetEarringChest(int monster) =>
        stone.Find(drop => drop.monster == monster) is { } drop ? (drop.earringChest, drop.amountChest) : default;
}

/// <param name="monster">The kill that drops the chest, counted from 1 within the wave.</param>
public sealed record SecretUndeadRoomStone(int monster, EarringChestType earringChest, int amountChest = 1);
