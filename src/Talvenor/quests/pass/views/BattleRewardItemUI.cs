/*
 * Shows one level of the current battle pass as a row with three reward cells, and pays out what
 * is claimed. The constructor looks up the level's rewards, builds the row and subscribes to three
 * controller events; UpdateUI then redraws the cells from the model. A claim runs in two halves:
 * the tap handler marks the tapped track as claimed and passes the new status to
 * BattlePassController, and OnUpdateReward, on the reward event, gives the reward itself. The
 * halves share m_battlePassType, because the event doesn't carry the track.
 */
using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>One level of the track: its number on the track line, and a free, a premium and a premium plus reward.</summary>
public sealed class BattleRewardItemUI : Widget
{
    public const float RowHeight = 190;

    readonly BattlePremiumItemUI m_premiumPlusItem = new("plus");
    readonly BattlePremiumItemUI m_premiumItem = new("premium");
    readonly BattleItemUI m_normalItem = new("free");
    readonly Image m_progress = new Image("pass_track_line").Filled(FillDirection.Up, 0).Size(24, RowHeight);
    readonly Label m_textLevel = Kit.Value(40).Named("level");
    readonly Image m_lineUnlock = Kit.Icon("pass_level_marker", 120).Named("current").Hidden();
    readonly int m_level;
    /// <summary>
    /// When this is null the row stays as it was built: UpdateUI and OnUpdateReward both return
    /// early.
    /// </summary>
    readonly BlockBattlePassRewardData? m_blockRewardConfig;
    readonly bool m_isLastLevel;
    /// <summary>
    /// The track tapped last. It has to be set before the status update, since OnUpdateReward reads
    /// it to know which reward to give.
    /// </summary>
    BattlePassType m_battlePassType;
    bool m_unlocked, m_boughtPremium, m_boughtPremiumPlus;

    public BattleRewardItemUI(int level)
    {
        string id = currentBattlePassId;
        (m_level, m_isLastLevel) = (level, level == GetMaxLevelBattlePass(id));
        m_blockRewardConfig = config.GetBlockBattlePassRewardData(id, level);
        levelMark = new Widget().Size(120, RowHeight).With(
            m_progress.At(Anchor.Center), m_lineUnlock.At(Anchor.Center),
            Kit.Icon("pass_level_disc", 96).At(Anchor.Center).With(m_textLevel));
        // The handler casts these indexes to BattlePassType, so 0, 1 and 2 must match its Normal,
        // Premium and PremiumPlus; otherwise a tap on one cell would claim another's reward.
        this.Named("level-row").Height(RowHeight).With(new Row(40,
            levelMark, m_normalItem.OnClick(() => ClaimRewardBattlePassOnclick(0)),
            m_premiumItem.OnClick(() => ClaimRewardBattlePassOnclick(1)),
            m_premiumPlusItem.OnClick(() => ClaimRewardBattlePassOnclick(2))).Padding(24, 0));
        m_textLevel.Text = $"{level}";
        WhileAlive(BattlePassController.updatePremiumPackEvent, (passId, _) => RefreshFor(passId));
        WhileAlive(BattlePassController.updateCompleteQuestEvent, (passId, _) => RefreshFor(passId));
        WhileAlive(BattlePassController.updateRewardBattlePassEvent, OnUpdateReward);
        UpdateUI();
    }

    public int level => m_level;

    /// <summary>The level's disc at the row's left, where a claim's bag opens.</summary>
    public Widget levelMark { get; }

    /// <summary>
    /// Read from the cells, so it is only as fresh as the last UpdateUI.
    /// </summary>
    public bool hasClaimReward => m_premiumItem.canClaim || m_normalItem.canClaim || m_premiumPlusItem.canClaim;

    public void UpdateUI()
    {
        string id = currentBattlePassId;
        if (m_blockRewardConfig is not { } block) return;
        int current = GetCurrentLevelBattlePass(id);
        // Reaching the level is enough: with a current level of 5, rows 4 and 5 are unlocked and
        // have a full track line, while row 6 is locked and has an empty one.
        m_unlocked = current >= m_level;
        (m_boughtPremium, m_boughtPremiumPlus) = (IsBoughtPremium(id), IsBoughtPremiumPlus(id));
        var status = GetStatusRewardBattlePass(id, m_level);
        m_premiumPlusItem.Init(block.premiumPlus, m_unlocked, status.premiumPlus, m_boughtPremiumPlus);
        m_premiumItem.Init(block.premium, m_unlocked, status.premium, m_boughtPremium);
        m_normalItem.Init(block.normal, m_unlocked, status.normal);
        m_progress.FillAmount = m_unlocked ? 1 : 0;
        // Marks just the row of the player's current level, and not even that one at the end of
        // the track.
        m_lineUnlock.Active = current == m_level && !m_isLastLevel;
    }

    void RefreshFor(string passId)
    {
        if (passId == currentBattlePassId) UpdateUI();
    }

    BattleItemUI? CellOf(BattlePassType type) => type switch
    {
        BattlePassType.Normal => m_normalItem,
        BattlePassType.Premium => m_premiumItem,
        BattlePassType.PremiumPlus => m_premiumPlusItem,
        _ => null,
    };

    public void ClaimRewardBattlePassOnclick(int battlePassIndex)
    {
        SoundManager.PlayClick();
        m_battlePassType = (BattlePassType)battlePassIndex;
        if (CellOf(m_battlePassType) is not { } cell) return;
        // A cell with nothing to claim explains itself instead, and the status stays untouched.
        if (!cell.canClaim)
        {
            cell.ShowInfomation();
            return;
        }
        SoundManager.PlaySound("pass_claim");
        // Sets the tapped track's flag alone; the other two tracks keep the values just read from
        // the model.
        var status = GetStatusRewardBattlePass(currentBattlePassId, m_level).With(m_battlePassType, true);
        BattlePassController.UpdateRewardBattlePasses(currentBattlePassId, m_level, status);
    }

    void OnUpdateReward(string passId, int level, RewardStatus status)
    {
        // Rows share this event, so each lets through only its own level of the current pass.
        if (level != m_level || passId != currentBattlePassId || m_blockRewardConfig is null) return;
        // A local copy, because the selection box's callback runs later: it must give back this
        // track even if another cell was tapped meanwhile.
        var type = m_battlePassType;
        var data = m_blockRewardConfig.Of(type);
        var from = CellOf(type)!.WorldPosition;
        // The first match wins, so the boxes, gold and gems come before the plain resource case,
        // which would match them as well. A config of no listed kind gives nothing.
        switch (data.config)
        {
            case HeroBPRewardConfig hero:
                BattlePassBridge.CollectionCharacter(hero.heroId);
                break;
            case ToyBPRewardConfig toy:
                if (ToyController.CollectToyWithBuffEnsured(toy.heroId, (ItemRarity)toy.rarity, toy.option) is { } item)
                    GameController.ShowReceiveItem([(item, 1)]);
                break;
            // The range follows the enum's order: a resource type inserted between SummonBox and
            // MegaSummonBox would open as a summon box too. The magic boxes below depend on it in
            // the same way.
            case ResourceBPRewardConfig { resourceType: >= ResourceType.SummonBox and <= ResourceType.MegaSummonBox } box:
                GameController.ShowResultBoxSummon(box.resourceType);
                break;
            case ResourceBPRewardConfig { resourceType: >= ResourceType.LowMagicBox and <= ResourceType.LegendaryMagicBox } box:
                MagicItemController.ClaimBox(box.resourceType, data.rewardValue);
                break;
            case ResourceBPRewardConfig { resourceType: ResourceType.Epic3MagicSelectionBox }:
                // Only the claim opens the box; the handler runs again when a cancel gives the reward back.
                if (status.Of(type)) GameController.ShowBoxSelectMagicItem(MagicItemRarity.Epic3, canCancel: true, received =>
                {
                    if (received) return;
                    // Read afresh rather than taken from the event's status, so that a claim made
                    // on another track while the box was open isn't undone.
                    var back = GetStatusRewardBattlePass(passId, level).With(type, false);
                    BattlePassController.UpdateRewardBattlePasses(passId, level, back);
                });
                break;
            case ResourceBPRewardConfig { resourceType: ResourceType.IdleGold }:
                // The amount shown is the one the grant returns, not rewardValue.
                double coins = BattlePassGrant.GrantResource(ResourceType.IdleGold, data.rewardValue);
                GameController.ShowReceiveResource([(ResourceType.IdleGold, coins)]);
                break;
            case ResourceBPRewardConfig { resourceType: ResourceType.Gem }:
                BattlePassGrant.GrantResource(ResourceType.Gem, data.rewardValue);
                TrackingManager.ResourceSourceCostCenterV2("gem", data.rewardValue, type switch
                {
                    BattlePassType.Premium => CostCenterItemSource.iap_battlepass_premium,
                    BattlePassType.PremiumPlus => CostCenterItemSource.iap_battlepass_premium_plus,
                    _ => CostCenterItemSource.battlepass_normal,
                });
                BattlePassController.UpdateResourceUI(ResourceType.Gem, from, data.rewardValue);
                break;
            case ResourceBPRewardConfig resource:
                BattlePassGrant.GrantResource(resource.resourceType, data.rewardValue);
                BattlePassController.UpdateResourceUI(resource.resourceType, from, data.rewardValue);
                break;
        }
        UpdateUI();
    }
}
