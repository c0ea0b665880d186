/*
 * Shows one level of a summon's rarity chances at a time. Init takes the config's levels and a
 * starting index, UpdateRateUI turns the bounds of that level into rows, and both arrows go
 * through Page, which moves the index and redraws. The panel for magic item summons builds its
 * rows with RateRow too.
 */
namespace Talvenor;

/// <summary>The chance of each rarity for one kind of summon, with arrows that page through its levels.</summary>
public sealed class PanelSummonInfo : InnerPanel
{
    readonly Label m_textLevel = Kit.PaperValue(46).Named("level");
    readonly Column m_rates = new Column(10).Named("rates");
    readonly KitButton m_down = Kit.IconButton("down", "icon_left"), m_up = Kit.IconButton("up", "icon_right");
    List<SummonRateValue> m_levels = [];
    /// <summary>
    /// Set for toys only. Where it is not null, its rates are listed as they stand on the last
    /// level, in place of those worked out from the bounds.
    /// </summary>
    float[]? m_lastLevelShown;
    int m_level;

    /// <summary>Opens at the player's level.</summary>
    public void Init(SummonType summonType)
    {
        if (ConfigLoader.summonConfig.GetSummonRateConfig(summonType) is not { } config) return;
        m_levels = config.values;
        m_lastLevelShown = summonType == SummonType.Toy ? config.lastLevelShownRates : null;
        // A zero-based index, capped at the last level in the config; the label adds 1, so index 0
        // reads as level 1.
        m_level = Math.Min(ModuleBridge.GetSummonLevel(summonType), m_levels.Count - 1);
        UpdateRateUI();
        Open();
    }

    /// <summary>A rarity and its chance, for a dark well. One that cannot come at this level steps back, greyed.</summary>
    public static Widget RateRow(ItemRarity rarity, float percent)
    {
        bool none = percent <= 0;
        var color = none ? Palette.Dim : ConfigLoader.uiConfig.GetRarityTextColor(rarity);
        var row = new Image("panel_tile").Padding(20, 12, 28, 12).With(new Row(18,
            Kit.Icon(ConfigLoader.uiConfig.GetRarityCircleFrame(rarity), 56).Set(icon => icon.Grey = none),
            Kit.Text(ConfigLoader.uiConfig.GetRarityLocaleKey(rarity), 38, color).Left().Grow(),
            Kit.Value(38, color).Named("rate").Saying($"{percent:F4}%")));
        row.Alpha = none ? 0.6f : 1;
        return row;
    }

    protected override Widget Build() =>
        Kit.Dialog("INFO_SUMMON_RATES", Close,
            new Row(24, m_down.OnClick(DownLevelOnClick), m_textLevel.Width(340), m_up.OnClick(UpLevelOnClick))
                .AlignSelf(Anchor.Center),
            Kit.Well(m_rates)).Width(840);

    void DownLevelOnClick() => Page(-1);
    void UpLevelOnClick() => Page(1);

    void Page(int by)
    {
        // With 10 levels, index 9 and a step of 1 give 10, which fails the test.
        if (!SoundManager.Accept(m_level + by >= 0 && m_level + by < m_levels.Count)) return;
        m_level += by;
        UpdateRateUI();
    }

    void UpdateRateUI()
    {
        m_textLevel.Text = Strings.Raw("LEVEL_UPPERCASE").Replace("/0/", $"{m_level + 1}");
        (m_down.Grey, m_up.Grey) = (m_level == 0, m_level == m_levels.Count - 1);
        m_rates.DestroyChildren();
        if (m_level == m_levels.Count - 1 && m_lastLevelShown is { } shown)
        {
            foreach (var (index, rate) in shown.Index()) m_rates.Add(RateRow((ItemRarity)index, rate));
            return;
        }
        // Bounds run cumulatively in rarity order, so each chance is its bound less the one
        // before: 70, 95, 100 become 70, 25, 5.
        decimal below = 0;
        foreach (var (index, bound) in m_levels[m_level].bounds.Index())
        {
            // Subtracted as decimals, so that no rounding shows in the fourth place.
            m_rates.Add(RateRow((ItemRarity)index, (float)((decimal)bound - below)));
            below = (decimal)bound;
        }
    }
}
