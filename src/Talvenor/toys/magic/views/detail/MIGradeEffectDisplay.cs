/*
 * Lays out one row with the effect's framed icon and description, adding a lock, grey and the
 * needed rarity while it is locked. The state is settled once in the constructor, so a change of
 * rarity needs a new row.
 */
namespace Talvenor;

/// <summary>One grade effect. Until the item reaches it, it is grey and names the rarity that it needs.</summary>
public sealed class MIGradeEffectDisplay : Image
{
    public MIGradeEffectDisplay(MagicItemGradeEffect effect, ItemRarity itemRarity) : base("panel_tile")
    {
        // Reaching the needed rarity exactly is enough to unlock it.
        bool locked = itemRarity < effect.unlockCondition;
        var frame = Kit.Icon(ConfigLoader.uiConfig.GetRarityCircleFrame(effect.unlockCondition), 88);
        var icon = frame.Add(Kit.Icon(effect.GetIcon(), 62));
        frame.Grey = icon.Grey = locked;
        this.Named("effect").Height(108).Padding(14, 6, 24, 6).With(new Row(18,
            frame.With(locked ? Kit.Icon("icon_lock", 40).Named("lock").At(Anchor.BottomRight, 6, -2) : null),
            Kit.Value(34).Named("description").Saying(effect.GetDescription()).Left().Wrapped().Grow()
                .Set(label => label.Alpha = locked ? 0.7f : 1),
            locked ? Kit.Value(30, effect.GetRarityColor()).Named("needs").Saying(effect.GetLocalizedRarityString()) : null));
    }
}
