namespace Talvenor;

sealed class HeroScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        PopupCharacterEquipment.Of(scene);
    }
}
