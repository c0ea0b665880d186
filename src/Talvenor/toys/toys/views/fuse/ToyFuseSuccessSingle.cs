namespace Talvenor;

/// <summary>One fused toy, before and after.</summary>
public sealed class ToyFuseSuccessSingle : ToyPanel
{
    readonly ToyFuseSummary m_summary = new();

    // The second half of a double click on Fuse must not put it away, so it closes only once it stands.
    public override void Close()
    {
        if (!isMoving) base.Close();
    }

    public void Init(ToyData toyData)
    {
        m_summary.ShowResult(ToyModel.lastToyFusedRarity, toyData);
        Open();
    }

    protected override Widget Build() =>
        Kit.Dialog("ITEM_FUSED", onClose: null, m_summary, Kit.ContinueHint())
            .Celebrating(new Particles("confetti"));
}
