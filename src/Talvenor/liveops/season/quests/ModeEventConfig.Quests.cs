/*
 * Holds the season's quest line, which EventQuestModel indexes by quests turned in.
 */
namespace Talvenor;

public sealed partial class ModeEventConfig
{
    public required EventQuestConfig eventQuestConfig;
}
