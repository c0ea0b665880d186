/*
 * Offers the advertisement bonus from within the welcome back popup. OnShown draws the bonus into
 * m_bonus and fills the coins and cells from it, and the advertisement's callback takes that same
 * bonus and grants it through WelcomeBackController. The popup learns the outcome from
 * claimBonusEvent, which carries true for a claim and false for a close.
 */
namespace Talvenor;

/// <summary>The bonus for an advertisement, drawn anew each time that it is shown.</summary>
public sealed class PanelWelcomeBackBonus(IWelcomeBackContext game) : InnerPanel
{
    const int Columns = 3;
    const float RevealDelay = 0.1f, RevealInterval = 0.05f, RevealSeconds = 0.2f;

    readonly Label m_coinText = Kit.Value(72, Palette.Gold).Named("coins");
    readonly Grid m_itemContainer = new(Columns, gap: 28) { CentersLastRow = true };
    readonly Image m_weaponInset = Kit.Inset().Padding(28);
    readonly KitButton m_buttonClaim = Kit.Button("free", "CONST_FREE", ButtonLook.Premium).Size(420, 132);
    WelcomeBackReward? m_bonus;

    // A second click on Claim must not wave away the bonus that the first one brought up.
    protected override bool closesOnMask => false;
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    /// <summary>
    /// The guard keeps a repeated call from raising the event again. On hearing false, the popup
    /// dismisses itself if its main reward is already claimed, and otherwise stays open.
    /// </summary>
    public override void Close()
    {
        if (IsClosing) return;
        base.Close();
        WelcomeBackController.ClaimBonus(claimed: false);
    }

    protected override Widget Build() => Kit.Dialog("WELCOME_BONUS_TITLE", Close,
        Kit.Well(new Particles("rays") { Y = 30 }, Kit.Icon(game.hoard, 400).At(0, 46), m_coinText.At(Anchor.Bottom, y: 14))
            .Height(400).Clipped(),
        Kit.PaperText("WELCOME_BONUS_HINT").Set("time", GameUtils.DurationText(game.config.bonusConfig.minutes * 60.0)).Wrapped(),
        m_weaponInset.With(m_itemContainer.AlignSelf(Anchor.Center)),
        Kit.Choices(m_buttonClaim.OnClick(ClaimOnCick))).Width(860);

    protected override void OnShown()
    {
        m_bonus = WelcomeBackReward.ForBonus(game);
        // TrimStart drops the space that an empty adIcon would leave in front.
        m_buttonClaim.Caption.Text = $"{Kit.adIcon} {Strings.Get("CONST_FREE")}".TrimStart();
        m_coinText.Text = $"{game.coinIcon.Inline} {GameUtils.DoubleToString(m_bonus.coins)}";
        m_weaponInset.Active = m_bonus.weapons.Count > 0;
        m_itemContainer.DestroyChildren();
        // Never below one column, even without weapons: 2 weapons give 2 columns, 5 give 3 with a
        // centred last row of 2.
        m_itemContainer.Columns = Math.Clamp(m_bonus.weapons.Count, 1, Columns);
        // Cells appear one after another: the third waits 0.1 + 2 * 0.05 = 0.2 seconds.
        foreach (var (index, weapon) in m_bonus.weapons.Index())
            m_itemContainer.Add(new WelcomeBackItemUI(weapon)).PopIn(RevealSeconds).Delay(RevealDelay + index * RevealInterval);
    }

    void ClaimOnCick()
    {
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward("WATCH_AD_OBTAIN_BONUS", () =>
        {
            // Emptying the field at the first callback means that a second one finds nothing to
            // grant.
            if (m_bonus is not { } bonus) return;
            m_bonus = null;
            SoundManager.PlaySound("reward");
            Dismiss();
            WelcomeBackController.ClaimBonus(game, bonus);
        });
    }
}
