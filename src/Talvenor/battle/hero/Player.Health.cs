/*
 * Keeps the hero's health and passes each change through SetHealth, so that the number and the bar
 * agree. Damage that empties it enters State.Dead. In the legion mode another hero is then asked
 * for at once, while elsewhere the end of the death clip reports the death and revives.
 */
namespace Talvenor;

public sealed partial class Player
{
    readonly HealthBarView m_healthBar = new("bar_green", 140);
    readonly HurtFlashEffect m_flash;

    public double Health { get; private set; }
    public bool IsHPBelow => !IsDead && Health / Stat(PlayerStats.HP) <= m_config.lowHealth;

    static double FullHealth => GameLogic.instance.GetPlayerHP();

    void SetHealth(double health)
    {
        Health = health;
        m_healthBar.UpdateValue((float)(health / FullHealth));
    }

    void Revive()
    {
        m_target = null;
        SetHealth(FullHealth);
    }

    void Heal(double points) => SetHealth(Math.Max(1, Math.Min(Health + points, FullHealth)));

    /// <summary>
    /// A fraction of 1 or more becomes an infinite heal, which Heal cuts to FullHealth; 0.25 with
    /// an HP stat of 200 adds 50.
    /// </summary>
    void OnPlayerHeal(float fraction) => Heal(fraction >= 1 ? double.PositiveInfinity : Stat(PlayerStats.HP) * fraction);

    void OnPlayerTakeDamage(double damage)
    {
        // The evasion stat is 1 plus the chance to dodge.
        if (Health <= 0 || IsDead || Stat(PlayerStats.EvasionRate) - 1 > Rng.Value) return;
        SetHealth(Health - damage);
        m_flash.Fade();
        if (Health > 0) return;

        Enter(State.Dead);
        if (MainModel.currentPlayMode == PlayMode.Legion) SwitchCharacterLegion();
        GameController.ShowNotification(GameUtils.GetLocalizedStringByKey("CONST_NOTIFICATION_PLAYER_DEAD"));
    }

    // The hero lies where it fell until the next wave starts.
    void OnAnimationComplete(string clip)
    {
        if (clip != M_ANIM_DEAD) return;
        SoundManager.PlayInBattle(m_config.audioDead);
        GameController.PlayerDie();
        Revive();
    }

    void SwitchCharacterLegion()
    {
        GameController.PlayerDie();
        ModeController.SwitchLegionCharacter(Position, () =>
        {
            // The callback may come later, so a hero that has left State.Dead meanwhile is not
            // refilled or sent to attack.
            if (!IsDead) return;
            Revive();
            OnJoinBattleField(attack: true);
        });
    }
}
