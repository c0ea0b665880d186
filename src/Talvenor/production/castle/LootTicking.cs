namespace Talvenor;

/// <summary>
/// The castle's online loot production: from the scene's start to its end, open or not, each producing area completes its
/// periods, twice as fast while a boost runs, and the boost counts down.
/// </summary>
public sealed class LootTicking : Component
{
    readonly HashSet<LootAreaName> m_ticking = [];
    readonly List<LootAreaName> m_due = [];
    double m_nextBoostSecond;

    protected override void OnCreated()
    {
        WhileAlive(LootController.updateCharacterAreaEvent, OnRestartAreaLooting);
        WhileAlive(LootController.restartAreaLootingEvent, OnRestartAreaLooting);
        WhileAlive(LootController.updateTimeBoostEvent, UpdateTimeBoostLoot);
        WhileAlive(CharacterController.increaseCharacterLevelEvent, OnIncreaseCharacterLevel);
    }

    protected override void OnFirstFrame()
    {
        // What a closed popup or game left unpaid is paid now, once the scene can show it.
        LootRewards.PayAll();
        OnRestartAreaLooting();
        UpdateTimeBoostLoot();
    }

    protected override void OnUpdate()
    {
        double now = GameUtils.unixNow;
        if (m_ticking.Count > 0) Tick(now);
        if (LootModel.timeBoostRemaining >= 1 && now >= m_nextBoostSecond) CountBoost(now);
    }

    void Tick(double now)
    {
        m_due.Clear();
        m_due.AddRange(m_ticking);
        foreach (var name in m_due)
        {
            var before = LootModel.GetArea(name);
            if (!before.hasCharacter || before.isFull)
            {
                Stop(name);
                continue;
            }
            LootModel.progressLootings[name] = LootModel.Produce(name, now);
            var after = LootModel.GetArea(name);
            if (after.timeStart == before.timeStart) continue;
            LootController.UpdateStorageCurrent(name);
            if (!after.isFull) continue;
            Stop(name);
            LootController.NotiFullStorage(name);
        }
    }

    void Stop(LootAreaName name)
    {
        m_ticking.Remove(name);
        LootModel.progressLootings[name] = 0;
    }

    /// <summary>Areas that are producing and not yet ticking begin; those that tick go on.</summary>
    void OnRestartAreaLooting()
    {
        foreach (var (name, area) in LootModel.areaActiveData)
        {
            if (area.isActive) m_ticking.Add(name);
            else LootModel.progressLootings[name] = 0;
        }
    }

    void UpdateTimeBoostLoot()
    {
        double now = GameUtils.unixNow, left = LootModel.timeBoostEnd - now;
        LootModel.timeBoostRemaining = left > 0 ? (int)left : 0;
        m_nextBoostSecond = now + 1;
    }

    void CountBoost(double now)
    {
        m_nextBoostSecond = now + 1;
        LootModel.timeBoostRemaining--;
        LootController.UpdateTimeRemaining();
    }

    /// <summary>A hero that reaches its area's required level loots at the full rate from then on.</summary>
    static void OnIncreaseCharacterLevel(string characterId)
    {
        if (!LootModel.CheckCharacterIsActive(characterId)) return;
        if (LootModel.GetAreaConfigActiveWithCharacterId(characterId) is not { } area) return;
        if (CharacterModel.CharacterLevel(characterId) != area.requirementLevelHero) return;
        LootModel.RecalculateArea(area);
        LootController.RestartAreaLooting();
    }
}
