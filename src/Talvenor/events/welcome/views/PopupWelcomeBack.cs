namespace Talvenor;

/// <summary>What the time away has earned. Closing it without a claim leaves the period running.</summary>
public sealed class PopupWelcomeBack : SecondZonePopup
{
    /// <summary>The request's data when it greets a player who comes back; its button during play opens it without.</summary>
    public const string OnReturn = "on-return";

    const int Columns = 4;

    readonly IWelcomeBackContext m_game;
    readonly WelcomeBackReward m_reward;
    readonly PanelWelcomeBackBonus m_obtainBonusPanel;
    readonly KitButton m_buttonBonus = Kit.Button("bonus", "CONST_OBTAIN_BONUS", ButtonLook.Premium).Size(380, 132);
    readonly KitButton m_buttonClaim = Kit.Button("claim", "WELCOME_BACK_CLAIM").Size(380, 132);
    Dialog? m_dialog;
    bool m_mainRewardClaimed, m_bonusClaimed, m_onReturn;

    public PopupWelcomeBack(IWelcomeBackContext game)
    {
        (m_game, m_reward) = (game, WelcomeBackReward.ForTimeAway(game));
        m_obtainBonusPanel = Add(new PanelWelcomeBackBonus(game));
        Strings.SetGlobal("welcome-back-time-passed", m_reward.minutes);
    }

    bool hasBonus => !m_bonusClaimed && !m_game.times.bonusCooldown.isRunning;

    protected override Widget Build()
    {
        var coins = new ItemReward { Name = "coins", InputEnabled = false }
            .SetUI(m_game.coinIcon, ConfigLoader.GetItemRarityFrame(ItemRarity.Legendary), m_reward.coins);
        Widget[] cells = [coins, .. m_reward.weapons.Select(weapon => new WelcomeBackItemUI(weapon))];
        return m_dialog = Kit.Dialog(titleKey, Close,
            new Column(0,
                Kit.PaperText("WELCOME_BACK_AWAY", 38),
                Kit.Text("", 76, Palette.Gold).Named("time").Saying(GameUtils.DurationText(m_reward.minutes * 60.0))).Margin(top: 14),
            Kit.Inset(
                new Particles("welcome_twinkle"),
                new Grid(Math.Min(Columns, cells.Length), gap: 28, cells) { CentersLastRow = true }.AlignSelf(Anchor.Center))
                .Padding(22, 52),
            new Row(10,
                Kit.Icon(m_game.coinIcon, 44),
                Kit.PaperValue(34).Named("rate").Saying(GameUtils.PerMinuteText(m_game.coinPerMinute)),
                // The idle-rewards bonus lifts the sum above rate times time, and the bonus panel pays the bare rate: the
                // row names the bonus beside the rate, so both sums agree with what it says.
                Kit.PaperValue(34, Palette.PaperGood).Named("rate-bonus").Saying("+" + GameUtils.PercentText(m_game.absenceReward))
                    .Set(label => label.Active = m_game.absenceReward > 0),
                new Spacer(),
                Kit.Icon("icon_clock", 44),
                Kit.PaperText("WELCOME_BACK_LIMIT", 30).Set("time", GameUtils.DurationText(m_game.config.longestTime))).Margin(20, 0),
            Kit.Choices(m_buttonBonus.OnClick(BonusOnClick), m_buttonClaim.OnClick(ClaimOnClick)));
    }

    // Named for what it holds; only a return is greeted.
    string titleKey => m_onReturn ? "WELCOME_BACK_TITLE" : "WELCOME_BACK_IDLE_TITLE";

    /// <summary>A season's queue hands the data over before the popup is built, the main one after.</summary>
    public override void Init(object data)
    {
        m_onReturn = data is OnReturn;
        m_dialog?.Title.Key = titleKey;
    }

    protected override void OnShown()
    {
        WhileShown(WelcomeBackController.claimBonusEvent, OnClaimBonus);
        Every(1, ShowBonus);
        ShowBonus();
    }

    void ShowBonus()
    {
        double remaining = m_game.times.bonusCooldown.remaining;
        m_buttonBonus.Grey = !hasBonus;
        // The wait is shown under the button's words, which say it is the next bonus that waits: "Bonus" over a bare
        // clock read as a countdown to something free now.
        bool cooling = remaining > 0;
        m_buttonBonus.Caption.Key = cooling ? "WELCOME_BONUS_NEXT" : "CONST_OBTAIN_BONUS";
        m_buttonBonus.Detail.Active = cooling;
        if (cooling) m_buttonBonus.Detail.Text = GameUtils.TimeToString(Math.Ceiling(remaining));
        m_buttonBonus.Caption.FontSize = cooling ? 32 : 44;
    }

    void ClaimOnClick()
    {
        if (m_mainRewardClaimed) return;
        m_mainRewardClaimed = m_buttonClaim.Grey = true;
        SoundManager.PlayClick();
        SoundManager.PlaySound(m_game.claimSound);
        WelcomeBackController.Claim(m_game, m_reward);
        if (hasBonus) m_obtainBonusPanel.Open();
        else Dismiss();
    }

    void BonusOnClick()
    {
        if (SoundManager.Accept(hasBonus && !m_mainRewardClaimed)) m_obtainBonusPanel.Open();
    }

    void OnClaimBonus(bool claimed)
    {
        m_bonusClaimed = claimed;
        ShowBonus();
        if (m_mainRewardClaimed) Dismiss();
    }
}
