namespace Talvenor;

/// <summary>An item with its lock, level and copies. While it is shown it follows them by itself.</summary>
public class EquippableCell(float size = 168) : ItemCell(size)
{
    Image? m_levelUp, m_bestChoice;

    public EquippableCell(EquippableItem item, float size = 168) : this(size) => Bind(item);

    public EquippableItem? item { get; private set; }

    /// <summary>Whether the bar counts the surplus toward a fuse at the top level, in place of "MAX".</summary>
    public bool countsSurplus { get; init; }

    /// <summary>The large picture of a detail view: never locked, and with a level before it is collected.</summary>
    public bool isPortrait { get; init; }

    /// <summary>A level from 0 that owes nothing to copies, as in a season. Set it before <see cref="Bind"/>.</summary>
    public int? fixedLevel { get; set; }

    public bool isEquipped { set => Tick.Active = value; }

    public bool isBestChoice
    {
        set
        {
            if (value) m_bestChoice ??= Add(Kit.Icon("mark_best_choice", 68).Named("best").Pin(Anchor.TopRight, -18, -18));
            m_bestChoice?.Active = value;
        }
    }

    public EquippableCell Bind(EquippableItem shown)
    {
        item = shown;
        Show(shown.itemIcon, shown.rarity);
        Refresh();
        return this;
    }

    protected override void OnShown()
    {
        WhileShown(GameController.collectEquipableItemEvent, Refresh);
        WhileShown(GameController.updateEquippableLevelEvent, (string id, int _) => { if (id == item?.itemID) Refresh(); });
        Refresh();
    }

    void Refresh()
    {
        if (item is null) return;
        var (canEnhance, remaining, cost, isMax) = fixedLevel is null ? item.CheckEnhanceable() : default;
        bool collected = item.isCollected, showsMax = isMax && !countsSurplus;
        Locked = !collected && !isPortrait;
        Level.Text = Locked ? "" : GameUtils.LevelText((fixedLevel ?? item.level) + 1);
        Bar.FillSprite = ConfigLoader.uiConfig.GetItemProgressSprite(canEnhance && collected);
        Bar.Label.Text = showsMax ? Strings.Get("ITEM_MAX") : $"{Math.Max(0, remaining)}/{cost}";
        // An earring's bar goes on showing its surplus under the "MAX".
        Bar.Value = showsMax && item is not Earring ? 1 : collected && cost > 0 ? (float)remaining / cost : 0;
        if (canEnhance) m_levelUp ??= Add(Kit.Icon("icon_up", 50).Named("level-up").Pin(Anchor.BottomLeft, 12, 4));
        m_levelUp?.Active = canEnhance;
    }
}
