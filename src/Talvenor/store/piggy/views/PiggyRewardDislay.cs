/*
 * Draws one level reward as an item cell with its level, a tick once claimed and a light while
 * claimable. Init must come first, as level and the click handler read its row. The popup then
 * calls Activate and UpdateClaimState, in that order, whenever levels or claims change.
 */
namespace Talvenor;

/// <summary>A level's one-time reward on the bank's level bar.</summary>
public sealed class PiggyRewardDislay : Column
{
    readonly ItemCell m_cell = new(120);
    readonly Label levelText = Kit.Value(28).Named("level");
    readonly Image m_claimedObject = Kit.Icon("icon_tick", 64).Named("claimed").Pin(Anchor.Center).Hidden();
    readonly Image m_light = new Image("piggy_reward_light").Named("light").Fill(-18).Hidden();
    PiggyBankProgressData m_data = null!;
    bool m_actived, m_canClaim;

    public PiggyRewardDislay() : base(gap: 4)
    {
        m_cell.Named("reward").OnClick(Claim).With(m_claimedObject);
        m_cell.Add(m_light).SendToBack();
        this.Named("level-reward").AlignChildren(Anchor.Center).With(m_cell, levelText);
    }

    public int level => m_data.level;
    public bool canClaim => m_canClaim;

    /// <summary>
    /// Expects a row with a reward: the type is cast straight to ResourceType, and a negative one
    /// means no reward. The popup filters on hasReward beforehand.
    /// </summary>
    public PiggyRewardDislay Init(PiggyBankProgressData data)
    {
        m_data = data;
        var type = (ResourceType)data.rewardType;
        m_cell.Sprite = ConfigLoader.uiConfig.GetRarityRectangleFrame(data.rewardRarity);
        m_cell.Icon.Sprite = ConfigLoader.resourceConfig.GetIconResource(type);
        m_cell.Amount.Text = GameUtils.AmountText(data.value);
        levelText.Text = GameUtils.LevelText(data.level);
        return this;
    }

    public void Activate(bool active)
    {
        m_actived = active;
        m_cell.Grey = !active;
    }

    public void UpdateClaimState(bool claimed)
    {
        // Uses the flag that Activate stored, so calling this first would judge by the previous
        // level.
        m_canClaim = !claimed && m_actived;
        m_claimedObject.Active = claimed;
        m_light.Active = m_canClaim;
    }

    void Claim()
    {
        SoundManager.PlayClick();
        // Asks the model rather than m_canClaim, so a locked or claimed reward only shows its
        // description. A successful claim raises the event on which the popup redraws the cells.
        if (PiggyBankModel.ClaimableReward(level)) PiggyBankController.ClaimLevelReward(m_data);
        else GameController.ShowDescription((ResourceType)m_data.rewardType, m_cell.WorldPosition);
    }
}
