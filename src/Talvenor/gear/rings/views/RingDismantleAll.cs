namespace Talvenor;

/// <summary>Lets the player tick the rings to dismantle, by hand or all the weaker ones at once.</summary>
public sealed class RingDismantleAll(Action<List<RingData>> confirmed) : InnerPanel
{
    readonly Grid m_grid = new(columns: 5, gap: 14);
    readonly Label m_amount = Kit.Text("RING_CHOSEN", 36).Named("amount");
    readonly CounterPill m_powder = new CounterPill("icon_powder").Named("yield");
    readonly KitButton m_confirm = Kit.Button("confirm", "RING_DISMANTLE", ButtonLook.Close);
    readonly List<RingData> m_chosen = [];
    List<RingEquipmentItem> m_cells = [];

    protected override float seconds => 0.3f;
    protected override float closeSeconds => 0.2f;

    protected override Widget Build() => Kit.DarkDialog("RING_DISMANTLE_ALL", Close,
        Kit.Text("RING_DISMANTLE_HINT", 32, Palette.Dim).Wrapped(),
        Kit.ScrollWell(m_grid),
        new Row(16, m_amount, new Spacer(), m_powder).Padding(14, 0),
        Kit.Choices(
            Kit.Button("auto", "RING_AUTO_SELECT", ButtonLook.Neutral).OnClick(AutoSelectDismantleOnClick),
            m_confirm.OnClick(ConfirmDismantleAll))).Height(1200);

    protected override void OnShown()
    {
        m_chosen.Clear();
        m_grid.DestroyChildren();
        m_grid.With(m_cells = RingEquipmentItem.For(RingModel.rings.Where(ring => !ring.isEquipped), SelectDismantleSelecter));
        m_grid.With(Kit.Vacancies(m_cells.Count, rows: 4));
        Refresh();
    }

    // The back key only takes the sheet away; its buttons answer with a click.
    protected override void OnAndroidBack() => Dismiss();

    void SelectDismantleSelecter(RingEquipmentItem cell)
    {
        if (!m_chosen.Remove(cell.ringData)) m_chosen.Add(cell.ringData);
        Refresh();
    }

    void Refresh()
    {
        // A chosen ring stays bright with its tick and a lit frame: faded, it would read as one that cannot be chosen.
        foreach (var cell in m_cells)
            cell.Tick.Active = cell.Selected = m_chosen.Contains(cell.ringData);
        m_amount.Set("amount", m_chosen.Count);
        m_powder.Amount.Text = GameUtils.DoubleToString(m_chosen.Sum(ring => ring.GetDismantlePowder()));
        m_confirm.Grey = m_chosen.Count == 0;
    }

    /// <summary>Spares what beats the worn ring or, while none is worn, the strongest.</summary>
    void AutoSelectDismantleOnClick()
    {
        SoundManager.Accept(m_cells.Count > 0);
        var rings = m_cells.ConvertAll(cell => cell.ringData);
        var strongest = rings.MaxBy(ring => ring.GetAttack());
        m_chosen.Clear();
        m_chosen.AddRange(rings.Where(ring =>
            RingModel.equippedRing is { } worn ? ring.GetAttack() <= worn.GetAttack() : ring != strongest));
        Refresh();
    }

    void ConfirmDismantleAll()
    {
        if (m_chosen.Count == 0) SoundManager.PlayRefusal();
        else if (Dismiss())
        {
            SoundManager.PlayClick();
            confirmed(m_chosen);
        }
    }
}
