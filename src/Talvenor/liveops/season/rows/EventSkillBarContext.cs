namespace Talvenor;

/// <summary>
/// The season's skill bar: its slots hold the season's skills in the order they were gained, all open, with no dots and no
/// stars or seconds in the cool-down. A slot of the season's skill count without a skill wears the lock: the learn path
/// fills the slots in its own order, so there is nothing to pick there, and a tap says where skills come from; a slot
/// past the count stands bare. It casts only in the season's mode, and its skills answer only while the season is played.
/// </summary>
sealed class EventSkillBarContext : ISkillBarContext
{
    static readonly Unlock m_open = new(UnlockConditionType.Difficulty, 0);

    public static EventSkillBarContext instance { get; } = new();

    public bool isActive => MainModel.currentPlayMode == PlayMode.LiveOpsEvent;
    public int slotCount => LiveOpsModel.config.skillSlotCount;
    public int dataSet => ModeModel.config.GetPlayModeDataSet(PlayMode.LiveOpsEvent);
    public bool marksEmptySlots => false;
    public bool showsSeconds => false;
    public Unlock autoUnlock => m_open;
    public bool autoCast { get => ModeEventModel.autoCastSkill; set => ModeEventModel.AutoCastSkill(value); }

    // Both live as long as the game: a skill gained mid-season takes its slot at once.
    EventSkillBarContext() => ModeEventController.equipSkillEvent.Subscribe((id, slot) => equipSkillEvent.Raise(id, slot, true));

    public Event<string, int, bool> equipSkillEvent { get; } = new();

    /// <summary>A companion partner's hits hasten the running cool-downs.</summary>
    public Event<float> cooldownPaceEvent => ModeEventController.updateCooldownSkillEvent;

    public bool IsSlotUnlocked(int slot) => true;
    public Unlock GetSlotUnlock(int slot) => m_open;

    public Skill? GetSkill(int slot) =>
        ModeEventModel.dataSet is null ? null
        : ModeEventModel.currentSkills.Keys.ElementAtOrDefault(slot) is { } id ? ConfigLoader.skillConfig.GetSkill(id) : null;

    /// <summary>The main game's level of the skill sets its base; the season's cool-down stat shortens it.</summary>
    public float GetCooldown(Skill skill) => skill.GetTimeCooldown()
        * Math.Clamp((float)ModeEventModel.GetTotalStats(PlayerStats.SkillCooldown), ConfigLoader.skillConfig.leastCooldownShare, 1);

    // The season's own slots wait for the path; those past its count are not part of it, as the tree's dark slots.
    public string? LockedEmptyReason(int slot) =>
        slot >= (ModeEventModel.currentConfig?.skillCount ?? 0) ? null
        : ComingAt(slot) is { } next ? Strings.Get("SEASON_SKILL_SLOT_NEXT", ("name", next.GetName()))
        : Strings.Get("SEASON_SKILL_SLOT_LOCKED");

    /// <summary>The first slot without a skill shows the one that the learn path brings next; the others keep their bare lock.</summary>
    public Skill? ComingAt(int slot)
    {
        if (ModeEventModel.currentConfig is not { } config || slot != ModeEventModel.currentSkills.Count) return null;
        var next = config.learnItems.items.Skip(ModeEventModel.collectedLearnItem)
            .FirstOrDefault(item => item.itemTypeString == LearnItemData.SkillKind && item.isNew);
        return next is null ? null : config.skills.ElementAtOrDefault(next.itemIndex);
    }

    public void OnEmptySlotClick() { }
}
