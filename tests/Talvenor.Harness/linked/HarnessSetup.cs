using System.Runtime.CompilerServices;

namespace Talvenor.Harness;

// Compiled into each test project, not into the harness: a module's initializer runs only for its own module.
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
