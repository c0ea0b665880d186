namespace Talvenor;

/// <summary>The reward screen for resources, and for any icons with something to be done when it closes.</summary>
public sealed class ReceiveResourceEffect : RewardScreen
{
    const string DefaultTitleKey = "CONST_RECEIVED_A_BONUS";

    readonly List<Action> m_callBacks = [];

    public ReceiveResourceEffect() : base("receive-resource")
    {
        WhileAlive(GameController.showReceiveResourceEvent, OnShow);
        WhileAlive(GameController.showReceiveSomethingEvent, OnShowReceiveSomething);
        WhileAlive(World.Current.Quitting, RunCallBacks);
    }

    protected override void OnShown() => MainModel.hasCustomZonePopupDisplayed = true;

    // TODO(battle-pass): the flag stays set while BattlePassModel.isShowed
    protected override void OnHidden() => MainModel.hasCustomZonePopupDisplayed = false;

    protected override void CloseOnClick()
    {
        base.CloseOnClick();
        RunCallBacks();
    }

    void OnShow(List<(ResourceType type, double amount)> datas, string title)
    {
        if (datas.Count == 0) return;
        Show(title == "" ? Strings.Get(DefaultTitleKey) : title, datas.Select(data =>
            (ConfigLoader.resourceConfig.GetIconResource(data.type), ItemRewardResource.FrameOf(data.type), data.amount)));
    }

    void OnShowReceiveSomething(List<(Sprite icon, double amount)> datas, string titleKey, Action? callBack)
    {
        if (datas.Count == 0) return;
        if (callBack is not null) m_callBacks.Add(callBack);
        Show(Strings.Get(titleKey == "" ? DefaultTitleKey : titleKey),
            datas.Select(data => ((Sprite?)data.icon, ItemCell.FrameOf(ItemRarity.Rare), data.amount)));
    }

    // A callback may show the next list, whose own callback must wait for the next click.
    void RunCallBacks()
    {
        Action[] due = [.. m_callBacks];
        m_callBacks.Clear();
        foreach (var callBack in due) Log.Guard(callBack);
    }
}
