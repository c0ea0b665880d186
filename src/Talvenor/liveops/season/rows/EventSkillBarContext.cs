namespace Talvenor;

/// <summary>
/// The season's skill bar: its slots hold the season's skills in the order they were gained, with no dots and no stars in the
/// cool-down. The slot that the next skill learned takes wears a plus, the later ones a padlock, and those past the
/// season's skills stay bare. It casts only in the season's mode, and its skills answer only while the season is played.
/// </summary>
sealed class EventSkillBarContext : ISkillBarContext
{
    static readonly Unlock m_open = new(UnlockConditionType.Difficulty, 0);

    public static EventSkillBarContext instance { get; } = new();

    public bool isActive => MainModel.currentPlayMode == PlayMode.LiveOpsEvent;
    public int slotCount => LiveOpsModel.config.skillSlotCount;
    public int dataSet => ModeModel.config.GetPlayModeDataSet(PlayMode.LiveOpsEvent);
    public bool marksEmptySlots => false;
    public Unlock autoUnlock => m_open;
    public bool autoCast { get => ModeEventModel.autoCastSkill; set => ModeEventModel.AutoCastSkill(value); }

    // Both live as long as the game: a skill gained mid-season takes its slot at once.
    EventSkillBarContext() => ModeEventController.equipSkillEvent.Subscribe((id, slot) => equipSkillEvent.Raise(id, slot, true));

    public Event<string, int, bool> equipSkillEvent { get; } = new();

    /// <summary>A companion partner's hits hasten the running cool-downs.</summary>
    public Event<float> cooldownPaceEvent => ModeEventController.updateCooldownSkillEvent;

    static int owned => ModeEventModel.dataSet is null ? 0 : ModeEventModel.currentSkills.Count;
    static int seasonSlots => ModeEventModel.currentConfig?.skillCount ?? 0;

    public bool InvitesAt(int slot) => slot == owned && slot < seasonSlots;
    public bool IsSlotAwaited(int slot) => slot > owned && slot < seasonSlots;

    public bool IsSlotUnlocked(int slot) => true;
    public Unlock GetSlotUnlock(int slot) => m_open;

    public Skill? GetSkill(int slot) =>
        ModeEventModel.dataSet is null ? null
        : ModeEventModel.currentSkills.Keys.ElementAtOrDefault(slot) is { } id ? ConfigLoader.skillConfig.GetSkill(id) : null;

    /// <summary>The main game's level of the skill sets its base; the season's cool-down stat shortens it.</summary>
    public float GetCooldown(Skill skill) => skill.GetTimeCooldown()
        * Math.Clamp((float)ModeEventModel.GetTotalStats(PlayerStats.SkillCooldown), ConfigLoader.skillConfig.leastCooldownShare, 1);

    /// <summary>Skills come from the learn path, which the collection opens on.</summary>
    public void OnEmptySlotClick()
    {
        if (GameScene.current?.season.bar is not { } bar || bar.currentTab == EventLOPopupManager.TAB_COLLECTION) return;
        bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
    }
}
