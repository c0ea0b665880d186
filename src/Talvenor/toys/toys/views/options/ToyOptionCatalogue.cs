namespace Talvenor;

/// <summary>Every option that a toy can draw, with its value at a level of the player's choice.</summary>
public sealed class ToyOptionCatalogue : ToyPanel
{
    readonly Label m_levelText = Kit.PaperText("WORD_LEVEL_SHORT", 42, Palette.Ink).Named("level").Width(280);
    readonly List<(ToyBuff buff, Label value)> m_rows = [];
    int m_level;

    public void Show(int level)
    {
        Open();
        ShowLevel(level);
    }

    const float ValueWidth = 116;

    protected override Widget Build() => Kit.Dialog("TOY_OPTION_LIST", Close,
        Heads(),
        new ScrollView(new Column(10, ToyModel.toyConfig.toyBuffDataContainer.datas.GroupBy(it => it.impactStats).Select(RowOf)))
            .MaxSize(height: 1050),
        Kit.Choices(Step("previous", "icon_left", -1), m_levelText, Step("next", "icon_right", 1)));

    // The columns are the strengths an option can be drawn in, weakest first; unnamed, three numbers tell nothing.
    static Row Heads() => new Row(12,
        new Spacer(),
        Kit.PaperText("TOY_OPTION_LESSER", 26, Palette.PaperCaption).Named("head").Width(ValueWidth).Right(),
        Kit.PaperText("TOY_OPTION_GREATER", 26, Palette.PaperCaption).Named("head").Width(ValueWidth).Right(),
        Kit.PaperText("TOY_OPTION_BEST", 26, Palette.Ink).Named("head").Width(ValueWidth).Right()).Padding(20, 0);

    /// <summary>A stat with each of the strengths that it can be drawn in.</summary>
    Widget RowOf(IGrouping<PlayerStats, ToyBuff> buffs) => Kit.Inset(new Row(12,
        Kit.Icon(ConfigLoader.uiConfig.GetMainStatsIcon(buffs.Key), 60),
        Kit.PaperValue(32).Saying(ItemText.NameOf(buffs.Key)).Left().Wrapped().Grow())
        .With(buffs.Select(ValueOf))).Padding(20, 12);

    Label ValueOf(ToyBuff buff)
    {
        var value = Kit.PaperValue(34, Palette.PaperGood).Named("value").Width(ValueWidth).Right();
        m_rows.Add((buff, value));
        return value;
    }

    // Its close button sounds; the back key only takes it away.
    protected override void OnAndroidBack() => Dismiss();

    KitButton Step(string name, Sprite icon, int levels) =>
        Kit.IconButton(name, icon).OnClick(() => InforPageOnClick(levels));

    void InforPageOnClick(int levels)
    {
        SoundManager.PlayClick();
        ShowLevel(m_level + levels);
    }

    void ShowLevel(int level)
    {
        m_level = Math.Clamp(level, 1, ToyModel.toyConfig.GetMaxLevelOfAll());
        m_levelText.Set("level", m_level);
        foreach (var (buff, value) in m_rows) value.Text = ItemText.Percent(buff.GetStatsValue(m_level));
    }
}
