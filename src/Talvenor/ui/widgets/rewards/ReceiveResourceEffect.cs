namespace Talvenor;

/// <summary>The reward screen for resources, and for any icons with something to be done when it closes.</summary>
public sealed class ReceiveResourceEffect : RewardScreen
{
    const string DefaultTitleKey = "CONST_RECEIVED_A_BONUS";

    public ReceiveResourceEffect() : base("receive-resource")
    {
        WhileAlive(GameController.showReceiveResourceEvent, OnShow);
        WhileAlive(GameController.showReceiveSomethingEvent, OnShowReceiveSomething);
    }

    protected override void OnShown() => MainModel.hasCustomZonePopupDisplayed = true;

    // The pass panel holds the flag while it is open.
    protected override void OnHidden()
    {
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = false;
    }

    // A caller that wants the usual title passes it: resources shown without one have none.
    void OnShow(List<(ResourceType type, double amount)> datas, string title, bool eachApart)
    {
        if (datas.Count == 0) return;
        Show(title, datas.Select(data =>
            (ConfigLoader.resourceConfig.GetIconResource(data.type), ItemRewardResource.FrameOf(data.type), data.amount)),
            eachApart: eachApart);
    }

    // Given the title itself, already in the player's language; without one it reads as a bonus.
    void OnShowReceiveSomething(List<(Sprite icon, double amount)> datas, string title, Action? callBack)
    {
        if (datas.Count == 0) return;
        Show(title == "" ? Strings.Get(DefaultTitleKey) : title,
            datas.Select(data => ((Sprite?)data.icon, ConfigLoader.GetItemRarityFrame(ItemRarity.Rare), data.amount)), callBack);
    }
}
