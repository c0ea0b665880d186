namespace Talvenor;

/// <summary>Holds a fighting unit's unique skill and times it: a cast, its completion, the cool-down, the next cast.</summary>
public sealed class UnitDisplaySkill : Node
{
    const float CooldownStep = 0.5f;

    UnitSkill? m_config;
    UnitPlayerSkill? m_skillHero;
    bool m_unlock;
    int m_dataSet;

    public bool ReadyToCast { get; private set; }

    /// <summary>One that was set up for the main game is silent in a season, and the reverse.</summary>
    bool isInPlay => MainModel.IsPlayed(m_dataSet);

    /// <summary>Gives the host a hero's skill in place of the last one's.</summary>
    public void Host(UnitSkill? config, Node host, int level)
    {
        // The old object goes first, or its teardown would undo the new one's first cast.
        m_skillHero?.Destroy();
        m_skillHero = config?.prefab?.Create();
        if (config is null || m_skillHero is null) return;
        Add(m_skillHero).Init(config.id, host, MainModel.playedDataSet);
        Init(config, config.IsUnlock(level), MainModel.playedDataSet);
    }

    public void Init(UnitSkill configObj, bool unlock, int dataSet)
    {
        StopRoutines();
        (m_config, m_unlock, m_dataSet, ReadyToCast) = (configObj, unlock, dataSet, true);
        CastSkill();
    }

    public void CastSkill()
    {
        if (m_config?.prefab is null || !ReadyToCast || !m_unlock || !isInPlay) return;
        ReadyToCast = false;
        CharacterController.CastSkill(m_config.id);
    }

    protected override void OnCreated()
    {
        WhileAlive(CharacterController.castSkillEvent, skillId => ReadyToCast &= !IsOwn(skillId));
        WhileAlive(CharacterController.skillCastCompleteEvent, OnSkillCastComplete);
        WhileAlive(CharacterController.activateCharacterSkillEffectEvent, OnUnlockCharacterSkill);
        WhileAlive(ModeEventController.activateCharacterSkillEffectEvent, OnUnlockCharacterSkill);
        WhileAlive(GameController.startBattleFieldEvent, () =>
        {
            if (m_config is { isAutoCast: true }) CastSkill();
        });
    }

    bool IsOwn(string skillId) => m_config?.id == skillId && isInPlay;

    void OnUnlockCharacterSkill(UnitSkill skill)
    {
        if (!IsOwn(skill.id) || m_unlock) return;
        m_unlock = true;
        CastSkill();
    }

    void OnSkillCastComplete(string skillId)
    {
        if (!IsOwn(skillId) || m_config!.seconds < 0) return;
        StopRoutines();
        Run(CoolDown(m_config.seconds));
    }

    IEnumerable<Wait> CoolDown(float duration)
    {
        for (float remaining = duration; remaining > 0; remaining -= CooldownStep)
        {
            while (MainModel.battleSpeed == 0) yield return Wait.NextFrame;
            yield return Wait.Seconds(CooldownStep / MainModel.battleSpeed);
        }

        ReadyToCast = true;
        CastSkill();
    }
}
