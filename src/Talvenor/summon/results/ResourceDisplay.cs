namespace Talvenor;

/// <summary>A balance that can be switched to another resource, and that counts only when it is told to.</summary>
public sealed class ResourceDisplay : Widget
{
    readonly float m_width;
    readonly IDataSet? m_dataSet;

    /// <param name="dataSet">A season whose own balances it shows; none for the main game's wallet.</param>
    public ResourceDisplay(ResourceType resourceType, float width = 250, IDataSet? dataSet = null)
    {
        (m_width, m_dataSet) = (width, dataSet);
        ChangeResource(resourceType);
    }

    public void ChangeResource(ResourceType targetResource)
    {
        DestroyChildren();
        if (m_dataSet?.balances.FirstOrDefault(balance => balance.type == targetResource) is { } own)
        {
            Add(new BalanceCounter(own.icon ?? ConfigLoader.resourceConfig.GetIconResource(targetResource), own.balance,
                own.changed, minChar: 1, m_width));
            return;
        }
        // The free observations of the day count as crystal balls.
        Add(new BalanceCounter(ConfigLoader.resourceConfig.GetIconResource(targetResource),
            targetResource == ResourceType.CrystalBall ? () => AstrologyModel.totalObservations : () => MainModel.GetResource(targetResource),
            targetResource == ResourceType.Gem ? GameController.updateTotalGemEvent : GameController.tweenResourceDisplayEvent,
            minChar: 1, m_width));
    }
}
