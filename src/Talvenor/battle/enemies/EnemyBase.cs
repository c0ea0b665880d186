namespace Talvenor;

/// <summary>
/// An enemy, standing on its origin. It comes from a pool, walks up to the hero and strikes until it is killed.
/// </summary>
public abstract partial class EnemyBase : Node
{
    protected const string AnimAttack = "attack";

    // A figure's box has a margin for its clips; the body is the middle of it.
    const float BodyWidthShare = 0.7f;

    // Of the figure's box, which keeps a margin over the roof for its clips.
    const float HouseBarHeight = 0.86f;

    readonly HealthBarView m_hpBar;
    readonly HurtFlashEffect m_flash;
    readonly Vector2 m_center;
    double m_damage;
    float m_targetX, m_pace;

    protected EnemyBase(EnemyTemplate template) : base(template.id)
    {
        this.template = template;
        body = Add(template.CreateFigure());
        var size = new Vector2(body.Bounds.Width * BodyWidthShare, body.Bounds.Top) * template.scale;
        m_center = new(0, size.Y / 2);
        collider = Attach(Collider.Box(size, m_center, BattleLayers.Enemy));
        m_flash = body.Attach(new HurtFlashEffect());
        m_hpBar = Add(new HealthBarView("bar_red", Math.Clamp(size.X, 104, 220)));
        // A house's bar on its roof: at its foot it lay behind the goblins before it, and read as one of theirs.
        if (template.kind == EnemyKind.House) m_hpBar.Y = size.Y * HouseBarHeight;
    }

    public EnemyTemplate template { get; }
    public string id => template.id;
    public Figure body { get; }
    public Collider collider { get; }

    /// <summary>The middle of the body, in the world.</summary>
    public Vector2 Center => Position + m_center;

    public double Health { get; protected set; }
    public double MaxHealth { get; private set; }

    /// <summary>Hits are ignored while this is set.</summary>
    public bool Immortal { get; set; }

    public virtual bool IsDead => Health <= 0;
    public bool IsWalking { get; protected set; }

    /// <summary>Where it stands, or is going to.</summary>
    public float StopX => IsWalking ? m_targetX : X;
    public double Damage => m_damage * Math.Max(0, MainModel.GetStatsValue(PlayerStats.DecreaseEnemyDamage));
    public static float BonusMoveSpeed => Math.Max(0.1f, (float)MainModel.GetStatsValue(PlayerStats.DecreaseEnemySpeed));

    /// <summary>Units a second at battle speed 1.</summary>
    protected abstract float MoveSpeed { get; }

    protected virtual string AnimMove => "run";
    protected virtual float Slowing => BonusMoveSpeed;

    /// <summary>What slows its walk as it sets out, until the battle speed changes.</summary>
    protected virtual float SetOutSlowing => Slowing;

    /// <summary>What slows its clips; its walk's is <see cref="Slowing"/>.</summary>
    protected virtual float ClipSlowing => Slowing;

    public virtual void Init(EnemyModel enemyModel)
    {
        m_damage = enemyModel.damage;
        Health = MaxHealth = enemyModel.health;
        Immortal = false;
        m_hpBar.Refill();
        m_hpBar.Active = false;
    }

    public virtual void Move(float targetX)
    {
        (m_targetX, IsWalking) = (targetX, true);
        body.Clear();
        body.Play(AnimMove, loop: true, blend: 0);
        // One that sets out in sight is seen at once: only one stepping out from behind the column fades in.
        m_out = X + Reach <= ViewEdge;
        m_outFor = m_out ? FadeInSeconds : 0;
        m_seenFor = SeenWholeSeconds;
        Alpha = Emergence;
        OnUpdateSpeed(MainModel.battleSpeed);
        m_pace = SetOutSlowing * MainModel.battleSpeed;
    }

    public virtual void Attack()
    {
        body.Play(AnimAttack, loop: true);
        SoundManager.PlayInBattle(template.audioStartAttack);
    }

    /// <summary>Sets its pace: the battle speed, or less while something slows it.</summary>
    public void OnUpdateSpeed(float speed) => (body.Speed, m_pace) = (ClipSlowing * speed, Slowing * speed);

    /// <summary>
    /// In sight: its whole figure out from behind the right column of buttons, whose inner edge ends the field's view, and
    /// faded in. Only then can it be hit, so that it is never struck, killed or paid for where the buttons hide it, nor
    /// as a ghost that the column's edge cuts. A boss stands whole a moment longer before it counts as in sight.
    /// </summary>
    public bool IsVisible() =>
        m_outFor >= FadeInSeconds + m_seenFor && X <= ConfigLoader.battleConfig.spawner.crowdBackX && body.IsOnScreen;

    /// <summary>
    /// The field's right end: the right column's inner edge, captions and all, where a wider caption of the other
    /// language reaches further in than the field's own end.
    /// </summary>
    public static float ViewEdge
    {
        get
        {
            float edge = ConfigLoader.battleConfig.spawner.crowdBackX;
            return GameScene.current?.main is { IsShown: true } main ? Math.Min(edge, ClearPlace.RightColumnEdgeOfFrame(main)) : edge;
        }
    }

    /// <summary>How far its figure, clips' margin and all, reaches right of its feet.</summary>
    public float Reach => body.Bounds.Transformed(body.WorldMatrix).Right - X;

    /// <summary>
    /// 0 while any of its figure is behind the right column, rising to 1 over a moment once the whole of it has stepped
    /// out. It walks in from beyond the screen's edge as ever; faded in by how much of it was out, half of it stood
    /// under the buttons' words.
    /// </summary>
    public float Emergence => Maths.Clamp01(m_outFor / FadeInSeconds);

    const float FadeInSeconds = 0.15f;

    /// <summary>
    /// How long it stands whole in sight, faded in, before it can be hit. A late hero's first volley felled a boss at the
    /// end of its fade, so that it was never seen.
    /// </summary>
    protected virtual float SeenWholeSeconds => 0;

    /// <summary>What a boss stands whole before it can be hit.</summary>
    protected const float BossSeenSeconds = 0.5f;

    // Set as it sets out: one put straight on its place can be hit at once.
    float m_seenFor;
    // Once out it stays in sight, wherever the column's edge moves, so that nothing standing in the fight vanishes. One
    // put straight on its place rather than set out to walk in is in sight at once.
    float m_outFor = FadeInSeconds;
    bool m_out = true;

    /// <summary>The field draws the bar right after its figure, in the crowd's depth order.</summary>
    public void DrawHealthBar(DrawList list)
    {
        if (Alpha <= 0) return;
        var (transform, alpha) = (list.Transform, list.Alpha);
        (list.Transform, list.Alpha) = (LocalMatrix * transform, alpha * Alpha);
        m_hpBar.Draw(list);
        (list.Transform, list.Alpha) = (transform, alpha);
    }

    protected override void DrawChildren(DrawList list)
    {
        for (int i = 0; i < Children.Count; i++)
            if (Children[i] != m_hpBar) Children[i].Draw(list);
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.updateBattleSpeedEvent, OnUpdateSpeed);
        WhileAlive(GameController.aoeSkillImpactEvent, OnAOESkillImpact);
        WhileAlive(body.Signalled, OnAnimEvent);
        WhileAlive(body.Completed, OnAnimComplete);
    }

    protected override void OnFirstFrame() => GameController.spawnFirstEnemyEvent.Raise();

    protected override void OnUpdate()
    {
        StepOut();
        if (!IsWalking) return;
        X = Math.Max(m_targetX, X - MoveSpeed * m_pace * Time.Delta);
        if (X > m_targetX) return;
        IsWalking = false;
        Attack();
    }

    void StepOut()
    {
        if (!m_out)
        {
            float edge = ViewEdge, reach = Reach;
            m_out = X + reach <= edge;
            // A place picked before a wider caption showed would keep it behind the column, where it could not be hit.
            if (!m_out) m_targetX = Math.Min(m_targetX, edge - reach);
        }
        else if (template.isSpawnRandom && X + Reach is var right && right > ViewEdge + 1) MakeWay(X + ViewEdge - right);
        if (m_out) m_outFor += Time.Delta;
        Alpha = Emergence;
    }

    // An open drawer's tray reaches further in than the column: a walker that stood under it steps out from under it,
    // rather than fight on unseen, and strikes again where it stops.
    void MakeWay(float x)
    {
        m_targetX = Math.Min(m_targetX, x);
        if (IsWalking) return;
        IsWalking = true;
        body.Play(AnimMove, loop: true);
    }

    protected virtual void OnAnimEvent(string signal) { }

    protected virtual void OnAnimComplete(string clip)
    {
        if (clip == AnimAttack) GameController.PlayerTakeDamage(Damage);
    }

    /// <summary>Lets a hero whose ability strikes bosses on sight do so.</summary>
    protected void MeetBossSlayer()
    {
        if (CharacterModel.IsDealDMGBoss) CharacterController.DealDamageBoss(collider);
    }
}
