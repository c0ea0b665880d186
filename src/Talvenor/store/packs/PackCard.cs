namespace Talvenor;

/// <summary>A pack on a shop page: its picture, its name with the purchases left, its contents and its buy button.</summary>
public sealed class PackCard : Image
{
    // Four cells fill what the picture and the button leave of a card's width, each wide enough for "x50000".
    const float CellSize = 104;
    public const float PictureSize = 200;

    /// <param name="picture">In place of the pack's art, such as a hero that the page lets the player choose.</param>
    public PackCard(PackData data, IProductSeller seller, Func<bool>? pageAllows = null, Widget? picture = null) : base("panel_card")
    {
        this.data = data;
        var name = Kit.PaperValue(40, Palette.Ink).Named("name").Left().Wrapped();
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
        var words = new Column(12, name,
            contents.Count > 0 ? new Grid(4, 6, contents) { CellSize = new(CellSize, CellSize), ChildAlignment = Anchor.TopLeft } : null,
            description).Grow();
        // A pack that is its name alone, such as a heap of gems, says it large beside its picture rather than at the top of an empty row.
        if (contents.Count == 0 && description is null)
        {
            words.AlignSelf(Anchor.Center);
            name.FontSize = 48;
        }
        this.Named(PathOf(data.product)).Width(960).Padding(22, 18, 22, 28).With(
            new Row(20,
                picture ?? new Image(data.art).Named("art").Size(PictureSize, PictureSize),
                words,
                button.AlignSelf(Anchor.Center)),
            // Inside the corner: the first card of a page meets the top of its scroll view, which clips.
            data.ribbon ? Kit.Tag(Kit.Text("STORE_BEST_VALUE", 28)).Named("ribbon").At(Anchor.TopLeft, 12, -10) : null);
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
