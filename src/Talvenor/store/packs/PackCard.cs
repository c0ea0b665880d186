namespace Talvenor;

/// <summary>A pack on a shop page: its picture, its name with the purchases left, its contents and its buy button.</summary>
public sealed class PackCard : Image
{
    // Four cells fill what the picture and the button leave of a card's width, each wide enough for "x50000".
    const float CellSize = 104, CellGap = 6;
    const int CellsBesideButton = 4;
    const float CellRoom = CellsBesideButton * CellSize + (CellsBesideButton - 1) * CellGap;
    public const float PictureSize = 200;

    readonly float m_cellSize;

    /// <param name="picture">In place of the pack's art, such as a hero that the page lets the player choose.</param>
    public PackCard(PackData data, IProductSeller seller, Func<bool>? pageAllows = null, Widget? picture = null) : base("panel_card")
    {
        this.data = data;
        // One line, however long the name and its count: a two-line title would stand taller than its siblings'.
        var name = Kit.PaperValue(36, Palette.Ink).Named("name").Left().Set(label => label.MinFontSize = 28);
        if (data.name == "") name.Text = Strings.Get("STORE_GEMS_AMOUNT", ("value", GameUtils.AmountNumber(data.gems)));
        else name.Text = Strings.Raw(data.name).Replace("/0/", "").Trim();
        string title = name.Text;
        // More cells than four shrink to share the same room, so that every card keeps one layout: cells beside the price.
        int count = CountOfContents(data);
        m_cellSize = CellSizeFor(count);
        collectors = [.. data.items.Select(item => new ItemCollectorUI(item.type, item.id, item.amount, m_cellSize))];
        button = new IAPProductUI(seller, "buy")
        {
            periodicType = data.period,
            maxProductPerDuration = data.max,
            remainProductText = name,
            itemCollectors = collectors,
            pageAllows = pageAllows,
            card = this,
            title = title,
            conditionType = data.unlock?.conditionType ?? UnlockConditionType.Difficulty,
            conditionValue = data.unlock?.conditionValue ?? 0,
        };
        List<Widget> contents = [.. Contents()];
        var description = Description(data);
        // A lone cell leaves the room of three: the pack's line stands there, beside it, rather than under an empty row.
        bool lineBeside = contents.Count == 1 && description is not null;
        var cells = contents.Count > 0
            ? new Grid(lineBeside ? 1 : Math.Max(contents.Count, CellsBesideButton), CellGap, contents)
            {
                CellSize = new(m_cellSize, m_cellSize),
                ChildAlignment = Anchor.TopLeft,
            }
            : null;
        Widget what = lineBeside
            ? new Row(16, cells, description!.Grow().AlignSelf(Anchor.Center))
            : new Column(12, cells, description);
        // The name has the card's width over the contents and the button, so that a long one keeps its words and its size.
        Widget words = new Column(12, name, new Row(20, what.Grow(), button.AlignSelf(Anchor.Center))).Grow();
        // A pack that is its name alone, such as a heap of gems, says it large beside its picture rather than at the top of an empty row.
        if (contents.Count == 0 && description is null)
        {
            words = new Row(20, name.Grow().AlignSelf(Anchor.Center), button.AlignSelf(Anchor.Center)).AlignSelf(Anchor.Center).Grow();
            name.FontSize = 48;
        }
        float pictureSize = PictureSizeFor(count, m_cellSize);
        var art = picture ?? new Image(data.art).Named("art").Size(pictureSize).With(Badge(data, pictureSize / PictureSize));
        this.Named(PathOf(data.product)).Width(960).Padding(22, 18, 22, 28).With(
            new Row(20, art, words),
            // Inside the corner: the first card of a page meets the top of its scroll view, which clips.
            data.ribbon ? Kit.Tag(Kit.Text("STORE_BEST_VALUE", 28)).Named("ribbon").At(Anchor.TopRight, -12, -10) : null);
    }

    public PackData data { get; }
    public IAPProductUI button { get; }
    public List<ItemCollectorUI> collectors { get; }

    /// <summary>"talvenoriap.key.daily.1" is found as "key-daily-1".</summary>
    public static string PathOf(string productId) => productId[StoreCatalogue.Prefix.Length..].Replace('.', '-');

    public void Bind() => button.Init(data.product, data.name);

    /// <summary>How many cells <see cref="Contents"/> gives, known before they are made so that they are made at their size.</summary>
    static int CountOfContents(PackData data) =>
        (data.gems > 0 && data.name != "" ? 1 : 0) + data.resources.Count + (data.idleHours > 0 ? 1 : 0) + (data.box is null ? 0 : 1)
        + (data.hero is null ? 0 : 1) + data.items.Count;

    // Never below a finger's width: what the smallest cells still lack is taken from the picture.
    static float CellSizeFor(int count) =>
        count <= CellsBesideButton ? CellSize : MathF.Max(Kit.SmallestTarget, MathF.Floor((CellRoom - (count - 1) * CellGap) / count));

    static float PictureSizeFor(int count, float cellSize) =>
        PictureSize - MathF.Max(0, count * cellSize + (count - 1) * CellGap - CellRoom);

    IEnumerable<Widget> Contents()
    {
        if (data.gems > 0 && data.name != "") yield return Cell(ResourceType.Gem, data.gems);
        foreach (var reward in data.resources) yield return Cell(reward.resourceType, reward.value);
        if (data.idleHours > 0)
            yield return Cell(ResourceType.Coin, 0).Set(cell => cell.Amount.Text = Strings.Get("STORE_IDLE_HOURS", ("value", data.idleHours)));
        if (data.box is { } box) yield return Cell(box, data.boxes);
        // An empty hero is the one that the page lets the player choose.
        if (data.hero is { } hero)
            yield return new ItemReward(m_cellSize).SetUI(CharacterModel.characterConfig.GetCharacter(hero)?.GetIcon(),
                ConfigLoader.GetItemRarityFrame(ItemRarity.Mythic), "").Named("hero");
        foreach (var collector in collectors) yield return collector;
    }

    /// <summary>
    /// What sets a pack apart from its siblings of the same picture: the key that only it holds, or the days of a pause
    /// from advertisements.
    /// </summary>
    /// <param name="scale">A picture made smaller for many cells keeps its badge in the same proportion, clear of the cells.</param>
    static Widget? Badge(PackData data, float scale)
    {
        if (data.badge is { } type)
            return new Image(ItemRewardResource.FrameOf(type)).Named("badge").Size(84 * scale).At(Anchor.BottomRight, 8 * scale, 8 * scale)
                .With(Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(type), 64 * scale));
        return data.removeAdSeconds > 0
            ? Kit.Tag(Kit.Value(34).Saying(Strings.Get("STORE_DAYS", ("days", data.removeAdSeconds.Value / 86400)))).Named("badge")
                .At(Anchor.BottomRight, 8, 4)
            : null;
    }

    /// <summary>What a pack without contents does, such as a lasting effect, so that its row is not left empty.</summary>
    static Label? Description(PackData data) => Strings.Has($"{data.name}_DESCRIPTION")
        ? Kit.PaperText($"{data.name}_DESCRIPTION", 30, Palette.PaperFaint).Named("description").Left().Wrapped()
        : null;

    ItemRewardResource Cell(ResourceType type, double amount)
    {
        var cell = new ItemRewardResource(m_cellSize).SetUI(type, amount).Named(type.ToString());
        var label = cell.Amount.At(Anchor.BottomRight, -2, 8).Width(m_cellSize - 4);
        label.Align = Anchor.Right;
        label.MinFontSize = 20;
        return cell;
    }
}
