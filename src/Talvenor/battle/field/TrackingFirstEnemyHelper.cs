/*
 * Listens for the first enemy's spawn, the hits it takes and a kill, and reports each under its
 * own key; the kill destroys the node.
 */
namespace Talvenor;

/// <summary>Reports a new player's first fight, up to the first kill.</summary>
public sealed class TrackingFirstEnemyHelper : Node
{
    int m_countHit;

    static bool IsNewPlayer => QuestModel.totalQuestCompleted == 0;

    protected override void OnCreated()
    {
        WhileAlive(GameController.spawnFirstEnemyEvent, () => Report("FIRST_ENEMY_SPAWN"));
        WhileAlive(GameController.firstEnemyTakeDamageEvent, () => Report($"FIRST_ENEMY_TAKE_DAMAGE_{++m_countHit}"));
        WhileAlive(GameController.enemyKillEvent, () =>
        {
            Report("FIRST_ENEMY_KILLED");
            Destroy();
        });
    }

    static void Report(string key)
    {
        // Asked at each report, so completing a quest silences the rest, though hits still count.
        if (IsNewPlayer) TrackingManager.TrackingWithKey(key);
    }
}
