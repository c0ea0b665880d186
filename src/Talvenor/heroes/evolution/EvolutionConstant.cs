/*
 * Names the keys that evolution progress is saved under, and the node name that each graph must
 * begin with.
 */
namespace Talvenor;

public static class EvolutionConstant
{
    public const string EVOLUTION_COMPLETED = "evolution-completed";
    public const string EVOLUTION_BONUS_STATS = "evolution-bonus-stats";
    public const string AWAKEN_NODE = "char-awaken";
}
