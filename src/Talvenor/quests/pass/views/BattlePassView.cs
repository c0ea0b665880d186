using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>
/// The panel of one pass: title, countdown, level and its bar, the reward and quest tabs and the two purchases. It is
/// not a second-zone popup: it holds the custom-zone flag while it is open, and its own place on the back-key stack.
/// </summary>
public sealed class BattlePassView : Panel
{
    const float IconSize = 72, BagScale = 50;

    readonly Image m_panel;
    readonly Image m_iconBattlePass = Kit.Icon(null, 120).Named("icon");
    readonly ProgressBar m_processBar = new("bar_gold", 56);
    readonly Image m_processFlash = new Image("pass_bar_flash").Named("bar-flash").Fill(-6);
    readonly Image m_frameLevelFlash = Kit.Icon("pass_level_flash", 170).Named("level-flash");
    // The pass's name on a ribbon, as every panel is titled.
    readonly Ribbon m_ribbon = new Ribbon(null).Named("ribbon");
    readonly Label m_textTimeRemaining = Kit.Value(36, Palette.Dim).Named("time").Left();
    readonly Label m_textLevel = Kit.Value(56).Named("level");
    readonly KitButton m_premiumButton = new KitButton(ButtonLook.Premium).Named("buy-premium").Size(440, 130);
    readonly KitButton m_plusButton = new KitButton(ButtonLook.Premium).Named("buy-plus").Size(440, 130);
    readonly Tab m_toggleReward = new("rewards", "BATTLE_PASS_TAB_REWARDS");
    readonly Tab m_toggleQuest = new("quests", "BATTLE_PASS_TAB_QUESTS");
    readonly BattlePassTabUI m_tabReward = new BattlePassTabUI(BattlePassTabUIType.RewardPass).Hidden();
    readonly BattlePassTabUI m_tabQuest = new BattlePassTabUI(BattlePassTabUIType.Quest).Hidden();
    readonly Figure m_bagFigure = new Figure("pass_bag") { Scale = Vector2.Zero }.Named("bag");
    readonly FlyingIcons m_points = new();
    readonly Widget m_bag;
    Routine? m_levelAnimation;
    int m_currentLevel, m_processValue, m_shownLevel;

    public BattlePassView() : base()
    {
        this.Named("battle-pass").Fill().Hidden();
        m_premiumButton.Caption.Wrapped().Active = true;
        m_plusButton.Caption.Wrapped().Active = true;
        m_processBar.Label.Named("progress");
        m_processFlash.Alpha = m_frameLevelFlash.Alpha = 0;
        var tabs = new TabBar(m_toggleReward, m_toggleQuest);
        tabs.Chosen.Subscribe(index => ShowTab(index == 0 ? m_tabReward : m_tabQuest));
        // The bag's skeleton is drawn at a fiftieth, so at scale 50 it stands at its own size.
        m_bag = new Widget("bag-spot").At(Anchor.Bottom, y: 260).With(new Widget("bag-unit") { Scale = new(1 / BagScale) }.With(m_bagFigure));

        m_panel = new Image("panel_night").Named("panel").Blocking().UnderHeader(1040).Padding(30, 84, 30, 30).With(
            new Column(18,
                new Row(20, m_iconBattlePass, m_textTimeRemaining.Grow()).Margin(right: 110),
                new Row(20,
                    Kit.Icon("pass_level_frame", 150).Named("level-frame").With(m_textLevel, m_frameLevelFlash),
                    m_processBar.With(m_processFlash).Grow()),
                tabs,
                new Widget("tabs-content").Grow().With(m_tabReward.Fill(), m_tabQuest.Fill()),
                new Row(24, m_premiumButton.OnClick(PremiumPassOnclick),
                    m_plusButton.OnClick(PremiumPassOnclick)).AlignSelf(Anchor.Center)),
            m_ribbon.Pin(Anchor.Top, y: -8),
            Kit.CloseButton(CloseOnclick).Pin(Anchor.TopRight, -38, -18));
        this.With(Kit.Mask().Named("bg"), m_panel, m_bag, m_points);

        WhileAlive(BattlePassController.updateCustomTimerEvent, OnUpdateCustomTimer);
        WhileAlive(BattlePassController.onShowPanelBattlePassEvent, OnShowPanelBattlePassEvent);
        WhileAlive(BattlePassController.updateCompleteQuestEvent, OnCompleteQuest);
        WhileAlive(BattlePassController.updateEffectQuestEvent, OnUpdateEffectQuest);
        WhileAlive(BattlePassController.updateResourceUIEvent, OnUpdateResourceUI);
        WhileAlive(BattlePassController.updatePremiumPackEvent, OnUpdatePremiumPack);
        WhileAlive(BattlePassController.updateRewardBattlePassEvent, (id, _, _) =>
        {
            if (id == currentBattlePassId && id != "") OnUpdateNotice();
        });
    }

    public SeasonBattlePassConfig? config { get; private set; }

    void OnShowPanelBattlePassEvent(string battlePassId, bool show)
    {
        if (!show) battlePassId = "";
        currentBattlePassId = battlePassId;
        if (show == Active) return;
        if (!show) HideAllTab();
        Active = show;
        if (!show) return;
        BringToFront();
        UpdateUI(false);
        Setup();
        OnUpdateNotice();
        // The countdown ticks once a second; until then it shows what is left now.
        var left = GetEndEventBattlePass(battlePassId) - Clock.UtcNow;
        OnUpdateCustomTimer(battlePassId, TimeSpan.FromSeconds(Math.Max(0, Math.Floor(left.TotalSeconds))));
    }

    void Setup()
    {
        m_toggleReward.IsOn = true;
        ShowTab(m_tabReward);
        InitProduct();
        m_iconBattlePass.Sprite = config?.iconQuest;
    }

    void InitProduct()
    {
        string id = currentBattlePassId, done = Strings.Get("CONST_PURCHASE_COMPLETE");
        string title = BattlePassModel.config.GetTitleLanguage(KeyTitleBattlePass.ConstPremiumPass, "Premium Pass");
        m_premiumButton.Caption.Text = IsBoughtPremiumOnly(id) ? done : WithPrice(title, BattlePassConstant.PRODUCT_PREMIUM_PASS);
        m_plusButton.Caption.Text = IsBoughtPremiumPlus(id)
            ? done : WithPrice(Strings.Get("CONST_PREMIUM_PASS_PLUS"), BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS);
        // A pass bought is no longer for sale: gold would still read as a price to pay.
        m_premiumButton.Look = IsBoughtPremiumOnly(id) ? ButtonLook.Unavailable : ButtonLook.Premium;
        m_plusButton.Look = IsBoughtPremiumPlus(id) ? ButtonLook.Unavailable : ButtonLook.Premium;
    }

    static string WithPrice(string title, string productId) =>
        IAPManager.GetProduct(productId) is { } product ? $"{title}\n{product.priceText}" : title;

    void HideAllTab() => m_tabReward.Active = m_tabQuest.Active = false;

    void ShowTab(BattlePassTabUI tab)
    {
        if (tab.Active) return;
        SoundManager.PlayClick();
        HideAllTab();
        tab.Active = true;
    }

    /// <summary>Shows the level and its points, or plays the bar up to them from what the panel shows now.</summary>
    public void UpdateUI(bool updateAnim)
    {
        config = BattlePassModel.config.GetSeasonBattlePass(currentBattlePassId);
        if (config is null) return;
        string id = currentBattlePassId;
        (m_currentLevel, m_processValue) = (GetCurrentLevelBattlePass(id), GetProgressLevel(id));
        m_ribbon.Title.Key = config.titleName;
        if (!updateAnim || !IsShown)
        {
            m_levelAnimation?.Stop();
            ShowLevel(m_currentLevel);
            ShowPoints();
            return;
        }
        m_levelAnimation?.Stop();
        m_levelAnimation = Run(AnimateLevels());
    }

    int max => GetMaxLevelBattlePass(currentBattlePassId);
    int exp => GetExpIncreaseLevel(currentBattlePassId);

    void ShowLevel(int level)
    {
        m_shownLevel = level;
        m_textLevel.Text = $"{Math.Clamp(level, 1, Math.Max(1, max))}";
    }

    void ShowPoints()
    {
        bool full = m_shownLevel >= max;
        m_processBar.Value = full ? 1 : (float)m_processValue / exp;
        m_processBar.Label.Text = $"{(full ? exp : m_processValue)}/{exp}";
    }

    void ShowFill(float fill)
    {
        m_processBar.Value = fill;
        m_processBar.Label.Text = $"{(int)(exp * fill)}/{exp}";
    }

    // Of a long run of levels only the first and the last five are played.
    IEnumerable<Wait> AnimateLevels()
    {
        if (m_shownLevel >= max)
        {
            m_processBar.Value = 1;
            yield break;
        }
        float target = (float)m_processValue / exp;
        int gained = m_currentLevel - m_shownLevel;
        if (gained <= 0)
        {
            yield return Wait.For(Fill(m_processBar.Value, target, Math.Max(0.05f, target - m_processBar.Value)));
            ShowPoints();
            yield break;
        }
        if (gained == 1)
        {
            // One level: the bar fills, then both flashes light slowly; the bar drops to the new points and the frame
            // turns to the new level as each one is lit.
            yield return Wait.For(Fill(m_processBar.Value, 1, 1 - m_processBar.Value + target));
            Flash(m_processFlash, 1.1f, SingleFadeIn, SingleGrow, SingleFadeOut, () => ShowFill(target));
            Flash(m_frameLevelFlash, 1.2f, SingleFadeIn, SingleGrow, SingleFadeOut, () =>
            {
                ShowLevel(m_currentLevel);
                ShowPoints();
            });
            yield break;
        }
        float step = 1f / gained;
        yield return Wait.For(Fill(m_processBar.Value, 1, step));
        LevelUpFlash(m_shownLevel + 1);
        bool skips = gained - 1 > 4;
        if (skips) ShowLevel(m_currentLevel - 5);
        yield return Wait.Seconds(0.175f);
        // The first level's flash has turned the frame by now; the run goes on from five below the new level.
        int counter = m_shownLevel;
        if (skips) ShowLevel(counter = m_currentLevel - 5);
        for (; counter < m_currentLevel; counter++)
        {
            yield return Wait.For(Fill(0, 1, step * 0.5f));
            LevelUpFlash(counter + 1);
            yield return Wait.Seconds(step * 0.5f + 0.1f);
        }
        ShowLevel(m_currentLevel);
        ShowPoints();
    }

    IEnumerable<Wait> Fill(float from, float to, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            ShowFill(from + (to - from) * t / seconds);
            yield return Wait.NextFrame;
        }
        ShowFill(to);
    }

    const float SingleFadeIn = 0.2f, SingleGrow = 0.25f, SingleFadeOut = 0.1f, QuickFade = 0.05f, QuickGrow = 0.075f;

    /// <summary>The quick flash of each level in a run of them; the frame turns to the level once its flash is lit.</summary>
    void LevelUpFlash(int level)
    {
        Flash(m_processFlash, 1.1f, QuickFade, QuickGrow, QuickFade);
        Flash(m_frameLevelFlash, 1.2f, QuickFade, QuickGrow, QuickFade, () => ShowLevel(level));
    }

    /// <summary>Fades a flash in while it grows, runs <paramref name="lit"/> once it is in, and fades it out.</summary>
    static void Flash(Image flash, float scale, float fadeIn, float grow, float fadeOut, Action? lit = null)
    {
        flash.KillTweens();
        (flash.Alpha, flash.Scale) = (0, Vector2.One);
        flash.TweenScale(scale, grow);
        Tween.Sequence(flash).Then(flash.TweenAlpha(1, fadeIn)).Call(() => lit?.Invoke()).Then(flash.TweenAlpha(0, fadeOut));
    }

    void OnUpdateNotice()
    {
        m_toggleReward.Dot.Active = IsCheckRewardByBattlePass(currentBattlePassId);
        m_toggleQuest.Dot.Active = IsCheckQuestByBattlePass(currentBattlePassId);
    }

    void OnUpdateCustomTimer(string battlePassId, TimeSpan timeSpan)
    {
        if (currentBattlePassId == "" || battlePassId != currentBattlePassId) return;
        m_textTimeRemaining.Text = BattlePassModel.config.GetTitleLanguage(KeyTitleBattlePass.TimeRemaining, "Time Remaining: {time}")
            .Replace("{time}", BattlePassTime.Left(timeSpan));
    }

    void OnCompleteQuest(string battlePassId, string questId)
    {
        if (battlePassId != currentBattlePassId || !IsShown) return;
        After(Wait.Seconds(0.75f), () => UpdateUI(true));
        OnUpdateNotice();
    }

    void OnUpdatePremiumPack(string battlePassId, bool showEffect)
    {
        if (battlePassId != currentBattlePassId || !IsShown) return;
        InitProduct();
        Run(IDelayPremiumPack(showEffect));
    }

    IEnumerable<Wait> IDelayPremiumPack(bool showEffect)
    {
        yield return Wait.Until(() => !hasProgressBoughtPremium);
        if (!showEffect)
        {
            UpdateUI(true);
            OnUpdateNotice();
            yield break;
        }
        OnUpdateEffectQuest(m_premiumButton.WorldPosition, Rng.Range(10, 20), () =>
        {
            UpdateUI(true);
            OnUpdateNotice();
        });
    }

    /// <summary>Point icons fly from a claim to the bar; the first to land runs the callback.</summary>
    void OnUpdateEffectQuest(Vector2 position, int amount, Action? callback)
    {
        if (!IsShown) return;
        float f = Math.Clamp(amount / 3f, 1, 2);
        var end = m_processBar.WorldPosition;
        for (int i = 1; i <= amount; i++)
        {
            float t = f * Rng.Range(0.5f, 0.75f);
            var spread = position + Rng.InsideUnitCircle * 50;
            m_points.Launch(new(config?.iconQuest, IconSize, position, spread, end, t, t, "pass_point"), i == 1 ? callback : null);
        }
    }

    /// <summary>The bag pops up and swallows the icons of a claimed reward.</summary>
    void OnUpdateResourceUI(ResourceType resource, Vector2 startPos, double value)
    {
        if (!IsShown) return;
        m_bagFigure.KillTweens();
        m_bagFigure.Play("idle", loop: true);
        m_bagFigure.Scale = Vector2.Zero;
        Tween.Sequence(m_bagFigure)
            .Then(m_bagFigure.TweenScale(BagScale, 0.3f))
            .Call(() =>
            {
                m_bagFigure.Speed = 2;
                m_bagFigure.Play("open");
                m_bagFigure.Queue("open_loop", loop: true);
            })
            .Gap(1)
            .Then(m_bagFigure.TweenScale(0, 0.3f));
        // Over the level's disc of the row claimed: at the list's foot it opened over another row's rewards.
        if (m_tabReward.Descendants().OfType<BattleRewardItemUI>().FirstOrDefault(row => row.IsShown && row.WorldRect.Contains(startPos))
            is { levelMark: var disc })
        {
            var spot = m_bag.Parent!.ToLocal(disc.WorldRect.Center);
            m_bag.At(spot.X, spot.Y);
        }
        BattlePassBridge.UpdateResourceUI(resource, startPos, m_bag.WorldPosition, value);
    }

    protected override void OnShown()
    {
        m_bagFigure.Scale = Vector2.Zero;
    }

    // Also once bought: the offer still sells the other pass.
    void PremiumPassOnclick()
    {
        SoundManager.PlayClick();
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS);
    }

    void CloseOnclick()
    {
        SoundManager.PlayClick();
        BattlePassController.ShowBattlePassEvent(currentBattlePassId, false);
    }

    protected override void OnAndroidBack() => CloseOnclick();
}
