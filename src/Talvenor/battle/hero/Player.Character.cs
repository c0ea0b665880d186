namespace Talvenor;

public sealed partial class Player
{
    const float RunToIdleSeconds = 0.3f;
    const string CompanionAttack = "attack", CompanionRun = "run";

    readonly UnitDisplaySkill m_displaySkill = new();
    Character m_character = CharacterModel.currentHero;

    /// <summary>Shown instead of a hero in a season whose main fighter is a companion.</summary>
    Companion? m_companion;

    string m_animationAttack = "", m_animationIdle = "", m_animationRun = "";

    /// <summary>Whoever is shown, which gives the bullet.</summary>
    IAttackable attacker => (IAttackable?)m_companion ?? m_character;

    void FollowCharacter()
    {
        WhileAlive(CharacterController.changeCharacterEvent, InitCharacter);
        WhileAlive(EvolutionController.nodeCompletedEvent, OnEvolutionNodeCompleted);
        // A season's upgrades play the same effect; the event is the season's alone, so it is heard only there.
        WhileAlive(ModeEventController.upgradeMainStatsEvent, _ => OnUpdateMainStatsEvent());
    }

    void OnEvolutionNodeCompleted(string nodeName, EvolutionType type)
    {
        if (type == EvolutionType.Awaken && m_companion is null) Dress();
    }

    /// <summary>
    /// Shows the fighter in play: the chosen hero, or in a season its main fighter, hero or companion. The new one takes
    /// over the last one's state and health.
    /// </summary>
    void InitCharacter()
    {
        var lastBullet = attacker.GetBulletPrefab();
        var dataSet = MainModel.dataSet;
        m_companion = dataSet.mainCompanion;

        if (m_companion is { } pet)
        {
            body.SetSkins(pet.skin);
            body.Scale = new(pet.eventLOFigureSize);
            (m_animationAttack, m_animationIdle, m_animationRun) = (CompanionAttack, CompanionRun, CompanionRun);
            // A companion has no unique skill.
            m_displaySkill.Host(null, this, 0);
        }
        else
        {
            m_character = dataSet.mainHero ?? CharacterModel.currentHero;
            body.Scale = Vector2.One;
            Dress();
            (m_animationAttack, m_animationIdle, m_animationRun) =
                (m_character.animationAttack, m_character.animationIdle, m_character.animationRun);
            m_displaySkill.Host(m_character.unitSkill, this, dataSet.GetHeroLevel(m_character));
        }

        if (lastBullet != attacker.GetBulletPrefab()) GameController.ClearBulletPool(lastBullet.Name);
        body.SetBlend(m_animationRun, m_animationIdle, RunToIdleSeconds);
        UpdateAnimationTimeScale();
        if (!IsDead && body.Clip != ClipOf(CurrentState)) Enter(CurrentState);
    }

    void Dress() => body.SetSkins(m_character.GetSkin(), m_character.GetWeaponSkin());

    string ClipOf(State state) => state switch
    {
        State.Run => m_animationRun,
        State.Attack => m_animationAttack,

        // The legion's next hero takes over at once, and the end of a death clip would report a second death.
        State.Dead when MainModel.currentPlayMode != PlayMode.Legion => M_ANIM_DEAD,
        _ => m_animationIdle,
    };
}
