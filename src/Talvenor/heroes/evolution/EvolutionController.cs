/*
 * Carries node selection and purchases from the screens to EvolutionModel, and announces the
 * results through static events. The views listen to these events and reread the model.
 */
namespace Talvenor;

public static class EvolutionController
{
    public static readonly Event<EvolutionNodeUI> selectNodeEvent = new();
    public static readonly Event<Widget, float> scrollToNodeEvent = new();
    public static readonly Event<string, EvolutionType> nodeCompletedEvent = new();

    public static void SelectNode(EvolutionNodeUI nodeUI, float duration)
    {
        selectNodeEvent.Raise(nodeUI);
        scrollToNodeEvent.Raise(nodeUI, duration);
    }

    /// <summary>Pays for a node of the target hero, if it is open and affordable.</summary>
    public static bool BuyNode(EvolutionNode node)
    {
        // Both checks precede any payment, so a refusal costs nothing.
        if (!EvolutionModel.CanUnlock(node) || !EvolutionModel.CheckCost(node)) return false;
        var cost = EvolutionModel.GetCost(node);
        GameController.UpdateResource(ResourceType.EXPShard, -cost.expShard);
        GameController.UpdateResource(EvolutionModel.GetFragmentType(), -cost.fragment);
        NodeCompleted(node.nodeName, node.type);
        return true;
    }

    /// <summary>
    /// Neither checks nor charges; BuyNode does both beforehand. The model is updated before the
    /// event, since listeners read it at once. The event is raised even if the node was already
    /// bought.
    /// </summary>
    public static void NodeCompleted(string nodeName, EvolutionType evolutionType)
    {
        EvolutionModel.UpdateNodeCompleted(nodeName, evolutionType);
        nodeCompletedEvent.Raise(nodeName, evolutionType);
    }
}
