namespace Talvenor;

/// <summary>Every option that a toy can draw, with its value at a level of the player's choice.</summary>
public sealed class ToyOptionCatalogue : ToyPanel
{
    readonly Label m_levelText = Kit.PaperText("WORD_ITEM_LEVEL", 42, Palette.Ink).Named("level").Width(280);
    readonly List<(ToyBuff buff, Label value)> m_rows = [];
    int m_level;

    public void Show(int level)
    {
        Open();
        ShowLevel(level);
    }

    protected override Widget Build() => Kit.Dialog("TOY_OPTION_LIST", Close,
        new ScrollView(new Column(8, ToyModel.toyConfig.toyBuffDataContainer.datas.Select(RowOf))).Height(1050),
        Kit.Choices(Step("previous", "icon_left", -1), m_levelText, Step("next", "icon_right", 1)));

    Widget RowOf(ToyBuff buff)
    {
        var value = Kit.PaperValue(34, Palette.PaperGood).Named("value");
        m_rows.Add((buff, value));
        string icon = ConfigLoader.uiConfig.GetMainStatsIcon(buff.impactStats).Name;
        return Kit.Fact(Kit.PaperValue(32).Saying($"<sprite name=\"{icon}\"> {ToyText.Stat(buff.impactStats)}"), value);
    }

    KitButton Step(string name, Sprite icon, int levels) =>
        Kit.IconButton(name, icon).OnClick(SoundManager.PlayClick).OnClick(() => ShowLevel(m_level + levels));

    void ShowLevel(int level)
    {
        m_level = Math.Clamp(level, 1, ToyModel.toyConfig.GetMaxLevelOfAll());
        m_levelText.Set("level", m_level);
        foreach (var (buff, value) in m_rows) value.Text = ItemText.Percent(buff.GetStatsValue(m_level));
    }
}
