namespace Talvenor;

/// <summary>
/// A band under an emblem, on which cells pop in one by one; then, as every result does, it closes on a click anywhere.
/// </summary>
public abstract class ItemResultScreen : Panel
{
    const int Columns = 5, MostShowcased = 3;
    const float CellSeconds = 0.2f, TallestList = 880;

    protected const float CellInterval = 0.1f, PopSeconds = 0.3f;

    readonly Column m_list = new Column(gap: 20).Padding(20, 24);
    readonly Widget m_hintClose = Kit.ContinueHint().Named("close");
    readonly Particles m_confetti = new("confetti") { PlaysWhenShown = false };
    readonly Image m_emblem;
    readonly ScrollView m_scroll;

    protected ItemResultScreen(string name, string titleKey, Sprite emblem)
    {
        m_emblem = new Image(emblem).Size(300, 262).At(0, 30);
        m_scroll = new ScrollView(m_list).MaxSize(height: TallestList).Grow(0);
        this.Named(name).Fill().Hidden().With(
            Kit.Mask(HideWhenShown).Tinted(Palette.Mask.WithAlpha(0.94f)),
            new Column(36,
                // The emblem stands on a shadow of its own, clear of the ribbon that crosses the band's top.
                new Widget().Height(270).With(new Particles("rays") { Scale = new(1.5f) }, m_confetti,
                    new Image("emblem_shadow").Size(260, 50).At(0, -92), m_emblem),
                // The hint ends the band, in a place kept for it: under the band it would lie over the dimmed screen.
                new Image("banner_band").Padding(20, 84, 20, 28).With(
                    new Column(18, Kit.Well(m_scroll).Padding(6), summary, new Widget().Height(72).With(m_hintClose)),
                    new Ribbon(titleKey, "ribbon_gold").Band().Pin(Anchor.Top))).Width(Screen.Width).At(Anchor.Center));
    }

    /// <summary>Stays in sight under the scrolling cells.</summary>
    protected Widget summary { get; } = new Widget().Hidden();

    public virtual void Hide()
    {
        if (!Active) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        Active = false;
    }

    protected override void OnAndroidBack() => Hide();

    // A click while the cells still pop in would hide what it was clicked to see.
    void HideWhenShown()
    {
        if (m_hintClose.Active) Hide();
    }

    /// <summary>Takes its place at once and unseen, so that nothing shifts while the sequence runs.</summary>
    protected static T Unseen<T>(T node) where T : Node => node.Set(it => it.Scale = Vector2.Zero);

    /// <summary>One of <paramref name="count"/> cells. A few have room to be large and to carry their names.</summary>
    protected static ItemCell CellOf(EquippableItem item, int count)
    {
        var cell = new ItemCell(count > MostShowcased ? 168 : 210) { InputEnabled = false }.Named("cell");
        if (count <= MostShowcased)
        {
            var color = ConfigLoader.uiConfig.GetRarityTextColor(item.rarity);
            cell.Margin(46, 56, 46, 0).Add(Kit.Value(32, color).Saying(item.itemName).Size(310, 50).Pin(Anchor.Top, y: 34));
        }

        return Unseen(cell.Show(item.itemIcon, item.rarity));
    }

    protected static Widget GridOf(string name, IReadOnlyCollection<ItemCell> cells) => cells.Count > MostShowcased
        ? new Grid(Columns, 0, cells) { CentersLastRow = true, Gap = new(28, 44) }.Named(name)
        : new Row(20, cells).AlignChildren(Anchor.Center).Named(name);

    /// <summary>Starts afresh, also over a showing that is still running.</summary>
    protected void Show(IEnumerable<Wait> sequence, params IEnumerable<Node> list)
    {
        StopRoutines();
        m_list.DestroyChildren();
        m_list.With(list);
        (m_hintClose.Active, Active) = (false, true);
        BringToFront();
        m_scroll.ScrollToStart();
        m_confetti.Restart();
        m_emblem.PopIn(PopSeconds);
        Run(ThenOfferClose(sequence));
    }

    protected Tween PopCell(Widget cell)
    {
        if (m_scroll.OffsetOf(cell, Anchor.Center) is var offset && offset.Y > m_scroll.Offset.Y) m_scroll.GlideTo(offset, 0.4f);
        return cell.PopIn(CellSeconds);
    }

    protected override void OnHidden()
    {
        m_list.DestroyChildren();
        summary.DestroyChildren();
    }

    IEnumerable<Wait> ThenOfferClose(IEnumerable<Wait> sequence)
    {
        yield return Wait.For(sequence);
        m_hintClose.Active = true;
        m_hintClose.PopIn(PopSeconds);
    }
}
