/*
 * Draws a ring in an item cell and keeps hold of it, so that click handlers and later refreshes
 * can reach it. Show may run again on the same cell, which is how a changed level or enhancement
 * gets onto the screen.
 */
namespace Talvenor;

/// <summary>An owned ring with its level and its enhancement.</summary>
public sealed class RingEquipmentItem(float size = 168) : ItemCell(size)
{
    public RingData ringData { get; private set; } = null!;

    /// <summary>"+3", "MAX" in green, or nothing.</summary>
    public static string EnhancementOf(RingData ring) =>
        ring.CheckEnhanceable().isMax ? $"<color=#5AFFA6>{Strings.Get("ITEM_MAX")}</color>"
        : ring.ringEnhanceLevel > 0 ? $"+{ring.ringEnhanceLevel}" : "";

    /// <summary>One for each ring that the catalogue knows.</summary>
    public static List<RingEquipmentItem> For(IEnumerable<RingData> rings, Action<RingEquipmentItem> clicked) =>
    [
        .. rings.Where(ring => ring.ring != null).Select(ring => new RingEquipmentItem().Named("cell").Show(ring)
            .OnClick(SoundManager.PlayClick).Set(cell => cell.OnClick(() => clicked(cell)))),
    ];

    public RingEquipmentItem Show(RingData ring)
    {
        ringData = ring;
        // A ring missing from the catalogue gives a null icon. The rarity number is cast directly,
        // so RingRarity and ItemRarity must agree in their numbering.
        Show(ring.ring?.GetIcon(), (ItemRarity)ring.ringRarity);
        Level.Text = GameUtils.LevelText(ring.ringLevel);
        Amount.At(Anchor.BottomLeft, 12, 8).Text = EnhancementOf(ring);
        return this;
    }

    public void PlayEnhanceEffect() => Particles.Spawn("ring_enhance", this);
}
