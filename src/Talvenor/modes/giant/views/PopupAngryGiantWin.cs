namespace Talvenor;

/// <summary>What a won run paid, already booked. A tap, once both amounts are in, goes on to the league.</summary>
public sealed class PopupAngryGiantWin : SecondZonePopup
{
    readonly Widget m_cupDisplay = new Widget("cups"), m_partsDisplay = new Widget("parts");
    readonly Label m_cupText = Kit.Value(56, Palette.Gold).Named("cup-amount"), m_partsText = Kit.Value(56).Named("parts-amount");
    readonly Widget m_tapText = Kit.ContinueHint().Named("tap");
    bool m_canClose;

    // Laid out like the other modes' victories: the prizes under rays in the dialog's well, and a tap anywhere goes on.
    protected override Widget Build()
    {
        m_cupDisplay.With(new Column(4, Kit.Icon("icon_giant_trophy", 170), m_cupText).AlignChildren(Anchor.Center));
        m_partsDisplay.With(new Column(4, Kit.Icon("icon_parts", 170), m_partsText).AlignChildren(Anchor.Center));
        var prizes = new Widget("prizes").Height(380).With(new Particles("rays"), new Row(110, m_cupDisplay, m_partsDisplay).At(0, 0));
        // The dialog only shows: a tap on it, where the hint stands, goes through to the tap-anywhere button.
        var dialog = Kit.Dialog("MODE_VICTORY", onClose: null, Kit.Well(prizes).Clipped(), m_tapText.Margin(top: 14));
        dialog.InputEnabled = false;
        return new Button().Named("claim").Still().Fill().OnClick(ClaimOnClick).With(
            dialog.Celebrating(new Particles("confetti") { Y = 380 }));
    }

    protected override void OnAndroidBack() => ClaimOnClick();

    public override void Init(object data)
    {
        var win = (GiantWin)data;
        m_cupText.Text = $"+{GameUtils.DoubleToString(win.trophy, 0)}";
        m_partsText.Text = $"+{GameUtils.DoubleToString(win.crystal, 0)}";
        m_cupDisplay.Scale = m_partsDisplay.Scale = m_tapText.Scale = Vector2.Zero;
        SoundManager.PlaySound("giant_reward");
        m_cupDisplay.PopIn(0.25f, from: 0).Delay(0.25f);
        m_partsDisplay.PopIn(0.25f, from: 0).Delay(0.4f).OnComplete(() =>
        {
            m_canClose = true;
            m_tapText.TweenScale(Vector2.One, 0.25f).Eased(Ease.Linear);
        });
    }

    void ClaimOnClick()
    {
        if (!m_canClose) return;
        m_canClose = false;
        SoundManager.PlayClick();
        Dismiss();
        AngryGiantRuns.LeaveWin();
    }
}
