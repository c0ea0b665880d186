/*
 * Takes one screen through batch after batch. The summon event leads to OnShow, which stores the
 * batch's data and starts Display; that routine plays the reveal, brings the buttons back, then
 * either asks for another big pack or ends the automatic run. m_summoning marks the reveal,
 * m_autoSummon the automatic run, and m_stoppingAuto a run that ends with the batch now on screen.
 * UpdateButtons turns these flags, the balance and the prices into what the player sees.
 */
namespace Talvenor;

/// <summary>Reveals a summoned batch, then offers the same packs again, by hand or automatically.</summary>
public sealed partial class SummonResult : Panel
{
    const int MostLargeCards = 12;

    static readonly RevealPace m_pace = new(timeBetweenItems: 0.08f, buildUp: 0.5f, timeBetweenItemsValuable: 0.3f);

    EquippableItem m_first = null!;
    SummonData m_summonData = null!;
    bool m_summoning, m_autoSummon, m_stoppingAuto;

    /// <summary>The screen has come up or gone; the next batch on it is neither.</summary>
    public Event<bool> shownChangedEvent { get; } = new();

    ResourceType currency => m_first.summonResourceType;

    /// <summary>
    /// Read again after each batch, so an automatic run ends once the balance no longer covers a
    /// big pack: at a price of 300, a balance of 300 goes on and 299 stops.
    /// </summary>
    bool canAuto => m_first is not Toy && MainModel.GetResource(currency) >= m_summonData.bigPackPrice
        && HasQuests(RemoteConfig.questUnlockAutoSummon);

    public void HideOnClick()
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        Active = false;
    }

    protected override void OnAndroidBack()
    {
        // An automatic run is left through its stop button, not by going back.
        if (!m_autoSummon) HideOnClick();
    }

    protected override void OnShown()
    {
        MainModel.hasCustomZonePopupDisplayed = true;
        WhileShown(GameController.updateResourceEvent, UpdateButtons);
        WhileShown(GameController.updateTotalGemEvent, UpdateButtons);
        shownChangedEvent.Raise(true);
    }

    // Also when the popup closes over it.
    protected override void OnHidden()
    {
        // When the popup closes, this panel's own Active is still true; cleared here, it does not
        // come up again with the popup, and no automatic run carries over.
        Active = m_autoSummon = m_stoppingAuto = false;
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = false;
        GameController.WaitSummonTutorial(false);
        shownChangedEvent.Raise(false);
        GameController.SummonResultComplete(m_first);
        m_reveal.LetGo();
    }

    static bool HasQuests(int count) => GameUtils.CheckUnlocked(UnlockConditionType.QuestCompleted, count);

    void OnShow(List<EquippableItem>? result, SummonData summonData, bool center, bool allowContinue)
    {
        if (result is not [var first, ..] || Parent is not { IsShown: true }) return;
        (m_first, m_summonData, Active) = (first, summonData, true);
        // A Display still running for the last batch would otherwise go on driving the same reveal
        // and buttons.
        StopRoutines();
        Run(Display(new(result, summonData.firstValuableIndexs), center, allowContinue));
    }

    IEnumerable<Wait> Display(SummonBatch batch, bool center, bool allowContinue)
    {
        m_summoning = true;
        m_buttonClose.Active = m_buttonSmallPack.Active = m_buttonBigPack.Active = m_balance.Active = false;
        m_balance.ChangeResource(currency);
        UpdateButtons();
        SoundManager.PlaySound("summon_start");
        GameController.WaitSummonTutorial(true);
        // Twelve cards make three rows of four, each (950 + 18) / 4 - 18 = 224 wide; from thirteen
        // on, six columns give cards of about 143.
        int columns = batch.items.Count switch { 1 => 3, <= MostLargeCards => 4, _ => 6 };
        yield return Wait.For(m_reveal.Play(batch, columns, center, m_pace, shaken: m_content));

        // Must come before UpdateButtons, which keeps the auto button hidden while this is set;
        // the PopIn of that button below then reads the result from its Active.
        m_summoning = false;
        UpdateButtons();
        if (allowContinue)
        {
            PopIn(m_buttonSmallPack, HasQuests(RemoteConfig.questUnlockSummonX11), 0.5f);
            PopIn(m_buttonBigPack, HasQuests(RemoteConfig.questUnlockSummonX35), 0.5f);
            PopIn(m_buttonAuto, m_buttonAuto.Active, 0.5f);
            PopIn(m_balance, true, 0.5f);
            yield return Wait.Seconds(0.5f);
        }
        PopIn(m_buttonClose, true, 0.25f);
        After(Wait.Seconds(0.25f), () => GameController.WaitSummonTutorial(false));

        // The last step of the routine, so a batch that arrives during the call can stop it
        // without losing anything.
        if (m_autoSummon && !m_stoppingAuto && canAuto) m_summonData.bigPackCallback?.Invoke();
        else StopAutoSummon();
    }

    void AutoSummonOnClick()
    {
        (m_autoSummon, m_stoppingAuto) = (true, false);
        m_resourceDisplay.ChangeResource(currency);
        m_summonData.bigPackCallback?.Invoke();
    }

    void StopAutoOnClick()
    {
        if (m_stoppingAuto) return;
        SoundManager.PlayClick();
        // The reveal plays on; Display reads this at its end and asks for no further pack.
        m_stoppingAuto = true;
        UpdateButtons();
    }

    void StopAutoSummon()
    {
        m_autoSummon = m_stoppingAuto = false;
        UpdateButtons();
    }

    void UpdateButtons()
    {
        m_buttonSmallPack.Show(currency, m_summonData.smallAmount, m_summonData.smallPackPrice);
        m_buttonBigPack.Show(currency, m_summonData.bigAmount, m_summonData.bigPackPrice);
        (m_buttonGroup.Active, m_autoDisplay.Active) = (!m_autoSummon, m_autoSummon);
        (m_buttonAuto.Active, m_buttonStopAuto.Grey) = (canAuto && !m_summoning, m_stoppingAuto);
    }
}
