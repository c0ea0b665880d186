/*
 * Lays out a ring's portrait, name, attack, health, skill damage and forged options. The layout is
 * built once; each Show rewrites the texts and replaces the option rows, so it has to be called
 * again after the ring changes.
 */
namespace Talvenor;

/// <summary>All that a ring gives, for paper.</summary>
public sealed class RingFigures : Column
{
    readonly Label m_name = Kit.PaperValue(44).Named("name").Left().Grow();
    readonly Image m_rarity = Kit.Icon(null, 68);
    readonly Label m_attack = Kit.PaperValue(34, Palette.PaperGood).Named("attack");
    readonly Label m_health = Kit.PaperValue(34, Palette.PaperGood).Named("health");
    readonly Label m_skillName = Kit.PaperText("RING_SKILL_DAMAGE", 30).Named("skill");
    readonly Label m_skillDamage = Kit.PaperValue(34, Palette.PaperGood).Named("skill-damage");
    readonly Grid m_options = new Grid(columns: 2) { Gap = new(44, 6) }.Named("options");
    readonly Label m_noOptions = Kit.PaperText("RING_NO_OPTIONS", 30, Palette.PaperFaint);

    public RingFigures() : base(gap: 12) => this.Named("figures").With(
        new Row(28,
            portrait.Named("portrait"),
            new Column(12,
                new Row(16, m_name, m_rarity),
                new Row(12, ItemHeader.Fact("STAT_ATK", m_attack).Grow(), ItemHeader.Fact("STAT_HP", m_health).Grow()),
                Kit.Fact(m_skillName, m_skillDamage)).Grow()),
        Kit.Inset(new ScrollView(m_options), m_noOptions).Padding(22, 10).Height(164));

    /// <summary>
    /// Only a picture here, so it takes no input. The inventory also plays its enhancement effect
    /// on it.
    /// </summary>
    public RingEquipmentItem portrait { get; } = new(220) { InputEnabled = false };

    public void Show(RingData data)
    {
        // The ring must be known to the catalogue, since its name and skill are read from there.
        var ring = data.ring!;
        portrait.Show(data);
        var color = ConfigLoader.uiConfig.GetRarityTextColor((ItemRarity)data.ringRarity);
        m_name.Text = $"<color={color}>{ring.itemName}</color> {RingEquipmentItem.EnhancementOf(data)}";
        m_rarity.Sprite = data.rarityConfig?.rarityIcon;
        (m_attack.Text, m_health.Text) = (ItemText.Plus(data.GetAttack()), ItemText.Plus(data.GetHP()));
        m_skillName.Set("skill-name", ConfigLoader.skillConfig.GetSkill(ring.skillID)?.itemName ?? "");
        m_skillDamage.Text = ItemText.Plus(ring.GetBonusSkillDamage(data.ringLevel));
        m_options.DestroyChildren();
        // A grade increase has already raised the ring's rarity when it was forged, so it gets no
        // row of its own.
        m_options.With(data.ringOptions.Where(option => option.optionType != RingOptionType.GradeIncrease)
            .Select(option => RowOf(option, data.ringLevel)));
        // Counted after the filter, so a ring with nothing but grade increases also shows the text
        // for no options.
        m_noOptions.Active = m_options.Children.Count == 0;
    }

    /// <summary>
    /// The value is rounded down for the ring's level: a slope of 0.5 and an intercept of 2 at
    /// level 5 make 4.5, shown as 4.
    /// </summary>
    static Row RowOf(RingOption option, int level)
    {
        var (icon, text) = RingModel.ringConfig.GetRingOptionDetail(option.optionType, option.impactStats);
        return new Row(8,
            Kit.Icon(icon, 42),
            Kit.PaperValue(28, Palette.PaperCaption).Named("title").Saying(text).Left().Grow(),
            Kit.PaperValue(30, Palette.PaperGood).Named("value").Saying(ItemText.Plus(option.GetBonusStatsValue(level))));
    }
}
