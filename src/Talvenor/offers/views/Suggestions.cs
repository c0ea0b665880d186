namespace Talvenor;

// The pack offers. Each row of the offers' table names its class; what they sell and say is in that table.

public sealed class AstrologySuggestion() : PackSuggestion(nameof(AstrologySuggestion));
public sealed class DailyBombSuggestion() : PackSuggestion(nameof(DailyBombSuggestion));
public sealed class DailyCardSuggestion() : PackSuggestion(nameof(DailyCardSuggestion));
public sealed class KeyDailyPack2Suggestion() : PackSuggestion(nameof(KeyDailyPack2Suggestion));
public sealed class KeyDailyPack3Suggestion() : PackSuggestion(nameof(KeyDailyPack3Suggestion));
public sealed class MonthlyBullKingSuggestion() : PackSuggestion(nameof(MonthlyBullKingSuggestion));
public sealed class MonthlyForkSuggestion() : PackSuggestion(nameof(MonthlyForkSuggestion));
public sealed class PromotionPackSuggestion() : PackSuggestion(nameof(PromotionPackSuggestion));
public sealed class RingEssencePackSuggestion() : PackSuggestion(nameof(RingEssencePackSuggestion));
public sealed class WeeklyAccessorySuggestion() : PackSuggestion(nameof(WeeklyAccessorySuggestion));
public sealed class WeeklyDrillSuggestion() : PackSuggestion(nameof(WeeklyDrillSuggestion));
public sealed class WeeklyMineCubeSuggestion() : PackSuggestion(nameof(WeeklyMineCubeSuggestion));
public sealed class WeeklySecretUndeadSuggestion() : PackSuggestion(nameof(WeeklySecretUndeadSuggestion));
public sealed class WeeklyTraitSuggestion() : PackSuggestion(nameof(WeeklyTraitSuggestion));

/// <summary>Sells the limited hero while it is on sale, and after that the three promotion packs.</summary>
public sealed class Character18Suggestion() : PackSuggestion(nameof(Character18Suggestion))
{
    PackCard hero => cards[0];

    protected override void UpdateUI()
    {
        bool onSale = hero.button.isAvailable;
        hero.Active = onSale;
        foreach (var card in cards.Skip(1)) card.Active = !onSale && card.button.isAvailable;
    }

    public override void OnPurchaseResult(string productId, bool success)
    {
        base.OnPurchaseResult(productId, success);
        if (!success || productId != hero.data.product || !IsShown) return;
        hero.Bind();
        UpdateUI();
        Show();
    }
}

/// <summary>Beside its pack, the premium shop's cell of the key that the mode needs, for Diamonds.</summary>
public sealed class KeyDailyPack1Suggestion() : PackSuggestion(nameof(KeyDailyPack1Suggestion))
{
    readonly DiamondIAPSuggestItemUI m_diamondProduct = new();

    protected override IEnumerable<Widget> Extra() => [m_diamondProduct];

    protected override void OnKeyPack(PlayMode playMode) => m_diamondProduct.InitResource(playMode switch
    {
        PlayMode.DwarvenKing => ResourceType.DwarvenKingTicket,
        PlayMode.GoldRush => ResourceType.GoldRushTicket,
        _ => ResourceType.BossRushTicket,
    });
}
