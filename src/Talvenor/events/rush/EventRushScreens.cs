/*
 * Attaches one ButtonEventRush per configured event to the scene and registers the start, main and
 * end popups; EventRushModel.Init has to run first, because the configs are read from its
 * dataConfig.
 */
namespace Talvenor;

sealed class EventRushScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        foreach (var (config, index) in EventRushModel.dataConfig.configs.Select((config, index) => (config, index)))
        {
            var button = new ButtonEventRush(config);
            scene.Attach(button);
            scene.main.rightColumn.Add(button.holder, order: 25 + index);
        }
        scene.secondZone.Register<PopupEventRushStartSeason>(SecondZonePopupType.EventRushStartSeason);
        scene.secondZone.Register<PopupEventRush>(SecondZonePopupType.EventRush);
        scene.secondZone.Register<PopupEventRushEndSeason>(SecondZonePopupType.EventRushEndSeason);
    }
}
