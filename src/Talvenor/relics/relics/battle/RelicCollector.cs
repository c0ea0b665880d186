/*
 * Keeps the relics' skill casters, casting loops and speed buff in step with the current relic
 * effects. The first frame, a load event and the return of the normal battle field lead to
 * OnLoadOutfitRelic, whose passes compare what is held with what is wanted, destroy what differs
 * and make what is missing. The battle start and companion events then cast from the dictionaries,
 * while an equipped skill's cast throws bombs straight from the effects table. Leaving the normal
 * battle field destroys everything held, and m_isActive blocks rebuilding until it returns.
 */
namespace Talvenor;

/// <summary>
/// Beside the battle field: makes and holds the skills that equipped relics cast, and casts them at the right moments. What it
/// holds is rebuilt from the saved effects whenever they change; an entry whose values stayed keeps its running loop.
/// </summary>
public sealed class RelicCollector() : Node("relic-collector")
{
    /// <summary>
    /// By relic. skillId is the caster's own id, handed to Cast; made is the id that the effect
    /// asked for, compared at the next load to decide whether the caster stays.
    /// </summary>
    readonly Dictionary<string, (string skillId, PlayerSkill skill, string made)> m_companionCastSkills = [];
    /// <summary>
    /// Holds at most one relic after an update, since UpdateEveryBattleCastSkill drops the keys of
    /// other relics.
    /// </summary>
    readonly Dictionary<string, (string skillId, PlayerSkill skill)> m_everyCastSkills = [];
    readonly Dictionary<string, (LoopCastSkill holder, string made)> m_battleCastSkills = [];
    (double speed, bool made) m_speedMade;
    bool m_isActive = true;

    static RelicEffects effects => RelicModel.effects;
    static Player? player => BattleFieldController.instance?.player;

    protected override void OnCreated()
    {
        WhileAlive(GameController.startBattleFieldEvent, OnStartBattleField);
        WhileAlive(GameController.castSkillEvent, OnCastSkill);
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActiveNormalBattleField);
        WhileAlive(RelicController.loadOutfitRelicEvent, OnLoadOutfitRelic);
        WhileAlive(RelicController.companionCastSkillEvent, OnCompanionCastSkill);
    }

    protected override void OnFirstFrame() => OnLoadOutfitRelic();

    public void OnLoadOutfitRelic()
    {
        // A change that arrives while inactive is not lost: reactivation calls this again and
        // reads the effects as they stand then. The player check is what allows the passes and
        // Prepare to use player! below.
        if (!m_isActive || player is null) return;
        UpdateEveryBattleCastSkill();
        UpdateBattleCastSkill();
        UpdateCompanionCastSkill();
        UpdateBattleEachWave();
    }

    void OnActiveNormalBattleField(bool isActive)
    {
        // Must be set before OnLoadOutfitRelic, which returns at once while the flag is false.
        m_isActive = isActive;
        if (isActive)
        {
            OnLoadOutfitRelic();
            return;
        }
        ClearEveryCastSkill();
        ClearCompanionCastSkill();
        ClearBattleCastSkill();
        player?.Get<LoopBuffSpeedRelic>()?.Destroy();
        // The flag matters beside the speed: a buff built with speed 0 is (0, true), which differs
        // from this (0, false).
        m_speedMade = default;
    }

    void OnStartBattleField(bool isBossWave)
    {
        // Needs no m_isActive check, because deactivation empties the dictionary. The copy lets a
        // cast lead to a change of the dictionary without upsetting the loop.
        foreach (var (id, skill) in m_everyCastSkills.Values.ToList()) skill.Cast(id);
    }

    void OnCastSkill(string skillId)
    {
        if (!m_isActive || !MainModel.IsSkillEquipped(skillId) || effects.throwMiniBombCompanions.Count == 0) return;
        foreach (var (types, value) in effects.throwMiniBombCompanions.Values.ToList()) RelicController.ThrowMiniBombSkill(types, value);
    }

    void OnCompanionCastSkill(string relicId, string skillId)
    {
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
        foreach (var other in m_everyCastSkills.Keys.Where(id => id != relicId).ToList())
        {
            m_everyCastSkills[other].skill.Destroy();
            m_everyCastSkills.Remove(other);
        }
        // The same relic with the same skill keeps its caster. Otherwise the old one is destroyed
        // first, and a skill that the config doesn't know leaves the relic with none.
        if (m_everyCastSkills.TryGetValue(relicId, out var held) && held.skillId == skillId) return;
        if (m_everyCastSkills.Remove(relicId, out var old)) old.skill.Destroy();
        if (Prepare(skillId) is { } skill) m_everyCastSkills[relicId] = (skill.id, skill);
    }

    void UpdateBattleCastSkill()
    {
        // Drops loops whose relic is gone or whose values changed; the second pass then fills the
        // gaps, so a changed entry is destroyed here and rebuilt below in the same call.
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
            var holder = Add(new LoopCastSkill(string.Format("cast-skill-{0}-{1}", relicId, skills.Count)));
            holder.Init(skills, entry.seconds);
            // Records the saved ids, not the prepared ones. If "b" of "a" and "b" is unknown, the
            // loop holds one skill but still matches "a,b" at the next load and keeps running.
            m_battleCastSkills[relicId] = (holder, Made(entry));
        }
    }

    void UpdateCompanionCastSkill()
    {
        foreach (var (relicId, held) in m_companionCastSkills.ToList())
        {
            if (effects.companionAttack.TryGetValue(relicId, out var entry) && entry.skillId == held.made) continue;
            held.skill.Destroy();
            m_companionCastSkills.Remove(relicId);
        }
        foreach (var (relicId, entry) in effects.companionAttack.ToList())
        {
            // A skill that can't be prepared leaves no entry, so the next load tries it again.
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
            hero.Get<LoopBuffSpeedRelic>()?.Destroy();
            m_speedMade = default;
            return;
        }
        // A rebuild with the same speed would rest it for 8 s for nothing.
        if (m_speedMade == (value, true) && hero.Get<LoopBuffSpeedRelic>() is not null) return;
        hero.Get<LoopBuffSpeedRelic>()?.Destroy();
        var buff = hero.Attach(new LoopBuffSpeedRelic(effects) { m_speed = (float)value });
        buff.StartWait();
        m_speedMade = (value, true);
    }

    PlayerSkill? Prepare(string skillId) =>
        ConfigLoader.skillConfig.GetSkill(skillId)?.CreateCaster(player!, castCompleted: false);

    /// <summary>
    /// Text that stands for an entry's values: skills "a" and "b" every 5 seconds give "a,b#5".
    /// Another order of ids gives another text and so a rebuilt loop.
    /// </summary>
    static string Made((List<string> skillIds, double seconds) entry) => $"{string.Join(',', entry.skillIds)}#{entry.seconds}";

    /// <summary>
    /// Destroys before clearing, since the dictionary holds the references needed to reach the
    /// casters.
    /// </summary>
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
        foreach (var (holder, _) in m_battleCastSkills.Values) holder.Destroy();
        m_battleCastSkills.Clear();
    }
}
