/*
 * Lays out the trait tab and runs manual and automatic rerolls. Both go through MayChange, then
 * SetChanging, then TraitController.Reroll, which changes the model at once while the TraitItem
 * slots play the result. Slots report rare traits through claimRareTraitEvent, counted in
 * m_claims. That count and m_changingTrait together make isBusy, which decides whether the tab may
 * be left and whether another reroll may start.
 */
namespace Talvenor;

/// <summary>The hub's trait tab. While it shows a reroll or a claim, it keeps the player from leaving.</summary>
public sealed class TraitEquipmentManager(PopupCharacterEquipment hub) : Column(gap: 14)
{
    const string Offer = "product-weekly-trait";
    const int AutoFrames = 2;

    readonly KitButton m_buttonChange = Kit.Button("reroll", "TRAIT_REROLL");
    readonly KitButton m_buttonAuto = Kit.Button("auto", "TRAIT_AUTO", ButtonLook.Neutral);
    readonly KitButton m_buttonStopAuto = Kit.Button("stop", "TRAIT_STOP", ButtonLook.Close).Hidden();
    InnerPanel? m_traitSetDisplay, m_traitInforDisplay;
    bool m_changingTrait;

    /// <summary>One reroll may give several rare traits, each with a claim of its own.</summary>
    int m_claims;

    bool isBusy => m_changingTrait || m_claims > 0;

    protected override void OnBuild() => this.Named("trait-tab").With(
        new Row(16,
            new BalanceCounter(ResourceType.TraitPoint).Named("points").Margin(left: 20),
            new Spacer(),
            Kit.Button("sets", "TRAIT_SETS", ButtonLook.Neutral).Size(270, 88).Set(button => button.Caption.FontSize = 34)
                .OnClick(TraitSetOnClick),
            Kit.InfoButton().OnClick(TraitInforOnClick)),
        Kit.Well(new Row(0, TraitModel.config.traitSetConfigs.Select(set => new SynergyDisplay(set).Grow()))).Padding(12),
        new Column(8, Enumerable.Range(0, TraitModel.slotCount).Select(slot => new TraitItem(slot).Grow())).Grow(),
        Kit.Choices(
            m_buttonAuto.OnClick(AutoChangeOnClick), m_buttonStopAuto.OnClick(StopAutoChangeOnClick),
            m_buttonChange.OnClick(ChangeOnClick)).Margin(0));

    protected override void OnShown()
    {
        TrackingManager.Impression("TRAIT");
        WhileShown(TraitController.activateTraitLockEvent, UpdateUI);
        WhileShown(GameController.updateResourceEvent, UpdateUI);
        WhileShown(TraitController.claimRareTraitEvent, (bool start) =>
        {
            // Two rare traits in one reroll take the count through 1, 2, 1, 0, and the claims stop
            // holding the tab only at 0.
            m_claims += start ? 1 : -1;
            TraitController.ActivateTraitTabCloseable(!isBusy);
        });
        UpdateUI();
    }

    // Only the end of the scene hides a busy tab, and the next scene must not start frozen.
    protected override void OnHidden()
    {
        // Cleared before SetChanging, which reads isBusy to decide whether to release the tab.
        m_claims = 0;
        SetChanging(false);
    }

    static void ShowPanel(InnerPanel panel)
    {
        SoundManager.PlayClick();
        panel.Open();
    }

    void TraitSetOnClick() => ShowPanel(m_traitSetDisplay ??= hub.Add(new PanelTraitSets()));
    void TraitInforOnClick() => ShowPanel(m_traitInforDisplay ??= hub.Add(new PanelTraitInfor()));

    void UpdateUI()
    {
        m_buttonChange.ShowPrice("item_bull", $"{TraitModel.changeCost}", TraitModel.hasEnoughPoints);
        m_buttonChange.Grey = m_buttonAuto.Grey = !TraitModel.canChange;
    }

    void SetChanging(bool changing, bool auto = false)
    {
        (m_changingTrait, m_buttonAuto.Active, m_buttonStopAuto.Active) = (changing, !auto, auto);
        TraitController.ActivateTraitTabCloseable(!isBusy);
    }

    /// <summary>Whether a reroll may start. A player who is short of points is offered the pack that has them.</summary>
    bool MayChange()
    {
        if (isBusy || !IsShown) return false;
        if (TraitModel.hasEnoughPoints) return TraitModel.canChange;
        GameController.SuggestIAP(Offer);
        return false;
    }

    void ChangeOnClick()
    {
        if (!MayChange()) return;
        SoundManager.PlayClick();
        SoundManager.PlaySound("reroll");
        SetChanging(true);
        TraitController.Reroll(isAuto: false);
        // Waits out an ordinary flip, 2 * 0.15 + 0.1 = 0.4 seconds. A rare claim still playing
        // then keeps the tab busy through m_claims.
        After(Wait.Seconds(TraitItem.ChangeSeconds), () => SetChanging(false));
    }

    void AutoChangeOnClick()
    {
        if (!MayChange()) return;
        SoundManager.PlayClick();
        string question = Strings.Get("TRAIT_AUTO_ASK");
        // Locked slots are left out, because only an unlocked rare trait can be overwritten by the
        // rerolls.
        if (TraitModel.unlockedSlots.Any(slot => TraitModel.GetTrait(slot).isRare))
            question += $"\n<color={Palette.PaperBad}>" + Strings.Get("TRAIT_AUTO_WARNING");
        ConfirmDialog.Ask("TRAIT_AUTO_TITLE", question, ConfirmAutoChangeOnClick);
    }

    void ConfirmAutoChangeOnClick()
    {
        // Checked again, as the points, the locks or the tab's visibility may have changed while
        // the dialog was open.
        if (MayChange()) Run(AutoChange());
    }

    void StopAutoChangeOnClick()
    {
        SoundManager.PlayClick();
        StopRoutines();
        // The stopped routine never reaches its own SetChanging(false), so the buttons and the tab
        // are released here.
        SetChanging(false);
    }

    IEnumerable<Wait> AutoChange()
    {
        SetChanging(true, auto: true);
        // Reroll comes first in the condition: it pays and changes the slots, and a rare result
        // raises m_claims before the count is read. The loop ends on a rare trait or when Reroll
        // refuses, which costs nothing.
        while (TraitController.Reroll(isAuto: true) && m_claims == 0)
        {
            SoundManager.PlaySound("reroll_tick");
            yield return Wait.Frames(AutoFrames);
        }
        SetChanging(false);
        // Without a claim the loop ended because no reroll was possible. MayChange is then called
        // only to offer the pack when points are short, and needs SetChanging(false) before it, or
        // isBusy would return early.
        if (m_claims > 0) SoundManager.PlaySound("reroll_auto_end");
        else MayChange();
    }
}
