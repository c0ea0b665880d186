namespace Talvenor;

public sealed class MainSkillBarContext : ISkillBarContext
{
    static SkillConfig config => ConfigLoader.skillConfig;

    public bool isActive => MainModel.isMainPlayed;
    public int slotCount => config.slotUnlockConfigs.Count;
    public Unlock autoUnlock => config.autoCastUnlock;
    public bool autoCast { get => MainModel.autoCastSkill; set => MainModel.AutoCastSkill(value); }
    public Event<string, int, bool> equipSkillEvent => GameController.equipSkillEvent;
    public Event<float> cooldownPaceEvent => RelicController.updateCooldownSkillEvent;

    public bool IsSlotUnlocked(int slot) => config.IsSlotUnlocked(slot);
    public Unlock GetSlotUnlock(int slot) => config.GetSkillSlotUnlockConfig(slot);
    public Skill? GetSkill(int slot) => config.GetSkill(MainModel.currentSkills.ElementAtOrDefault(slot) ?? MainModel.NoSkill);

    /// <remarks>A star's bonus is a negative percent, which it takes off.</remarks>
    public float GetCooldown(Skill skill) => skill.GetTimeCooldown()
        * Math.Clamp((float)MainModel.GetStatsValue(PlayerStats.SkillCooldown)
            * (1 + AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.SkillCooldown) / 100), config.leastCooldownShare, 1);

    public void OnEmptySlotClick()
    {
        if (MainModel.currentPlayMode != PlayMode.Normal) return;
        SoundManager.PlayClick();
        PopupManager.charEquipmentTab = (int)HubTab.Skill;
        GameController.FakePopupClick(PopupType.CharacterEquipment);
    }
}
