namespace Talvenor;

/// <summary>Shows what a purchase or a membership has just given. A click anywhere closes it.</summary>
public sealed class ResourceRewardDisplay : Panel
{
    const int MostColumns = 4;

    readonly Widget m_panel = new Widget("panel").Fill();
    readonly Ribbon m_title = new Ribbon(null, "ribbon_gold").Band();
    readonly Widget m_content = new("content");
    readonly Particles m_light = new("rays") { Scale = new(2) };
    readonly Queue<Action> m_complete = [];

    public ResourceRewardDisplay()
    {
        this.Fill().With(Kit.Mask(CloseOnclick), m_panel.With(
            m_light,
            new Column(48, m_title.AlignSelf(Anchor.Center), m_content, Kit.ContinueHint()).At(0, 0)));
        WhileAlive(GameController.showResourceRewardEvent, OnResourceReward);
        // A callback may pay out. Subscribing here puts this before the game's last save.
        WhileAlive(World.Current.Quitting, () =>
        {
            while (m_complete.Count > 0) Settle();
        });
    }

    public void CloseOnclick()
    {
        if (!Active) return;
        SoundManager.PlayClick();
        Active = false;
        Settle();
    }

    protected override void OnAndroidBack() => CloseOnclick();

    // The pass panel holds the flag while it is open.
    protected override void OnShown()
    {
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = true;
    }

    protected override void OnHidden()
    {
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = false;
    }

    void OnResourceReward(ResourceRewardType type, string title, Action? complete, MaterialReward[] materialRewards)
    {
        if (complete != null) m_complete.Enqueue(complete);
        m_title.Title.Text = title;
        m_light.Active = type is ResourceRewardType.Materials or ResourceRewardType.VipSweep;
        m_content.DestroyChildren();
        m_content.With(type switch
        {
            ResourceRewardType.Materials => Cells(materialRewards),
            ResourceRewardType.VipSweep => VipBanner(),
            _ => null,
        });
        Active = true;
        m_panel.KillTweens();
        m_panel.PopIn(0.4f, from: 0.8f);
    }

    /// <summary>Runs the waiting callbacks in order. A reward that one of them shows waits for its own close.</summary>
    void Settle()
    {
        for (int due = m_complete.Count; due > 0 && m_complete.TryDequeue(out var complete); due--) Log.Guard(complete);
    }

    // Rewards of one kind show as one cell of their sum, as on every reward screen.
    static Widget Cells(MaterialReward[] rewards) => new Column(28, rewards
        .GroupBy(reward => (reward.box, reward.icon)).Select(same => same.First() with { amount = same.Sum(reward => reward.amount) })
        .Chunk(MostColumns).Select(row => new Row(28, row.Select(Cell)))).Padding(0, 50);

    static Widget Cell(MaterialReward reward)
    {
        var cell = new ItemCell(200) { Name = "cell", Sprite = reward.box, InputEnabled = false };
        cell.Icon.Sprite = reward.icon;
        cell.Amount.Text = GameUtils.AmountText(reward.amount);
        return cell;
    }

    // The membership's own shield, as on its card and its button; the ribbon names it, so under it stand what it has
    // just given and what it keeps giving.
    static Widget VipBanner()
    {
        var emblem = Kit.Icon("feature_vip", 360).Named("vip");
        emblem.PopIn(0.35f).Delay(0.1f);
        var given = VipSweepModel.config.sweepRewardDatas.Select(row => new MaterialReward(row.iconFrame, row.icon, row.amount));
        return new Column(24, emblem.AlignSelf(Anchor.Center),
            new Row(20, given.Select(Cell)).Named("given").AlignSelf(Anchor.Center),
            // On a dark band, as the hint under it: bare, its lines ran through the dimmed rows behind.
            Kit.Pill(Kit.Text("VIP_PACK_DESCRIPTION", 36).Named("gives").Wrapped().Width(860)).Padding(36, 16))
            .AlignChildren(Anchor.Center);
    }
}
