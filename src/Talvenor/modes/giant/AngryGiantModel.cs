namespace Talvenor;

// TODO(angry-giant): the saved league, its seasons, rivals and shop
public static partial class AngryGiantModel
{
    public static int rankLeague { get; set; }
    public static int level { get; set; }
}
