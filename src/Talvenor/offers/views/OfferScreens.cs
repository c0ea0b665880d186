/*
 * Adds one instance of each offer panel to the scene's overlays. The pack, VIP and premium pass
 * offers subscribe to their trigger events in their constructors, so an offer left out of this
 * list would never open.
 */
namespace Talvenor;

sealed class OfferScreens : FeatureScreens
{
    public override void Register(GameScene scene) => scene.overlays.With(
        new AstrologySuggestion(), new Character18Suggestion(), new DailyBombSuggestion(), new DailyCardSuggestion(),
        new KeyDailyPack1Suggestion(), new KeyDailyPack2Suggestion(), new KeyDailyPack3Suggestion(),
        new MonthlyBullKingSuggestion(), new MonthlyForkSuggestion(), new PromotionPackSuggestion(),
        new RingEssencePackSuggestion(), new WeeklyAccessorySuggestion(), new WeeklyDrillSuggestion(),
        new WeeklyMineCubeSuggestion(), new WeeklySecretUndeadSuggestion(), new WeeklyTraitSuggestion(),
        new VipSweepSuggestion(), new PremiumPassPackSuggestion(), new EventGuidePremiumPassPackSuggestion());
}
