namespace Talvenor;

/// <summary>A toy on the fuse board. A mask covers those that cannot be chosen now.</summary>
public sealed class ToyFuseItem : ToyCell
{
    readonly Image m_mask = Kit.Shade().Named("masked");

    public ToyFuseItem(ToyData toy)
    {
        showsMax = false;
        this.Named("cell").Show(toy);
        Add(m_mask);
    }

    public bool isMasked => m_mask.Active;

    public void ShowRole(bool isTarget, bool isMaterial, bool canJoin) =>
        (Selected, Tick.Active, m_mask.Active) = (isTarget, isTarget || isMaterial, isTarget || isMaterial || !canJoin);
}
