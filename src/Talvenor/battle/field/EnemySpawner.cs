namespace Talvenor;

/// <summary>Places a wave's enemies one by one, announces a boss, and tells the battle when the two sides have met.</summary>
public sealed class EnemySpawner : Node
{
    readonly SpawnerConfig m_config = ConfigLoader.battleConfig.spawner;
    readonly BossWarning m_bossWarning = new() { Active = false };
    readonly List<int> m_lanes = [];
    // The walkers of the wave on its way and those still standing from the last: the places they need.
    int m_crowd;

    public BossWarning warning => m_bossWarning;
    AudioHelper? m_soundBossWarning;
    Routine? m_delayJoinBattleField;

    static bool IsPaused => MainModel.battleSpeed == 0;

    /// <summary>Forgets the rest of the wave.</summary>
    public void Stop()
    {
        StopRoutines();
        HideWarning();
    }

    protected override void OnBuild() => Add(m_bossWarning);

    protected override void OnCreated()
    {
        WhileAlive(GameController.triggerSpawnerEvent, SpawnEnemy);
        WhileAlive(GameController.startBattleFieldEvent, OnStartBattleField);
    }

    protected override void OnHidden() => HideWarning();

    void SpawnEnemy(List<EnemyData> enemyDatas, bool boss)
    {
        Stop();
        m_crowd = GameLogic.instance.enemies.Count(enemy => enemy.template.isSpawnRandom)
            + enemyDatas.Count(data => ConfigLoader.battleConfig.GetEnemy(data.prefab).isSpawnRandom);
        Run(SpawnWave(enemyDatas, boss));
    }

    void OnStartBattleField()
    {
        m_delayJoinBattleField?.Stop();
        m_delayJoinBattleField = After(Wait.Frames(2), static () => GameController.JoinBattleField(true));
    }

    // The waits do not shrink with the battle speed; only a pause holds them.
    IEnumerable<Wait> SpawnWave(List<EnemyData> enemyDatas, bool boss)
    {
        var waits = MainModel.currentPlayMode == PlayMode.SecretUndeadRoom ? m_config.undeadWaits : m_config.waits;
        yield return Wait.Seconds(waits[0]);
        if (boss) yield return Wait.For(AnnounceBoss());
        // A pause holds the gaps between enemies, not the first one.
        for (int i = 0; i < enemyDatas.Count; i++)
        {
            Spawn(enemyDatas[i]);
            if (boss && i == 0) GameController.StartBattleField(true);
            yield return Wait.Seconds(Rng.Pick(waits));
            while (IsPaused) yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> AnnounceBoss()
    {
        yield return Wait.Seconds(m_config.bossDelay);
        while (IsPaused) yield return Wait.NextFrame;
        m_bossWarning.Play(m_config.bossWarningSeconds);
        m_soundBossWarning = SoundManager.PlaySound(m_config.audioBossWarning, loop: true, battleSound: true);
        yield return Wait.Seconds(m_config.bossWarningSeconds);
        HideWarning();
        SoundManager.PlayInBattle(m_config.audioBossStart);
        BattleFieldController.instance.Shake(14, 0.5f);
        GameController.JoinBattleField(false);
        GameController.UpdateRunWave(false);
    }

    void HideWarning()
    {
        m_bossWarning.Active = false;
        m_soundBossWarning?.Stop();
        m_soundBossWarning = null;
    }

    void Spawn(EnemyData data)
    {
        var field = BattleFieldController.instance;
        var template = ConfigLoader.battleConfig.GetEnemy(data.prefab);
        var enemy = PoolManager.SpawnEnemyBase(template);
        var start = m_config.position - new Vector2(field.player.SetOutNearer, 0);
        enemy.Position = template.isSpawnRandom
            ? start + Rng.InsideUnitCircle * m_config.spawnRadius
            : start with { Y = field.player.Y };
        // Set out nearer, it still sets out wholly behind the right column, and steps out from behind it.
        float edge = EnemyBase.ViewEdge;
        enemy.X = Math.Max(enemy.X, edge - enemy.Reach + 1);

        field.fighters.Add(enemy);
        enemy.Init(new EnemyModel(data.damage, data.health));
        float stop = m_config.targetX + template.distanceAttackPlayer + field.player.Step;
        if (template.isSpawnRandom)
        {
            // Its body a step short of the hero's staff: at its own distance the front row's faces lay on the staff.
            const float FrontGap = 4;
            stop = Math.Max(stop, Bounds(field.player.body).Right + FrontGap + enemy.collider.Size.X / 2);
            // Its whole figure, not only its feet, stops left of the right column of buttons.
            float front = stop;
            (stop, enemy.Y) = FindPlace(stop, enemy.Y, edge - enemy.Reach, enemy.collider.Size.X);
            // The room's walkers come a fraction of a second apart and walked in as one heap: each sets out as far
            // back as its place lies behind the front row, so that the wave marches in in the ranks it stands in.
            if (MainModel.currentPlayMode == PlayMode.SecretUndeadRoom) enemy.X += stop - front;
        }
        else stop = Math.Max(stop, ClearOfHero(enemy, field.player));
        enemy.Move(stop);
        GameLogic.instance.enemies.Add(enemy);
    }

    /// <summary>
    /// The nearest a lone big fighter (a boss, a house, the king) may stop: its figure at rest, blades and arms too, a
    /// step short of the hero's staff. At the usual distance a wide one stood on the hero, and its blade hid him.
    /// </summary>
    static float ClearOfHero(EnemyBase enemy, Player player)
    {
        // Wide enough for the hero's staff as he swings it forward, and for the boss's arms as they strike.
        const float Step = 56;
        return Bounds(player.body).Right + Step + enemy.X - Bounds(enemy.body).Left;
    }

    static Rect Bounds(Figure figure) => figure.Bounds.Transformed(figure.WorldMatrix);

    /// <summary>
    /// The foremost free place of the crowd, or any place once the crowd has filled it. The places lie in lanes across the
    /// road's depth, each lane half a step behind its neighbours, so that a wave stands spread out with every fighter in
    /// sight rather than in a heap along the line it walked in on.
    /// </summary>
    /// <param name="backX">The farthest right it may stop: the right column of buttons would hide whoever stood under it.</param>
    /// <param name="body">Its width, which a house keeps from its walls.</param>
    (float x, float y) FindPlace(float front, float y, float backX, float body)
    {
        float back = Math.Max(front, Math.Min(front + m_config.crowdDepth, backX));
        var elbowRoom = ElbowRoom;
        // As many lanes in the room as on the road, however deep apart.
        int lanes = Math.Max(1, (int)MathF.Round(2 * m_config.spawnRadius / m_config.elbowRoom.Y) + 1);
        // A wave with more walkers than places closes up along the road as far as it needs, so that each has one: at
        // the full spacing the rest stood right before or behind another.
        if (MainModel.currentPlayMode != PlayMode.SecretUndeadRoom && ColumnsFor(m_crowd, lanes) is > 1 and var columns)
            elbowRoom.X = Math.Clamp(2 * (back - front) / (columns - 1), m_config.leastElbowRoom, elbowRoom.X);
        float step = elbowRoom.X / 2, laneGap = elbowRoom.Y;
        float nearest = m_config.position.Y - (lanes - 1) * laneGap / 2;
        // Its own lane first, the one it walked in on, then the others outward from it (of two as far, the lower).
        // Every spawn asks, so the order goes into a list that the spawner keeps.
        m_lanes.Clear();
        for (int lane = 0; lane < lanes; lane++)
        {
            int at = m_lanes.Count;
            while (at > 0 && Distance(m_lanes[at - 1]) > Distance(lane)) at--;
            m_lanes.Insert(at, lane);
        }
        // Once the crowd fills that, the place farthest from the others, so that none stands on another.
        var (best, room) = ((front, y), -1f);
        for (int column = 0; front + column * step <= back + 0.01f; column++)
        {
            float x = front + column * step;
            foreach (int lane in m_lanes)
            {
                // The places between the staggered ones are left to a crowd that has filled those.
                float laneY = nearest + lane * laneGap, free = RoomAt(x, laneY, body, elbowRoom);
                if (free >= 0.99f && (lane + column) % 2 == 0) return (x, laneY);
                if (free > room) (best, room) = ((x, laneY), free);
            }
        }
        return best;

        float Distance(int lane) => Math.Abs(nearest + lane * laneGap - y);
    }

    // The fewest columns of staggered places (every other lane in each) that hold a crowd.
    static int ColumnsFor(int crowd, int lanes)
    {
        int columns = 0;
        for (int places = 0; places < crowd; columns++) places += (lanes + 1 - columns % 2) / 2;
        return columns;
    }

    Vector2 ElbowRoom =>
        MainModel.currentPlayMode == PlayMode.SecretUndeadRoom ? m_config.undeadElbowRoom : m_config.elbowRoom;

    /// <summary>1 or more where no other stands within its elbow room.</summary>
    float RoomAt(float x, float y, float body, Vector2 elbowRoom)
    {
        float room = float.MaxValue;
        foreach (var other in GameLogic.instance.enemies)
        {
            // A house is as wide as several walkers and as tall: a goblin a lane behind it stood behind its wall, its
            // number on his helmet. Behind it or in its lane he stands a body apart from its walls; before it, he is seen.
            float along = Math.Abs(other.StopX - x), across = other.Y - y;
            // Half behind its wall is as bad as wholly: a crowd that has filled the places squeezes in before it instead.
            if (!other.template.isSpawnRandom && y > other.Y - 1)
            {
                if (along - other.collider.Size.X / 2 - body / 2 < body) return 0;
                continue;
            }
            room = Math.Min(room, (new Vector2(along, across) / elbowRoom).LengthSquared());
        }
        return room;
    }
}
