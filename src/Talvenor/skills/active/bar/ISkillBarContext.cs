namespace Talvenor;

/// <summary>Whose skills a bar shows: the main game's or a season's.</summary>
public interface ISkillBarContext
{
    /// <summary>While this is false the bar stands idle.</summary>
    bool isActive { get; }

    int slotCount { get; }

    /// <summary>The number of the data set whose skills these are, which alone may cast them.</summary>
    int dataSet => 0;

    /// <summary>An open, empty slot wears a plus and a dot that invite a skill in; a season's bar has neither.</summary>
    bool marksEmptySlots => true;

    /// <summary>Whether an open, empty slot wears the plus.</summary>
    bool InvitesAt(int slot) => marksEmptySlots;

    /// <summary>Whether an open slot without a skill wears the dot.</summary>
    bool MarksSlot(int slot) => marksEmptySlots;

    /// <summary>
    /// Why an open slot without a skill wears the lock, said when it is tapped; none for a slot that stands bare or invites.
    /// A season's slots fill only along its learn path.
    /// </summary>
    string? LockedEmptyReason(int slot) => null;

    /// <summary>
    /// The skill that will come to a locked empty slot, shown dim under its lock so that the bar says what is next rather
    /// than standing as a row of bare locks; none where nothing is known to come.
    /// </summary>
    Skill? ComingAt(int slot) => null;

    /// <summary>Whether a cooling slot reads its seconds left over the gauge; a season's slot shows the gauge alone.</summary>
    bool showsSeconds => true;

    Unlock autoUnlock { get; }
    bool autoCast { get; set; }

    /// <summary>The skill's id, the slot and whether it was put in or taken out.</summary>
    Event<string, int, bool> equipSkillEvent { get; }

    /// <summary>The seconds by which relics hasten the running cool-downs.</summary>
    Event<float> cooldownPaceEvent { get; }

    bool IsSlotUnlocked(int slot);
    Unlock GetSlotUnlock(int slot);
    Skill? GetSkill(int slot);

    /// <summary>In battle time, after every reduction. Asked at each cast, so no bonus can be stale.</summary>
    float GetCooldown(Skill skill);

    void OnEmptySlotClick();
}
