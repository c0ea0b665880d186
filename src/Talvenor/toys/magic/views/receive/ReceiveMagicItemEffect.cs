namespace Talvenor;

/// <summary>The reward screen for magic items, and for the Magic Core that a rollback returns.</summary>
public sealed class ReceiveMagicItemEffect : RewardScreen
{
    const float CellSize = 168;

    public ReceiveMagicItemEffect() : base("receive-magic") => WhileAlive(MagicItemController.showItemsEvent, OnShow);

    public static ItemReward CoreCell(double amount, float size) =>
        new ItemReward(size) { InputEnabled = false }.Named("core").SetUI(
            ConfigLoader.resourceConfig.GetIconResource(ResourceType.MagicCore),
            ItemRewardResource.FrameOf(ResourceType.MagicCore), "x" + GameUtils.DoubleToString(amount, 1));

    // Shrunk as a whole, since a long list leaves no room for the level at its usual size.
    static Func<float, Widget> CellOf(MagicItemData data) => size =>
        new Widget().Size(size).With(MIDisplay.Of(data, CellSize).At(0, 0).Set(cell => cell.Scale = new(size / CellSize)));

    void OnShow(List<MagicItemData> datas, double usedCore, Action? callback)
    {
        var cells = datas.ConvertAll(CellOf);
        if (usedCore >= 1) cells.Add(size => CoreCell(usedCore, size));
        if (cells.Count == 0) callback?.Invoke();
        else Show(Strings.Get("MI_RECEIVED"), cells, callback);
    }
}
