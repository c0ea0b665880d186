/*
 * Runs one lucky spin from the click to the prize. A click passes through an advertisement if the
 * model asks for one, then Spin starts the ISpin routine, which draws the slot, walks the light to
 * it and hands the result to LuckySpinController. The prize waits in m_unshownPrize until
 * ShowPrize empties the field, so whichever of ISpin and Close comes first shows it, and only
 * once.
 */
namespace Talvenor;

/// <summary>One spin for each opening. Closing it while the light runs cancels the spin.</summary>
public sealed class PopupLuckySpin : SecondZonePopup
{
    const int FewestTurns = 3, MostTurns = 4;
    const float StepSeconds = 0.05f, PrizeSeconds = 1;

    readonly LuckyWheel m_wheel = new(LuckySpinModel.config.rewards);
    readonly KitButton m_buttonSpin = Kit.Button("spin", "CONST_SPIN").Size(500, 132);
    readonly Label m_textDone = Kit.Text("SPIN_DONE", 38, Palette.Dim).Named("done").Height(132);
    bool m_spinning;
    LuckySpinReward? m_unshownPrize;

    /// <summary>
    /// The routine is stopped first, so that no later step of it runs. Before UpdateSpin there is
    /// no prize to show; during the wait of PrizeSeconds after it, the prize is still in
    /// m_unshownPrize and is shown from here.
    /// </summary>
    public override void Close()
    {
        StopRoutines();
        base.Close();
        ShowPrize();
    }

    protected override Widget Build() => Kit.DarkDialog("SPIN_TITLE", Close,
        m_wheel.AlignSelf(Anchor.Center).Margin(top: 10),
        Kit.Pill(Kit.Text("SPIN_REMAIN", 38).Named("remain")).Padding(40, 12).AlignSelf(Anchor.Center),
        Kit.Choices(m_buttonSpin.OnClick(SpinOnClick), m_textDone).Margin(bottom: 12)).Width(960);

    protected override void OnShown()
    {
        WhileShown(LuckySpinController.updateSpinEvent, Refresh);
        WhileShown(GameController.updateDailyTimerEvent, Refresh);
        Refresh();
    }

    void Refresh()
    {
        bool canSpin = LuckySpinModel.canSpin, needsAd = LuckySpinModel.needsAd;
        Strings.SetGlobal("lucky-spin-remain", LuckySpinModel.spinAdDailyRemain);
        // While spins remain but the cooldown runs, the button stays, grey, with the remaining
        // time as its caption. The done text replaces it only when no spin is left.
        m_buttonSpin.Active = canSpin || LuckySpinModel.spinAdDailyRemain > 0;
        m_textDone.Active = !m_buttonSpin.Active;
        m_buttonSpin.Look = needsAd ? ButtonLook.Premium : ButtonLook.Confirm;
        m_buttonSpin.Grey = !canSpin || m_spinning;
        m_buttonSpin.Dot.Active = !m_buttonSpin.Grey && !needsAd;
        if (canSpin) m_buttonSpin.Caption.Key = needsAd ? "CONST_SPIN_AD" : "CONST_SPIN";
        else m_buttonSpin.Caption.Text = FormatTimeType.MinSec.FormatTime((int)Math.Ceiling(LuckySpinModel.cooldown.remaining));
    }

    void SpinOnClick()
    {
        if (m_spinning) return;
        if (!SoundManager.Accept(LuckySpinModel.canSpin)) return;
        if (LuckySpinModel.needsAd) AdsManager.api.ShowVideoReward("WATCH_AD_LUCKY_SPIN", () => Spin(spinWithAd: true));
        else Spin(spinWithAd: false);
    }

    void Spin(bool spinWithAd)
    {
        // The advertisement's callback may come after the popup was closed, and then no spin
        // starts.
        if (!IsShown || IsClosing) return;
        // Set before Refresh, which reads it to grey the button.
        m_spinning = true;
        Refresh();
        Run(ISpin(spinWithAd));
    }

    IEnumerable<Wait> ISpin(bool spinWithAd)
    {
        var config = LuckySpinModel.config;
        int slot = config.GetSlot(Rng.Range(0, 100));
        // Whole turns plus the slot make the light end on the slot drawn, since Light takes the
        // remainder by Slots: slot 2 with 3 turns ends at step 2 + 3 * Slots, which is position 2.
        // Range excludes its upper bound, hence the + 1 that lets MostTurns be drawn.
        int steps = slot + LuckySpinConfig.Slots * Rng.Range(FewestTurns, MostTurns + 1);
        m_wheel.Light(0);
        for (int step = 1; step <= steps; step++)
        {
            yield return Wait.Seconds(StepSeconds);
            m_wheel.Light(step);
            SoundManager.PlaySound("wheel_tick");
        }
        yield return Wait.NextFrame;

        SoundManager.PlaySound("wheel_reward");
        m_wheel.Celebrate();
        LuckySpinController.UpdateSpin(spinWithAd, m_unshownPrize = config.rewards[slot]);
        yield return Wait.Seconds(PrizeSeconds);
        ShowPrize();
        Dismiss();
    }

    void ShowPrize()
    {
        if (m_unshownPrize is not { } prize) return;
        m_unshownPrize = null;
        GameController.UpdateResourceUI(
            prize.resourceType, m_wheel.WorldPosition, prize.value, null, CurrencyEffectPosition.Zone2);
        GameController.ShowReceiveResource([(prize.resourceType, prize.value)]);
    }
}
