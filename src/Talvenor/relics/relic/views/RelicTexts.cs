using System.Globalization;
using System.Text;

namespace Talvenor;

/// <summary>Which target of a relic's effect a panel explains.</summary>
public enum BonusTarget { None, UsageTarget, TargetImpact }

/// <summary>What the relic screens say about a relic: its titles, its effect and the items that its effect names.</summary>
public static class RelicTexts
{
    static RelicConfig config => RelicModel.config;

    /// <summary>
    /// The text with its link tags taken out and what they wrapped kept: an opening or closing tag is "&lt;link" or
    /// "&lt;/link" up to the next "&gt;". A loop, so that a game needs no expression engine for this one use.
    /// </summary>
    public static string WithoutLinks(string text)
    {
        int at = text.IndexOf('<');
        if (at < 0) return text;
        var kept = new StringBuilder(text.Length);
        int from = 0;
        for (; at >= 0; at = text.IndexOf('<', at + 1))
        {
            int name = at + 1 < text.Length && text[at + 1] == '/' ? at + 2 : at + 1;
            if (string.CompareOrdinal(text, name, "link", 0, 4) != 0) continue;
            int end = text.IndexOf('>', name + 4);
            if (end < 0) break;
            kept.Append(text, from, at - from);
            from = end + 1;
            at = end;
        }
        return kept.Append(text, from, text.Length - from).ToString();
    }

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

/// <summary>
/// The panel that a link in a description opens: under the name of the relic or treasure whose link it is, the target's
/// name over its items, in a dialog as wide as they are.
/// </summary>
public sealed class RelicTargetPanel : InnerPanel
{
    // Four to a row fit the paper with a margin, and the eight of a group make two whole rows; a short last row is centred.
    // Never so narrow that its close button stands on the ribbon of a long name.
    const int Columns = 4;
    const float Cell = 150, Gap = 24, InsetPadding = 30, NarrowestDialog = 860;
    readonly Grid m_containerInfo = new(Columns, gap: Gap) { CentersLastRow = true };
    readonly Label m_textTitle = Kit.PaperValue(40).Named("target-title");
    // What the pairing gives, under the cells: "Goes with" alone never said what it was for.
    readonly Label m_textEffect = Kit.PaperValue(30, Palette.PaperCaption).Named("effect").Wrapped();
    Dialog m_dialog = null!;
    Widget m_list = null!;

    protected override float seconds => 0.4f;
    protected override float openFrom => 0.8f;

    /// <summary>A target that stands for no item shows its title alone.</summary>
    /// <param name="source">The name of the relic or treasure whose description named the target, for the ribbon.</param>
    /// <param name="effect">Its description, what the pairing gives; its links lead nowhere from here.</param>
    public void Show(string title, IEnumerable<(EquippableItem item, bool equipped)> items, string? source = null, string? effect = null)
    {
        m_textTitle.Text = title;
        m_textEffect.Text = effect is null ? "" : RelicTexts.WithoutLinks(effect);
        m_textEffect.Active = !string.IsNullOrEmpty(effect);
        m_containerInfo.DestroyChildren();
        foreach (var (item, equipped) in items) m_containerInfo.Add(new RelicItemDetail().Init(item, equipped));
        int columns = Math.Clamp(m_containerInfo.Children.Count, 1, Columns);
        m_containerInfo.Columns = columns;
        Open();
        if (source is null) m_dialog.Title.Key = "RELIC_TARGET_TITLE";
        else m_dialog.Title.Text = source;
        m_dialog.Width = Math.Max(NarrowestDialog, columns * (Cell + Gap) - Gap + 2 * InsetPadding + m_dialog.Padding.Horizontal);
        m_list.Active = m_containerInfo.Children.Count > 0;
    }

    protected override Widget Build() => m_dialog =
        Kit.Dialog("RELIC_TARGET_TITLE", Close, Kit.PaperText("RELIC_TARGET_WITH", 30, Palette.PaperCaption).Named("goes-with"),
            m_textTitle,
            // As wide as its cells: one skill in an inset the width of the dialog read as a list left empty.
            m_list = Kit.Inset(m_containerInfo.AlignSelf(Anchor.Center))
                .Padding(InsetPadding, 22, InsetPadding, 22 + ItemCell.BarOverhang).AlignSelf(Anchor.Center),
            m_textEffect.MaxSize(width: NarrowestDialog - 120).AlignSelf(Anchor.Center));
}
