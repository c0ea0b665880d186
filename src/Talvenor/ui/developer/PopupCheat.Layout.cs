/*
 * Lays out the developers' panel as two columns in one dialog, one for the main game and one for
 * the season, of which OnShown leaves one active. Each section pairs its inputs with a button that
 * runs a handler from the other half of the class. The handlers read the fields and dropdowns held
 * here, so an input must stay paired with the handler that reads it.
 */
namespace Talvenor;

public sealed partial class PopupCheat
{
    const float RowHeight = 88;

    readonly Dropdown m_resourceSelecter = List("resource", Enum.GetValues<ResourceType>());
    /// <summary>
    /// Stops at SkillCooldown by the enum's numeric order, so a stat with a higher value is not
    /// offered.
    /// </summary>
    readonly Dropdown m_statsSelecter =
        List("stat", Enum.GetValues<PlayerStats>().Where(stat => stat <= PlayerStats.SkillCooldown));
    readonly Dropdown m_statsIgnoreSelecter = List("ignored-source", Enum.GetValues<StatsSource>());
    readonly Dropdown m_gacha = List("gacha", Enum.GetValues<Gacha>());
    /// <summary>
    /// Amount and speed share one button, and its handler needs a number in both before it applies
    /// either.
    /// </summary>
    readonly TextField m_fieldResource = Field("amount", "CHEAT_AMOUNT"), m_fieldGameSpeed = Field("speed", "CHEAT_SPEED");
    readonly TextField m_fieldStats = Field("percent", "CHEAT_PERCENT"), m_fieldSummon = Field("copies", "CHEAT_AMOUNT");
    readonly TextField m_fieldStage = Field("stage", "CHEAT_STAGE"), m_fieldQuest = Field("quest", "CHEAT_QUEST");
    readonly Dropdown m_eventResourceSelecter = List("season-resource", Enum.GetValues<EventResourceType>());
    readonly TextField m_fieldEventResource = Field("season-amount", "CHEAT_AMOUNT");
    readonly TextField m_fieldEventStage = Field("season-stage", "CHEAT_STAGE");
    readonly TextField m_fieldEventQuest = Field("season-quest", "CHEAT_QUEST");
    /// <summary>
    /// A panel of its own: the constructor adds it as a child, and the season column's last button
    /// opens it.
    /// </summary>
    readonly GameFeatureInputTest m_featureInputs = new();
    /// <summary>
    /// Null until Build assigns them through Into; OnShown relies on both.
    /// </summary>
    Column m_panelNormal = null!, m_panelEventLO = null!;

    protected override Widget Build() =>
        Kit.Dialog("CHEAT_TITLE", Close,
            new Column(22,
                Section("CHEAT_RESOURCE", m_resourceSelecter, Line("set-resource", OkOnClick, m_fieldResource, m_fieldGameSpeed)),
                Section("CHEAT_STATS", new Row(16, m_statsSelecter.Grow(), m_statsIgnoreSelecter.Grow()),
                    Line("set-stats", StatsOnClick, m_fieldStats)),
                Section("CHEAT_PROGRESS", Line("set-stage", CheatStageQuest, m_fieldStage, m_fieldQuest)),
                Section("CHEAT_SUMMON", Line("set-copies", CheatSummonAmount, m_fieldSummon)),
                Section("CHEAT_COLLECT", Line("collect", CheatGacha, m_gacha)),
                Kit.Choices(Kit.Button("next-day", "CHEAT_NEXT_DAY", ButtonLook.Premium).Width(420).OnClick(NextDayOnclick)))
            .Named("main-game").Into(out m_panelNormal),
            new Column(22,
                Section("CHEAT_SEASON_RESOURCE", m_eventResourceSelecter,
                    Line("set-season-resource", EventResourceCheat, m_fieldEventResource)),
                Section("CHEAT_SEASON_PROGRESS", Line("set-season-stage", EventStageCheat, m_fieldEventStage, m_fieldEventQuest)),
                Kit.Choices(Kit.Button("feature-inputs", "CHEAT_INPUT_TITLE", ButtonLook.Neutral).Width(420)
                    .OnClick(SoundManager.PlayClick).OnClick(m_featureInputs.Open)))
            .Named("season").Into(out m_panelEventLO).Hidden())
        .Width(1000);

    static Column Section(string captionKey, params Widget[] rows) => new(10, [Kit.PaperText(captionKey, 30).Left(), .. rows]);

    /// <summary>
    /// The button keeps its 170 width while the inputs grow into the rest of the row. It has two
    /// click handlers, one for the sound and one for the action.
    /// </summary>
    static Row Line(string name, Action apply, params Widget[] inputs) => new(16,
    [
        .. inputs.Select(input => input.Grow()),
        Kit.Button(name, "WORD_OK").Size(170, RowHeight).OnClick(SoundManager.PlayClick).OnClick(apply),
    ]);

    static TextField Field(string name, string hintKey) =>
        Kit.Field(name).Height(RowHeight).Set(it => it.Placeholder.Key = hintKey);

    /// <summary>
    /// Options are the enum's own member names, not translated captions, because Chosen parses the
    /// selected text back into the enum. The right padding of 70 keeps that text off the arrow,
    /// which takes 20 + 44 = 64 from the edge.
    /// </summary>
    static Dropdown List<T>(string name, IEnumerable<T> values) where T : struct, Enum =>
        new Dropdown(TextStyle.Plain(32), "panel_paper") { Options = [.. values.Select(value => value.ToString())] }
            .Named(name).Height(RowHeight).Padding(20, 0, 70, 0)
            .With(Kit.Icon("icon_right", 44).At(Anchor.Right, -20).Set(arrow => arrow.Rotation = -90));
}
