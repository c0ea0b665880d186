namespace Talvenor;

/// <summary>The pack offers: what raises each, what it says and which shop packs it sells.</summary>
public sealed class OfferConfig : IValidated
{
    public required List<OfferData> offers;

    public OfferData Get(string name) => offers.First(offer => offer.name == name);

    public void Validate()
    {
        Content.Require(offers.Select(offer => offer.name).Distinct().Count() == offers.Count, "one row per offer");
        Content.Require(offers.All(offer => offer.key is not null || offer.modes.Count > 0), "every offer has a trigger");
    }
}

/// <param name="key">The offer key it answers; null for a key pack, which answers <paramref name="modes"/>.</param>
/// <param name="message">What it tells the player is missing; "/0/" is the mode's name.</param>
/// <param name="products">Its packs, in the order of their rows.</param>
/// <param name="unlock">Until then the key raises nothing.</param>
public sealed record OfferData(
    string name,
    string message,
    List<string> products,
    string? key = null,
    List<PlayMode>? modes = null,
    OfferAd? ad = null,
    OfferLink link = OfferLink.None,
    Unlock? unlock = null,
    ResourceType? diamondTicket = null)
{
    public List<PlayMode> modes { get; init; } = modes ?? [];
}

/// <summary>The box that gives a few of the missing resource for an advertisement, <paramref name="max"/> times.</summary>
public sealed record OfferAd(string placement, ResourceType resource, int bonus = 15, int max = 1);

/// <summary>Where the link button leads: where the resource is earned.</summary>
public enum OfferLink
{
    None,
    ModeSelection,
    CardMine,
    CardMineFromResearch,
}
