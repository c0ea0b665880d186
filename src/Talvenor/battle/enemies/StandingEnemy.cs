namespace Talvenor;

/// <summary>An enemy that never strikes. It comes along with the ground and stays put once the fight is on.</summary>
public abstract class StandingEnemy(EnemyTemplate template) : Enemy(template)
{
    bool m_joined;

    protected override float MoveSpeed => 2 * DifficultyModel.config.basicEnemyStats.baseMoveSpeed;
    protected override string AnimMove => "idle";
    // It sets out at the battle's pace; a change of battle speed brings in what slows enemies.
    protected override float SetOutSlowing => 1;

    public override void Move(float targetX)
    {
        m_joined = false;
        base.Move(targetX);
        MeetBossSlayer();
    }

    public override void Attack() { }

    float StandX => Math.Min(ConfigLoader.battleConfig.spawner.standX, ViewEdge - Reach);

    protected override void OnCreated()
    {
        base.OnCreated();
        WhileAlive(GameController.joinBattleFieldEvent, () => m_joined = true);
    }

    protected override void OnFirstFrame() { }

    protected override void OnUpdate()
    {
        // A hero with a long range joins before it is in sight, where it could never be hit; and it stands with its
        // whole figure out from behind the right column, where a wide house's back lay under the buttons' words.
        if (m_joined && X < StandX) IsWalking = false;
        base.OnUpdate();
    }
}
