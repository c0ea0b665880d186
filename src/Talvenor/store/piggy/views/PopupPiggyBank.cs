/*
 * Shows the bank and sells it. Build creates the widgets, OnShown subscribes to the controller's
 * and the pig's events, and UpdateState and UpdateLevelRewards redraw from the model. A purchase
 * goes from BuyPiggyOnClick to the store and returns in OnPurchaseResult, which pays and starts
 * the opening clip; OnPigComplete then refreshes the screen and shows the payout. Two flags guide
 * this: m_readyToBuy blocks clicks while something is pending, and m_opening freezes the bank's
 * figures during the clip.
 */
namespace Talvenor;

/// <summary>
/// The bank with its pig, its fill, its level and the level rewards. A bought bank is paid the moment the purchase completes;
/// the pig's opening only shows it, so closing the popup or the game loses nothing.
/// </summary>
public sealed class PopupPiggyBank : SecondZonePopup, IProductSeller
{
    public const string PIGGY_BANK_NAME_LOCALE_KEY = "CONST_PIGGY_BANK";
    public const string PIGGY_BANK_LEVEL_LOCALE_KEY = "PIGGY_BANK_LEVEL_DESCRIPTION";
    public const string PIGGY_BANK_MAX_SAVING_LOCALE_KEY = "PIGGY_BANK_MAX_SAVING_DESCRIPTION";
    const string ANIM_IDLE = "idle", ANIM_OPEN = "open";

    readonly Figure m_pig = new(Sprite.Get("piggy_bank")) { Y = 24 };
    readonly Sprite[] m_pigSkins = [Sprite.Get("piggy_bank"), Sprite.Get("piggy_bank_full")];
    readonly Particles m_explosion = new("piggy_burst") { Y = 170 };
    readonly Label m_pointText = Kit.Value(64).Named("points");
    readonly Label m_discountText = Kit.Value(40, Palette.Gold).Named("discount");
    readonly Widget m_maxLevelObject = Kit.Text("PIGGY_MAX_LEVEL", 34).Named("max-level");
    readonly Label m_currentLevelText = Kit.PaperValue(30).Named("level-now"), m_nextLevelText = Kit.PaperValue(30).Named("level-next");
    readonly Label m_currentMaxSavingText = Kit.PaperValue(28).Named("saving-now"), m_nextMaxSavingText = Kit.PaperValue(28).Named("saving-next");
    readonly ProgressBar m_pointProgress = new ProgressBar("bar_purple", 46).Named("fill");
    readonly Image m_halfIcon = Kit.Icon("piggy_mark_half", 56).Named("half-mark"), m_maxIcon = Kit.Icon("piggy_mark_full", 56).Named("full-mark");
    readonly Label m_haftSavingText = Kit.Value(28).Named("half"), m_maxSavingText = Kit.Value(28).Named("max");
    readonly ProgressBar m_progressLevelBar = new ProgressBar("bar_gold", 22).Named("level-bar");
    readonly List<PiggyRewardDislay> m_levelRewards = [];
    readonly PiggyBankInfoPanel m_panelInformation = new();
    readonly KitButton m_claimButton = Kit.Button("buy", "PIGGY_BUY", ButtonLook.Premium).Size(420, 130);
    readonly Label m_breakFrom = Kit.Value(30).Named("break-from");
    Widget m_nextLevelObject = null!;
    Dialog m_dialog = null!;
    int m_currentLevel;
    bool m_isHalfCapacity, m_readyToBuy, m_opening;
    /// <summary>
    /// Diamonds already paid but not yet shown to the player; null when there is nothing to show.
    /// </summary>
    double? m_unshownPayout;

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    public override void Close()
    {
        base.Close();
        // Leaving during the opening clip would skip OnPigComplete, so the payout is shown here
        // instead. The back button and OnDestroyed do the same.
        ShowPayout();
    }

    protected override void OnAndroidBack()
    {
        Dismiss();
        ShowPayout();
    }

    protected override Widget Build()
    {
        var stage = new Widget("pig-stage").Height(420).With(
            new Image("piggy_backdrop").Named("backdrop").Mode(ImageMode.Stretch).Fill(),
            new Widget().At(Anchor.Bottom).With(m_pig, m_explosion),
            // The percentage alone would not say what it measures.
            Kit.Pill(new Column(0, m_discountText, Kit.Text("PIGGY_VALUE", 26).Named("value-word")).AlignChildren(Anchor.Center))
                .Named("discount-tag").Padding(20, 6).At(Anchor.TopRight, -16, -16),
            Kit.InfoButton().At(Anchor.TopLeft, 12, -12).OnClick(InforOnClick));
        var fill = new Column(6,
            new Row(10, Kit.Icon("icon_diamond", 64), m_pointText).AlignSelf(Anchor.Center),
            // Drawn in from the panel's edges, so that the end mark's number sits under it as the middle one does.
            new Widget("fill-line").Height(70).Margin(40, 0).With(m_pointProgress.Fill(0, 12),
                m_halfIcon.Pin(Anchor.Center), m_maxIcon.Pin(Anchor.Right)),
            new Widget("fill-marks").Height(36).Margin(40, 0).With(m_haftSavingText.Pin(Anchor.Center), m_maxSavingText.Pin(Anchor.Right)));
        m_nextLevelObject = Kit.Inset(new Row(20,
            new Column(4, m_currentLevelText, m_currentMaxSavingText).Grow(),
            Kit.Icon("piggy_arrow", 60),
            new Column(4, m_nextLevelText, m_nextMaxSavingText).Grow())).Named("next-level");
        // InitLevelRewards also fills m_levelRewards, which UpdateLevelRewards walks later, so the
        // cells are created once, with the layout.
        var rewards = new Widget("rewards").Height(190).With(m_progressLevelBar.Dock(Anchor.Top).Margin(40, 58, 40, 0),
            new Row(10, InitLevelRewards()).AlignSelf(Anchor.Center).Fill());
        // A grey price says from when it can be paid; its line keeps its room, so that the button never moves.
        var breakFrom = new Widget("break-line").Height(40).With(m_breakFrom);
        return m_dialog = Kit.DarkDialog(PIGGY_BANK_NAME_LOCALE_KEY, Close, stage, fill, m_nextLevelObject, m_maxLevelObject,
            Kit.Text("PIGGY_LEVEL_REWARDS", 28).Named("rewards-caption"), rewards, breakFrom,
            m_claimButton.OnClick(BuyPiggyOnClick).AlignSelf(Anchor.Center)).Width(960);
    }

    protected override void OnShown()
    {
        Add(m_panelInformation);
        TrackingManager.ImpressionPiggyBank();
        WhileShown(PiggyBankController.updatePointEvent, (int _) => UpdateState());
        WhileShown(PiggyBankController.updateLevelEvent, (int _) => OnUpdateLevel());
        WhileShown(PiggyBankController.claimLevelRewardEvent, (PiggyBankProgressData _) => UpdateLevelRewards());
        WhileShown(m_pig.Signalled, OnPigSignal);
        WhileShown(m_pig.Completed, OnPigComplete);
        UpdateState();
        UpdateLevelRewards();
        m_pig.Play(ANIM_IDLE, loop: true);
        // Shows 0 when the store has no such product to give a price.
        m_claimButton.Detail.Text = IAPManager.GetProduct(PiggyBandConstant.PRODUCT_ID)?.priceText ?? "0";
        if (PiggyBankModel.needShowInfoFirst)
        {
            // Cleared before the panel opens, so the pages come up by themselves only once.
            PiggyBankModel.needShowInfoFirst = false;
            m_panelInformation.ShowFirstPage();
            // Buying and the info button stay locked for the same quarter second as the panel's
            // own buttons.
            After(Wait.Seconds(0.25f), () => m_readyToBuy = true);
        }
        else m_readyToBuy = true;
    }

    protected override void OnDestroyed() => ShowPayout();

    IEnumerable<PiggyRewardDislay> InitLevelRewards()
    {
        // Levels without a reward get no cell, so a cell's index is not its level.
        foreach (var row in PiggyBankModel.piggyBankConfig.progress.datas.Where(row => row.hasReward))
            m_levelRewards.Add(new PiggyRewardDislay().Init(row));
        return m_levelRewards;
    }

    void OnUpdateLevel()
    {
        UpdateState();
        UpdateLevelRewards();
    }

    void UpdateState()
    {
        // During the opening clip the points, fill and level stay as they were before the
        // purchase; OnPigComplete lifts the flag and calls again.
        if (m_opening) return;
        m_currentLevel = PiggyBankModel.currentLevel;
        m_isHalfCapacity = PiggyBankModel.IsHalfCapacity();
        bool full = PiggyBankModel.IsMaxCapacity();
        m_pig.SetSkins(m_pigSkins[full ? 1 : 0]);
        UpdateCurrentProgress(full);
    }

    void UpdateCurrentProgress(bool full)
    {
        int capacity = PiggyBankModel.GetCapacity(m_currentLevel);
        m_pointText.Text = $"{PiggyBankModel.currentPoint}";
        m_pointProgress.Value = PiggyBankModel.GetFraction();
        m_haftSavingText.Text = $"{capacity / 2}";
        m_maxSavingText.Text = $"{capacity}";
        m_halfIcon.Grey = !m_isHalfCapacity;
        m_maxIcon.Grey = !full;
        m_dialog.Title.Text = $"{Strings.Get(PIGGY_BANK_NAME_LOCALE_KEY)} {GameUtils.LevelText(m_currentLevel)}";
        m_discountText.Text = $"{PiggyBankModel.GetDiscount(m_currentLevel)}%";
        bool hasNext = PiggyBankModel.HasNextLevel();
        (m_maxLevelObject.Active, m_nextLevelObject.Active) = (!hasNext, hasNext);
        // On the last level there is no next row to compare with, so these texts are left alone
        // and the max-level label stands in their place.
        if (hasNext)
        {
            // Raw text keeps the /0/ mark, which is replaced here by the number.
            m_currentLevelText.Text = Strings.Raw(PIGGY_BANK_LEVEL_LOCALE_KEY).Replace("/0/", $"{m_currentLevel}");
            m_nextLevelText.Text = Strings.Raw(PIGGY_BANK_LEVEL_LOCALE_KEY).Replace("/0/", $"{m_currentLevel + 1}");
            m_currentMaxSavingText.Text = Strings.Raw(PIGGY_BANK_MAX_SAVING_LOCALE_KEY).Replace("/0/", $"{capacity}");
            m_nextMaxSavingText.Text = Strings.Raw(PIGGY_BANK_MAX_SAVING_LOCALE_KEY)
                .Replace("/0/", $"{PiggyBankModel.GetCapacity(m_currentLevel + 1)}");
        }
        // Still active on the last level, because IsMaxLevel is true only beyond it.
        m_claimButton.Active = !PiggyBankModel.IsMaxLevel();
        m_claimButton.Grey = !m_isHalfCapacity;
        // The line names the bar's middle node at every level: from where the bank breaks, then that it can, and at the
        // cap that it fills no more, the one moment that cannot wait.
        m_breakFrom.Active = m_claimButton.Active;
        // Full is tested first, since a full bank is also half full. With a capacity of 100, 30
        // points name 50 as the goal, 50 to 99 say ready, and 100 says full.
        m_breakFrom.Text = full ? Strings.Get("PIGGY_FULL")
            : m_isHalfCapacity ? Strings.Get("PIGGY_READY") : Strings.Get("PIGGY_BREAK_FROM", ("amount", capacity / 2));
    }

    void UpdateLevelRewards()
    {
        int reached = 0;
        foreach (var (index, display) in m_levelRewards.Index())
        {
            bool active = display.level <= PiggyBankModel.currentLevel;
            // Activate goes first because UpdateClaimState reads the flag it sets.
            display.Activate(active);
            display.UpdateClaimState(PiggyBankModel.IsClaimedLevelReward(display.level));
            // Rows are in rising level order, so the last active index is the furthest reward
            // reached.
            if (active) reached = index;
        }
        // The bar moves from cell to cell, not level by level: with rewards at levels 2, 5 and 8,
        // level 6 reaches index 1 and fills 1 / 2. With one cell or none the bar is full, which
        // also avoids dividing by zero.
        m_progressLevelBar.Value = m_levelRewards.Count > 1 ? (float)reached / (m_levelRewards.Count - 1) : 1;
    }

    void BuyPiggyOnClick()
    {
        // Asks the model at the moment of the click instead of trusting the values kept from the
        // last redraw.
        bool canBuy = PiggyBankModel.IsHalfCapacity() && !PiggyBankModel.IsMaxLevel() && m_readyToBuy;
        if (!SoundManager.Accept(canBuy)) return;
        // If the purchase starts, clicks stay blocked until its result arrives; if it does not,
        // the button is ready again at once.
        m_readyToBuy = !IAPManager.BuyProduct(PiggyBandConstant.PRODUCT_ID, this);
    }

    /// <summary>Pays at once, also when the popup has gone meanwhile; the pig then only shows what was paid.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        // A failed purchase or another product's result pays nothing and only unlocks the button.
        if (!success || productId != PiggyBandConstant.PRODUCT_ID)
        {
            m_readyToBuy = true;
            return;
        }
        bool shown = IsShown && !IsGone;
        // The bank shows what it held until the pig has opened.
        m_opening = shown;
        PiggyBankController.BuyPiggy();
        // Read after BuyPiggy, which has by then moved the points here and set the bank to 0.
        m_unshownPayout = PiggyBankModel.lastBoughtPoint;
        if (shown) m_pig.Play(ANIM_OPEN);
        else ShowPayout();
    }

    void OnPigSignal(string signal)
    {
        // The burst and sound wait for the clip's own signal, so they match the moment the pig
        // breaks.
        if (signal != ANIM_OPEN) return;
        m_explosion.Stop(clear: true);
        m_explosion.Play();
        SoundManager.PlaySound("piggy_open");
    }

    void OnPigComplete(string clip)
    {
        if (clip != ANIM_OPEN) return;
        m_pig.Clear();
        m_pig.Play(ANIM_IDLE, loop: true);
        // Lowered before OnUpdateLevel, as UpdateState would otherwise return without drawing the
        // new level.
        m_opening = false;
        OnUpdateLevel();
        ShowPayout();
        m_readyToBuy = true;
    }

    void ShowPayout()
    {
        if (m_unshownPayout is not { } diamonds) return;
        // Cleared before showing, so whichever of the clip's end, closing or destruction comes
        // first shows the payout and the others find null. Nothing is paid here; the model already
        // did that.
        m_unshownPayout = null;
        GameController.ShowReceiveResource([(ResourceType.Diamond, diamonds)]);
    }

    void InforOnClick()
    {
        // The info pages stay shut while a purchase or the opening clip is running.
        if (!m_readyToBuy) return;
        SoundManager.PlayClick();
        m_panelInformation.ShowFirstPage();
    }
}
