/*
 * Checks the store for a newer version and, when asked, installs it; SystemVariable.updateReady
 * carries the result of the check to the rest of the game.
 */
namespace Talvenor;

static class InAppUpdateManager
{
    public static void Start()
    {
        World.Host.WhileAlive(SystemController.initInappUpdateEvent, Check);
        World.Host.WhileAlive(SystemController.doUpdateEvt, Update);
    }

    static void Check() => Services.appStore.CheckForUpdate((available, error) =>
    {
        if (error != null) Log.Info("InAppUpdateManager - Check update fail:" + error);
        else if (available) SystemVariable.updateReady = true;
    });

    static void Update()
    {
        // Cleared before the store is called, so the flag stays down until another check finds an
        // update.
        SystemVariable.updateReady = false;
        var store = Services.appStore;
        store.StartImmediateUpdate(() => store.CompleteUpdate(() => Log.Info("InAppUpdateManager - finish update")));
    }
}
