namespace Talvenor;

public static class EvolutionController
{
    public static readonly Event<string, EvolutionType> nodeCompletedEvent = new();

    public static void NodeCompleted(string nodeName, EvolutionType evolutionType)
    {
        EvolutionModel.UpdateNodeCompleted(nodeName, evolutionType);
        nodeCompletedEvent.Raise(nodeName, evolutionType);
    }
}
