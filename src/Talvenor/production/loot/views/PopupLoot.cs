/*
 * Hosts the looting screen and joins its parts through LootController's events. Build lays out the
 * counters, level, map, quest and buttons; the panels and reward displays are children added in
 * the constructor and opened over it. While the popup is shown, events open those panels, start
 * the reward displays, send resource effects to their targets and redraw the boost and claim
 * buttons from LootModel. Taps either open a panel or ask LootController to claim, and the results
 * return as events. OnHidden pays out whatever reward is still pending.
 */
namespace Talvenor;

/// <summary>
/// Looting: the map of areas, the looting level, the quest, the boost and the packs, and the panels and celebrations that
/// open over them.
/// </summary>
public sealed class PopupLoot : SecondZonePopup
{
    readonly UIPanZoom m_map = new();
    readonly LevelLootingView m_levelView = new();
    /// <summary>
    /// Shared with the quest view, which starts it with a reward, while this popup settles it in
    /// OnHidden.
    /// </summary>
    readonly LootRewardDisplay m_questReward = new();
    readonly LootQuestView m_quest;
    readonly LootPopupAreaInfo m_popupAreaInfo = new();
    readonly LootPopupSelectCharacter m_popupSelectCharacter = new();
    readonly LootPopupProductionBoost m_popupProductionBoost = new();
    readonly PopupLevelUpLooting m_popupLevelUpLooting = new();
    readonly LootPackPanel m_popupPackBonus = new();
    readonly PanelTooltip m_popupLootTooltip = new("LOOT_TOOLTIP_TITLE", new TipList(
        ("loot_area_1", "LOOT_TOOLTIP_1"), ("loot_arrow_up", "LOOT_TOOLTIP_2"), ("loot_storage", "LOOT_TOOLTIP_3"),
        ("loot_levels", "LOOT_TOOLTIP_4")), GameConstant.AUDIO_UI_CLOSE, popsIn: false);
    readonly LootRewardClaimDisplay m_rewardClaimDisplay = new();
    readonly LootRewardLevelUpDisplay m_rewardLevelUpDisplay = new();

    readonly Button m_buttonBoost = new Button("panel_pill").Named("boost").Size(230, 110);
    readonly Image m_iconProductionBoost = Kit.Icon("loot_boost", 80);
    readonly Label m_textTimeProductionBoost = Kit.Value(28).Named("boost-time");
    readonly Button m_buttonPack = Kit.PictureButton("pack", "loot_pack_button_1", 110);
    readonly KitButton m_buttonClaimAll = Kit.Button("claim-all", "LOOT_CLAIM_ALL").Size(380, 120);
    /// <summary>
    /// Where the effect for each resource flies to. Build fills it, and OnShowEffectResource looks
    /// it up.
    /// </summary>
    readonly Dictionary<ResourceType, Widget> m_dictionaryResources = [];

    public PopupLoot()
    {
        // Made here rather than at its field because an instance field's initializer cannot refer
        // to another instance field, and the quest needs m_questReward.
        m_quest = new LootQuestView(m_questReward);
        this.With(m_popupAreaInfo, m_popupSelectCharacter, m_popupProductionBoost, m_popupLevelUpLooting, m_popupPackBonus,
            m_popupLootTooltip, m_rewardClaimDisplay, m_rewardLevelUpDisplay, m_questReward);
        m_buttonBoost.With(new Row(6, m_iconProductionBoost, m_textTimeProductionBoost)).OnClick(ButtonProductionBoostOnClick);
        m_buttonPack.OnClick(ButtonPackBonusOnClick);
        m_buttonClaimAll.OnClick(ButtonReceiveOnClick);
    }

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build()
    {
        var counters = new Row(16, Counter(ResourceType.CopperOffering), Counter(ResourceType.SilverOffering),
            Counter(ResourceType.GoldOffering)).AlignSelf(Anchor.Center);
        var header = new Row(16, m_levelView,
            Kit.PictureButton("levels", "loot_levels", 96).OnClick(ButtonLevelUpLootingOnClick),
            Kit.InfoButton("tooltip").OnClick(TooltipOnClick));
        // These two resources have no counter on this screen, so their effects end at the level
        // view instead.
        m_dictionaryResources[ResourceType.Gem] = m_dictionaryResources[ResourceType.CardPickaxeTicket] = m_levelView;
        // An area's card, the boost and the help are small cards over the map they were opened from, which stays in sight.
        var dialog = Kit.DarkDialog("LOOT_TITLE", CloseOnclick, counters, header, m_map.AlignSelf(Anchor.Center), m_quest,
            new Row(24, m_buttonBoost, m_buttonClaimAll, m_buttonPack).AlignSelf(Anchor.Center));
        dialog.ShowsUnderShade = true;
        return dialog;
    }

    /// <summary>
    /// Besides making the counter it registers the counter's icon as the target for that resource's
    /// effects, so a resource shown through here needs no further entry.
    /// </summary>
    BalanceCounter Counter(ResourceType type)
    {
        var counter = new BalanceCounter(type, 270).Named(type.ToString());
        m_dictionaryResources[type] = counter.Icon;
        return counter;
    }

    protected override void OnShown()
    {
        WhileShown(LootController.selectAreaEvent, OnShowAreaInfo);
        WhileShown(LootController.showSelectCharacterEvent, OnShowPopupSelectCharacter);
        WhileShown(LootController.rewardClaimDisplayEvent, OnRewardClaimDisplay);
        WhileShown(LootController.levelUpLootingEvent, OnLevelUpLooting);
        WhileShown(LootController.showEffectResourceEvent, OnShowEffectResource);
        WhileShown(LootController.updateTimeRemaingEvent, OnUpdateBoostTimer);
        WhileShown(LootController.updateTimeBoostEvent, OnEnableBoostTimer);
        WhileShown(LootController.packGrantedEvent, (string _) => UpdateButtonIAP());
        // Stored amounts change in several ways, by filling, claiming or restarting, and each must
        // refresh the claim button. The area an event names is ignored, because the button depends
        // on all the areas together.
        WhileShown(LootController.updateStorageCurrentEvent, (LootAreaName _) => UpdateClaimAll());
        WhileShown(LootController.claimResourceEvent, (LootAreaName _) => UpdateClaimAll());
        WhileShown(LootController.restartAreaLootingEvent, UpdateClaimAll);
        WhileShown(LootController.fullStorageEvent, (LootAreaName _) => UpdateClaimAll());

        // Asked at each showing; the copper is granted only when TakeStarterGift answers true. The
        // subscriptions above are already in place by then.
        if (LootModel.TakeStarterGift())
            GameController.UpdateResource(ResourceType.CopperOffering, LootModel.StarterCopper, true);
        // Events tell only of later changes, so both redraws run once here to show the present
        // state.
        UpdateButtonIAP();
        UpdateUI();
    }

    // Whatever was claimed and is still on show is granted as the popup goes.
    protected override void OnHidden()
    {
        m_questReward.GetReward();
        LootRewards.PayAll();
    }

    void UpdateButtonIAP()
    {
        // The button is there only while a pack is on offer, and its picture changes once the
        // first bonus has been bought. This runs on showing and again whenever a pack is granted.
        m_buttonPack.Active = LootPacks.offered is not null;
        m_buttonPack.Sprite = LootModel.firstBonusPurchased ? "loot_pack_button_2" : "loot_pack_button_1";
    }

    void UpdateUI()
    {
        // The time is in whole seconds: at 1 the icon is coloured and the time shown, at 0 the
        // icon is grey and the time hidden.
        bool boosted = LootModel.timeBoostRemaining >= 1;
        m_iconProductionBoost.Grey = !boosted;
        m_textTimeProductionBoost.Active = boosted;
        m_textTimeProductionBoost.Text = boosted ? GameUtils.TimeToString(LootModel.timeBoostRemaining) : "";
        UpdateClaimAll();
    }

    /// <summary>
    /// Computed afresh from the model at each use, so the button's look and the check on its tap
    /// follow the same rule. With no active areas it is false.
    /// </summary>
    static bool anythingStored => LootModel.areaActiveData.Any(entry => entry.area.storage > 0);

    // Grey while no area holds anything, so the button never promises a claim it can't give.
    void UpdateClaimAll() => m_buttonClaimAll.Grey = !anythingStored;

    void OnEnableBoostTimer() => UpdateUI();

    void OnUpdateBoostTimer() => UpdateUI();

    /// <summary>
    /// Opens a panel that is inactive or on its way out, and leaves one that is fully open alone.
    /// Area info needs this because another area can be selected while its panel is still up.
    /// </summary>
    static void Open(InnerPanel panel)
    {
        if (!panel.Active || panel.IsClosing) panel.Open();
    }

    void OnShowAreaInfo(Widget _) => Open(m_popupAreaInfo);

    void OnShowPopupSelectCharacter() => m_popupSelectCharacter.Open();

    /// <summary>
    /// Claims come here as an event with the resources and the looting experience, and the display
    /// is started from nowhere else in this popup.
    /// </summary>
    void OnRewardClaimDisplay(Dictionary<ResourceType, int> rewards, int xpLooting) =>
        m_rewardClaimDisplay.Init(rewards, xpLooting);

    // A level's reward waits until the claim that brought it has been tapped away.
    void OnLevelUpLooting(int levelLooting) =>
        After(Wait.Until(() => !m_rewardClaimDisplay.Active), () => m_rewardLevelUpDisplay.Init(levelLooting + 1));

    void OnShowEffectResource(ResourceType type, int amount, Vector2 startPos)
    {
        // A resource with neither a counter nor an entry from Build gets no effect here.
        if (!m_dictionaryResources.TryGetValue(type, out var target)) return;
        GameController.UpdateResourceUI(type, startPos, target.WorldPosition, amount, null, CurrencyEffectPosition.Zone2);
    }

    void ButtonReceiveOnClick()
    {
        // A tap during the closing animation is dropped without a sound.
        if (IsClosing) return;
        // Taken, the claim is heard as its display's reward; with nothing stored it is refused aloud.
        if (!anythingStored)
        {
            // Storage is checked again on the tap rather than relying on the button being grey, so
            // an empty claim never reaches LootController.
            SoundManager.PlayRefusal();
            return;
        }
        // Nothing is shown from here; the reward display waits for rewardClaimDisplayEvent, and
        // the button's grey for the storage and claim events.
        LootController.ClaimAll();
    }

    void ButtonProductionBoostOnClick()
    {
        SoundManager.PlayClick();
        m_popupProductionBoost.Open();
    }

    void ButtonLevelUpLootingOnClick()
    {
        SoundManager.PlayClick();
        m_popupLevelUpLooting.Open();
    }

    void ButtonPackBonusOnClick()
    {
        SoundManager.PlayClick();
        m_popupPackBonus.Open();
    }

    void TooltipOnClick()
    {
        SoundManager.PlayClick();
        m_popupLootTooltip.Open();
    }

    void CloseOnclick() => Close();
}
