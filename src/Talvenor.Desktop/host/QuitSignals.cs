using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and a request to terminate into an orderly quit on the game's thread.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] m_registrations;
    volatile bool m_received;

    public QuitSignals() => m_registrations =
        [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP)];

    public bool Received => m_received;

    public void Dispose()
    {
        foreach (var registration in m_registrations) registration.Dispose();
    }

    PosixSignalRegistration Listen(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => m_received = context.Cancel = true);
}
