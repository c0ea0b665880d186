namespace Talvenor;

/// <summary>One chain of the toy track, laid out in rows that run left to right, then right to left.</summary>
public sealed class ToyIAPProgressManager : Column
{
    public static readonly Vector2 ItemSize = new(330, 420);
    public const float TrackHeight = 1110;
    static readonly Vector2 FirstPosition = new(-180, -230), Spacing = new(60, 60);

    readonly Widget m_completedObject = Kit.Card(Kit.PaperText("TOY_TRACK_COMPLETED", 40).Named("completed-text"))
        .Named("completed").Hidden();
    readonly Widget m_itemContainer = new Widget("chain");
    readonly Widget m_lineContainer = new Widget("lines").Fill();
    readonly ScrollView m_contentContainer;
    readonly Widget m_track;
    readonly Label m_timerText = Kit.Value(32).Named("timer");
    readonly Label m_nameText = Kit.Value(44).Named("name");
    readonly List<ToyIAPProgressItemUI> m_items = [];
    readonly List<Vector2> m_itemPositions = [];
    readonly List<Widget> m_lines = [];
    ToyIAPProgressBundle m_bundle = null!;
    int m_itemCount, m_claimedIndex;

    public ToyIAPProgressManager() : base(gap: 16)
    {
        m_contentContainer = new ScrollView(m_itemContainer.With(m_lineContainer)).Named("track-scroll");
        // Tall enough for the head of a third row, so the arrow from the last whole row ends in the card that comes
        // next, fading into the page while more lies below.
        m_track = new Widget("track").Height(TrackHeight).With(m_contentContainer.Fill(),
            new ScrollFade(m_contentContainer, "panel_edge_fade", 190).Dock(Anchor.Bottom));
        this.Named("track-page").Width(900).AlignChildren(Anchor.Center).With(
            new Row(20, m_nameText.Left().Grow(), Kit.Pill(new Row(10, Kit.Icon("icon_clock", 40), m_timerText))),
            m_completedObject, m_track);
    }

    public string bundleID => m_bundle.bundleID;
    public IReadOnlyList<ToyIAPProgressItemUI> items => m_items;

    public void Init(ToyIAPProgressBundle bundle)
    {
        m_bundle = bundle;
        m_nameText.Key = bundle.localeNameKey;
        var nodes = bundle.toyIAPProgressItemContainer.items;
        m_claimedIndex = ToyModel.GetClaimedIAPProgressIndex(bundle.bundleID);
        m_itemCount = Math.Max(0, nodes.Count - (m_claimedIndex + 1));
        (m_completedObject.Active, m_track.Active) = (m_itemCount == 0, m_itemCount > 0);
        m_timerText.Text = GameUtils.TimeToStringColon(ButtonToyIAPProgress.remainTime);
        WhileAlive(ToyController.updateIAPProgressTimeEvent, OnUpdateTime);
        if (m_itemCount == 0) return;

        CalculateItemPositions();
        for (int k = 0; k < m_itemCount; k++)
        {
            int index = m_claimedIndex + 1 + k;
            var item = new ToyIAPProgressItemUI(this).Init(k, nodes[index], bundle, index);
            m_items.Add(m_itemContainer.Add(item.Pin(Anchor.Top)));
            item.AnchoredPosition = m_itemPositions[k];
        }
        for (int k = 0; k + 1 < m_itemCount; k++) m_lines.Add(m_lineContainer.Add(Connector(k)));
        // Over the cards, whose edges the arrows bridge, so that the way from step to step reads whole.
        m_lineContainer.BringToFront();
    }

    /// <summary>Rows run left to right, then right to left, so a step's column follows from its place in the chain.</summary>
    public static bool InLeftColumn(int place) => (place / 2 % 2 == 0) == (place % 2 == 0);

    void CalculateItemPositions()
    {
        m_itemPositions.Clear();
        UpdateContainerSize();
        float step = ItemSize.Y + Spacing.Y;
        for (int row = 0; m_itemPositions.Count < m_itemCount + 1; row++)
        {
            float y = FirstPosition.Y - step * row, x = row % 2 == 0 ? FirstPosition.X : -FirstPosition.X;
            m_itemPositions.Add(new(x, y));
            m_itemPositions.Add(new(-x, y));
        }
    }

    public void UpdateContainerSize()
    {
        int rows = (m_itemCount + 1) / 2;
        m_itemContainer.FixedHeight = rows * (ItemSize.Y + Spacing.Y);
    }

    Widget Connector(int k)
    {
        Vector2 from = m_itemPositions[k], to = m_itemPositions[k + 1], direction = to - from;
        var line = new Image("track_connector").Named("connector").Size(96, 56).Pin(Anchor.Top);
        line.AnchoredPosition = (from + to) / 2;
        line.Rotation = MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
        return line;
    }

    /// <summary>After a claim: the first step leaves and the others move up one place.</summary>
    public void MoveChain()
    {
        if (m_items.Count == 0) return;
        var first = m_items[0];
        m_items.RemoveAt(0);
        m_itemCount--;
        first.TweenScale(0, 0.2f).OnComplete(first.Destroy);
        foreach (var (place, item) in m_items.Index())
        {
            item.SetSiblingIndex(item.siblingIndex - 1);
            bool last = place == m_items.Count - 1;
            item.MoveTo(m_itemPositions[item.siblingIndex], 0.1f * (place + 1), last ? UpdateContainerSize : null);
        }
        if (m_lines.Count > 0)
        {
            m_lines[^1].Destroy();
            m_lines.RemoveAt(m_lines.Count - 1);
        }
    }

    void OnUpdateTime(double time, bool isInitialize) =>
        m_timerText.Text = GameUtils.TimeToStringColon(isInitialize ? ToyModel.toyConfig.toyIAPProgressLifeTime : ButtonToyIAPProgress.remainTime);
}
