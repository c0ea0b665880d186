/*
 * Keys under which the main quest line's progress is saved, including QuestModel's kill, summon,
 * dungeon and collection counters. Changing a string would leave progress saved under the old one
 * unread.
 */
namespace Talvenor;

/// <summary>The saved keys of the main quest line.</summary>
public static class QuestConstant
{
    public const string DATA_KEY_TOTAL_QUEST_COMPLETED = "total-quest-completed";
    public const string DATA_KEY_QUEST_KILL_ENEMY = "quest-kill-enemy";
    public const string DATA_KEY_QUEST_GROUPS = "quest-groups";
    public const string DATA_KEY_QUEST_SUMMONS = "quest-summons";
    public const string DATA_KEY_QUEST_DUNGEONS = "quest-dungeons";
    public const string DATA_KEY_QUEST_COLLECTIONS = "quest-collections";
    public const string DATA_KEY_QUEST_MODIFY_VERSION = "quest-modify-version";
}
