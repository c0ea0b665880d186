namespace Talvenor;

/// <summary>A magic item in its frame, with its type's emblem, its grade's badge and its level.</summary>
public class MIDisplay : ItemCell
{
    public const float UsualSize = 168;

    readonly Image m_typeIcon, m_badge;
    readonly Label m_levelText;
    // A kit stands in for any item of its type and grade in a fuse; its word says so where an item wears its marks.
    readonly Widget m_kitTag = Kit.Tag(Kit.Value(26).Set(label => label.Key = "MI_KIT")).Named("kit").Pin(Anchor.Top, y: -4);

    public MIDisplay(float size = UsualSize) : base(size) =>
        this.Named("cell").With(
            m_typeIcon = Kit.Icon(null, size * 0.3f).Named("type").At(Anchor.TopLeft, -6, 6),
            m_badge = Kit.Icon(null, size * 0.3f).Named("grade").At(Anchor.TopRight, 6, 6),
            m_levelText = Kit.Value(28).Named("level").Width(size - 16).At(Anchor.Bottom, y: 8), m_kitTag);

    /// <summary>None while it stands for an empty slot.</summary>
    public MagicItemData? data { get; private set; }

    public bool showMaxLevel { get; init; }

    public bool showsEquipped { get; init; }

    /// <summary>A cell that is only looked at.</summary>
    public static MIDisplay Of(MagicItemData data, float size = UsualSize) =>
        new MIDisplay(size) { InputEnabled = false }.Set(cell => cell.Init(data));

    /// <summary>Call again whenever the item has changed.</summary>
    public virtual void Init(MagicItemData? magicItemData)
    {
        data = magicItemData;
        m_typeIcon.Active = m_badge.Active = data is { isKit: false };
        m_kitTag.Active = data is { isKit: true };
        m_levelText.Active = data is not null;
        if (data is null)
        {
            ShowEmpty();
            return;
        }
        var config = MagicItemModel.config;
        Show(data.icon, data.rarity);
        (m_typeIcon.Sprite, m_badge.Sprite) = (config.GetTypeIcon(data.type), config.GetRarityBadge(data.grade));
        if (showsEquipped) Tick.Size(48).At(Anchor.Right, 4, -14).Active = data.equipped;
        int level = data.magicItemEnhanceLevel + 1;
        // A kit is a box of one item to choose, counted as the amounts of rewards are.
        m_levelText.Text = data.isKit ? GameUtils.AmountText(1)
            : showMaxLevel ? Strings.Get("MI_LEVEL_OF", ("level", level), ("max", data.maxLevel + 1))
            : GameUtils.LevelText(level);
    }

    /// <summary>The marks stick out of the frame, where a veil does not reach them.</summary>
    protected void FadeMarks(bool faded) => m_typeIcon.Alpha = m_badge.Alpha = Tick.Alpha = faded ? 0.4f : 1;

    /// <summary>Answers a tap with a nudge, and with the sound of whether it was taken.</summary>
    protected bool Acknowledge(bool accepted)
    {
        this.CompleteTweens();
        this.PunchScale(0.05f, 0.2f, swings: 1);
        return SoundManager.Accept(accepted);
    }
}
