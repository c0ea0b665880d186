/*
 * Keeps the offer table once Init has checked it against the shop, and finds packs by product id.
 * Watched advertisements are counted in MainModel; two matching switches turn an offer's name into
 * the field that holds its count.
 */
namespace Talvenor;

/// <summary>The offers' table and the advertisements watched in their boxes, which the player's values keep.</summary>
public static class OfferModel
{
    public static OfferConfig config { get; private set; } = null!;

    /// <summary>
    /// The shop's packs must be loaded first, since the check looks up each product among them. An
    /// offer without products passes.
    /// </summary>
    public static void Init(OfferConfig asset)
    {
        Content.Require(asset.offers.SelectMany(offer => offer.products).All(id => StoreShop.packs.all.Any(pack => pack.product == id)),
            "an offer sells the shop's own packs, with the shop's limits");
        config = asset;
    }

    /// <summary>
    /// Throws when no pack has this id; Init's check covers the ids that come from the offers.
    /// </summary>
    public static PackData Pack(string productId) => StoreShop.packs.all.First(pack => pack.product == productId);

    /// <summary>The hero box is never renewed; the daily reset clears the other four.</summary>
    public static int GetAdWatched(string offer) => offer switch
    {
        nameof(DailyCardSuggestion) => MainModel.dailyCardAdWatched,
        nameof(DailyBombSuggestion) => MainModel.dailyBombAdWatched,
        nameof(WeeklyDrillSuggestion) => MainModel.weeklyDrillAdWatched,
        nameof(WeeklyTraitSuggestion) => MainModel.weeklyTraitPointAdWatched,
        nameof(Character18Suggestion) => MainModel.character18AdWatched,
        _ => 0,
    };

    /// <summary>
    /// Stores the value as given, so the caller adds to the old count. A name without a case is
    /// ignored here and reads as 0 in GetAdWatched, so a new offer with a count needs a case in
    /// both.
    /// </summary>
    public static void SetAdWatched(string offer, int value)
    {
        switch (offer)
        {
            case nameof(DailyCardSuggestion): MainModel.dailyCardAdWatched = value; break;
            case nameof(DailyBombSuggestion): MainModel.dailyBombAdWatched = value; break;
            case nameof(WeeklyDrillSuggestion): MainModel.weeklyDrillAdWatched = value; break;
            case nameof(WeeklyTraitSuggestion): MainModel.weeklyTraitPointAdWatched = value; break;
            case nameof(Character18Suggestion): MainModel.character18AdWatched = value; break;
        }
    }
}
