/*
 * Sets up the shots of the diamond membership, its shop and the VIP sweep card. Member grants the
 * membership first, so a shot can show the same screen with and without it by wrapping the game in
 * that call. Offer opens the suggestion popup, while Shop and Special go to the summon store and
 * scroll to the part wanted.
 */
namespace Talvenor.Tools;

sealed class MembershipShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("buttons", Saves.LateGame, game => Member(game), Settle: 1),
        new("offer", Saves.LateGame, _ => Offer(), Settle: 1.5f),
        new("offer-member", Saves.LateGame, game => Offer(Member(game)), Settle: 1.5f),
        new("shop", Saves.LateGame, game => Shop(game)),
        new("shop-member", Saves.LateGame, game => Shop(Member(game)).Click("premium-shop/refresh")),
        new("vip-daily", Saves.LateGame, game => game.NextDay().Restart(), Settle: 1.5f),
        new("vip-bought", Saves.LateGame, _ => VipSweepController.GrantPurchase(default), Settle: 1.5f),
        new("vip-card", Saves.MidGame, game => Special(game)),
        new("vip-card-member", Saves.LateGame, game => Special(game)),
    ];

    static TestGame Member(TestGame game)
    {
        DiamondMembershipController.GrantMembership();
        return game.Click("receive-resource");
    }

    /// <summary>
    /// The argument is ignored. It lets a caller write Offer(Member(game)), where the grant runs
    /// before the popup opens.
    /// </summary>
    static void Offer(TestGame? _ = null) =>
        GameController.OpenSecondZonePopup(SecondZonePopupType.DiamondMembershipSuggestion, playAnim: false);

    static void Special(TestGame game)
    {
        game.Click("bar/summon").Click("tabs/special");
        var card = game.Find<VipSweepPackUI>();
        card.FindAbove<ScrollView>()!.FocusOn(card);
    }

    static TestGame Shop(TestGame game)
    {
        // The balance is set before the store opens, so the goods are shown to a player with 2,000
        // diamonds.
        Holdings.SetBalance(ResourceType.Diamond, 2_000);
        game.Click("bar/summon").Click("tabs/premium");
        // The premium shop whole, its header at the top of the list, so its goods stand with their prices.
        var shop = game.Find<DiamondMembershipShopView>();
        var scroll = shop.FindAbove<ScrollView>()!;
        scroll.Offset = scroll.OffsetOf(shop, Anchor.Top);
        return game;
    }
}
