/*
 * Shows the area held in LootModel.areaConfigSelected and lets the player upgrade it or open the
 * choice of its hero. The constructor builds the dialog once; OnShown fills it and subscribes to
 * the looting and resource events, whose handlers lead back to UpdateUI or to ShowUpgrade alone.
 * UpdateUI reads the area's level and passes it to ShowOutput, for the hero slot and the amounts,
 * and to ShowUpgrade, for the price. Taps change nothing on screen directly except the shake of
 * the upgrade button: they call LootController, and the redraw is left to the events.
 */
namespace Talvenor;

/// <summary>
/// The selected area: what it favours, what one period yields and how much it stores, its hero, and its upgrade, which a
/// held button repeats.
/// </summary>
public sealed class LootPopupAreaInfo : InnerPanel
{
    /// <summary>
    /// Index 0 is for a hero at or above the area's required level, 1 for one below it.
    /// </summary>
    static readonly Sprite[] m_spriteArrows = ["loot_arrow_up", "loot_arrow_down"];
    /// <summary>
    /// Indexed by the colour that ShowOutput picks: 0 neutral, 1 for a hero below the required
    /// level, 2 for a strong enough hero of the area's own type.
    /// </summary>
    static readonly Color[] m_textColors = [Palette.Ink, Palette.PaperBad, Palette.PaperGood];

    // The area and its level head the dialog on its ribbon, as every dialog's title does.
    readonly Dialog m_dialog;
    /// <summary>
    /// Reads through m_dialog, so it can't be used before the constructor has assigned that field.
    /// </summary>
    Label m_textTile => m_dialog.Title;
    readonly Label m_textNameAreaType = Kit.PaperValue(32).Named("type");
    readonly Label m_textPerSeconds = Kit.PaperText("PER_SECOND", 30, Palette.PaperCaption).Named("period");
    readonly Label m_textAmountResourecePerSecond = Kit.PaperValue(40).Named("output");
    readonly Label m_textAmountResoureceMaxStorage = Kit.PaperValue(40).Named("cap");
    readonly Label m_textLevelCharacterUnlock = Kit.PaperText("LOOT_HERO_LEVEL", 30).Named("hero-level");
    readonly Image m_iconAreaType = Kit.Icon(null, 52);
    readonly Image m_iconResourcePerSecond = Kit.Icon(null, 56), m_iconResourceMaxStorage = Kit.Icon(null, 56);
    readonly ItemCell m_avatar = new ItemCell(180).Named("hero-slot");
    readonly Image m_iconCharacterTypeSelect = Kit.Icon(null, 48).At(Anchor.TopRight, -4, -4);
    readonly Image m_arrowStatus = Kit.Icon("loot_arrow_up", 52).Named("arrow");
    readonly Widget m_lock = Kit.Icon("icon_lock", 80).Named("slot-lock");
    // Leaning right, as the slot stands at the dialog's left edge; the row's top margin leaves it room under the favours.
    readonly Widget m_noticeEquipCharacter = Kit.Pill(Kit.Text("LOOT_EQUIP_HINT", 28)).Named("equip-hint").At(Anchor.Top, 80, 56);
    readonly ButtonAuto m_buttonUpgrade;
    readonly Image m_noticeButtonUpgrade = Kit.Dot();
    readonly Label m_maxUpgrade = Kit.PaperText("LOOT_MAX", 40, Palette.PaperGood).Named("max");
    /// <summary>
    /// Started and stopped by hand, as it belongs only to an unlocked slot without a hero.
    /// </summary>
    readonly Particles m_avatarAnim = new("loot_empty_slot") { PlaysWhenShown = false };
    Tween? m_shakerTweener, m_slotTween;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public LootPopupAreaInfo()
    {
        // The button gets these three as delegates, so they look up the selected area and its
        // level anew at the time of the call.
        m_buttonUpgrade = new ButtonAuto("upgrade", "LOOT_UPGRADE")
        {
            HasEnoughMoney = HasEnoughMoney,
            IsReadyToUpgrade = IsReadyToUpgrade,
            GetNotification = GetNotification,
        };
        m_buttonUpgrade.With(m_noticeButtonUpgrade).OnStep(ButtonUpgradeOnClick);
        // The order matters: BuildDialog places m_buttonUpgrade, which must exist by now, and the
        // next line reads the title out of the finished dialog.
        m_dialog = BuildDialog();
        m_buttonUpgrade.valueText = m_textTile;
        m_avatar.With(m_avatarAnim, m_iconCharacterTypeSelect, m_lock, m_noticeEquipCharacter).OnClick(ChooseCharacterOnClick);
    }

    /// <summary>
    /// Looked up on each access and null when no area is selected. Methods therefore copy it into a
    /// local first and work on that one area to their end.
    /// </summary>
    LootAreaConfig? m_areaConfig => LootModel.areaConfigSelected;

    protected override Widget Build() => m_dialog;

    Dialog BuildDialog() => Kit.Dialog("LOOT_AREA_TITLE", Close,
        // "Favours Village heroes": the type names the heroes that loot here in full, as the hero list marks them.
        new Row(12, m_iconAreaType, Kit.PaperText("LOOT_FAVOURS", 30, Palette.PaperCaption), m_textNameAreaType,
            Kit.PaperText("LOOT_FAVOURS_HEROES", 30, Palette.PaperCaption)).AlignSelf(Anchor.Center),
        new Row(30,
            // The hero's required level belongs to the slot that the hero fills.
            // Captioned, so a locked area's "Lv 1" reads as the hero's level needed and not as the area's own.
            new Column(8, m_avatar, Kit.Inset(new Column(0, Kit.PaperText("LOOT_HERO_NEEDED", 24, Palette.PaperCaption)
                .AlignSelf(Anchor.Center), m_textLevelCharacterUnlock.AlignSelf(Anchor.Center))).Padding(16, 4).AlignSelf(Anchor.Center)),
            new Column(14,
                Fact("LOOT_OUTPUT", m_iconResourcePerSecond, m_textAmountResourecePerSecond, m_arrowStatus, m_textPerSeconds),
                Fact("LOOT_STORAGE", m_iconResourceMaxStorage, m_textAmountResoureceMaxStorage, null, null)).Grow()
                .AlignSelf(Anchor.Center)).Margin(top: 44),
        Kit.Choices(m_buttonUpgrade, m_maxUpgrade)).Width(860);

    // The period stands beside the amount that it yields.
    static Widget Fact(string captionKey, Image icon, Label value, Image? arrow, Label? period) => Kit.Inset(new Row(12,
        Kit.PaperText(captionKey, 30, Palette.PaperCaption).Width(150).Left(), icon, value, arrow,
        new Widget().Grow(), period?.Right())).Padding(16, 8);

    /// <summary>
    /// The events report only changes, so the first fill is done here. The selection event's widget
    /// is ignored, because UpdateUI takes the area from LootModel.
    /// </summary>
    protected override void OnShown()
    {
        UpdateUI();
        WhileShown(LootController.selectAreaEvent, (Widget _) => UpdateUI());
        WhileShown(LootController.levelUpAreaEvent, OnUpdateDataWithLevel);
        WhileShown(LootController.updateCharacterAreaEvent, UpdateUI);
        WhileShown(LootController.closePopupAreaInfoEvent, Close);
        WhileShown(GameController.updateResourceEvent, OnUpdateResource);
    }

    /// <summary>
    /// Redraws the whole panel from the models and can be called at any time. Without a selected
    /// area it leaves the last contents standing.
    /// </summary>
    public void UpdateUI()
    {
        if (m_areaConfig is not { } area) return;
        int level = LootModel.GetAreaLevel(area.lootAreaName);
        bool firstArea = area.lootAreaName == LootAreaName.Area1;
        // The hint shows only in Area1, once it has a level, while it has no hero and the
        // first-notice status is still unset.
        m_noticeEquipCharacter.Active = level > 0 && firstArea && !LootModel.GetFirstNotiStatus()
            && !LootModel.CheckAreaHasCharacter(area.lootAreaName);
        m_textLevelCharacterUnlock.Set("value", area.requirementLevelHero);
        m_textTile.Set("name", new LocalText(area.localeNameKey)).Set("level", level);

        var heroes = CharacterModel.characterConfig;
        m_iconAreaType.Sprite = heroes.GetCharacterTypeIcon(area.areaType);
        m_textNameAreaType.Text = heroes.GetCharacterTypeNameDisplay(area.areaType);
        m_textPerSeconds.Set("value", area.timePerSeconds);
        var icon = ConfigLoader.resourceConfig.GetIconResource(area.resourceCreated);
        (m_iconResourcePerSecond.Sprite, m_iconResourceMaxStorage.Sprite) = (icon, icon);

        // Also serves as a memory of the last drawn state: OnUpdateDataWithLevel reads it to tell
        // that the area was still at level 0.
        m_lock.Active = level == 0;
        ShowOutput(area, level);
        ShowUpgrade(area, level);
    }

    /// <summary>
    /// Three cases: level 0 shows a locked slot and zeros, a slot with a hero shows the amounts
    /// stored in the area's data, and an open slot without one shows the amounts from the area's
    /// configuration.
    /// </summary>
    void ShowOutput(LootAreaConfig area, int level)
    {
        var loot = LootModel.GetArea(area.lootAreaName);
        var hero = CharacterModel.characterConfig.GetCharacter(loot.characterId);
        int color = 0;
        if (level == 0)
        {
            ShowEmptySlot(invites: false);
            (m_textAmountResourecePerSecond.Text, m_textAmountResoureceMaxStorage.Text) = ("0", "0");
        }
        else if (hero is not null)
        {
            // Must run before the portrait goes in, or the hero would keep pulsing with the icon
            // of the empty slot.
            StopSlotAnimation();
            m_avatar.Grey = false;
            m_avatar.Show(hero.GetAvatarIcon(), ItemRarity.Common);
            // Assigned after Show, so that the frame of the hero's own rarity stands, not one for
            // the Common passed above.
            m_avatar.Sprite = CharacterModel.characterConfig.GetRarityFrame(hero.rarity);
            (m_iconCharacterTypeSelect.Active, m_arrowStatus.Active) = (true, true);
            m_iconCharacterTypeSelect.Sprite = CharacterModel.characterConfig.GetCharacterTypeIcon(hero.fragmentType);
            m_textAmountResourecePerSecond.Text = GameUtils.DoubleToString(loot.amount);
            m_textAmountResoureceMaxStorage.Text = GameUtils.DoubleToString(loot.cap);
            // Too low a level outweighs a matching type. With a required level of 10, a matching
            // hero at level 9 gives colour 1 and the down arrow; at level 10 he gives colour 2 and
            // the up arrow, and a hero of another type at level 10 gives colour 0 and the up
            // arrow.
            bool weak = hero.level < area.requirementLevelHero;
            color = weak ? 1 : hero.fragmentType == area.areaType ? 2 : 0;
            m_arrowStatus.Sprite = m_spriteArrows[weak ? 1 : 0];
        }
        else
        {
            ShowEmptySlot(invites: true);
            m_textAmountResourecePerSecond.Text = GameUtils.DoubleToString(area.GetAmountProductPerXSeconds());
            // The cast comes before the multiplication, so the product isn't held to the range of
            // an int.
            m_textAmountResoureceMaxStorage.Text =
                GameUtils.DoubleToString((long)area.GetAmountProductMaxStorage() * LootModel.storageFactor);
        }
        // Set in all three cases, so a colour left by an earlier hero or area doesn't stay on.
        m_textAmountResourecePerSecond.Color = m_textAmountResoureceMaxStorage.Color = m_textColors[color];
        m_textLevelCharacterUnlock.Color = m_textColors[color];
    }

    void ShowEmptySlot(bool invites)
    {
        // Before its first upgrade the slot is a greyed hollow under the lock; after it, it invites a hero.
        m_avatar.Sprite = Sprite.Get("loot_slot_hero");
        m_avatar.Icon.Sprite = invites ? Sprite.Get("slot_plus") : null;
        m_avatar.Grey = !invites;
        (m_iconCharacterTypeSelect.Active, m_arrowStatus.Active) = (false, false);
        if (!invites)
        {
            StopSlotAnimation();
            return;
        }
        if (!m_avatarAnim.IsPlaying) m_avatarAnim.Play();
        // The pulse loops without end, and UpdateUI can come here many times while it runs.
        // Creating it only when the field is null keeps a second tween from working on the same
        // icon.
        m_slotTween ??= m_avatar.Icon.TweenScale(1.25f, 0.6f).Eased(Ease.InOutSine).Loops(-1, yoyo: true);
    }

    /// <summary>
    /// Harmless when nothing is running. Clearing the field lets ShowEmptySlot start a new pulse,
    /// and the scale is put back because the pulse can be cut off anywhere on its way to 1.25.
    /// </summary>
    void StopSlotAnimation()
    {
        m_avatarAnim.Stop();
        m_slotTween?.Kill();
        m_slotTween = null;
        m_avatar.Icon.Scale = Vector2.One;
    }

    void ShowUpgrade(LootAreaConfig area, int level)
    {
        // Exactly one of the button and the label is active. At the top level the method returns
        // before it asks for the cost of a level beyond it.
        bool max = level >= area.GetMaxUpgradeLevel();
        (m_buttonUpgrade.Active, m_maxUpgrade.Active) = (!max, max);
        m_noticeButtonUpgrade.Active = area.lootAreaName == LootAreaName.Area1 && level == 0;
        if (max) return;
        int cost = area.GetCostUpgrade(level + 1);
        var currency = ConfigLoader.resourceConfig.GetIconResource(area.resourceTypeForUpgrade)!;
        m_buttonUpgrade.ShowPrice(currency, GameUtils.DoubleToString(cost), HasEnoughMoney());
    }

    void OnUpdateDataWithLevel(LootAreaName name)
    {
        if (m_areaConfig is not { } area) return;
        // The lock still shows the last redraw, so an active lock together with a level above 0
        // means that Area1 has just had its first upgrade.
        if (m_lock.Active && LootModel.GetAreaLevel(area.lootAreaName) > 0 && area.lootAreaName == LootAreaName.Area1)
        {
            m_noticeButtonUpgrade.Active = false;
            m_noticeEquipCharacter.Active = !LootModel.GetFirstNotiStatus();
        }
        if (name == area.lootAreaName) UpdateUI();
    }

    /// <summary>
    /// Skips values of zero or less and other currencies, then redraws the price only if the next
    /// level can now be paid, so its affordable look appears without a full UpdateUI.
    /// </summary>
    void OnUpdateResource(ResourceType type, double value)
    {
        if (m_areaConfig is not { } area || value <= 0 || type != area.resourceTypeForUpgrade) return;
        if (m_buttonUpgrade.Active && HasEnoughMoney()) ShowUpgrade(area, LootModel.GetAreaLevel(area.lootAreaName));
    }

    /// <summary>
    /// The cost of the level after the current one: at level 3 it asks for that of level 4. The 0
    /// for no area never passes as a free upgrade, since both users check the area first.
    /// </summary>
    int nextCost => m_areaConfig is { } area ? area.GetCostUpgrade(LootModel.GetAreaLevel(area.lootAreaName) + 1) : 0;

    bool HasEnoughMoney() => m_areaConfig is { } area && MainModel.GetResource(area.resourceTypeForUpgrade) >= nextCost;

    /// <summary>
    /// The counterpart of the test in ShowUpgrade: with a top level of 20, level 19 is ready and
    /// level 20 is not.
    /// </summary>
    bool IsReadyToUpgrade() =>
        m_areaConfig is { } area && LootModel.GetAreaLevel(area.lootAreaName) < area.GetMaxUpgradeLevel();

    string GetNotification()
    {
        // No selected area, or a currency other than the three offerings, leaves the name in the
        // message empty.
        string currency = m_areaConfig?.resourceTypeForUpgrade switch
        {
            ResourceType.GoldOffering => Strings.Get("CONST_GOLD_OFFERING"),
            ResourceType.SilverOffering => Strings.Get("CONST_SILVER_OFFERING"),
            ResourceType.CopperOffering => Strings.Get("CONST_COPPER_OFFERING"),
            _ => "",
        };
        return Strings.Get("NOT_ENOUGH_LOOT", ("value", currency));
    }

    void ButtonUpgradeOnClick()
    {
        // A held button repeats its step, so one may still arrive while the panel shrinks away; it
        // must not buy another level.
        if (m_areaConfig is not { } area || IsClosing) return;
        LootController.UpgradeArea(area.lootAreaName, area.resourceTypeForUpgrade, nextCost);
    }

    void ChooseCharacterOnClick()
    {
        if (m_areaConfig is not { } area) return;
        // From level 1 the tap opens the hero choice. At level 0 it is refused, and the upgrade
        // button shakes to point at what opens the slot.
        if (LootModel.GetAreaLevel(area.lootAreaName) >= 1)
        {
            SoundManager.PlayClick();
            m_shakerTweener?.Kill();
            m_buttonUpgrade.Rotation = 0;
            LootController.ShowSelectCharacter();
            return;
        }
        SoundManager.PlayRefusal();
        m_shakerTweener?.Kill();
        // A shake that is cut short can leave the button tilted, so it is set straight before the
        // next one starts from its current angle.
        m_buttonUpgrade.Rotation = 0;
        m_shakerTweener = m_buttonUpgrade.PunchRotation(10, 1, swings: 8);
    }
}
