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

    // A slot that names a skill the game no longer has is empty, but only one saved as empty is free, as the bar's dot says.
    public bool MarksSlot(int slot) => MainModel.IsSkillSlotAvailable(slot);
    public Unlock GetSlotUnlock(int slot) => config.GetSkillSlotUnlockConfig(slot);
    public Skill? GetSkill(int slot) => config.GetSkill(MainModel.currentSkills.ElementAtOrDefault(slot) ?? MainModel.NoSkill);

    public float GetCooldown(Skill skill) => skill.GetTimeCooldown()
        * CooldownShare(MainModel.GetStatsValue(PlayerStats.SkillCooldown),
            AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.SkillCooldown), config.leastCooldownShare);

    /// <summary>The share of a skill's cooldown that a cast waits.</summary>
    /// <remarks>The stat is held to its floor first, so a star's cut can still take a skill below it; a star's
    /// positive value is no cut and changes nothing.</remarks>
    public static float CooldownShare(double stat, float starPercent, float least)
    {
        float share = Math.Clamp((float)stat, least, 1);
        return starPercent < 0 ? share * (1 - Math.Abs(starPercent) / 100) : share;
    }

    public void OnEmptySlotClick()
    {
        if (MainModel.currentPlayMode != PlayMode.Normal) return;
        SoundManager.PlayClick();
        PopupManager.charEquipmentTab = (int)HubTab.Skill;
        GameController.FakePopupClick(PopupType.CharacterEquipment);
    }
}
