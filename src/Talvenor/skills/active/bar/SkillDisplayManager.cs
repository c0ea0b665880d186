/*
 * Builds one slot per index of the context and decides when the slots cast without a tap of their
 * own. A battle start, the end of a boss wave's delay and a tap on the auto button all lead to
 * AutoCastSkill, which does nothing while the context is idle, auto-cast is off or the hero is
 * dead. Mode, boss-wave and field events reset the cool-downs instead.
 */
namespace Talvenor;

/// <summary>The skill bar: the auto-cast button, the slots, and their answer to the battle's waves.</summary>
public sealed class SkillDisplayManager : Widget
{
    readonly ISkillBarContext m_context;
    readonly SkillDisplayItem[] m_items;
    readonly AutoCastButton m_buttonAuto = new();
    Routine? m_delayAutoCast;

    public SkillDisplayManager(ISkillBarContext context) : base("skills")
    {
        m_context = context;
        m_items = [.. Enumerable.Range(0, context.slotCount).Select(slot => new SkillDisplayItem(context, slot))];
        this.With(new Row(14, [m_buttonAuto.OnClick(AutoOnClick).Margin(right: 8), .. m_items]).AlignSelf(Anchor.Center));
    }

    public IReadOnlyList<SkillDisplayItem> items => m_items;

    /// <summary>On entering the data set: every slot takes its skill anew, and the auto button shows its flag.</summary>
    public void Init()
    {
        ShowAuto();
        foreach (var item in m_items) item.Init();
    }

    public void AutoCastSkill()
    {
        if (!m_context.isActive || !m_context.autoCast || GameLogic.instance.IsDead) return;
        // CastSkill doesn't ask whether the slot is ready, so the check belongs here.
        foreach (var item in m_items)
            if (item is { skill: not null, readyToCast: true }) item.CastSkill();
    }

    protected override void OnCreated()
    {
        ShowAuto();
        WhileAlive(GameController.startModeEvent, OnStartMode);
        WhileAlive(GameController.startBattleFieldEvent, OnBattleStart);
        WhileAlive(GameController.finishBossWaveEvent, GameController.ResetCastSkill);
        WhileAlive(GameController.changeBattleFieldEvent, OnChangeBattleField);
        WhileAlive(GameController.reduceCDBestSkillEvent, OnReduceCDBestSkill);
    }

    void ShowAuto() => m_buttonAuto.Show(m_context.autoCast);

    void AutoOnClick()
    {
        if (!m_context.autoUnlock.isMet)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        m_context.autoCast = !m_context.autoCast;
        // Once turned on, the ready slots cast at once; once turned off, AutoCastSkill returns
        // without casting.
        AutoCastSkill();
        ShowAuto();
    }

    void OnStartMode()
    {
        // A cast still waiting from a boss wave must not fire into the new mode.
        m_delayAutoCast?.Stop();
        GameController.ResetCastSkill();
    }

    void OnBattleStart(bool isBossWave)
    {
        if (!isBossWave)
        {
            AutoCastSkill();
            return;
        }

        // A second boss start replaces the pending cast, so one delay runs at a time.
        m_delayAutoCast?.Stop();
        m_delayAutoCast = After(Wait.Seconds(ConfigLoader.skillConfig.delayAutoCastTime), AutoCastSkill);
    }

    void OnChangeBattleField()
    {
        if (GameLogic.instance.currentMode is { isBoss: true }) GameController.ResetCastSkill();
    }

    /// <summary>
    /// Cuts the longest wait among the other skills: with 12, 7 and 3 seconds left, the slot at 12,
    /// or the one at 7 if skillId names the first. With no such slot cooling, MaxBy gives null and
    /// nothing happens.
    /// </summary>
    void OnReduceCDBestSkill(string skillId) => m_items
        .Where(item => item is { skill: not null, readyToCast: false, currentTimeCd: > 0 } && item.skill.itemID != skillId)
        .MaxBy(item => item.currentTimeCd)?.ReduceCDByPercent(ConfigLoader.skillConfig.cometCooldownCut);
}
