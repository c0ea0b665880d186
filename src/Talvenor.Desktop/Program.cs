using Microsoft.Xna.Framework.Graphics;

namespace Talvenor.Desktop;

static class Program
{
    static int Main()
    {
        // With no display the error stream is all there is.
        if (!Sdl.OpenDisplay()) return Refusal.Tell(Refusal.NoDisplay(Refusal.SystemLocale), hasDisplay: false);
        try
        {
            // The store comes first: it locks the folder, so a second copy touches neither save nor log.
            using var world = new World();
            var (store, log) = OpenFolder(DataFolder.Default);
            using var closesLog = log;
            World.Provide(store);
            store.WriteFailed.Subscribe(failure => Log.Warning($"The save could not be written: {failure.Message}"));
            using var rasteriser = new Rasteriser();
            rasteriser.Drawings.ReadAhead();
            using var host = new DesktopHost(world, store, rasteriser);
            host.Play();
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException
            or NoSuitableGraphicsDeviceException)
        {
            return Refusal.Tell(Refusal.Explain(error, Refusal.SystemLocale), hasDisplay: true, detail: (error as SaveFolderException)?.InnerException?.Message);
        }

        return 0;
    }

    // A folder that cannot be opened or written is the player's to mend, so the refusal names it.
    internal static (DeviceStore, HostLog) OpenFolder(string folder)
    {
        DeviceStore? store = null;
        try
        {
            store = new DeviceStore(folder, ACloudSaveService.Unusable);
            return (store, new HostLog(folder));
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException and not AlreadyRunningException)
        {
            store?.Dispose();
            throw new SaveFolderException(folder, error);
        }
    }
}
