using System.Runtime.CompilerServices;

namespace Talvenor.Tests;

static class HarnessSetup
{
    // The game's first values must be noted before any test can change one, also a test that starts no game.
    [ModuleInitializer]
    internal static void NoteStatics()
    {
        try
        {
            TestGame.ResetStatics();
        }
        catch (HarnessException)
        {
            // Each test that starts the game reports it.
        }
    }
}
