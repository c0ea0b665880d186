namespace Talvenor;

/// <summary>The reward screen for magic items, and for the Magic Core that a rollback returns.</summary>
public sealed class ReceiveMagicItemEffect : RewardScreen
{
    /// <summary>In a longer list, like items share a cell.</summary>
    const int LongestList = 40;

    public ReceiveMagicItemEffect() : base("receive-magic") => WhileAlive(MagicItemController.showItemsEvent, OnShow);

    public static ItemReward CoreCell(double amount, float size) =>
        new ItemReward(size) { InputEnabled = false }.Named("core").SetUI(
            ConfigLoader.resourceConfig.GetIconResource(ResourceType.MagicCore),
            ItemRewardResource.FrameOf(ResourceType.MagicCore), GameUtils.AmountText(amount));

    // Shrunk as a whole, since a long list leaves no room for the level at its usual size.
    static Func<float, Widget> CellOf(MagicItemData data, int count) => size =>
        new Widget().Size(size).With(MIDisplay.Of(data).At(0, 0).Set(cell => cell.Scale = new(size / MIDisplay.UsualSize))
            .With(count > 1
                ? Kit.Value(48, Palette.Gold).Named("count").Saying(GameUtils.AmountText(count)).At(Anchor.Right, -6, -14)
                : null));

    void OnShow(List<MagicItemData> datas, double usedCore, Action? callback)
    {
        List<Func<float, Widget>> cells = datas.Count <= LongestList
            ? datas.ConvertAll(data => CellOf(data, 1))
            : [.. datas.Order(new MagicItemDataComparer())
                .GroupBy(data => (data.magicItemID, data.grade, data.magicItemEnhanceLevel))
                .Select(like => CellOf(like.First(), like.Count()))];
        if (usedCore >= 1) cells.Add(size => CoreCell(usedCore, size));
        if (cells.Count == 0) callback?.Invoke();
        else Show(Strings.Get("MI_RECEIVED"), cells, callback);
    }
}
