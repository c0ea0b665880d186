namespace Talvenor;

/// <summary>The season's skill bar: the main game's bar over the season's skills, each slot set up anew at each entry.</summary>
public sealed class EventSkillDisplayManager : Widget
{
    SeasonDataSet? m_builtFor;

    public EventSkillDisplayManager() : base("season-skills")
    {
        bar = Add(new SkillDisplayManager(EventSkillBarContext.instance));
        this.Fill();
    }

    public SkillDisplayManager bar { get; }

    public void Init()
    {
        m_builtFor = ModeEventModel.dataSet;
        bar.Init();
    }

    protected override void OnShown()
    {
        if (m_builtFor != ModeEventModel.dataSet) Init();
    }
}
