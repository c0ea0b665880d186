namespace Talvenor;

sealed class CastleScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.bar.Register(new PopupCastleSelection());
        scene.Attach(new LootTicking());
        // Besides what each place watches: the castle's balances, and leaving the card mine or the loot map.
        scene.dots.RefreshOn(BarDot.Castle, static (type, value) =>
            type is ResourceType.MineCube or ResourceType.CardPickaxeTicket || type == ResourceType.Elixir && value > 0);
        scene.WhileAlive(GameController.closeSecondZonePopupEvent, (SecondZonePopupType type, bool _) =>
        {
            if (type is SecondZonePopupType.CastleCard or SecondZonePopupType.Loot) scene.dots.Refresh(BarDot.Castle);
        });
    }
}
