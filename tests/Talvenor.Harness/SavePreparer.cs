namespace Talvenor.Harness;

/// <summary>A feature's share of the prepared saves: one small subclass in <c>saves/</c>, using the game's own models.</summary>
public abstract class SavePreparer
{
    /// <summary>Lower runs first; equals run by name.</summary>
    public virtual int Order => 0;

    public virtual void MidGame(TestGame game) { }

    /// <summary>Runs on top of the whole mid-game save.</summary>
    public virtual void LateGame(TestGame game) { }
}
