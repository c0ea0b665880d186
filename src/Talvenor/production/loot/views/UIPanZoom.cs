namespace Talvenor;

/// <summary>The loot map: the areas on their picture. Selecting an area zooms in on it; a tap on the map zooms out.</summary>
public sealed class UIPanZoom : Button
{
    public const float ViewWidth = 940, ViewHeight = 1000;
    const float MapWidth = 940, MapHeight = MapWidth * 1240 / 1000, Zoom = 2, Seconds = 0.25f;

    // Where each area stands on the picture, in its own units from the top left. The view shows the picture's middle
    // 1000 of its 1240 units' height at 940 wide, so the first and the last stand far enough in for their labels.
    static readonly Vector2[] m_spots =
        [new(180, 1010), new(720, 940), new(410, 820), new(700, 700), new(260, 560), new(720, 430), new(300, 310), new(640, 210)];

    readonly Image m_rectBG = new Image("loot_map").Named("map").Size(MapWidth, MapHeight);
    Vector2 m_positionBeforeZoom;
    bool m_isZoomStatus, m_isMoving;

    public UIPanZoom() : base(Sprite.White)
    {
        Color = Palette.Well;
        // In the areas' order; a query's sort by their names would be compiled at the map's first opening.
        var configs = LootModel.config.lootAreaConfigs;
        var order = StableOrder.Of(configs.Count,
            (a, b) => ((int)configs[a].lootAreaName).CompareTo((int)configs[b].lootAreaName));
        var items = new LootAreaItemUI[order.Length];
        for (int i = 0; i < order.Length; i++) items[i] = new LootAreaItemUI(configs[order[i]]);
        areas = items;
        foreach (var item in areas)
        {
            var spot = m_spots[(int)item.m_areaConfig.lootAreaName - 1] * (MapWidth / 1000);
            m_rectBG.Add(item.At(spot.X - MapWidth / 2, MapHeight / 2 - spot.Y + 40));
        }
        this.Named("loot-map").Size(ViewWidth, ViewHeight).Clipped().With(m_rectBG);
        this.OnClick(OnPointerClick);
    }

    public IReadOnlyList<LootAreaItemUI> areas { get; }
    public bool isZoomed => m_isZoomStatus;

    protected override void OnShown() => WhileShown(LootController.selectAreaEvent, ZoomInAreaOnClick);

    void ZoomInAreaOnClick(Widget rect)
    {
        if (m_isMoving || rect is not LootAreaItemUI item) return;
        if (!m_isZoomStatus)
        {
            m_positionBeforeZoom = m_rectBG.AnchoredPosition;
            (m_isZoomStatus, m_isMoving) = (true, true);
            m_rectBG.TweenScale(Zoom, Seconds);
        }
        m_isMoving = true;
        foreach (var area in areas) area.showsTexts = area == item;
        m_rectBG.TweenAnchoredPosition(Clamp(-Zoom * item.AnchoredPosition), Seconds).OnComplete(() => m_isMoving = false);
    }

    // The zoomed map keeps its edges outside the view.
    static Vector2 Clamp(Vector2 at)
    {
        float x = (MapWidth * Zoom - ViewWidth) / 2, y = (MapHeight * Zoom - ViewHeight) / 2;
        return new(Math.Clamp(at.X, -x, x), Math.Clamp(at.Y, -y, y));
    }

    void OnPointerClick()
    {
        if (!m_isZoomStatus || m_isMoving) return;
        ZoomOutArea();
    }

    public void ZoomOutArea()
    {
        if (!m_isZoomStatus) return;
        (m_isZoomStatus, m_isMoving) = (false, true);
        m_rectBG.TweenScale(1, Seconds);
        m_rectBG.TweenAnchoredPosition(m_positionBeforeZoom, Seconds).OnComplete(() => m_isMoving = false);
        foreach (var area in areas) area.showsTexts = true;
        LootController.ClosePopupAreaInfo();
    }
}
