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

    const float Sky = 600;

    // The confetti bursts from the ribbon and is cut at the card's top edge: falling on the card it would cross the toy's
    // name and its rarity and level rows.
    protected override Widget Build() =>
        Kit.Dialog("ITEM_FUSED", onClose: null, m_summary, Kit.ContinueHint())
            .Celebrating(new Widget("confetti-sky").Pin(Anchor.Top, 0, Sky / 2).Size(Screen.Width, Sky).Clipped()
                .With(new Particles("confetti") { Y = -Sky / 2 }));
}
