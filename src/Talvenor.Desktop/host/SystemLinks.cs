/*
 * Hands a link to the system's shell, which picks the program; a Win32Exception from that is
 * logged and play goes on.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Talvenor.Desktop;

sealed class SystemLinks : ILinkService
{
    public void Open(Uri address)
    {
        try { Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose(); }
        catch (Win32Exception exception) { Log.Info($"No browser opened {address}: {exception.Message}"); }
    }
}
