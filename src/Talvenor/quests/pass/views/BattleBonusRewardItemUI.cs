using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>The chest after the last level: each level gained past it is one large summon box, up to fifty a season.</summary>
public sealed class BattleBonusRewardItemUI : Widget
{
    readonly string m_battlePassId;
    readonly Image m_progressLevel = new Image("pass_track_line").Filled(FillDirection.Up, 0).Size(24, 260);
    readonly Image m_fxLight = Kit.Icon("pass_cell_glow", 300).Named("glow").Hidden();
    readonly Figure m_animationChest = new Figure("pass_bonus_chest") { Y = -60 };
    readonly Button m_chest = new Button().Named("chest").Size(240, 220);
    readonly ProgressBar m_processBar = new ProgressBar("bar_gold", 46).Named("points");
    readonly Label m_textAmountChest = Kit.Value(34, Palette.Gold).Named("chests");
    readonly Label m_textTooltip = Kit.Value(28, Palette.Dim).Named("tooltip").Set(label => label.Wrap = true);
    // A button of its own under the bar: words on the chest's foot read as a label, not as something to press.
    readonly KitButton m_claim = Kit.Button("claim", "CONST_CLAIM").Size(260, 84);
    int m_bonusChest, m_claimsLeft;
    bool m_unlock;

    public BattleBonusRewardItemUI(string battlePassId)
    {
        m_battlePassId = battlePassId;
        var season = config.GetSeasonBattlePass(battlePassId);
        m_textTooltip.Text = Strings.Get("BATTLE_PASS_BONUS_REWARD_DES").Replace("/0/", $"{GetMaxLevelBattlePass(battlePassId)}");
        m_processBar.Label.Named("progress");
        var mark = new Widget().Size(120, 260).With(m_progressLevel.At(Anchor.Center),
            Kit.Icon(season?.iconQuest, 96).Named("icon").At(Anchor.Center));
        this.Named("bonus-row").Height(300).With(new Row(30,
            mark,
            m_chest.With(m_fxLight.At(0, 0), m_animationChest).OnClick(ClaimChestOnclick),
            new Column(14, Kit.Text("BATTLE_PASS_BONUS", 40, Palette.Gold).Left(), m_processBar.Width(360),
                new Row(12, Kit.Text("BATTLE_PASS_BONUS_LEFT", 30, Palette.Dim).Named("chests-caption"), m_textAmountChest)
                    .AlignSelf(Anchor.Left),
                m_textTooltip.Width(400), m_claim.OnClick(ClaimChestOnclick).AlignSelf(Anchor.Left)).Grow()).Padding(24, 0));
        WhileAlive(BattlePassController.updateCompleteQuestEvent, (id, _) => RefreshFor(id));
        WhileAlive(BattlePassController.updatePremiumPackEvent, (id, _) => RefreshFor(id));
        WhileAlive(BattlePassController.updateBonusChestEvent, RefreshFor);
        UpdateUI();
    }

    public bool hasClaimReward => m_bonusChest >= 1 && m_claimsLeft > 0;

    public void UpdateUI()
    {
        string id = m_battlePassId;
        m_bonusChest = GetBonusChestBattlePasses(id);
        int current = GetCurrentLevelBattlePass(id), max = GetMaxLevelBattlePass(id), perLevel = GetExpIncreaseLevel(id);
        m_unlock = current >= max;
        m_progressLevel.FillAmount = m_unlock ? 1 : 0;
        const int cap = BattlePassConstant.MAX_CHEST_BONUS_REWARD;
        // The levels past the last are the chests earned, so what was earned minus what is left has been claimed.
        float points = m_unlock ? GetProgressLevel(id) + m_bonusChest * perLevel : 0;
        m_claimsLeft = m_unlock ? m_bonusChest - Math.Max(current - max, 0) + cap : cap;
        m_processBar.Value = Math.Min(1, points / perLevel);
        // Progress reads at most its target, as everywhere; the chests owed past a full bar are counted beside it.
        m_processBar.Label.Text = GameUtils.ProgressText((long)points, perLevel);
        m_textAmountChest.Text = GameUtils.ProgressText(m_claimsLeft, cap);
        m_animationChest.Scale = Vector2.One;
        bool ready = hasClaimReward;
        // While a chest waits its Claim takes the place of the words on how chests are earned.
        m_fxLight.Active = m_claim.Active = ready;
        m_textTooltip.Active = !ready;
        m_animationChest.Play(ready ? "open_loop" : "idle", loop: true);
    }

    void RefreshFor(string id)
    {
        if (id == m_battlePassId) UpdateUI();
    }

    void ClaimChestOnclick()
    {
        SoundManager.PlayClick();
        if (m_bonusChest > 0 && m_claimsLeft > 0) BattlePassController.UpdateBonusChest(m_battlePassId);
    }
}
