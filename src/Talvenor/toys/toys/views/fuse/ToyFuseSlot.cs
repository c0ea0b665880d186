namespace Talvenor;

/// <summary>The round place of a fuse's target or of one of its materials.</summary>
public sealed class ToyFuseSlot : ItemCell
{
    readonly Label m_level = Kit.Value(28).Named("level").At(Anchor.Bottom, y: 4);
    readonly Image m_minus = Kit.Icon("dot", 56).At(Anchor.TopRight, 4, 4).With(Kit.Icon("icon_minus", 34));

    public ToyFuseSlot() : base(160)
    {
        this.With(m_level, m_minus);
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
            (m_level.Text, m_minus.Active) = (value is null ? "" : ToyText.Level(value), value != null);
        }
    }
}
