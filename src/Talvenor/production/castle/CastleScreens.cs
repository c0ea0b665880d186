namespace Talvenor;

sealed class CastleScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.bar.Register(new PopupCastleSelection());
        scene.Attach(new LootTicking());
    }
}
