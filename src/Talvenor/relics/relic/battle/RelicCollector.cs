/*
 * Turns the saved relic effects into live casters and a speed component on the hero, and fires
 * them on battle events. The first frame, the source's rebuild event and a return to the own field
 * lead to OnLoadOutfitRelic, whose four steps bring the held tables in line with the saved ones.
 * Battle starts, skill casts and companion events then use what is held, while timed loops run by
 * themselves. Leaving the field destroys the held objects but not the saved effects, so coming
 * back can rebuild them.
 */
namespace Talvenor;

/// <summary>Whose relics a collector acts for: the main game's, or a season's, each on its own battle field.</summary>
public sealed record RelicCollectorSource(
    string name, Func<RelicEffects> effects, bool onNormalField, EventBase rebuildEvent, Event<string, string> companionCastSkillEvent,
    Action<List<string>, double> throwMiniBomb)
{
    public static RelicCollectorSource main { get; } = new("relic-collector", () => RelicModel.effects, true,
        RelicController.loadOutfitRelicEvent, RelicController.companionCastSkillEvent, RelicController.ThrowMiniBombSkill);
}

/// <summary>
/// Beside the battle field: makes and holds the skills that equipped relics cast, and casts them at the right moments. What it
/// holds is rebuilt from the saved effects whenever they change; an entry whose values stayed keeps its running loop. It acts
/// only while its own battle field is shown.
/// </summary>
public sealed class RelicCollector : Node
{
    readonly RelicCollectorSource m_source;

    public RelicCollector(RelicCollectorSource? source = null) : base((source ?? RelicCollectorSource.main).name)
    {
        m_source = source ?? RelicCollectorSource.main;
        // The main collector starts active without waiting for a field event; a source with
        // onNormalField false waits until its field is shown.
        m_isActive = m_source.onNormalField;
    }

    /// <summary>
    /// By relic. made is the skill id as saved, kept beside the caster's own id so that a rebuild
    /// compares saved with saved.
    /// </summary>
    readonly Dictionary<string, (string skillId, PlayerSkill skill, string made)> m_companionCastSkills = [];
    readonly Dictionary<string, (string skillId, PlayerSkill skill)> m_everyCastSkills = [];
    readonly Dictionary<string, (LoopCastSkill holder, string made)> m_battleCastSkills = [];
    LoopBuffSpeedRelic? m_speedBuff;
    bool m_isActive;

    /// <summary>
    /// Asked of the source at each use, so the set is not held here.
    /// </summary>
    RelicEffects effects => m_source.effects();
    static Player? player => BattleFieldController.instance?.player;

    protected override void OnCreated()
    {
        WhileAlive(GameController.startBattleFieldEvent, OnStartBattleField);
        WhileAlive(GameController.castSkillEvent, OnCastSkill);
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActiveNormalBattleField);
        WhileAlive(m_source.rebuildEvent, OnLoadOutfitRelic);
        WhileAlive(m_source.companionCastSkillEvent, OnCompanionCastSkill);
    }

    protected override void OnFirstFrame() => OnLoadOutfitRelic();

    public void OnLoadOutfitRelic()
    {
        // The steps below use player without a null check of their own, so this guard must stay
        // ahead of them.
        if (!m_isActive || player is null) return;
        UpdateEveryBattleCastSkill();
        UpdateBattleCastSkill();
        UpdateCompanionCastSkill();
        UpdateBattleEachWave();
    }

    void OnActiveNormalBattleField(bool normalShown)
    {
        // With onNormalField false, normalShown false gives true: that collector wakes as the
        // normal field goes.
        bool isActive = normalShown == m_source.onNormalField;
        m_isActive = isActive;
        if (isActive)
        {
            OnLoadOutfitRelic();
            return;
        }
        ClearEveryCastSkill();
        ClearCompanionCastSkill();
        ClearBattleCastSkill();
        DropSpeed();
    }

    // Only its own: the other field's collector may have given the hero one already.
    void DropSpeed()
    {
        m_speedBuff?.Destroy();
        m_speedBuff = null;
    }

    void OnStartBattleField(bool isBossWave)
    {
        if (!m_isActive) return;
        // Walks a copy, so a cast that leads to a rebuild cannot break the loop.
        foreach (var (id, skill) in m_everyCastSkills.Values.ToList()) skill.Cast(id);
    }

    void OnCastSkill(string skillId)
    {
        // A skill that the player has not equipped sets off no bombs. Entries are not merged: two
        // relics give two throws.
        if (!m_isActive || !MainModel.IsSkillEquipped(skillId) || effects.throwMiniBombCompanions.Count == 0) return;
        foreach (var (types, value) in effects.throwMiniBombCompanions.Values.ToList()) m_source.throwMiniBomb(types, value);
    }

    void OnCompanionCastSkill(string relicId, string skillId)
    {
        // Casts the skill held for the relic; the event's skillId is not used.
        if (m_isActive && m_companionCastSkills.TryGetValue(relicId, out var held)) held.skill.Cast(held.skillId);
    }

    void UpdateEveryBattleCastSkill()
    {
        var (relicId, skillId) = effects.everyBattle;
        if (string.IsNullOrEmpty(relicId))
        {
            ClearEveryCastSkill();
            return;
        }
        // The saved value names a single relic, so at most one entry outlives this step.
        foreach (var other in m_everyCastSkills.Keys.Where(id => id != relicId).ToList())
        {
            m_everyCastSkills[other].skill.Destroy();
            m_everyCastSkills.Remove(other);
        }
        if (m_everyCastSkills.TryGetValue(relicId, out var held) && held.skillId == skillId) return;
        if (m_everyCastSkills.Remove(relicId, out var old)) old.skill.Destroy();
        // A skill that the config does not know leaves no entry, and the next rebuild tries again.
        if (Prepare(skillId) is { } skill) m_everyCastSkills[relicId] = (skill.id, skill);
    }

    void UpdateBattleCastSkill()
    {
        // Stale holders must go first, because the second loop skips each relic that still has
        // one. If a pause goes from 10 to 8 seconds, the text from Made differs, so the old loop
        // is destroyed and a new one starts.
        foreach (var (relicId, (holder, made)) in m_battleCastSkills.ToList())
        {
            if (effects.battleCastSkill.TryGetValue(relicId, out var entry) && Made(entry) == made) continue;
            holder.Destroy();
            m_battleCastSkills.Remove(relicId);
        }
        foreach (var (relicId, entry) in effects.battleCastSkill.ToList())
        {
            if (relicId == "" || m_battleCastSkills.ContainsKey(relicId) || entry.skillIds.Count == 0) continue;
            List<(string, PlayerSkill)> skills = [];
            foreach (var id in entry.skillIds.Where(id => id != ""))
                if (Prepare(id) is { } skill) skills.Add((skill.id, skill));
            // Added while still empty, so being shown starts nothing yet; Init then starts the
            // loop, or OnShown does later if the holder is hidden now.
            var holder = Add(new LoopCastSkill(string.Format("cast-skill-{0}-{1}", relicId, skills.Count)));
            holder.Init(skills, entry.seconds);
            m_battleCastSkills[relicId] = (holder, Made(entry));
        }
    }

    void UpdateCompanionCastSkill()
    {
        foreach (var (relicId, held) in m_companionCastSkills.ToList())
        {
            // Only the skill decides: new types or hits keep the caster, since neither is stored
            // here.
            if (effects.companionAttack.TryGetValue(relicId, out var entry) && entry.skillId == held.made) continue;
            held.skill.Destroy();
            m_companionCastSkills.Remove(relicId);
        }
        foreach (var (relicId, entry) in effects.companionAttack.ToList())
        {
            if (m_companionCastSkills.ContainsKey(relicId) || Prepare(entry.skillId) is not { } skill) continue;
            m_companionCastSkills[relicId] = (skill.id, skill, entry.skillId);
        }
    }

    void UpdateBattleEachWave()
    {
        var hero = player!;
        var (relicId, _, value) = effects.battleEachWave;
        if (string.IsNullOrEmpty(relicId))
        {
            DropSpeed();
            return;
        }
        // Every rebuild makes the rest anew: one that comes during a rest starts its 8 s again.
        DropSpeed();
        // The speed is set before the wait starts and reaches bonusASPDPlayer only when the wait
        // ends. The entry's stat plays no part here.
        m_speedBuff = hero.Attach(new LoopBuffSpeedRelic(effects) { m_speed = (float)value });
        m_speedBuff.StartWait();
    }

    /// <summary>
    /// Gives null for an id without a config entry, which callers skip. The caster belongs to
    /// whoever asked for it and must be destroyed there.
    /// </summary>
    PlayerSkill? Prepare(string skillId) =>
        ConfigLoader.skillConfig.GetSkill(skillId)?.CreateCaster(player!, castCompleted: false);

    /// <summary>
    /// Skills a and b every 10 seconds give "a,b#10"; a changed order counts as a change too.
    /// </summary>
    static string Made((List<string> skillIds, double seconds) entry) => $"{string.Join(',', entry.skillIds)}#{entry.seconds}";

    void ClearEveryCastSkill()
    {
        foreach (var (_, skill) in m_everyCastSkills.Values) skill.Destroy();
        m_everyCastSkills.Clear();
    }

    void ClearCompanionCastSkill()
    {
        foreach (var held in m_companionCastSkills.Values) held.skill.Destroy();
        m_companionCastSkills.Clear();
    }

    void ClearBattleCastSkill()
    {
        // Each holder destroys its own skills as it goes, so they are not destroyed here.
        foreach (var (holder, _) in m_battleCastSkills.Values) holder.Destroy();
        m_battleCastSkills.Clear();
    }
}
