namespace Talvenor.Tools;

/// <summary>Wears a ring, melts the spare ones into powder, and enhances the one worn with it.</summary>
sealed class RingChore : Chore
{
    protected override float RestSeconds => 600;

    protected override bool IsDue => RingModel.HasRing()
        && (RingModel.equippedRing is null || Crowded || RingModel.equippedRing.CheckEnhanceable().canEnhance);

    // A spare ring is worth only its powder, and the legion drops none into a full bag; a handful is melted at once.
    const int SpareRings = 5;

    static bool Crowded => RingModel.rings.Count(ring => !ring.isEquipped) >= Math.Min(SpareRings, RingModel.ringConfig.maxRingAmount / 2);

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/hero", "slot-ring");
        if (RingModel.equippedRing is null && Game.FindAll<RingEquipmentItem>("rings/items").FirstOrDefault() is { } first)
            Tap(first, "rings/equip");
        if (Crowded)
        {
            Tap("rings/dismantle-all", "dismantle-sheet/auto");
            if (Game.CanClick("dismantle-sheet/confirm")) Tap("dismantle-sheet/confirm");
            Game.Back().Wait(0.5f);
            if (Game.IsShown("dismantle-sheet")) Game.Back().Wait(0.5f);
        }
        if (RingModel.equippedRing?.CheckEnhanceable().canEnhance != true) return;
        // Melting leaves nothing chosen, so the worn ring is picked again.
        Tap(Game.FindAll<RingEquipmentItem>("rings/items").First(cell => cell.ringData == RingModel.equippedRing));
        for (int times = 0; times < 20 && RingModel.equippedRing?.CheckEnhanceable().canEnhance == true; times++) Tap("rings/enhance");
    }

    void Tap(Widget widget, string then)
    {
        Tap(widget);
        Tap(then);
    }
}
