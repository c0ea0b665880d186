/*
 * Runs the slot's cool-down as a tween that counts battle seconds down to zero. A cast event for
 * this slot's skill starts it through OnCastSkill and CoolDown, SetTimeLeft draws each step, and
 * OnCooled makes the slot ready and casts again under auto-cast. The reset event ends the wait
 * early.
 */
namespace Talvenor;

public sealed partial class SkillDisplayItem
{
    /// <summary>
    /// Full length of the last cast's cool-down, by which the gauge divides; zero until a first
    /// cast.
    /// </summary>
    float m_realTimeCooldown;
    int m_shownSeconds;
    Tween? m_cdTweener;

    public bool readyToCast { get; private set; }

    /// <summary>The battle seconds left.</summary>
    public float currentTimeCd { get; private set; }

    /// <param name="percent">The share of the time left that is cut, from 0 to 1.</param>
    public void ReduceCDByPercent(float percent)
    {
        // With 8 of 10 seconds left, a percent of 0.25 restarts the tween at 6, and the gauge
        // drops from 0.8 to 0.6.
        if (!readyToCast) CoolDown(currentTimeCd * (1 - percent));
    }

    /// <summary>Quickens the running cool-down, until the battle speed next changes.</summary>
    void OnCooldownSkill(float seconds)
    {
        // For a cool-down of 10 seconds, 2 seconds add 0.2 to the tween's speed.
        if (m_context.isActive && m_realTimeCooldown != 0) m_cdTweener?.Speed += seconds / m_realTimeCooldown;
    }

    void FollowBattle()
    {
        WhileAlive(GameController.castSkillEvent, OnCastSkill);
        WhileAlive(m_context.cooldownPaceEvent, OnCooldownSkill);
        WhileAlive(GameController.resetCastSkillEvent, OnResetCastSkill);
        WhileAlive(GameController.updateBattleSpeedEvent, speed =>
        {
            if (m_context.isActive) m_cdTweener?.Speed = speed;
        });
    }

    void OnResetCastSkill()
    {
        if (m_context.isActive) Reset();
    }

    void OnCastSkill(string skillID)
    {
        if (!m_context.isActive || skill?.itemID != skillID) return;
        readyToCast = false;
        // The length is stored before CoolDown runs, since SetTimeLeft divides by it.
        CoolDown(m_realTimeCooldown = m_context.GetCooldown(skill));
    }

    void CoolDown(float seconds)
    {
        m_cdTweener?.Kill();
        SetTimeLeft(seconds);
        m_cdTweener = Tween.Value(this, seconds, 0, seconds, SetTimeLeft)
            .Eased(Ease.Linear).AtSpeed(MainModel.battleSpeed).OnComplete(OnCooled);
    }

    void OnCooled()
    {
        readyToCast = true;
        Icon.PunchScale(0.35f, 0.35f);
        if (m_context.autoCast) CastSkill();
    }

    void Reset()
    {
        m_cdTweener?.Kill();
        readyToCast = true;
        SetTimeLeft(0);
    }

    void SetTimeLeft(float seconds)
    {
        currentTimeCd = seconds;
        m_mask.Active = seconds > 0;
        m_seconds.Active = seconds > 0 && m_context.showsSeconds;
        if (seconds <= 0) return;
        m_mask.FillAmount = seconds / m_realTimeCooldown;
        // Rounded up, so 2.1 reads 3; the text is rewritten only when the whole second changes.
        int whole = (int)MathF.Ceiling(seconds);
        if (whole != m_shownSeconds) m_seconds.Text = (m_shownSeconds = whole).ToString();
    }
}
