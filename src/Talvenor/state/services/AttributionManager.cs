/*
 * Starts the attribution service when SystemController raises its event, reading the settings at
 * that moment.
 */
namespace Talvenor;

static class AttributionManager
{
    public static void Start() => World.Host.WhileAlive(SystemController.initAttributionEvent,
        () => Services.attribution.Start(AppSettings.current.attribution));
}
