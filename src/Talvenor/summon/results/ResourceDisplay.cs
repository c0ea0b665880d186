namespace Talvenor;

/// <summary>A balance that can be switched to another resource, and that counts only when it is told to.</summary>
public sealed class ResourceDisplay : Widget
{
    readonly float m_width;

    public ResourceDisplay(ResourceType resourceType, float width = 250)
    {
        m_width = width;
        ChangeResource(resourceType);
    }

    public void ChangeResource(ResourceType targetResource)
    {
        DestroyChildren();
        // TODO(astrology): crystal balls also count AstrologyModel.remainObserverFreePerDay
        Add(new BalanceCounter(ConfigLoader.resourceConfig.GetIconResource(targetResource),
            () => MainModel.GetResource(targetResource),
            targetResource == ResourceType.Gem ? GameController.updateTotalGemEvent : GameController.tweenResourceDisplayEvent,
            minChar: 1, m_width));
    }
}
