namespace Talvenor;

/// <summary>The castle of the bottom bar: one place for each idle feature, under the castle itself.</summary>
public sealed class PopupCastleSelection() : Popup(PopupType.Castle)
{
    const float SheetHeight = 1320, OpenInset = 100, OpenSeconds = 1;

    /// <summary>The places, in the order that the castle shows them.</summary>
    public static readonly CastleSlot[] slots =
    [
        new(SecondZonePopupType.CastleCard, "card-mine", "castle_card_mine", "CASTLE_CARD_MINE"),
        new(SecondZonePopupType.Research, "research", "castle_research", "CASTLE_RESEARCH"),
        new(SecondZonePopupType.Alchemy, "alchemy", "castle_alchemy", "CASTLE_ALCHEMY"),
        new(SecondZonePopupType.Loot, "looting", "castle_looting", "CASTLE_LOOTING"),
        new(SecondZonePopupType.Treasure, "treasure", "castle_treasure", "CASTLE_TREASURE"),
        new(SecondZonePopupType.Astrology, "astrology", "castle_astrology", "CASTLE_ASTROLOGY"),
    ];

    // Found as the scene is built rather than at the first opening: looking through the game's types took a millisecond
    // of that opening's step.
    readonly CastleEntry?[] m_entries = CastleEntry.Of(SlotPopups());

    Dialog m_sheet = null!;
    Vector2? m_restPosition;
    float m_restHeight;

    public IReadOnlyList<CastleSelecter> selecters { get; private set; } = [];

    protected override Widget Build()
    {
        var places = new CastleSelecter[slots.Length];
        for (int i = 0; i < slots.Length; i++) places[i] = new CastleSelecter(slots[i], m_entries[i]);
        selecters = places;
        var backdrop = new Image("castle_backdrop").Named("backdrop").Size(984, 250).AlignSelf(Anchor.Center);
        var grid = new Grid(columns: 2, gap: 26, selecters).Named("places").AlignSelf(Anchor.Center);
        return m_sheet = Kit.Sheet("CASTLE_TITLE", SheetHeight, backdrop, grid);
    }

    static SecondZonePopupType[] SlotPopups()
    {
        var popups = new SecondZonePopupType[slots.Length];
        for (int i = 0; i < slots.Length; i++) popups[i] = slots[i].popup;
        return popups;
    }

    /// <summary>Both edges start 100 beyond their places and settle with an overshoot.</summary>
    protected override Tween Enter()
    {
        if (m_restPosition is null) (m_restPosition, m_restHeight) = (m_sheet.AnchoredPosition, m_sheet.Height);
        var rest = m_restPosition.Value;
        return Tween.Value(this, OpenInset, 0, OpenSeconds, inset =>
        {
            m_sheet.Height = m_restHeight + 2 * inset;
            m_sheet.AnchoredPosition = rest with { Y = rest.Y - inset };
        }).Eased(Ease.OutBack);
    }
}
