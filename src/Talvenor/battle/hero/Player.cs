namespace Talvenor;

/// <summary>
/// The fighting hero, standing on its origin: it runs on the spot, stops at the first enemy in range and shoots.
/// </summary>
public sealed partial class Player : Node
{
    public enum State { Idle, Run, Attack, Dead }

    const string M_ANIM_DEAD = "dead", M_EVENT_ATTACK = "attack";

    // A hurt hero is tinted red for a moment, whole, his face and robe still read: a fill laid over him let the cape and
    // the staff behind show through, and a still moment caught him as a ghost.
    const float HurtTint = 0.4f;

    readonly FightingHeroConfig m_config = ConfigLoader.battleConfig.hero;
    readonly Collider m_box2D;
    readonly Particles m_upgradeEffect = new("level_up") { PlaysWhenShown = false };
    readonly Particles m_runDust = new("run_dust") { PlaysWhenShown = false };
    bool m_shortReach;

    public Player()
    {
        Position = new(HomeX, m_config.y);
        m_box2D = Attach(Collider.Box(m_config.rangeBox, detects: BattleLayers.Enemy));
        m_flash = body.Attach(new HurtFlashEffect { flashColor = Color.Hex(0xff6a5c), peak = HurtTint, fadeTime = 0.1f, tints = true });
        m_onBulletArrival = () => HitTarget(100);
        this.With(m_runDust, m_displaySkill, body, m_upgradeEffect, m_healthBar);
    }

    /// <summary>Where the hero stands: a fifth of the screen in from the left edge.</summary>
    public static float HomeX => Screen.Bounds.Left + (int)Screen.Width / 5;

    /// <summary>How far the hero stands right of its usual place; enemies stop and its reach ends as far off it as ever.</summary>
    public float Step => X - HomeX;

    /// <summary>Stands the hero so far right of its usual place, its reach still ending where it did.</summary>
    public void StepTo(float step)
    {
        X = HomeX + step;
        UpdateRange();
    }

    public Figure body { get; } = new();
    public State CurrentState { get; private set; }
    public bool IsDead => CurrentState == State.Dead;
    public bool IsAttack => CurrentState == State.Attack;

    static double Stat(PlayerStats stat) => MainModel.GetStatsValue(stat);

    protected override void OnCreated()
    {
        Revive();
        Every(1, () => Heal(Stat(PlayerStats.HPRecovery)));
        WhileAlive(m_box2D.Entered, OnCheckMonster);
        WhileAlive(body.Signalled, OnAnimationEvent);
        WhileAlive(body.Completed, OnAnimationComplete);
        WhileAlive(GameController.startModeEvent, OnStartMode);
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActiveNormalBattleField);
        WhileAlive(GameController.playerTakeDamage, OnPlayerTakeDamage);
        WhileAlive(GameController.playerHealEvent, OnPlayerHeal);
        WhileAlive(GameController.upgradeMainStatsEvent, OnUpdateMainStatsEvent);
        WhileAlive(GameController.changeBattleFieldEvent, OnChangeBattleField);
        WhileAlive(GameController.startBattleFieldEvent, OnStartBattleField);
        WhileAlive(GameController.joinBattleFieldEvent, OnJoinBattleField);
        WhileAlive(GameController.updateBattleSpeedEvent, UpdateAnimationTimeScale);
        WhileAlive(RelicController.updateBonusSpeedEvent, UpdateAnimationTimeScale);
        WhileAlive(GameController.enemyKillEvent, ForgetTarget);
        WhileAlive(TreasureController.updateThrowBulletEvent, OnUpdateThrowBullet);
        FollowCharacter();
    }

    protected override void OnFirstFrame()
    {
        InitCharacter();
        UpdateRange();
        GameController.PlayerInitPosition(Position);
    }

    void Enter(State state)
    {
        CurrentState = state;
        body.Play(ClipOf(state), loop: state != State.Dead);
        if (state == State.Run) m_runDust.Play();
        else m_runDust.Stop();
        UpdateAnimationTimeScale();
    }

    // A relic's each-wave speed adds to the attack's pace, except while the battle is paused.
    void UpdateAnimationTimeScale()
    {
        float speed = MainModel.battleSpeed, relic = MainModel.dataSet.relics?.bonusASPDPlayer ?? 0;
        body.Speed = IsAttack ? (speed > 0 ? relic : 0) + speed * (float)Stat(PlayerStats.ASPD) : speed;
        m_runDust.Speed = MainModel.battleSpeed;
    }

    void UpdateRange()
    {
        // It ends as much sooner as the enemies set out nearer, so that it meets them when it did.
        float width = m_config.rangeBox.X * MainModel.aspect * (float)(Stat(PlayerStats.IncreaseRange) / 100 + 1) - Step
            - SetOutNearer;
        if (m_shortReach) width = Math.Min(width, m_config.sideModeReach - X);
        (m_box2D.Offset, m_box2D.Size) = (new(width / 2, 0), m_config.rangeBox with { X = width });
    }

    /// <summary>
    /// How much nearer enemies set out: with the long reach, which met them under the right column. The short reach of
    /// the side modes meets them in sight, and they set out where they did.
    /// </summary>
    public float SetOutNearer => m_shortReach ? 0 : ConfigLoader.battleConfig.spawner.setOutNearer;

    void OnCheckMonster()
    {
        if (CurrentState is State.Idle or State.Run) GameController.StartBattleField(false);
    }

    void OnStartMode(PlayMode playMode, int difficulty)
    {
        m_chooseTarget = playMode == PlayMode.Normal;
        // The lone bosses walk up to the hero whatever the reach, and their clock runs from the start: they keep it.
        m_shortReach = playMode is PlayMode.VillageRaid or PlayMode.GoldRush or PlayMode.SecretUndeadRoom or PlayMode.Legion;
        UpdateRange();
        Revive();
    }

    void OnActiveNormalBattleField()
    {
        CurrentState = State.Idle;
        InitCharacter();
    }

    void OnUpdateMainStatsEvent()
    {
        m_upgradeEffect.Play();
        UpdateAnimationTimeScale();
    }

    void OnChangeBattleField()
    {
        // The middle waves of a stage, and those fought while the boss waits, go on with the health left.
        var (_, wave, waiting) = MainModel.dataSet.levels;
        if (wave is not (1 or 2 or 3) && !waiting) Revive();
        m_target = null;
        Enter(State.Run);
        UpdateRange();
    }

    void OnStartBattleField()
    {
        if (!IsAttack) Enter(State.Idle);
    }

    void OnJoinBattleField(bool attack)
    {
        if (!attack) Enter(State.Idle);
        else if (!IsAttack) Enter(State.Attack);
    }
}
