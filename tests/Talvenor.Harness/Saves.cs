namespace Talvenor.Harness;

/// <summary>Where a test's player stands. Each save is made from the one before it by the <see cref="SavePreparer"/>s.</summary>
public enum Saves
{
    /// <summary>The first launch.</summary>
    Fresh,

    /// <summary>Some hours in: the tutorials are done and the common features open, with a little of everything.</summary>
    MidGame,

    /// <summary>Weeks in: every feature is open and well stocked.</summary>
    LateGame,
}
