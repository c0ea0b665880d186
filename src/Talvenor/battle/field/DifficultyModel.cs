/*
 * Keeps the level difficulty config and passes text lookups to it; Init must run before GetText,
 * since config starts null.
 */
namespace Talvenor;

// TODO(battle): the rest of the model
public static partial class DifficultyModel
{
    public static LevelDifficultyConfig config { get; private set; } = null!;

    public static void Init(LevelDifficultyConfig configObj) => config = configObj;

    public static string GetText(int index, bool color = false) => config.GetText(index, color);
}
