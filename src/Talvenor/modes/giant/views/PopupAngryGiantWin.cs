namespace Talvenor;

/// <summary>What a won run paid, already booked. A tap, once both amounts are in, goes on to the league.</summary>
public sealed class PopupAngryGiantWin : SecondZonePopup
{
    readonly Widget m_cupDisplay = new Widget("cups"), m_partsDisplay = new Widget("parts");
    readonly Label m_cupText = Kit.Value(56, Palette.Gold).Named("cup-amount"), m_partsText = Kit.Value(56).Named("parts-amount");
    readonly Widget m_tapText = Kit.ContinueHint().Named("tap");
    bool m_canClose;

    protected override Widget Build()
    {
        m_cupDisplay.With(new Row(16, Kit.Icon("icon_giant_trophy", 120), m_cupText));
        m_partsDisplay.With(new Row(16, Kit.Icon("icon_parts", 120), m_partsText));
        return new Button("panel_night").Named("claim").Still().Fill().OnClick(ClaimOnClick).With(
            new Column(40, Kit.Text("MODE_VICTORY", 72, Palette.Gold), m_cupDisplay, m_partsDisplay, m_tapText)
                .AlignChildren(Anchor.Center).At(0, 0));
    }

    protected override void OnAndroidBack() => ClaimOnClick();

    public override void Init(object data)
    {
        var win = (GiantWin)data;
        m_cupText.Text = $"+{GameUtils.DoubleToString(win.trophy, 0)}";
        m_partsText.Text = $"+{GameUtils.DoubleToString(win.crystal, 0)}";
        m_cupDisplay.Scale = m_partsDisplay.Scale = m_tapText.Scale = Vector2.Zero;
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
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
    }
}
