/*
 * Adds the membership button to the main screen's right column, ties the suggestion popup to its
 * second-zone type, and gives the summon popup two premium pages.
 */
namespace Talvenor;

sealed class DiamondMembershipScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new ButtonDiamondMembership(), order: 60);
        scene.secondZone.Register<PopupDiamondMembershipSuggestion>(SecondZonePopupType.DiamondMembershipSuggestion);
        var summon = PopupSummon.Of(scene);
        summon.AddPremiumPage(new DiamondMembershipPackUI());
        summon.AddPremiumPage(new DiamondMembershipShopView());
    }
}
