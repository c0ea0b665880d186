/*
 * Shows a chosen toy, or an empty place, on the fuse board. Setting toyData redraws the slot, and
 * a click asks ToyController to clear the choice. The slot does not empty itself: ToyFusePanel
 * does that when it handles the resulting event.
 */
namespace Talvenor;

/// <summary>The round place of a fuse's target or of one of its materials.</summary>
public abstract class ToyFuseSlot : ItemCell
{
    readonly Label m_level = Kit.Value(28).Named("level").At(Anchor.Bottom, y: 4);
    readonly Image m_minus = Kit.Icon("dot", 56).At(Anchor.TopRight, 4, 4).With(Kit.Icon("icon_minus", 34));

    protected ToyFuseSlot() : base(160)
    {
        this.With(m_level, m_minus).OnClick(SoundManager.PlayClick);
        // Goes through the setter so that a new slot starts with its empty look: the disc, the
        // plus, no level and no minus.
        toyData = null;
    }

    public ToyData? toyData
    {
        get;
        set
        {
            field = value;
            Sprite = value is null ? Sprite.Get("disc") : ConfigLoader.uiConfig.GetRarityCircleFrame(value.GetToyRarity());
            Icon.Sprite = value?.GetToy().GetIcon() ?? Sprite.Get("slot_plus");
            (m_level.Text, m_minus.Active) = (value is null ? "" : ToyText.Level(value.toyEnhanceLevel), value != null);
        }
    }
}

public sealed class FuseSelectedToy : ToyFuseSlot
{
    public FuseSelectedToy() => this.Named("target").OnClick(() => ToyController.SelectTargetFuseToy(null));
}

public sealed class FuseMaterialToy : ToyFuseSlot
{
    /// <summary>
    /// The index is this slot's position in the panel's m_materials and must match it, or a click
    /// would clear the other material.
    /// </summary>
    public FuseMaterialToy(int slot) => this.Named("material").OnClick(() => ToyController.SelectMaterialToy(null, slot));
}
