namespace Talvenor;

public sealed partial class Player
{
    const float RunToIdleSeconds = 0.3f;

    readonly UnitDisplaySkill m_displaySkill = new();
    Character m_character = CharacterModel.currentHero;

    // TODO(live-ops): a season's upgrades play the upgrade effect too
    void FollowCharacter()
    {
        WhileAlive(CharacterController.changeCharacterEvent, InitCharacter);
        WhileAlive(EvolutionController.nodeCompletedEvent, OnEvolutionNodeCompleted);
    }

    void OnEvolutionNodeCompleted(string nodeName, EvolutionType type)
    {
        if (type == EvolutionType.Awaken) Dress();
    }

    // TODO(live-ops): a season shows its main attacker, which may be a companion
    /// <summary>Shows the hero in play, which takes over the last one's state and health.</summary>
    void InitCharacter()
    {
        var lastBullet = m_character.GetBulletPrefab();
        m_character = CharacterModel.currentHero;
        if (lastBullet != m_character.GetBulletPrefab()) GameController.ClearBulletPool(lastBullet.Name);
        Dress();
        m_displaySkill.Host(m_character.unitSkill, this, m_character.level);

        body.SetBlend(m_character.animationRun, m_character.animationIdle, RunToIdleSeconds);
        if (!IsDead && body.Clip != ClipOf(CurrentState)) Enter(CurrentState);
    }

    void Dress() => body.SetSkins(m_character.GetSkin(), m_character.GetWeaponSkin());

    string ClipOf(State state) => state switch
    {
        State.Run => m_character.animationRun,
        State.Attack => m_character.animationAttack,

        // The legion's next hero takes over at once, and the end of a death clip would report a second death.
        State.Dead when MainModel.currentPlayMode != PlayMode.Legion => M_ANIM_DEAD,
        _ => m_character.animationIdle,
    };
}
