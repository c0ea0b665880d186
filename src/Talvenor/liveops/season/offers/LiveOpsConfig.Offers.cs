namespace Talvenor;

public sealed partial class LiveOpsConfig : IValidated
{
    /// <summary>The season's packs for money, in the order of their buttons.</summary>
    public required List<EventLOPack> packs;

    /// <summary>How many times a season each pack can be bought.</summary>
    public int maxPackPerSeason = 3;

    void IValidated.Validate()
    {
        Content.Require(packs.DistinctBy(pack => pack.productId).Count() == packs.Count, "each season pack is listed once");
        Content.Require(packs.All(pack => pack.diamonds > 0 && pack.throwTickets > 0), "a season pack gives Diamonds and throw tickets");
        Content.Require(maxPackPerSeason > 0, "a season pack can be bought at least once");
    }
}
