namespace Talvenor;

/// <summary>
/// The balance of one resource of a data set, of that data set's own kind of resource. It counts to a new amount only on
/// the event that the data set gives the balance, and shows nothing where the data set keeps no such resource.
/// </summary>
/// <remarks>
/// It asks for its data set each time it is shown, so a counter built with the scene, before a season is played, shows the
/// balance and icon of the season last entered.
/// </remarks>
public abstract class ResourceDisplay<TResource> : Widget where TResource : struct, Enum
{
    readonly Func<IDataSet?> m_dataSet;
    readonly float m_width;
    readonly int m_minChar;
    TResource m_resourceType;
    IDataSet? m_shownFor;

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    protected ResourceDisplay(TResource resourceType, Func<IDataSet?> dataSet, float width, int minChar)
    {
        (m_dataSet, m_width, m_minChar) = (dataSet, width, minChar);
        ChangeResource(resourceType);
    }

    public TResource resourceType => m_resourceType;

    public BalanceCounter counter { get; private set; } = null!;

    /// <summary>Counts another resource of the same kind: its icon and its balance.</summary>
    public void ChangeResource(TResource targetResource)
    {
        m_resourceType = targetResource;
        Show(m_dataSet());
    }

    protected override void OnShown()
    {
        if (m_dataSet() is var dataSet && dataSet != m_shownFor) Show(dataSet);
    }

    void Show(IDataSet? dataSet)
    {
        m_shownFor = dataSet;
        var balance = dataSet?.GetBalance(m_resourceType);
        DestroyChildren();
        counter = Add(new BalanceCounter(balance?.icon, balance?.balance ?? (() => 0), balance?.changed ?? NoChange, m_minChar, m_width));
        counter.Icon.Active = balance?.icon is not null;
    }

    static readonly Event NoChange = new();
}

/// <summary>A balance of the player's wallet, which the season spends from too (diamonds, the main game's tickets).</summary>
public sealed class ResourceDisplay(ResourceType resourceType, float width = 250)
    : ResourceDisplay<ResourceType>(resourceType, () => MainModel.mainDataSet, width, minChar: 1);
