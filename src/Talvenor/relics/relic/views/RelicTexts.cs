using System.Globalization;

namespace Talvenor;

/// <summary>Which target of a relic's effect a panel explains.</summary>
public enum BonusTarget { None, UsageTarget, TargetImpact }

/// <summary>What the relic screens say about a relic: its titles, its effect and the items that its effect names.</summary>
public static class RelicTexts
{
    static RelicConfig config => RelicModel.config;

    public static string Title(KeyTitleRelic key, string english) => config.GetTitleLanguage(key, english);

    public static string Level(int level) => Title(KeyTitleRelic.ItemLevel, "Level {level}").Replace("{level}", $"{level}");

    /// <summary>"Max Level: Lv 20 → 30", the cap that a promotion opens.</summary>
    public static string CapStep(int level, int next) =>
        $"{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.MaxLevel, "Max Level")}: "
        + $"<color=green>{GameUtils.LevelText(level)} <sprite name=\"arrow_horizontal\"> {next}</color>";

    public static string Owned(PlayerStats stat, double value) =>
        $"{ConfigLoader.mainStatsConfig.GetStatsName(stat)} +{GameUtils.PercentText(value)}";

    /// <summary>The effect at the relic's present level, with its target names as links.</summary>
    public static string Description(string relicId) => DescriptionAt(relicId, RelicModel.GetUpgradeLevel(relicId));

    /// <summary>The effect at a given level, such as a season's.</summary>
    public static string DescriptionAt(string relicId, int level)
    {
        if (RelicModel.GetRelicData(relicId) is not { } data || RelicModel.GetRelicBonus(data.relicBonusId) is not { } bonus) return "";
        var row = data.GetRelicStatByLevel(level);
        string text = bonus.LocalizedDescriptionString;
        if (bonus.isUsageTarget) text = text.Replace("{usage-target}", bonus.GetTitleUsageTarget());
        text = text.Replace("{target-impact}", bonus.GetTitleImpactTarget());
        return string.Format(CultureInfo.InvariantCulture, text, row.x, row.y);
    }

    public static BonusTarget TargetOf(string link) => link switch
    {
        "usage-target" => BonusTarget.UsageTarget,
        "target-impact" => BonusTarget.TargetImpact,
        _ => BonusTarget.None,
    };

    /// <summary>The title and the items, each with whether it is equipped, that a target of the relic stands for.</summary>
    public static (string title, List<(EquippableItem item, bool equipped)> items) Listing(string relicId, BonusTarget target)
    {
        List<(EquippableItem, bool)> items = [];
        if (RelicModel.GetRelicData(relicId) is not { } data || RelicModel.GetRelicBonus(data.relicBonusId) is not { } bonus)
            return ("", items);
        var skills = ModuleBridge.GetCurrentSkill();
        var companions = CompanionModel.currentCompanions;
        void AddSkill(string id)
        {
            if (ModuleBridge.GetSkill(id) is { } skill) items.Add((skill, skills.Contains(skill.itemID)));
        }
        void AddType(string type)
        {
            foreach (var companion in CompanionModel.GetCompanionByType(type)) items.Add((companion, companions.Contains(companion.itemID)));
        }
        switch (target)
        {
            case BonusTarget.UsageTarget:
                if (!bonus.isUsageTarget) break;
                if (bonus.usageTarget == TargetImpactRelicType.Skill)
                    foreach (var row in data.usageSkills.Where(row => row.usageSkillType == RelicUsageSkillType.Once)) AddSkill(row.skillId);
                else if (bonus.usageTarget == TargetImpactRelicType.Companion)
                    foreach (var type in data.usageCompanions.SelectMany(row => row.companionTypes)) AddType(type);
                return (bonus.GetTitleUsageTarget(), items);
            case BonusTarget.TargetImpact:
                if (bonus.targetImpact == TargetImpactRelicType.Skill)
                {
                    foreach (var row in data.impactSkills)
                    {
                        if (row.impactSkillType is RelicImpactSkillType.ResetCoolDown or RelicImpactSkillType.CastRandomSkillByType) continue;
                        AddSkill(row.impactSkillType == RelicImpactSkillType.ChangeDamageSkill ? row.changeSkillId : row.skillId);
                    }
                }
                else if (bonus.targetImpact == TargetImpactRelicType.Companion)
                {
                    foreach (var row in data.impactCompanions)
                    {
                        if (row.impactCompanionType == RelicImpactCompanionType.IncreaseASPDByX)
                        {
                            if (CompanionModel.GetCompanion(row.companionId) is { } one) items.Add((one, companions.Contains(one.itemID)));
                        }
                        else if (row.impactCompanionType is RelicImpactCompanionType.IncreaseASPDWithTypeByXPercent
                                 or RelicImpactCompanionType.IncreaseASPDWithTypeByX or RelicImpactCompanionType.ThrowMiniBombWithType)
                        {
                            foreach (var type in row.types) AddType(type);
                        }
                    }
                }
                return (bonus.GetTitleImpactTarget(), items);
        }
        return ("", items);
    }
}

/// <summary>One skill or companion that a relic or treasure names: its frame, level, copies, lock and equipped mark.</summary>
public sealed class RelicItemDetail : ItemCell
{
    public RelicItemDetail() : base(150) => (InputEnabled, Name) = (false, "item");

    public RelicItemDetail Init(EquippableItem item, bool equipped)
    {
        Show(item.GetIcon(), item.rarity);
        bool collected = item.isCollected;
        var (canEnhance, count, need, _) = item.CheckEnhanceable();
        Level.Text = GameUtils.LevelText(item.level + 1);
        Locked = !collected;
        Tick.Active = equipped;
        Bar.Active = collected;
        Bar.Value = collected && need > 0 ? (float)count / need : 0;
        Bar.FillSprite = ConfigLoader.uiConfig.GetItemProgressSprite(collected && canEnhance);
        Bar.Label.Text = $"{count}/{need}";
        return this;
    }
}

/// <summary>The panel that a link in a description opens: the target's name over its items.</summary>
public sealed class RelicTargetPanel : InnerPanel
{
    // A few items stand in the middle of the inset, a short last row too.
    const int Columns = 5;
    readonly Grid m_containerInfo = new(Columns, gap: 24) { CentersLastRow = true };
    readonly Label m_textTitle = Kit.PaperValue(40).Named("target-title");
    Widget m_list = null!;

    protected override float seconds => 0.4f;
    protected override float openFrom => 0.8f;

    /// <summary>A target that stands for no item shows its title alone.</summary>
    public void Show(string title, IEnumerable<(EquippableItem item, bool equipped)> items)
    {
        m_textTitle.Text = title;
        m_containerInfo.DestroyChildren();
        foreach (var (item, equipped) in items) m_containerInfo.Add(new RelicItemDetail().Init(item, equipped));
        m_containerInfo.Columns = Math.Clamp(m_containerInfo.Children.Count, 1, Columns);
        Open();
        m_list.Active = m_containerInfo.Children.Count > 0;
    }

    protected override Widget Build() =>
        Kit.Dialog("RELIC_TARGET_TITLE", Close, m_textTitle,
            // As wide as its cells: one skill in an inset the width of the dialog read as a list left empty.
            m_list = Kit.Inset(m_containerInfo.AlignSelf(Anchor.Center)).Padding(22, 22, 22, 22 + ItemCell.BarOverhang).AlignSelf(Anchor.Center));
}
