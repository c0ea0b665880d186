namespace Talvenor;

/// <summary>Whose treasures a collector acts for: the main game's, or a season's, each on its own battle field.</summary>
public sealed record TreasureCollectorSource(string name, Func<TreasureEffects> effects, bool onNormalField, EventBase rebuildEvent)
{
    public static TreasureCollectorSource main { get; } =
        new("treasure-collector", () => TreasureModel.effects, true, TreasureController.onLoadOutfitEvent);
}

/// <summary>
/// Beside the battle field: one loop for each entry of the equipped treasures' cast and throw tables. A loop is built anew when
/// its entry's values change, so an upgrade reaches the battle at once; an entry that stayed keeps its rhythm. It acts only
/// while its own battle field is shown.
/// </summary>
public sealed class TreasureCollector : Node
{
    readonly Dictionary<string, (LoopCastSkill holder, string made)> m_battleCastSkills = [];
    readonly Dictionary<string, (Node holder, string made)> m_throwBullets = [];
    readonly TreasureCollectorSource m_source;
    bool m_isActive;

    public TreasureCollector(TreasureCollectorSource? source = null) : base((source ?? TreasureCollectorSource.main).name)
    {
        m_source = source ?? TreasureCollectorSource.main;
        m_isActive = m_source.onNormalField;
    }

    TreasureEffects effects => m_source.effects();
    static Player? player => BattleFieldController.instance?.player;

    protected override void OnCreated()
    {
        WhileAlive(m_source.rebuildEvent, OnLoadOutfit);
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActiveNormalBattleField);
    }

    protected override void OnFirstFrame() => OnLoadOutfit();

    public void OnLoadOutfit()
    {
        if (!m_isActive || player is null) return;
        UpdateBattleCastSkill();
        UpdateThrowBullet();
    }

    void OnActiveNormalBattleField(bool normalShown)
    {
        bool isActive = normalShown == m_source.onNormalField;
        m_isActive = isActive;
        if (isActive) OnLoadOutfit();
        else
        {
            ClearBattleCastSkill();
            ClearThrowBullet();
        }
    }

    void UpdateBattleCastSkill()
    {
        foreach (var (id, (holder, made)) in m_battleCastSkills.ToList())
        {
            if (effects.battleCastSkill.TryGetValue(id, out var entry) && Made(entry) == made) continue;
            holder.Destroy();
            m_battleCastSkills.Remove(id);
        }
        foreach (var (id, entry) in effects.battleCastSkill.ToList())
        {
            if (m_battleCastSkills.ContainsKey(id) || entry.skillIds.Count == 0) continue;
            List<(string, PlayerSkill)> skills = [];
            foreach (var skillId in entry.skillIds)
                if (ConfigLoader.skillConfig.GetSkill(skillId)?.CreateCaster(player!, castCompleted: false) is { } skill) skills.Add((skill.id, skill));
            var holder = Add(new LoopCastSkill(string.Format("cast-skill-{0}-{1}", id, skills.Count)));
            holder.Init(skills, entry.seconds);
            m_battleCastSkills[id] = (holder, Made(entry));
        }
    }

    void UpdateThrowBullet()
    {
        foreach (var (id, (holder, made)) in m_throwBullets.ToList())
        {
            if (effects.throwBullets.TryGetValue(id, out var entry) && $"{entry}" == made) continue;
            holder.Destroy();
            m_throwBullets.Remove(id);
        }
        foreach (var (id, entry) in effects.throwBullets.ToList())
        {
            if (m_throwBullets.ContainsKey(id)) continue;
            var holder = Add(new Node("cast-throw-" + id));
            holder.Attach(new LoopThrowBullet()).Init((ThrowBullet)entry.kind, entry.percent, entry.seconds);
            // A loop of no period ends at once, yet its id stays taken until it leaves the table.
            m_throwBullets[id] = (holder, $"{entry}");
        }
    }

    static string Made((List<string> skillIds, double seconds) entry) => $"{string.Join(',', entry.skillIds)}#{entry.seconds}";

    void ClearBattleCastSkill()
    {
        foreach (var (holder, _) in m_battleCastSkills.Values) holder.Destroy();
        m_battleCastSkills.Clear();
    }

    void ClearThrowBullet()
    {
        foreach (var (holder, _) in m_throwBullets.Values) holder.Destroy();
        m_throwBullets.Clear();
    }
}

/// <summary>Has the hero throw one kind of projectile at once and then every so many seconds of battle.</summary>
public sealed class LoopThrowBullet : Component
{
    public ThrowBullet m_throwBullet { get; private set; }
    public double m_percentDamage { get; private set; }
    public double m_timeCD { get; private set; }

    public void Init(ThrowBullet throwBullet, double percentDamage, double timeCD)
    {
        (m_throwBullet, m_percentDamage, m_timeCD) = (throwBullet, percentDamage, timeCD);
        if (timeCD == 0)
        {
            Node.Destroy();
            return;
        }
        if (IsShown) Run(IThrowEverySeconds());
    }

    protected override void OnShown()
    {
        if (m_timeCD > 0) Run(IThrowEverySeconds());
    }

    IEnumerable<Wait> IThrowEverySeconds()
    {
        while (true)
        {
            TreasureController.UpdateThrowBullet(m_throwBullet, m_percentDamage);
            yield return Wait.Seconds((float)m_timeCD);
        }
    }
}
