namespace Talvenor;

/// <summary>The chance of each rarity, and the value of every type at each.</summary>
public sealed class PanelTraitInfor : InnerPanel
{
    const float ListHeight = 1150;

    readonly Column m_container = new(gap: 14);

    protected override Widget Build()
    {
        var list = new ScrollView(m_container);
        // The cut row fades into the paper, and the cue stands in a foot of the paper's own, off the list and off the
        // paper's border.
        return Kit.Dialog("TRAIT_CHANCES", Close,
            new Widget("chances").Height(ListHeight).With(list.Fill(), new ScrollFade(list, "paper_edge_fade", 120).Dock(Anchor.Bottom)),
            new Widget("cue-foot").Height(56).With(new ScrollCue(list).At(Anchor.Center)));
    }

    // Made at each opening, so that it follows the language.
    protected override void OnShown()
    {
        var config = TraitModel.config;
        var rarities = Enum.GetValues<TraitRariy>();
        m_container.DestroyChildren();
        AddSection(Strings.Get("CONST_TRAIT_ACQUISITION_TITLE"), columns: 4, rarities,
            rarity => SaveText.Write(config.rarityAppearRates[(int)rarity]) + "%");
        foreach (var row in config.traitConfigs)
            AddSection(ConfigLoader.mainStatsConfig.GetStatsName(row.playerStats), columns: 2,
                rarities.Reverse(), row.GetDescription);
    }

    void AddSection(string title, int columns, IEnumerable<TraitRariy> rarities, Func<TraitRariy, string> describe) =>
        m_container.With(
        Kit.PaperValue(38).Named("heading").Margin(top: 10)
            .Saying($"<sprite name=\"decor_trait_left\">{title}<sprite name=\"decor_trait_right\">"),
        Kit.Inset(new Grid(columns, 8, rarities.Select(rarity => TraitStatsDisplay(rarity, describe(rarity))))).Padding(16));

    static Widget TraitStatsDisplay(TraitRariy rarity, string content) => new Row(10,
        Kit.Icon(TraitModel.config.GetRarityIcon(rarity), 64),
        Kit.PaperValue(28).Saying(content).Left().Wrapped().Grow()).Named("entry");
}
