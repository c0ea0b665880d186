namespace Talvenor;

// TODO(relics): the rest of the relics' events and operations
public static partial class RelicController
{
    /// <summary>The group and the relic.</summary>
    public static readonly Event<string, string> updateOutfitRelicEvent = new();

    /// <summary>The companion types that throw, and the damage in percent of their shot.</summary>
    public static readonly Event<List<string>, double> throwMiniBombEvent = new();

    /// <summary>The relic and its skill.</summary>
    public static readonly Event<string, string> companionCastSkillEvent = new();

    /// <summary>Seconds to take off every skill's cool-down.</summary>
    public static readonly Event<float> updateCooldownSkillEvent = new();

    public static void CompanionCastSkill(string relicId, string skillId) => companionCastSkillEvent.Raise(relicId, skillId);
    public static void UpdateCooldownSkill(float second) => updateCooldownSkillEvent.Raise(second);
}
