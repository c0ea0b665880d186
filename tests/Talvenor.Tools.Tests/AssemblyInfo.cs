using System.Runtime.CompilerServices;

// The monkey's tests run the game, and one world runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Talvenor.Tools.Tests;

static class HarnessSetup
{
    // The game's first values must be noted before any test can change one.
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
