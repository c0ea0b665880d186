namespace Talvenor;

/// <summary>Describes a skill at the player's level, or at the season's while one is played.</summary>
public sealed class PanelSkillInfo : ItemInfoPanel
{
    readonly Label m_description = Kit.PaperValue(34).Named("text").Left().Wrapped();
    readonly Label m_cooldown = Kit.PaperValue().Named("cooldown");

    /// <param name="forceLevel">The season level to show, from 1; -1 for the one that the season holds.</param>
    public void InitItem(string itemID, int forceLevel)
    {
        if (ConfigLoader.skillConfig.GetSkill(itemID) is not { } skill) return;
        int seasonLevel = MainModel.currentPlayMode != PlayMode.LiveOpsEvent ? 0
            : forceLevel != -1 ? forceLevel
            : MainModel.season?.currentSkills.GetValueOrDefault(itemID) ?? 0;
        int level = seasonLevel >= 1 ? seasonLevel - 1 : skill.level;

        Open();
        ShowItem(skill, level);
        if (seasonLevel >= 1) ShowProgress("0/0", 0);
        else ShowProgress(skill, Strings.Get("ITEM_MAX"));
        m_description.Text = skill.GetDescriptionByLevel(level);
        m_cooldown.Text = $"{skill.GetTimeCooldownByLevel(level)}s";
    }

    protected override Widget Build() => Frame("INFO_SKILL",
        Kit.Inset(m_description).MinSize(height: 150),
        Kit.Fact(Kit.PaperText("INFO_COOLDOWN"), m_cooldown));
}
