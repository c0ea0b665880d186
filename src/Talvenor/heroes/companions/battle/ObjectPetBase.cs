namespace Talvenor;

/// <summary>A companion on the field, standing on its origin. It runs, rests and shoots when the hero does.</summary>
public sealed partial class ObjectPetBase : Node
{
    const string AnimIdle = "idle", AnimRun = "run", AnimAttack = "attack", M_EVENT_ATTACK = "attack";

    // Small enough for three to stand between the hero and the edge of the screen.
    const float FieldScale = 0.82f;

    readonly IPetContext m_context;
    readonly PetTemplate m_template;

    public ObjectPetBase(Companion companion, IPetContext context) : base("pet")
    {
        (this.companion, m_context) = (companion, context);
        m_template = CompanionModel.config.petTemplates[companion.companionPrefab];
        m_onBulletArrival = () => DealDamageToTarget(PetDamage());
        figure = Add(new Figure(companion.skin) { Scale = new(FieldScale) });
    }

    public Companion companion { get; }
    public Figure figure { get; }

    float aspd => companion.attackSpeed * Math.Max((float)m_context.GetStatsValue(PlayerStats.CompanionASPD), 1);
    bool isAttacking => figure.Clip == AnimAttack;

    protected override void OnShown()
    {
        WhileShown(figure.Signalled, OnAnimationEvent);
        WhileShown(GameController.changeBattleFieldEvent, OnBattleFieldChange);
        WhileShown(GameController.startBattleFieldEvent, OnBattleFieldChangeComplete);
        WhileShown(GameController.joinBattleFieldEvent, (bool attack) => Play(attack ? AnimAttack : AnimIdle));
        WhileShown(GameController.updateBattleSpeedEvent, OnBattleSpeedChanged);
        WhileShown(GameController.updateBonusStatsEvent, OnBattleSpeedChanged);
        WhileShown(GameController.startModeEvent, OnStartMode);
        WhileShown(GameController.playerDieEvent, () => m_target = null);
        WhileShown(GameController.enemyKillEvent, (EnemyBase killed) => { if (killed == m_target) m_target = null; });
        WhileShown(m_context.updateOutfitRelicEvent, OnUpdateOutfitRelic);
        WhileShown(m_context.throwMiniBombEvent, OnUpdateThrowMiniBomb);
        OnUpdateOutfitRelic();
        Play(GameLogic.instance.player.CurrentState switch
        {
            Player.State.Attack => AnimAttack,
            Player.State.Run => AnimRun,
            _ => AnimIdle,
        });
    }

    void Play(string clip)
    {
        if (figure.Clip != clip) figure.Play(clip, loop: true);
        OnBattleSpeedChanged();
    }

    void OnBattleSpeedChanged()
    {
        figure.Speed = MainModel.battleSpeed * (isAttacking ? aspd : 1);
        foreach (var flight in m_bulletTweener) flight.Speed = MainModel.battleSpeed;
    }

    void OnBattleFieldChange()
    {
        m_target = null;
        Play(AnimRun);
    }

    void OnBattleFieldChangeComplete()
    {
        if (!isAttacking) Play(AnimIdle);
    }

    void OnStartMode(PlayMode playMode, int difficulty) => (m_target, m_chooseTarget) = (null, playMode == PlayMode.Normal);
}
