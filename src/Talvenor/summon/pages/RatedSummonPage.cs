/*
 * Turns a paid pack or a watched advertisement into a batch from SummonController and hands it to
 * the result screen, with callbacks that buy the next pack from there. Purchases come in through
 * BuyItems and advertisements through AdOnClick and SummonWithAd; both end in Summon. OnShown ties
 * the advertisement button to its events and brings the level bar up to date, which Refresh leaves
 * alone.
 */
namespace Talvenor;

/// <summary>A page that draws by the rates of a summon level, also for advertisements.</summary>
public abstract class RatedSummonPage : SummonPage
{
    readonly Label m_levelText = Kit.Value(44, Palette.Gold).Named("level").Left();
    readonly ProgressBar m_process = new ProgressBar("bar_blue", 46).Named("progress").Width(330).AlignSelf(Anchor.Left);
    int m_lastLevel;

    protected RatedSummonPage(PopupSummon popup, SummonType type, string name, string titleKey, Sprite banner)
        : base(name, titleKey, banner, SummonController.config.pages[type], SummonController.UnlockOf(type),
            () => popup.ShowSummonInfoOnClick(type))
    {
        (this.popup, this.type, m_lastLevel) = (popup, type, MainModel.GetSummonLevel(type));
        // First in the child order, so it stands before the small and the big button in the row.
        buttons.Add(adButton.OnClick(AdOnClick)).SendToBack();
        // The talisman page leaves both out of its heading, though UpdateSummonProcess still sets
        // them.
        if (type != SummonType.Talisman) heading.With(m_levelText.Margin(top: 34), m_process);
    }

    protected PopupSummon popup { get; }
    protected SummonType type { get; }
    protected PackButton adButton { get; } = new("ad");

    /// <summary>Whether a batch that was not paid for offers the packs afterwards.</summary>
    protected virtual bool offersPacksAfterAd => true;

    protected override void BuyItems(int amount) => Summon(amount, allowContinue: true);

    protected void Summon(int amount, bool allowContinue)
    {
        var batch = SummonController.Summon(type, amount);
        var data = new SummonData
        {
            smallAmount = packs.small.amount,
            smallPackPrice = packs.small.price,
            smallPackCallback = BuySmallPack,
            bigAmount = packs.big.amount,
            bigPackPrice = packs.big.price,
            bigPackCallback = BuyBigPack,
            firstValuableIndexs = batch.firstValuableIndexs,
        };
        GameController.ShowSummonResult(batch.items, data, center: type == SummonType.Toy || amount < 2, allowContinue);
    }

    protected virtual void AdOnClick()
    {
        if (SoundManager.Accept(SummonController.IsAdReady(type))) SummonWithAd();
    }

    /// <summary>
    /// Nothing is drawn or counted until the advertisement calls back. The amount is read before
    /// CountAd, so the batch is the one that was offered and not the next one's.
    /// </summary>
    protected void SummonWithAd() =>
        AdsManager.api.ShowVideoReward($"WATCH_AD_SUMMON_{type.ToString().ToUpperInvariant()}", () =>
        {
            Summon(SummonController.GetAdAmount(type), offersPacksAfterAd);
            SummonController.CountAd(type);
        });

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(GameController.updateSummonWithAdRemainTimeEvent, UpdateSummonAd);
        WhileShown(GameController.countdownsummonWithAdCompleteEvent, UpdateSummonAd);
        WhileShown(GameController.updateRemoveAdEvent, UpdateSummonAd);
        // The pages are hidden under a result, so this is also the moment at which one has closed.
        UpdateSummonProcess();
    }

    protected override void Refresh()
    {
        base.Refresh();
        UpdateSummonAd();
    }

    /// <summary>
    /// While cooling down the button shows the remaining time; otherwise the advertisements left
    /// today, such as (2/3).
    /// </summary>
    void UpdateSummonAd()
    {
        int left = SummonController.GetAdsLeft(type), most = ConfigLoader.summonConfig.GetMaxAdsPerDay(type);
        adButton.Grey = !SummonController.IsAdReady(type);
        adButton.Show(SummonController.GetAdAmount(type), SummonController.IsAdCoolingDown(type)
            ? GameUtils.TimeToString(MainModel.summonWithAdRemainTime[type])
            : Strings.Get("SUMMON_AD", ("icon-ad", Kit.adIcon), ("remain-ad", $"({left}/{most})")));
    }

    /// <summary>
    /// Levels count from zero and are shown one higher. If the last seen level was 2 and it is now
    /// 3, the banner goes from 3 to 4 and the bar fills from empty instead of sliding on from its
    /// old value.
    /// </summary>
    void UpdateSummonProcess()
    {
        int level = MainModel.GetSummonLevel(type);
        var (done, needed) = SummonController.GetProgress(type);
        m_process.KillTweens();
        if (level > m_lastLevel)
        {
            popup.ShowSummonLevelUp(m_lastLevel, level);
            m_process.Value = 0;
        }
        m_lastLevel = level;
        m_levelText.Text = GameUtils.LevelText(level + 1);
        m_process.Label.Text = $"{done}/{needed}";
        // The cast keeps the fraction: 30 of 120 fills a quarter, where whole-number division
        // would give 0.
        m_process.TweenValue((float)done / needed, 0.5f);
    }
}
