namespace Talvenor;

/// <summary>
/// The castle's online loot production: from the scene's start to its end, open or not, each producing area runs one period
/// after another, twice as fast while a boost runs, and the boost counts down.
/// </summary>
public sealed class LootTicking : Component
{
    /// <summary>One area's running period: how far it has run, and the start that it counts from.</summary>
    sealed class AreaTween(string start, int timer)
    {
        public float progress;
        public string start = start;
        public readonly int timer = timer;
    }

    readonly Dictionary<LootAreaName, AreaTween> m_tweenerProgress = [];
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
        if (m_tweenerProgress.Count > 0) Tick(LootModel.timeBoostRemaining >= 1 ? 2 : 1);
        double now = GameUtils.unixNow;
        if (LootModel.timeBoostRemaining >= 1 && now >= m_nextBoostSecond) CountBoost(now);
    }

    void Tick(float timeScale)
    {
        m_due.Clear();
        m_due.AddRange(m_tweenerProgress.Keys);
        foreach (var name in m_due)
        {
            var tween = m_tweenerProgress[name];
            var area = LootModel.GetArea(name);
            if (!area.hasCharacter)
            {
                Stop(name);
                continue;
            }
            // A catch-up, a claim of a full area or a new hero began the period anew.
            if (area.timeStart != tween.start) (tween.progress, tween.start) = (0, area.timeStart);
            tween.progress = Math.Min(1, tween.progress + Time.Delta * timeScale / tween.timer);
            LootModel.progressLootings[name] = tween.progress;
            if (tween.progress >= 1) Complete(name, tween, area);
        }
    }

    /// <summary>
    /// A period is done. The period that fills the storage runs once more, for its experience, before the area reports full.
    /// The start moves to now, so a boosted or late period never makes it drift from the clock.
    /// </summary>
    void Complete(LootAreaName name, AreaTween tween, LootArea area)
    {
        if (LootModel.config.GetLootAreaConfig(name) is not { } areaConfig)
        {
            Stop(name);
            return;
        }
        string start = LootModel.NowText();
        // A smaller cap than what is stored never takes the offerings away.
        int storage = area.storage < area.cap ? (int)Math.Min((long)area.storage + area.amount, area.cap) : area.storage;
        LootModel.UpdateAreaActiveData(name, timeStart: start, storage: storage);
        LootModel.UpdateAreaXpCollected(name, areaConfig.xPEveryTimePerSeconds);
        LootController.UpdateStorageCurrent(name);
        if (area.storage < area.cap)
        {
            (tween.progress, tween.start) = (0, start);
            return;
        }
        Stop(name);
        LootController.NotiFullStorage(name);
    }

    void Stop(LootAreaName name)
    {
        m_tweenerProgress.Remove(name);
        LootModel.progressLootings[name] = 0;
    }

    /// <summary>Areas that are producing and have no running period begin one; those that run go on.</summary>
    void OnRestartAreaLooting()
    {
        if (!LootModel.HasAreaActive()) return;
        foreach (var (name, area) in LootModel.areaActiveData)
        {
            if (!area.isActive || m_tweenerProgress.ContainsKey(name)) continue;
            if (LootModel.config.GetLootAreaConfig(name) is not { timePerSeconds: > 0 } areaConfig) continue;
            m_tweenerProgress[name] = new AreaTween(area.timeStart, areaConfig.timePerSeconds);
            LootModel.progressLootings[name] = 0;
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
