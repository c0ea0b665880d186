namespace Talvenor;

/// <summary>
/// An icon in the frame of its rarity. Level, amount, bar and marks exist only once they are asked for, so a long grid stays
/// cheap. The bar hangs <see cref="BarOverhang"/> below the frame: leave that much more gap between rows.
/// </summary>
public class ItemCell : Button
{
    public const float BarOverhang = 24;

    // Keeps the lock's veil over the icon and under every mark, whichever came first.
    readonly Widget m_picture = new Widget().Fill();
    Image? m_lock;
    Image? m_selection;

    public ItemCell(float size = 168) : base("frame_common")
    {
        this.Size(size).With(m_picture);
        Icon = m_picture.Add(Kit.Icon(null, size * 0.72f).Named("icon"));
    }

    public Image Icon { get; }
    public Label Level => field ??= Add(Kit.Value(28).Named("level").At(Anchor.TopLeft, 12, -8));
    public Label Amount => field ??= Add(Kit.Value(FixedWidth < 140 ? 28 : 36).Named("amount").At(Anchor.BottomRight, -12, 8));

    public ProgressBar Bar =>
        field ??= Add(new ProgressBar("bar_blue", 40).Named("bar").Dock(Anchor.Bottom).Margin(4, 0).Nudge(0, -BarOverhang));

    public Image Dot => field ??= Add(Kit.Dot());

    /// <summary>A mark in the lower right corner, for what is equipped; hidden at first.</summary>
    public Image Tick => field ??= Add(Kit.Icon("icon_tick", 56).Named("tick").At(Anchor.BottomRight, -6, 16).Hidden());

    /// <summary>A small lock in the top corner over a lighter shade, for a slot whose faint picture says what it will hold.</summary>
    public bool cornerLock { get; init; }

    public bool Locked
    {
        get => m_lock is { Active: true };
        set
        {
            if (value) m_lock ??= m_picture.Add(cornerLock
                ? Kit.Shade(0.3f).Named("lock").With(Kit.Icon("icon_lock", Width * 0.34f).At(Anchor.TopRight, -4, -4))
                : Kit.Shade(0.6f).Named("lock").With(Kit.Icon("icon_lock", Width * 0.42f)));
            m_lock?.Active = value;
        }
    }

    public bool Selected
    {
        get => m_selection is { Active: true };
        set
        {
            if (value) m_selection ??= m_picture.Add(Kit.Selection());
            m_selection?.Active = value;
        }
    }

    public ItemCell Show(Sprite? icon, ItemRarity rarity)
    {
        (Sprite, Icon.Sprite) = (ConfigLoader.GetItemRarityFrame(rarity), icon);
        return this;
    }

    /// <summary>An empty slot, with a plus if something can be put in.</summary>
    public ItemCell ShowEmpty(bool invites = true)
    {
        (Sprite, Icon.Sprite) = (Sprite.Get("panel_well"), invites ? Sprite.Get("slot_plus") : null);
        return this;
    }
}
