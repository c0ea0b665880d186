/*
 * Shows one blessing as a card and lets the player start it. A tap leads through
 * BlessingController, whose events come back to this card and to BlessingRunner, which handles the
 * timer and the bonus. UpdateUI redraws everything from BlessingModel, while a tick refreshes only
 * the clock until the time runs out. The events serve all blessings, so the handlers drop those
 * meant for another type.
 */
namespace Talvenor;

/// <summary>One blessing in the popup: its level and the way to the next, its bonus, its time left and how to start it.</summary>
public sealed class BlessingDisplayItem : Image
{
    readonly BlessingType m_blessingID;
    readonly BlessingDataByType m_data;
    readonly Label m_valueText = Kit.PaperValue(40, Palette.PaperGood).Named("value");
    readonly Label m_timerText = Kit.Value(32).Named("timer");
    readonly Label m_levelText = Kit.Value(30).Named("level");
    readonly ProgressBar m_levelProcess = new ProgressBar("bar_gold", 38).Named("progress").Width(260);
    readonly KitButton m_buttonReceive = Kit.Button("receive", "BLESSING_RECEIVE_AD", ButtonLook.Premium).Size(300, 110);
    readonly KitButton m_buttonReceiveFree = Kit.Button("free", "CONST_FREE", ButtonLook.Confirm).Size(300, 110);
    readonly Widget m_timerObject, m_effectActive;

    public BlessingDisplayItem(BlessingType blessingType) : base("panel_card")
    {
        m_blessingID = blessingType;
        m_data = BlessingModel.config.GetBlessingDataByType(blessingType)!;
        // Rays of the figure's own size: full-sized they would shine past the cell and the popup.
        m_effectActive = new Widget("active").Fill().With(new Particles("rays") { Scale = new(0.5f) }).Hidden();
        m_timerObject = Kit.Pill(new Row(8, Kit.Icon("icon_clock", 40), m_timerText)).Named("timer-frame");
        this.Named(blessingType.ToString()).Width(960).Padding(22, 18, 22, 24).With(new Row(24,
            new Widget("figure").Size(180, 180).With(m_effectActive, Kit.Icon(m_data.icon, 170).Named("icon").Pin(Anchor.Center),
                Kit.Tag(m_levelText).At(Anchor.Bottom, y: -4)),
            new Column(8,
                Kit.PaperText(m_data.nameLocaleKey, 38).Named("name").Left(),
                Kit.PaperText(m_data.descriptionLocaleKey, 28).Named("description").Left().Wrapped(),
                new Row(16, m_valueText, m_levelProcess.AlignSelf(Anchor.Center))).Grow(),
            new Widget("buttons").Size(300, 120).AlignSelf(Anchor.Center).With(
                m_buttonReceive.OnClick(ReceiveOnClick).Pin(Anchor.Center),
                m_buttonReceiveFree.OnClick(ReceiveFreeOnClick).Pin(Anchor.Center),
                m_timerObject.Pin(Anchor.Center))));
        WhileAlive(BlessingController.updateBlessingTimerEvent, OnUpdateTimer);
        WhileAlive(BlessingController.updateBlessingAdEvent, OnUpdateAd);
        // The runner sets the timer on this same event and has to come first, as UpdateUI picks
        // the button by that timer.
        WhileAlive(BlessingController.claimFreeBlessingEvent, (BlessingType type) => { if (type == m_blessingID) UpdateUI(); });
    }

    protected override void OnShown() => UpdateUI();

    void UpdateUI()
    {
        bool running = BlessingModel.BlessingActivating(m_blessingID), freeClaimed = BlessingModel.IsFreeClaimed(m_blessingID);
        // The two buttons and the timer share one spot, so exactly one may be visible: the timer
        // while running, else the free button until the free claim is spent, else the
        // advertisement button.
        m_buttonReceive.Active = !running && freeClaimed;
        m_buttonReceiveFree.Active = !running && !freeClaimed;
        m_buttonReceive.Caption.Text = MainModel.removeAd
            ? Strings.Get(BlessingModel.config.receiveLocaleKey)
            : $"{Kit.adIcon} {Strings.Get(BlessingModel.config.receiveAdLocaleKey)}";
        m_timerObject.Active = m_effectActive.Active = running;
        int level = BlessingModel.GetBlessingLevel(m_blessingID);
        // Levels count from 0 in the model and from 1 on screen.
        m_levelText.Text = $"{level + 1}";
        UpdateProgress();
        UpdateTime();
        m_valueText.Text = GameUtils.PercentText(m_data.values[level]);
    }

    void UpdateProgress()
    {
        // The last level is index 29 of 30 values; from there the bar stays full whatever the
        // counter says.
        bool top = BlessingModel.GetBlessingLevel(m_blessingID) >= m_data.values.Count - 1;
        // An odd counter is the first of two advertisements: 5 is level 2 at "1/2", 6 is level 3
        // at "0/2".
        bool half = BlessingModel.GetAdCounter(m_blessingID) % 2 == 1;
        m_levelProcess.Label.Text = top ? Strings.Get("BLESSING_MAX") : half ? "1/2" : "0/2";
        m_levelProcess.Value = top ? 1 : half ? 0.5f : 0;
    }

    /// <summary>
    /// The format has no hours, which works because durations are kept under 3600 seconds: 3599
    /// reads 59:59. A negative time reads 00:00.
    /// </summary>
    void UpdateTime() => m_timerText.Text = TimeSpan.FromSeconds(Math.Max(0, BlessingModel.GetTimer(m_blessingID))).ToString(@"mm\:ss");

    void OnUpdateTimer(BlessingType type, int _)
    {
        if (type != m_blessingID) return;
        UpdateTime();
        // When the time is up a button takes the timer's place, which needs the full redraw.
        if (!BlessingModel.BlessingActivating(type)) UpdateUI();
    }

    /// <summary>The bar fills to show the advertisement, then drops to the next level's start.</summary>
    void OnUpdateAd(BlessingType type)
    {
        if (type != m_blessingID) return;
        bool top = BlessingModel.GetBlessingLevel(type) >= m_data.values.Count - 1;
        bool half = BlessingModel.GetAdCounter(type) % 2 == 1;
        // UpdateUI jumps the bar to its new state, so the old text and value are kept and put back
        // for the tween to start from.
        var (shownText, shownValue) = (m_levelProcess.Label.Text, m_levelProcess.Value);
        UpdateUI();
        (m_levelProcess.Label.Text, m_levelProcess.Value) = (shownText, shownValue);
        m_levelProcess.KillTweens();
        // From counter 2 to 3 the bar runs from 0 to 0.5; from 3 to 4 it fills to 1, and
        // UpdateProgress then resets it to "0/2". At the top level it goes to 1 and stays.
        m_levelProcess.TweenValue(half && !top ? 0.5f : 1, 0.5f).OnComplete(UpdateProgress);
    }

    void ReceiveOnClick()
    {
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward(Placement(m_blessingID), () =>
        {
            // Runs in the callback handed to the advertisement call, so the tap alone counts
            // nothing.
            BlessingController.UpdateBlessingAd(m_blessingID, 1);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.RecieveBlessing, 1);
        });
    }

    void ReceiveFreeOnClick()
    {
        SoundManager.PlayClick();
        // A free claim starts the blessing without touching the counter, so it brings the next
        // level no closer.
        BlessingController.ClaimFreeBlessing(m_blessingID);
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.RecieveBlessing, 1);
    }

    static string Placement(BlessingType type) => type switch
    {
        BlessingType.Plutus => "WATCH_AD_BLESSING_GOLD",
        BlessingType.Hercules => "WATCH_AD_BLESSING_ATK",
        _ => "WATCH_AD_BLESSING_SKILLCD",
    };
}
