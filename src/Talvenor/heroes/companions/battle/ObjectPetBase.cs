/*
 * Drives one pet in battle by listening to the game's events while it is shown. Two constructors
 * fill the same fields, one from a companion and one from a hero, so the rest need not ask which
 * it is, save for the attack speed. The events choose the looping clip through Play, and drop or
 * keep m_target. The clip is also the state: isAttacking reads it back from the figure, and the
 * playback speed depends on that.
 */
namespace Talvenor;

/// <summary>
/// A companion, or a season's hero partner, on the field, standing on its origin. It runs, rests and shoots when the hero does.
/// </summary>
public sealed partial class ObjectPetBase : Node
{
    const string AnimIdle = "idle", AnimRun = "run", AnimAttack = "attack", M_EVENT_ATTACK = "attack";

    // Small enough for three to stand between the hero and the edge of the screen.
    const float FieldScale = 0.82f;

    readonly IPetContext m_context;
    readonly PetTemplate m_template;

    /// <summary>
    /// These defaults serve a companion; the hero constructor replaces all three with the hero's
    /// own clip names.
    /// </summary>
    readonly string m_animIdle = AnimIdle, m_animRun = AnimRun, m_animAttack = AnimAttack;

    public ObjectPetBase(Companion companion, IPetContext context) : base("pet")
    {
        (this.companion, m_context, attacker) = (companion, context, companion);
        m_template = context.GetTemplate(companion);
        // The damage is worked out when the delegate runs, not here, so stats that change in the
        // meantime count.
        m_onBulletArrival = () => DealDamageToTarget(PetDamage());
        m_chooseTarget = context.KeepsTarget(MainModel.currentPlayMode);
        figure = Add(new Figure(companion.skin) { Scale = new(FieldScale) });
    }

    /// <summary>A hero beside a season's companion: its own figure and clips, and the season's template.</summary>
    public ObjectPetBase(Character hero, IPetContext context, float scale) : base("pet")
    {
        (this.hero, m_context, attacker) = (hero, context, hero);
        // A context without a hero template cannot build a partner, so construction stops here.
        m_template = context.heroTemplate ?? throw new ArgumentException("This game has no hero partners.", nameof(context));
        m_onBulletArrival = () => DealDamageToTarget(PetDamage());
        m_chooseTarget = context.KeepsTarget(MainModel.currentPlayMode);
        (m_animIdle, m_animRun, m_animAttack) = (hero.animationIdle, hero.animationRun, hero.animationAttack);
        figure = Add(new Figure(Sprite.Get(hero.GetSkin()), Sprite.Get(hero.GetWeaponSkin())) { Scale = new(scale) });
    }

    /// <summary>None for a hero partner.</summary>
    public Companion? companion { get; }

    /// <summary>
    /// None for a companion: just one of the two is set, and attacker holds that same object.
    /// </summary>
    public Character? hero { get; }
    public IAttackable attacker { get; }
    public Figure figure { get; }

    /// <summary>
    /// The context's speed wins. Without one, the companion's own speed is multiplied by the stat,
    /// which counts as 1 when lower: 1.5 with a stat of 0 stays 1.5, with 1.2 it gives 1.8. A hero
    /// partner has no companion to fall back on, so the context must supply its speed.
    /// </summary>
    float aspd => m_context.GetAttackSpeed(this)
        ?? companion!.attackSpeed * Math.Max((float)m_context.GetStatsValue(PlayerStats.CompanionASPD), 1);

    bool isAttacking => figure.Clip == m_animAttack;

    protected override void OnShown()
    {
        WhileShown(figure.Signalled, OnAnimationEvent);
        WhileShown(GameController.changeBattleFieldEvent, OnBattleFieldChange);
        WhileShown(GameController.startBattleFieldEvent, OnBattleFieldChangeComplete);
        WhileShown(GameController.joinBattleFieldEvent, (bool attack) => Play(attack ? m_animAttack : m_animIdle));
        WhileShown(GameController.updateBattleSpeedEvent, OnBattleSpeedChanged);
        WhileShown(GameController.updateBonusStatsEvent, OnBattleSpeedChanged);
        WhileShown(GameController.startModeEvent, OnStartMode);
        WhileShown(GameController.playerDieEvent, () => m_target = null);
        // Other kills leave the target alone.
        WhileShown(GameController.enemyKillEvent, (EnemyBase killed) => { if (killed == m_target) m_target = null; });
        WhileShown(m_context.updateOutfitRelicEvent, OnUpdateOutfitRelic);
        WhileShown(m_context.throwMiniBombEvent, OnUpdateThrowMiniBomb);
        if (!m_context.countsFromEachRelicEquip) OnUpdateOutfitRelic();
        // The events tell only of changes, so a pet shown in mid-battle takes its first clip from
        // the player's present state.
        Play(GameLogic.instance.player.CurrentState switch
        {
            Player.State.Attack => m_animAttack,
            Player.State.Run => m_animRun,
            _ => m_animIdle,
        });
    }

    void Play(string clip)
    {
        // A clip that already runs is not restarted. The speed is set after the switch, because it
        // depends on the clip now playing.
        if (figure.Clip != clip) figure.Play(clip, loop: true);
        OnBattleSpeedChanged();
    }

    void OnBattleSpeedChanged()
    {
        // Attack speed quickens only the attack clip: at battle speed 2 and aspd 1.5 it plays at
        // 3, running at 2. Bullets already in flight follow the battle speed alone.
        figure.Speed = MainModel.battleSpeed * (isAttacking ? aspd : 1);
        foreach (var flight in m_bulletTweener) flight.Speed = BombPace(MainModel.battleSpeed);
    }

    void OnBattleFieldChange()
    {
        m_target = null;
        Play(m_animRun);
    }

    void OnBattleFieldChangeComplete()
    {
        // A pet that has already joined the fight keeps attacking.
        if (!isAttacking) Play(m_animIdle);
    }

    /// <summary>
    /// The new mode may have another rule for keeping targets, so the rule is asked for again.
    /// </summary>
    void OnStartMode(PlayMode playMode, int difficulty) => (m_target, m_chooseTarget) = (null, m_context.KeepsTarget(playMode));
}
