namespace Talvenor;

/// <summary>A pack on a shop page: its picture, its name with the purchases left, its contents and its buy button.</summary>
public sealed class PackCard : Image
{
    // Four cells fill what the picture and the button leave of a card's width, each wide enough for "x50000".
    const float CellSize = 104, CellGap = 6;
    const int CellsBesideButton = 4;
    public const float PictureSize = 200;

    /// <param name="picture">In place of the pack's art, such as a hero that the page lets the player choose.</param>
    public PackCard(PackData data, IProductSeller seller, Func<bool>? pageAllows = null, Widget? picture = null) : base("panel_card")
    {
        this.data = data;
        // One line, however long the name and its count: a two-line title would stand taller than its siblings'.
        var name = Kit.PaperValue(36, Palette.Ink).Named("name").Left().Set(label => label.MinFontSize = 28);
        if (data.name == "") name.Text = Strings.Get("STORE_GEMS_AMOUNT", ("value", GameUtils.AmountNumber(data.gems)));
        else name.Text = Strings.Raw(data.name).Replace("/0/", "").Trim();
        string title = name.Text;
        collectors = [.. data.items.Select(item => new ItemCollectorUI(item.type, item.id, item.amount, CellSize))];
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
        // More cells than fit beside the button run under it as well, so that they keep one row and the card its height.
        bool wide = contents.Count > CellsBesideButton;
        var cells = contents.Count > 0
            ? new Grid(wide ? contents.Count : CellsBesideButton, CellGap, contents) { CellSize = new(CellSize, CellSize), ChildAlignment = Anchor.TopLeft }
            : null;
        var words = new Column(12, name, wide ? null : cells, description).Grow();
        // A pack that is its name alone, such as a heap of gems, says it large beside its picture rather than at the top of an empty row.
        if (contents.Count == 0 && description is null)
        {
            words.AlignSelf(Anchor.Center);
            name.FontSize = 48;
        }
        var art = picture ?? new Image(data.art).Named("art").Size(PictureSize, PictureSize).With(Badge(data));
        this.Named(PathOf(data.product)).Width(960).Padding(22, 18, 22, 28).With(
            wide
                ? new Row(20, art, new Column(12, new Row(20, words, button.AlignSelf(Anchor.Center)), cells).Grow())
                : new Row(20, art, words, button.AlignSelf(Anchor.Center)),
            // Inside the corner: the first card of a page meets the top of its scroll view, which clips.
            data.ribbon ? Kit.Tag(Kit.Text("STORE_BEST_VALUE", 28)).Named("ribbon").At(Anchor.TopRight, -12, -10) : null);
    }

    public PackData data { get; }
    public IAPProductUI button { get; }
    public List<ItemCollectorUI> collectors { get; }

    /// <summary>"talvenoriap.key.daily.1" is found as "key-daily-1".</summary>
    public static string PathOf(string productId) => productId[StoreCatalogue.Prefix.Length..].Replace('.', '-');

    public void Bind() => button.Init(data.product, data.name);

    IEnumerable<Widget> Contents()
    {
        if (data.gems > 0 && data.name != "") yield return Cell(ResourceType.Gem, data.gems);
        foreach (var reward in data.resources) yield return Cell(reward.resourceType, reward.value);
        if (data.idleHours > 0)
            yield return Cell(ResourceType.Coin, 0).Set(cell => cell.Amount.Text = Strings.Get("STORE_IDLE_HOURS", ("value", data.idleHours)));
        if (data.box is { } box) yield return Cell(box, data.boxes);
        // An empty hero is the one that the page lets the player choose.
        if (data.hero is { } hero)
            yield return new ItemReward(CellSize).SetUI(CharacterModel.characterConfig.GetCharacter(hero)?.GetIcon(),
                ConfigLoader.GetItemRarityFrame(ItemRarity.Mythic), "").Named("hero");
        foreach (var collector in collectors) yield return collector;
    }

    /// <summary>
    /// What sets a pack apart from its siblings of the same picture: the key that only it holds, or the days of a pause
    /// from advertisements.
    /// </summary>
    static Widget? Badge(PackData data)
    {
        if (data.badge is { } type)
            return new Image(ItemRewardResource.FrameOf(type)).Named("badge").Size(84).At(Anchor.BottomRight, 8, 8)
                .With(Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(type), 64));
        return data.removeAdSeconds > 0
            ? Kit.Tag(Kit.Value(34).Saying(Strings.Get("STORE_DAYS", ("days", data.removeAdSeconds.Value / 86400)))).Named("badge")
                .At(Anchor.BottomRight, 8, 4)
            : null;
    }

    /// <summary>What a pack without contents does, such as a lasting effect, so that its row is not left empty.</summary>
    static Label? Description(PackData data) => Strings.Has($"{data.name}_DESCRIPTION")
        ? Kit.PaperText($"{data.name}_DESCRIPTION", 30, Palette.PaperFaint).Named("description").Left().Wrapped()
        : null;

    static ItemRewardResource Cell(ResourceType type, double amount)
    {
        var cell = new ItemRewardResource(CellSize).SetUI(type, amount).Named(type.ToString());
        cell.Amount.At(Anchor.BottomRight, -2, 8).Width(CellSize - 4).Align = Anchor.Right;
        return cell;
    }
}
