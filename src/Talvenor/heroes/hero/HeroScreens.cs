/*
 * Adds the hero overlays to a game scene, gives the equipment hub its hero list, registers the
 * evolution popup and ties the equipment dot to hero events. Register reads the hero catalogue, so
 * CharacterModel.Init has to run before it.
 */
namespace Talvenor;

sealed class HeroScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var overlays = scene.overlays;
        var celebrations = new HeroCelebrations(
            overlays.Add(new PanelActiveBonusEffect()), overlays.Add(new PanelActiveSkillEffect()),
            overlays.Add(new PanelPromoteComplete()));
        overlays.Add(new CharacterCollectionEffect());
        // The panel is built around this hero, so a catalogue without one gets no panel.
        if (CharacterModel.characterConfig.GetFirstPurchaseCharacter() is { } hero)
            overlays.Add(new PanelFirstPurchaseCharacter(hero));

        var hub = PopupCharacterEquipment.Of(scene);
        hub.heroList = new CharacterUIManager(hub, celebrations);
        scene.secondZone.Register<PopupEvolution>(SecondZonePopupType.Evolution);
        scene.dots.RefreshOn(BarDot.Equipment,
            CharacterController.promoteCharacterEvent, CharacterController.stopAutoUpgradeEvent);
    }
}
