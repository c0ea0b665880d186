using System.Globalization;

namespace Talvenor;

/// <summary>The paged help of astrology: how it works, the level table, and the chance of each outcome.</summary>
public sealed class AstrologyTooltip : InnerPanel
{
    static readonly string[] m_titleLocaleKeys = ["ASTRO_HELP_TITLE_1", "ASTRO_HELP_TITLE_2", "ASTRO_HELP_TITLE_3"];
    // Each page's button names the page it leads to, so that "Next" alone does not leave the player guessing.
    static readonly string[] m_buttonLocaleKeys = ["ASTRO_HELP_TO_LEVELS", "ASTRO_HELP_TO_CHANCES", "ASTRO_HELP_DONE"];

    readonly List<Widget> m_contents = [];
    readonly KitButton m_buttonNext = Kit.Button("next", "ASTRO_HELP_NEXT", ButtonLook.Neutral);
    Dialog m_dialog = null!;
    int m_index;

    public AstrologyTooltip() => Name = "astrology-help";

    protected override float seconds => 0.3f;

    // The help closes with the muted click, from its close button and from its last page alike.
    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build()
    {
        var config = AstrologyModel.config;
        m_contents.Add(new TipList(
            ("icon_crystal_ball", "ASTRO_HELP_1"), ("astro_outcome_rare", "ASTRO_HELP_2"),
            ("astro_plus", "ASTRO_HELP_3"), (config.constellations[0].icons[1], "ASTRO_HELP_4")).Named("page"));

        int current = AstrologyModel.CalculateLevelProgress(AstrologyModel.astrologyExp).level;
        var levels = new Column(RowGap, Enumerable.Range(0, config.GetMaxAstrologyMaxLevel() + 1).Select(level => MarkCurrent(LevelRow(
            (level + 1).ToString(CultureInfo.InvariantCulture),
            GameUtils.PercentText(config.GetAstrologyAtk(level)),
            GameUtils.PercentText(config.GetAstrologyHp(level))).Named("level-row"), level == current)));
        m_contents.Add(new Column(10,
            LevelRow(Strings.Get("ASTRO_HELP_LEVEL"), Strings.Get("ASTRO_HELP_ATK"), Strings.Get("ASTRO_HELP_HP")),
            // A whole number of rows tall, so that no row is shown sliced before the list is scrolled.
            Kit.Inset(new ScrollView(levels).Height(RowsShown * (RowHeight + RowGap) - RowGap).Named("levels"))).Named("page"));

        float previous = 0;
        List<Widget> chances = [];
        foreach (var option in config.observerOptions)
        {
            chances.Add(new AstrologyObserveChanceDisplay().Init(option, option.appearRate - previous));
            previous = option.appearRate;
        }
        // Each outcome's card also names the exp that every observation brings, which the chances do not list.
        m_contents.Add(new Column(14, Kit.Inset(new Column(6, chances)),
            Kit.PaperText("ASTRO_HELP_EXP_NOTE", 30).Named("exp-note").Wrapped()).Named("page"));

        // Wide enough for the longest page name, in either language, at the size of every button.
        m_buttonNext.OnClick(NextOnClick).Width(440);
        m_dialog = Kit.Dialog(m_titleLocaleKeys[0], Close, [.. m_contents, Kit.Choices(m_buttonNext)]);
        return m_dialog.Width(960);
    }

    // The back key closes it without a sound.
    protected override void OnAndroidBack() => Dismiss();

    protected override void OnShown()
    {
        m_index = 0;
        ShowContent(0);
    }

    public void ShowContent(int contentIndex)
    {
        foreach (var (index, page) in m_contents.Index()) page.Active = index == contentIndex;
        m_dialog.Title.Key = m_titleLocaleKeys[contentIndex];
        m_buttonNext.Caption.Key = m_buttonLocaleKeys[contentIndex];
    }

    void NextOnClick()
    {
        if (m_index + 1 < m_contents.Count)
        {
            SoundManager.PlayClick();
            ShowContent(++m_index);
        }
        else Close();
    }

    const float RowHeight = 54, RowGap = 8;
    const int RowsShown = 14;

    // The player's own level stands out of the table on a band of gold, as the level shown on the sky.
    static Widget MarkCurrent(Widget row, bool current)
    {
        if (!current) return row;
        return new Image("panel_white").Named("current-level").Tinted(Palette.Gold.WithAlpha(0.55f)).With(row);
    }

    static Widget LevelRow(string level, string atk, string hp) => new Row(20,
        Kit.PaperValue(32).Saying(level).Named("level").Grow(),
        Kit.PaperValue(32).Saying(atk).Named("atk").Grow(),
        Kit.PaperValue(32).Saying(hp).Named("hp").Grow()).Height(RowHeight);
}
