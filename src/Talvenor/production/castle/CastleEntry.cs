namespace Talvenor;

/// <summary>
/// A feature's place in the castle: what its entry opens, when it unlocks, and when it shows its dots. Each feature brings
/// one subclass in its own folder; the castle finds them all by itself, so no list names them.
/// </summary>
public abstract class CastleEntry
{
    /// <summary>The popup that the entry opens, which also names the entry's place in the castle.</summary>
    public abstract SecondZonePopupType popup { get; }

    public abstract Unlock unlock { get; }

    /// <summary>Something can be done now: the red dot.</summary>
    public virtual bool HasNoti() => false;

    /// <summary>Something not yet tried: the star.</summary>
    public virtual bool HasNotice() => false;

    /// <summary>The events after which the dots may have changed; closing the entry's popup always counts.</summary>
    public virtual EventBase[] changes => [];

    /// <summary>The main quest that this entry serves, which marks it and points the quest hand at it.</summary>
    public virtual QuestPropertyType guidance => QuestPropertyType.None;

    /// <summary>A small view of the feature shown on its entry, built once with the castle.</summary>
    public virtual Widget? MakeExtra() => null;

    public virtual void Enter() => GameController.OpenSecondZonePopup(popup, playAnim: true);

    /// <summary>The entry of each popup, if any; two entries for one popup are a fault of the build.</summary>
    internal static CastleEntry?[] Of(SecondZonePopupType[] popups)
    {
        // Loops rather than a query: a dictionary keyed by the popups' kind is compiled at the castle's first opening. An
        // array, not a read-only list: the list's view of an array of the game's own kind was compiled there too.
        var found = new CastleEntry?[popups.Length];
        foreach (var type in typeof(CastleEntry).Assembly.GetTypes())
        {
            if (!type.IsSubclassOf(typeof(CastleEntry)) || type.IsAbstract) continue;
            var entry = (CastleEntry)Activator.CreateInstance(type, nonPublic: true)!;
            for (int i = 0; i < found.Length; i++)
            {
                if (popups[i] != entry.popup) continue;
                if (found[i] != null) throw new InvalidOperationException($"Two castle entries open {entry.popup}.");
                found[i] = entry;
            }
        }
        return found;
    }
}
