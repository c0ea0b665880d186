namespace Talvenor;

/// <summary>A toy of the inventory. A stitched line runs around those that were made for the panel's hero.</summary>
public sealed class ToyEquipmentItem : ToyCell
{
    readonly Image m_lineBox;

    public ToyEquipmentItem(ToyData toy)
    {
        showsMax = false;
        m_lineBox = Add(Kit.Icon("toy_line_box", 168).Named("own"));
        this.Named("cell").Show(toy);
    }

    public override ToyCell Show(ToyData toy)
    {
        m_lineBox.Active = ToyModel.IsExclusiveToy(toy, ToyModel.currentCharacter);
        return base.Show(toy);
    }

    protected override void OnUpdate()
    {
        if (m_lineBox.Active) m_lineBox.Alpha = 0.75f + 0.25f * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 4);
    }
}
