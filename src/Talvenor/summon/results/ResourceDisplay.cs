namespace Talvenor;

/// <summary>A balance that can be switched to another resource, and that counts only when it is told to.</summary>
public class ResourceDisplay : Widget
{
    readonly float m_width;
    readonly int m_minChar = 1;
    readonly IDataSet? m_dataSet;
    readonly Func<IDataSet?>? m_findDataSet;
    readonly Enum? m_ownType;
    IDataSet? m_shownFor;

    /// <param name="dataSet">A season whose own balances it shows; none for the main game's wallet.</param>
    public ResourceDisplay(ResourceType resourceType, float width = 250, IDataSet? dataSet = null)
    {
        (m_width, m_dataSet) = (width, dataSet);
        ChangeResource(resourceType);
    }

    /// <summary>
    /// A counter of a data set's own resource, for a screen built before that data set is played: it finds the data set each
    /// time it is shown, and counts nothing where there is none.
    /// </summary>
    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    protected ResourceDisplay(Enum resourceType, Func<IDataSet?> dataSet, float width, int minChar)
    {
        (m_ownType, m_findDataSet, m_width, m_minChar) = (resourceType, dataSet, width, minChar);
        Show(null);
    }

    public BalanceCounter counter { get; private set; } = null!;

    protected override void OnShown()
    {
        // A season entered since it was last shown has its own balance and icon.
        if (m_ownType is null || m_findDataSet!() is not { } dataSet || dataSet == m_shownFor) return;
        m_shownFor = dataSet;
        Show(dataSet.GetBalance(m_ownType));
    }

    public void ChangeResource(ResourceType targetResource)
    {
        if (m_dataSet?.GetBalance(targetResource) is { } own)
        {
            Show(own with { icon = own.icon ?? ConfigLoader.resourceConfig.GetIconResource(targetResource) });
            return;
        }
        // The free observations of the day count as crystal balls.
        Show(new(targetResource, ConfigLoader.resourceConfig.GetIconResource(targetResource),
            targetResource == ResourceType.CrystalBall ? () => AstrologyModel.totalObservations : () => MainModel.GetResource(targetResource),
            targetResource == ResourceType.Gem ? GameController.updateTotalGemEvent : GameController.tweenResourceDisplayEvent));
    }

    void Show(DataSetBalance? balance)
    {
        DestroyChildren();
        counter = Add(new BalanceCounter(balance?.icon, balance?.balance ?? (() => 0), balance?.changed ?? NoChange, m_minChar, m_width));
        counter.Icon.Active = balance?.icon is not null || m_ownType is null;
    }

    static readonly Event NoChange = new();
}
