namespace Talvenor;

/// <summary>One slot of the throw board: its reward, and the mark once a throw has uncovered it.</summary>
public sealed class EventLOThrowItemUI : ItemCell
{
    readonly Image m_claimed = new Image("throw_uncovered").Named("uncovered").Fill(-6).Hidden();
    int m_slotIndex;
    EventLOThrowItemConfig? m_config;

    public EventLOThrowItemUI() : base(150)
    {
        Name = "throw-slot";
        Add(m_claimed);
        this.OnClick(OnClick);
    }

    public int slotIndex => m_slotIndex;
    public bool isUncovered => m_claimed.Active;

    /// <summary>Every slot is set up again on each board, so a larger board after a smaller one shows all of its slots.</summary>
    public void Init(int slotIndex)
    {
        m_slotIndex = slotIndex;
        m_config = ModeEventModel.GetThrowItemConfig(slotIndex);
        Active = m_config is not null;
        if (m_config is null) return;
        Show(m_config.GetIcon(), m_config.rarityFrame);
        Amount.Text = m_config.rewardType == EventResourceType.IdleReward
            ? Strings.Get("LIVE_OPS_THROW_HOURS", ("value", m_config.rewardValue))
            : GameUtils.AmountText(m_config.rewardValue);
        m_claimed.Active = ModeEventModel.IsThrowItemClaimed(slotIndex);
    }

    public void OnThrowItem(List<int> claimedSlots)
    {
        if (!claimedSlots.Contains(m_slotIndex)) return;
        m_claimed.Active = true;
        m_claimed.Scale = new(1.4f);
        m_claimed.TweenScale(1, 0.25f).Eased(Ease.OutBack);
    }

    public void OnRefresh() => Init(m_slotIndex);

    void OnClick()
    {
        if (m_config is null) return;
        SoundManager.PlayClick();
        ModeEventController.ShowDescription(m_config.rewardType, Icon.WorldPosition);
    }
}
