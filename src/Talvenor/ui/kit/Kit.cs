namespace Talvenor;

/// <summary>The parts that every screen is made of. A screen made only from these already looks like the game.</summary>
public static partial class Kit
{
    /// <summary>Nothing clickable is smaller.</summary>
    public const float SmallestTarget = 80;

    /// <summary>From the top of the screen to where the field ends and the controls begin.</summary>
    public const float FieldHeight = 1000;

    public const float BottomBarHeight = 164;

    /// <summary>From the top of the screen to the header's foot.</summary>
    public const float HeaderHeight = 140;

    // How far a title ribbon stands above its frame's top.
    const float RibbonRise = 58;

    /// <summary>
    /// Sets a panel as tall as the screen allows with its ribbon under the header, its foot over the bottom bar's: centred,
    /// its ribbon stood in the header's row with bits of the dimmed counters on either side, a panel that did not fit.
    /// While it shows, the main screen's feature columns neither draw nor take taps, as under a bottom-bar popup: their
    /// badges peeked in the strip between the header and its ribbon.
    /// </summary>
    public static T UnderHeader<T>(this T panel, float width) where T : Widget =>
        panel.Size(width, TallPanelHeight).At(Anchor.Top, y: -(HeaderHeight + RibbonRise + 6)).Set(it => it.Attach(new UnderHeaderPanel()));

    /// <summary>The height of a panel <see cref="UnderHeader"/>.</summary>
    public const float TallPanelHeight = 1620;

    public static Image Icon(Sprite? sprite, float size) => new Image(sprite).Size(size);

    /// <summary>Paper with a title ribbon, in the middle of the screen. Without <paramref name="onClose"/> it has no X.</summary>
    public static Dialog Dialog(string titleKey, Action? onClose, params IEnumerable<Node?> rows) =>
        new Dialog("panel_dialog", titleKey, onClose, rows).Width(920).Padding(44, 84, 44, 56).At(Anchor.Center);

    /// <summary>A wide, dark dialog for lists and grids of cells. Give it a height if a row is to grow.</summary>
    public static Dialog DarkDialog(string titleKey, Action? onClose, params IEnumerable<Node?> rows) =>
        new Dialog("panel_night", titleKey, onClose, rows).Width(1020).Padding(36, 88, 36, 40).At(Anchor.Center);

    /// <summary>The frame of a bottom-bar popup, which rises from behind the bar. A null title leaves out the ribbon.</summary>
    public static Dialog Sheet(string? titleKey, float height, params IEnumerable<Node?> rows)
    {
        const float behindBar = 56;
        return new Dialog("panel_night", titleKey, null, rows).Size(1056, height + behindBar)
            .Padding(36, titleKey is null ? 36 : 92, 36, behindBar + 24).At(Anchor.Bottom, y: BottomBarHeight - behindBar);
    }

    /// <summary>A paper card on a dark panel.</summary>
    public static Image Card(params IEnumerable<Node?> children) =>
        new Image("panel_card").Padding(22, 18, 22, 28).With(children);

    /// <summary>A dark hollow, for grids of cells.</summary>
    public static Image Well(params IEnumerable<Node?> children) => new Image("panel_well").Padding(20).With(children);

    /// <summary>A darker patch on paper.</summary>
    public static Image Inset(params IEnumerable<Node?> children) => new Image("panel_inset").Padding(22).With(children);

    /// <summary>
    /// Fades on the four edges of a well that scrolls both ways, laid over the scroll view: what the edges cut then
    /// reads as going on past them rather than as clipped.
    /// </summary>
    public static Widget WellEdgeFades(float depth)
    {
        Image Fade(string sprite) => new Image(sprite) { InputEnabled = false }.Mode(ImageMode.Stretch);
        return new Widget("edge-fades") { InputEnabled = false }.Fill().With(
            Fade("well_edge_fade").Height(depth).Dock(Anchor.Top),
            Fade("well_edge_fade").Height(depth).Dock(Anchor.Bottom).Set(fade => fade.Rotation = 180),
            Fade("well_side_fade").Width(depth).Dock(Anchor.Left),
            Fade("well_side_fade").Width(depth).Dock(Anchor.Right).Set(fade => fade.Rotation = 180));
    }

    /// <summary>Reward cells of 150 in rows of five that wrap, the last row centred: none is cut at a panel's edge.</summary>
    public static Grid RewardGrid(string name) => new Grid(5, 12) { CentersLastRow = true }.Named(name);

    /// <summary>A see-through dark capsule, for text over the field. An icon and its words stand side by side.</summary>
    public static Image Pill(params IEnumerable<Node?> children)
    {
        var parts = children.OfType<Node>().ToList();
        return new Image("panel_pill").Padding(26, 10).With(parts.Count > 1 ? [new Row(10, parts)] : parts);
    }

    /// <summary>A rank group's banner across a board: its places at the left, what entry takes at the right.</summary>
    public static Image RankBanner(string places, string condition) => Pill(new Row(20,
        Value(30).Named("group-text").Saying(places).Grow(),
        Text("", 28, Palette.Dim).Named("condition-text").Saying(condition))).Padding(26, 8);

    /// <summary>A slim dark capsule, which keeps a small text readable over a picture.</summary>
    public static Image Tag(Widget text)
    {
        const float height = 38;
        var tag = new Image("bar_track").Height(height).Padding(9, 0).With(text);
        return tag.Set(it => it.PatternScale = height / it.Sprite!.Size.Y);
    }

    /// <summary>
    /// What an empty well shows in its middle: a picture of what it keeps and a dim line saying so, as a bare dark box
    /// reads as a screen left unfinished.
    /// </summary>
    public static Column EmptyNote(Image picture, string key, float fontSize = 40) =>
        new Column(16, picture, Text(key, fontSize, Palette.Dim).Named("empty").Wrapped()).Width(760).At(0, 0);

    /// <summary>
    /// The empty places that fill up the first rows of a five-column inventory, and its last row. An empty inventory has
    /// none: its empty-state card speaks for it, and a grid of blanks under it would be a second empty well.
    /// </summary>
    public static IEnumerable<Widget> Vacancies(int taken, int rows)
    {
        const int columns = 5;
        if (taken == 0) return [];
        int places = columns * Math.Max(rows, (taken + columns - 1) / columns);
        return Enumerable.Range(taken, places - taken).Select(_ => new Image("panel_tile") { Alpha = 0.4f }.Size(168));
    }

    /// <summary>
    /// A well that takes the spare height and scrolls its content. With <paramref name="fadesFoot"/>, a row cut by its
    /// foot fades into the well while more lies below, so a grid of cells reads as going on rather than as clipped.
    /// </summary>
    public static Image ScrollWell(Widget content, bool fadesFoot = false)
    {
        var view = new ScrollView(content.Padding(14, 18));
        return (fadesFoot ? FadingWell(view) : Well(view)).Padding(6).Grow();
    }

    /// <summary>A well round a list whose foot fades while more lies below, so a row cut by the edge reads as going on.</summary>
    public static Image FadingWell(ScrollView view) => Well(view, new ScrollFade(view, "well_edge_fade", 90).Dock(Anchor.Bottom));

    /// <summary>Dims all that lies behind it and takes its clicks.</summary>
    public static Button Mask(Action? onClick = null)
    {
        var mask = new Button(Sprite.White).Named("mask").Tinted(Palette.Mask).Still().Fill();
        mask.Attach(new Veil());
        return onClick is null ? mask : mask.OnClick(onClick);
    }

    /// <summary>The red dot at its parent's top right corner; hidden until there is something to do.</summary>
    // A dialog under another is no place to act, so its dots step back with its ribbon and X.
    public static Image Dot() => Icon(DotSprite, DotSize).Named("dot").Pin(Anchor.TopRight, -10, -10).Hidden()
        .Set(dot => dot.Attach(new Veil.GivesWay { InDialogOnly = true }));

    /// <summary>The red dot's picture and size, for a mark that turns into it.</summary>
    public const string DotSprite = "dot";
    public const float DotSize = 40;

    /// <summary>The current quest's mark; it steps back while a tutorial step frames its control, which the hand shows.</summary>
    public static Image QuestMark() => Icon("quest_notice", 52).Named("quest-mark").Pin(Anchor.TopLeft, 8, -8).Hidden()
        .Set(mark => mark.Attach(new StepsBackForTutorial()));

    /// <summary>The gold outline around a chosen cell; hidden at first.</summary>
    public static Image Selection() => new Image("panel_selection").Named("selection").Fill(-9).Hidden();

    /// <summary>The festive lanterns that hang over a dialog while the season's remote switch is on; hidden at first.</summary>
    // Hung from the ribbon's ends, as wide as the ribbon: wider, its lanterns fall on the feature buttons' captions.
    public static Image SeasonDecor() => new Image("decor_lanterns").Named("decoration").Size(440, 110).Pin(Anchor.Top, y: 105).Hidden();

    /// <summary>A dark, rounded veil over its parent.</summary>
    public static Image Shade(float alpha = 0.65f) => new Image("panel_white").Tinted(Palette.Well.WithAlpha(alpha)).Fill(4);
}
