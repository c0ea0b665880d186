using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>
/// Grants and shows, one at a time, what an ended season still owed. Heroes, boxes and magic items hand over to their own
/// screens; the rest pops in here until a tap. Each reveal calls back when the player has seen it.
/// </summary>
public sealed class BattlePassRewardPassUI : Widget
{
    readonly Ribbon m_titlePassReward = new Ribbon("BATTLE_PASS_SEASON_REWARD", "ribbon_gold").Band().Named("pass-reward-title");
    readonly Widget m_titleLayer;
    readonly Button m_panel;
    readonly Widget m_rewardContainer = new("reward");
    readonly ItemReward m_reward = new ItemReward(220) { InputEnabled = false }.Named("cell");
    readonly Widget m_textTapContinue = Kit.ContinueHint().Named("tap-hint");
    readonly Particles m_effects = new("rays") { Scale = new(1.8f) };
    Action? m_callBack;
    Subscription? m_heroWait;
    bool m_canClose;

    public BattlePassRewardPassUI() : base("pass-reveal")
    {
        m_panel = new Button(Sprite.White).Named("panel").Tinted(Palette.Mask.WithAlpha(0.88f)).Still().Fill().Hidden();
        m_panel.OnClick(CloseOnClick).With(
            m_rewardContainer.At(0, 60).With(m_effects, m_reward),
            m_textTapContinue.At(0, -420));
        // Over whatever screen presents the reward.
        m_titleLayer = new Widget("pass-reward-layer").Fill().Lifted(1).With(m_titlePassReward.At(0, 520)).Hidden();
        this.Fill().With(m_panel, m_titleLayer);
        WhileAlive(BattlePassController.showBattlePassRewardPassEvent, OnShow);
        // A reveal waiting for another screen must not hold the chain when the game closes.
        WhileAlive(World.Current.Quitting, () => Finish());
    }

    /// <summary>A reveal has begun and not yet called back.</summary>
    public bool isRevealing => m_callBack != null;

    void OnShow(string battlePassId, OwedReward entry, Action callBack)
    {
        m_callBack = callBack;
        if (config.GetSeasonBattlePass(battlePassId) is null) return;
        BringToFront();
        m_titleLayer.Active = true;

        // The claim is stored before the grant.
        if (entry.level < 0) UpdateBonusChestBattlePasses(battlePassId, -1);
        else
            UpdateStatusRewardBattlePass(battlePassId, entry.level,
                GetStatusRewardBattlePass(battlePassId, entry.level).With(entry.type, true));

        var data = entry.rewardData;
        double shown = data.rewardValue;
        switch (data.config)
        {
            case HeroBPRewardConfig hero:
                bool isNew = !CharacterModel.IsCharacterCollected(hero.heroId);
                if (isNew) m_heroWait = WhileAlive(BattlePassController.closeCollectCharacterEffectEvent, OnHeroClosed);
                ModuleBridge.CollectionCharacter(hero.heroId);
                // A hero already owned raises no celebration, so nothing would call back.
                if (!isNew) Finish();
                return;
            case ResourceBPRewardConfig { resourceType: >= ResourceType.SummonBox and <= ResourceType.MegaSummonBox } box:
                GameController.ShowResultBoxSummon(box.resourceType, () => Finish());
                return;
            case ResourceBPRewardConfig { resourceType: >= ResourceType.LowMagicBox and <= ResourceType.LegendaryMagicBox } box:
                MagicItemController.ClaimBox(box.resourceType, data.rewardValue, () => Finish());
                return;
            case ResourceBPRewardConfig { resourceType: ResourceType.Epic3MagicSelectionBox }:
                GameController.ShowBoxSelectMagicItem(MagicItemRarity.Epic3, canCancel: false, _ => Finish());
                return;
            case ResourceBPRewardConfig resource:
                shown = BattlePassGrant.GrantResource(resource.resourceType, data.rewardValue);
                break;
            case ToyBPRewardConfig toy:
                ToyController.CollectToyWithBuffEnsured(toy.heroId, (ItemRarity)toy.rarity, toy.option);
                shown = 1;
                break;
        }
        ShowPanel(data, shown);
    }

    void ShowPanel(BattlePassRewardData data, double shown)
    {
        m_canClose = false;
        m_panel.Active = m_textTapContinue.Active = true;
        SoundManager.PlaySound("pass_reveal");
        m_effects.Restart();
        m_reward.SetUI(data.Icon, ConfigLoader.GetItemRarityFrame((ItemRarity)data.rarityFrame), GameUtils.AmountText(shown));
        m_rewardContainer.KillTweens();
        m_rewardContainer.Scale = Vector2.Zero;
        m_rewardContainer.TweenScale(1, 0.3f).Eased(Ease.OutBack).OnComplete(() => m_canClose = true);
    }

    void OnHeroClosed()
    {
        m_heroWait?.Dispose();
        m_heroWait = null;
        Finish();
    }

    void CloseOnClick()
    {
        if (!m_canClose) return;
        m_canClose = false;
        m_rewardContainer.KillTweens();
        m_rewardContainer.TweenScale(0, 0.3f).Eased(Ease.InBack).OnComplete(() =>
        {
            m_panel.Active = false;
            Finish();
        });
    }

    // Calls back once per reveal.
    void Finish()
    {
        m_titleLayer.Active = false;
        var callBack = m_callBack;
        m_callBack = null;
        callBack?.Invoke();
    }
}
