using System.Reflection;
using Talvenor.Engine;

namespace Talvenor.Desktop.Tests;

public sealed class DependencyTests
{
    /// <summary>
    /// The game digests its saves, its cooked art and its bundles' key itself: one call into the runtime's cryptography
    /// would map it and the system's crypto library, some 6 MB, into every game.
    /// </summary>
    [Fact]
    public void No_part_of_the_game_uses_the_runtimes_cryptography()
    {
        Assembly[] game = [typeof(Sha256).Assembly, typeof(GameApp).Assembly, typeof(CookedArt).Assembly];
        var users = game.Where(each => each.GetReferencedAssemblies().Any(used => used.Name == "System.Security.Cryptography"))
            .Select(each => each.GetName().Name);
        Assert.Empty(users);
    }
}
