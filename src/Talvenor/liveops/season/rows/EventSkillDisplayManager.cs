namespace Talvenor;

/// <summary>The season's skill bar: the main game's bar over the season's skills, each slot set up anew at each entry.</summary>
public sealed class EventSkillDisplayManager : Widget, ISeasonScreenPart
{
    public EventSkillDisplayManager() : base("season-skills")
    {
        bar = Add(new SkillDisplayManager(EventSkillBarContext.instance));
        this.Fill();
    }

    public SkillDisplayManager bar { get; }

    public void Init() => bar.Init();
}
