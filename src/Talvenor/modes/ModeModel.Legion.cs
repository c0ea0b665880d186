namespace Talvenor;

// What a legion run carries between its popups. Only the automatic-pick switch is saved.
public static partial class ModeModel
{
    static readonly Saved<bool> m_autoSelectOptionsLegion = new("mode-legion-auto-select-options");

    /// <summary>The level that the run being chosen will play.</summary>
    public static int currentLevelLegion { get; set; }

    /// <summary>The run is swept: each wave ends as soon as its option is picked.</summary>
    public static bool quickSweepLegion { get; set; }

    public static bool hasAutoSelectOptionsLegion
    {
        get => m_autoSelectOptionsLegion.Value;
        set => m_autoSelectOptionsLegion.Value = value;
    }

    /// <summary>The option picked last: a ring option stays until the next pick, a battle option only until applied.</summary>
    public static object? currentChooseOptionLegion { get; set; }

    /// <summary>Whether the picked ring option still waits for the end of its wave.</summary>
    public static bool pendingChooseOptionLegion { get; set; }

    /// <summary>The option numbers of the last offer shown.</summary>
    public static List<int> historyOptionLegion { get; set; } = [];

    /// <summary>The bonus that a legion of so many heroes gives the ring: grades, then levels.</summary>
    /// <param name="membership">The VIP sweep membership's daily bonus while it lasts; it needs no count of heroes.</param>
    public static (int grade, int level) GetBonusByCharacter(IEnumerable<RingBonusByCharacter> rows, int heroes,
        RingBonusByCharacter? membership = null)
    {
        int grade = 0, level = 0;
        var earned = rows.Where(row => row.characterCountCondition <= heroes);
        foreach (var row in membership is null ? earned : earned.Append(membership))
        {
            if (row.optionType == RingOptionType.GradeIncrease) grade += row.value;
            else if (row.optionType == RingOptionType.RingLevel) level += row.value;
        }
        return (grade, level);
    }

    /// <summary>The last legion with the new leader in the old one's place, or in a follower's place when it was one.</summary>
    public static List<string> LegionFor(IReadOnlyList<string> history, string leader)
    {
        if (history.Count == 0) return [leader];
        var legion = history.ToList();
        if (!legion.Remove(leader)) legion.RemoveAt(0);
        legion.Insert(0, leader);
        return legion;
    }
}
