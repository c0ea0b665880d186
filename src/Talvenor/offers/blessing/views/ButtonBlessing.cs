namespace Talvenor;

/// <summary>
/// The blessings' button: a figure per blessing that lights while it runs and blinks in its last minute, a dot while a
/// free blessing waits, an advertisement mark while one can be started, and a pointing hand until the first tap.
/// </summary>
public sealed class ButtonBlessing : GatedFeatureButton
{
    readonly Dictionary<BlessingType, Image> m_figures = [];
    readonly Dictionary<BlessingType, BlessingLook> m_looks = [];
    readonly PointingHand m_hand = new PointingHand().Saying("BLESSING_HAND");

    public ButtonBlessing() : base("blessing", "feature_blessing", "BLESSING_BUTTON", Unlock.Named("blessing"))
    {
        // Over the foot of the disc, above the caption: higher up it would cover the caption of the button above.
        var row = new Row(-6).Named("figures").At(Anchor.Bottom, y: 30);
        foreach (var type in Enum.GetValues<BlessingType>())
            m_figures[type] = row.Add(Kit.Icon(BlessingModel.config.GetBlessingDataByType(type)!.icon, 40).Named(type.ToString()));
        Add(row);
        Add(m_hand);
        WhileAlive(BlessingRunner.lookEvent, ShowLook);
        WhileAlive(BlessingController.claimFreeBlessingEvent, (BlessingType _) => Refresh());
        WhileAlive(BlessingController.updateBlessingTimerEvent, (BlessingType _, int _) => Refresh());
        WhileAlive(BlessingController.activeAutoBlessingEvent, Refresh);
        foreach (var type in Enum.GetValues<BlessingType>()) ShowLook(type, BlessingRunner.LookOf(type));
        Follow();
    }

    protected override bool hasFreeReward => !BlessingModel.autoBlessing
        && Enum.GetValues<BlessingType>().Any(type => !BlessingModel.IsFreeClaimed(type));

    protected override bool hasAdReward => BlessingRunner.HasUnactiveBlessing() && !MainModel.removeAd && !BlessingModel.autoBlessing;

    protected override void Refresh()
    {
        base.Refresh();
        if (Active && !BlessingModel.unlockHandShowed) m_hand.PointAt(this);
        else m_hand.Active = false;
    }

    protected override void Open()
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.Blessing);
        BlessingModel.unlockHandShowed = true;
        Refresh();
    }

    void ShowLook(BlessingType type, BlessingLook look)
    {
        // The last minute sends its look every second; the blink keeps its rhythm.
        if (m_looks.TryGetValue(type, out var shown) && shown == look) return;
        m_looks[type] = look;
        var figure = m_figures[type];
        figure.KillTweens();
        figure.Alpha = 1;
        figure.Grey = look == BlessingLook.Off;
        if (look == BlessingLook.Blinking) figure.TweenAlpha(0.35f, 0.5f).Loops(-1, yoyo: true);
    }
}
