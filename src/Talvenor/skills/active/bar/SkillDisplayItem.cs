namespace Talvenor;

/// <summary>One slot of the skill bar. It owns the object of the skill in it, and that skill's cool-down.</summary>
public sealed partial class SkillDisplayItem : ItemCell
{
    const float Side = 134;

    readonly ISkillBarContext m_context;
    readonly int m_slotIndex;
    readonly Image m_mask = Kit.Shade(0.6f).Named("gauge").Filled(FillDirection.CounterClockwise);
    readonly Label m_seconds = Kit.Value(46).Named("seconds");
    bool m_unlocked;
    PlayerSkill? m_skillCaster;

    public SkillDisplayItem(ISkillBarContext context, int slotIndex) : base(Side)
    {
        (m_context, m_slotIndex) = (context, slotIndex);
        this.Named("slot").OnClick(OnClick).With(m_mask, m_seconds);
    }

    public Skill? skill { get; private set; }

    /// <summary>Casts whether or not it is ready: that is for the caller to ask.</summary>
    public void CastSkill()
    {
        if (!m_context.isActive || skill is null) return;
        readyToCast = false;
        GameController.CastSkill(skill.itemID);
    }

    protected override void OnCreated()
    {
        CheckUnlock();
        Reset();
    }

    // The hero has its place on the field by now.
    protected override void OnFirstFrame()
    {
        TakeSkill();
        WhileAlive(m_context.equipSkillEvent, OnEquipSkill);
        WhileAlive(Unlock.changes, CheckUnlock);
        FollowBattle();
    }

    void OnEquipSkill(string skillID, int slotIndex, bool toEquip)
    {
        // Another slot's skill may open this one.
        if (slotIndex == m_slotIndex) TakeSkill();
        else Refresh();
    }

    void CheckUnlock()
    {
        m_unlocked |= m_context.IsSlotUnlocked(m_slotIndex);
        Refresh();
    }

    /// <summary>Takes the skill of its slot anew, for a bar whose data set has just been entered.</summary>
    public void Init() => TakeSkill();

    void TakeSkill()
    {
        CheckUnlock();
        if (!m_unlocked) return;
        m_skillCaster?.Destroy();
        skill = m_context.GetSkill(m_slotIndex);
        m_skillCaster = skill?.CreateCaster(GameLogic.instance.player, castCompleted: true, m_context.dataSet);
        Reset();
        Refresh();
    }

    void Refresh()
    {
        var coming = skill is null && m_unlocked ? m_context.ComingAt(m_slotIndex) : null;
        if (coming is not null) Show(coming.GetIcon(), coming.rarity);
        else if (skill is null) ShowEmpty(invites: m_unlocked && m_context.InvitesAt(m_slotIndex));
        else Show(skill.GetIcon(), skill.rarity);
        Locked = !m_unlocked || skill is null && m_context.LockedEmptyReason(m_slotIndex) is not null;
        Dot.Active = m_unlocked && skill is null && m_context.MarksSlot(m_slotIndex);
    }

    Rect LockedSpan()
    {
        var span = WorldRect;
        foreach (var slot in Parent!.Children.OfType<SkillDisplayItem>())
            if (!slot.m_unlocked) span = Rect.Between(Vector2.Min(span.Min, slot.WorldRect.Min), Vector2.Max(span.Max, slot.WorldRect.Max));
        return span;
    }

    void OnClick()
    {
        if (!m_unlocked)
        {
            // Over the locked slots, so the notice says which thing opens there.
            GameController.RefuseOver(m_context.GetSlotUnlock(m_slotIndex).text, LockedSpan());
        }
        else if (skill is null && m_context.LockedEmptyReason(m_slotIndex) is { } reason)
        {
            GameController.Refuse(reason);
        }
        else if (skill is null)
        {
            m_context.OnEmptySlotClick();
        }
        else if (readyToCast)
        {
            SoundManager.PlayClick();
            CastSkill();
        }
    }
}
