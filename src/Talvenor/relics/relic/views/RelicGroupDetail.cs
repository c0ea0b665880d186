/*
 * Lets the player browse one group's relics, equip, enhance and promote them, and celebrates a
 * promotion. ShowDetailGroupRelic sets the group and selection, then UpdateDetail redraws the page
 * from RelicModel. Enhance, promote and equip taps go to RelicController, and the events
 * subscribed to in OnBuild lead back to UpdateDetail, so those handlers do not redraw by
 * themselves. A promotion passes from RelicPromotionPanel, which asks for the price, through
 * PromotionOnclick to OnPromoteItemRelic, which opens the result popup. The selection and the
 * cursor must move together, which is why each move takes its id from the cursor.
 */
namespace Talvenor;

/// <summary>One group's relics over the hub: pick one, enhance it by tapping or holding, promote it when due, equip it.</summary>
public sealed class RelicGroupDetail : Panel
{
    /// <summary>
    /// The cells are built once and reused for whichever group is shown. A group of four leaves the
    /// last two hidden; a group should not exceed six, since a relic beyond that has no cell.
    /// </summary>
    const int Cells = 6;

    readonly List<ItemCell> m_itemRelics = [.. Enumerable.Range(0, Cells).Select(index => new ItemCell(150).Named("cell"))];
    /// <summary>
    /// Parallel to m_itemRelics: the mark at an index is added to the cell at the same index.
    /// </summary>
    readonly List<Image> m_equipMarks = [.. Enumerable.Range(0, Cells).Select(_ => Kit.Icon("icon_tick", 48).Named("equip").At(Anchor.BottomRight, -4, 8).Hidden())];
    readonly Image m_icon = Kit.Icon(null, 220).Named("icon");
    readonly Image m_starIcon = Kit.Icon("relic_star", 56).Named("star");
    readonly Label m_textLevelPromotion = Kit.Value(32).Named("stars");
    readonly Label m_textNameRelic = Kit.PaperValue(42).Named("name");
    readonly Label m_textLevel = Kit.PaperValue(34).Named("level");
    readonly Label m_ownedCaption = Kit.PaperText("WORD_OWNED_EFFECT", 30, Palette.PaperCaption).Named("owned-caption");
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Wrapped();
    readonly Label m_textOwnedAtk = Kit.PaperValue(30, Palette.PaperCaption).Named("owned-atk");
    readonly Label m_textOwnedHp = Kit.PaperValue(30, Palette.PaperCaption).Named("owned-hp");
    readonly Label m_textEnhance = Kit.Value(30).Named("enhance-price");
    readonly Label m_textPromotion = Kit.Value(30).Named("promote-price");
    readonly KitButton m_buttonPromotion = Kit.Button("promote", null!, ButtonLook.Confirm);
    readonly KitButton m_buttonEquip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly Label m_buttonUnowned = Kit.PaperValue(34, Palette.Bad).Named("unowned");
    readonly RelicTargetPanel m_panelInfo = new RelicTargetPanel().Named("target");
    readonly RelicPromotionPanel m_panelPromotion;
    ButtonAuto m_buttonEnhance = null!;
    Dialog m_sheet = null!;
    /// <summary>
    /// After ShowDetailGroupRelic this is the config's own list, so it must only be read.
    /// </summary>
    List<string> m_relicIds = [];
    string m_relicGroupId = "", m_selectRelic = "";
    readonly ItemCursor m_cursor = new();

    /// <summary>
    /// Built here because a field initializer cannot refer to the instance method PromotionOnclick.
    /// </summary>
    public RelicGroupDetail() => m_panelPromotion = new RelicPromotionPanel(PromotionOnclick).Named("promotion");

    /// <summary>
    /// Searched for upward at each use, so this panel must sit inside the hub by the time it is
    /// closed.
    /// </summary>
    PopupCharacterEquipment hub => FindAbove<PopupCharacterEquipment>()!;

    public string selected => m_selectRelic;

    protected override void OnBuild()
    {
        Name = "relic-group";
        // The delegates read m_selectRelic when they are called, so one button serves whichever
        // relic is selected. IsReadyToUpgrade refuses when nothing is selected, at the level cap
        // and while a promotion is due, since that promotion has to be paid before the next level.
        m_buttonEnhance = new ButtonAuto("enhance", null!)
        {
            HasEnoughMoney = () => RelicModel.GetRelicData(m_selectRelic) is { } data
                && MainModel.GetResource(ResourceType.Fork) >= data.GetEnhanceCost(RelicModel.GetUpgradeLevel(m_selectRelic) + 1),
            IsReadyToUpgrade = () => m_selectRelic != ""
                && RelicModel.GetUpgradeLevel(m_selectRelic) < RelicModel.config.GetMaxLevelUpgradeRelic(m_selectRelic)
                && !RelicModel.HasPromotion(m_selectRelic).canPromote,
            GetNotification = () => RelicTexts.Title(KeyTitleRelic.ConstNotEnoughMaterials, "Not enough materials"),
            upgradeSound = "relic_step",
        };
        // The captions are switched off because m_textEnhance and m_textPromotion each carry both
        // the word and the price.
        m_buttonEnhance.Caption.Active = m_buttonPromotion.Caption.Active = false;
        m_buttonEnhance.With(m_textEnhance).valueText = m_textEnhance;
        m_buttonEnhance.OnStep(EnhanceOnclick).onUpgradeFail.Subscribe(OnEnoughMaterial);
        // The loop variables are new in each round, so each click handler keeps its own index.
        foreach (var (index, cell) in m_itemRelics.Index())
        {
            cell.Add(m_equipMarks[index]);
            cell.OnClick(() => PickRelicOnclick(index));
        }
        // Sized to what it holds, over the dimmed hub, under a ribbon with the group's name, as a treasure group is.
        m_sheet = Kit.DarkDialog("HUB_RELIC", CloseOnclick,
            new Row(8, m_itemRelics).AlignSelf(Anchor.Center),
            Kit.Card(new Column(14,
                new Row(24,
                    Kit.IconButton("previous", "arrow_horizontal").Set(it => it.Rotation = 180).OnClick(() => NextOnclick(-1)),
                    new Widget().Size(240).With(m_icon, new Row(2, m_starIcon, m_textLevelPromotion).At(Anchor.TopLeft)),
                    // The balance says it is one: a bare amount under the level read as a price with no button.
                    new Column(8, m_textNameRelic, m_textLevel,
                        new Row(34, Kit.PaperText("RELIC_FORKS_HAVE", 28, Palette.PaperCaption), new BalanceCounter(ResourceType.Fork).Named("forks"))
                            .Named("balance").AlignSelf(Anchor.Center)).Grow(),
                    Kit.IconButton("next", "arrow_horizontal").OnClick(() => NextOnclick(1))),
                Kit.PaperText("WORD_EQUIPPED_EFFECT", 30, Palette.PaperCaption).Margin(top: 20),
                m_textDescription.OnLink(OnLink).Named("description"),
                m_ownedCaption.Margin(top: 24),
                new Row(40, m_textOwnedAtk, m_textOwnedHp).AlignSelf(Anchor.Center))),
            new Row(30,
                m_buttonEquip.Size(260, 130).OnClick(EquipOnclick),
                m_buttonUnowned,
                m_buttonEnhance.Size(340, 130),
                m_buttonPromotion.Size(340, 130).OnClick(OpenPromotionDisplayOnclick).With(m_textPromotion)).AlignSelf(Anchor.Center))
            .Named("sheet");
        // Later children lie over earlier ones: the mask dims the hub and closes on a tap, the
        // sheet covers it, and the two inner panels open above the sheet.
        this.With(Kit.Mask(CloseOnclick), m_sheet, m_panelInfo, m_panelPromotion);
        WhileAlive(RelicController.upgradeRelicEvent, OnUpgradeItemRelic);
        WhileAlive(RelicController.promotionRelicEvent, OnPromoteItemRelic);
        WhileAlive(RelicController.updateOutfitRelicEvent, (string _, string _) => UpdateDetail());
        // Forks can change for reasons outside this page, and they decide the dots and the grey
        // state, so a change redraws the page while it is shown. Other resources are ignored here.
        WhileAlive(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.Fork && IsShown) UpdateDetail();
        });
    }

    public void ShowDetailGroupRelic(string groupId)
    {
        m_relicIds = [];
        m_cursor.Reset(m_relicIds);
        if (RelicModel.GetRelicGroup(groupId) is not { } group || group.relicGroups.Count == 0) return;
        m_sheet.Title.Text = $"- {group.LocalizedNameString} -";
        (m_relicGroupId, m_relicIds) = (group.relicGroupId, group.relicGroups);
        // The cursor is given the equipped relic as its starting point, and the selection is then
        // read back from it so that both agree.
        m_cursor.Reset(m_relicIds, RelicModel.GetOutfitRelicId(groupId));
        m_selectRelic = m_cursor.Current;
        UpdateDetail();
    }

    /// <summary>
    /// Redraws everything from the model and must run after any change to the selection, the forks
    /// or a relic. The cells come first; the details below follow only if the selected id has data.
    /// </summary>
    void UpdateDetail()
    {
        double fork = MainModel.GetResource(ResourceType.Fork);
        string equipped = RelicModel.GetOutfitRelicId(m_relicGroupId);
        foreach (var (index, cell) in m_itemRelics.Index())
        {
            cell.Active = index < m_relicIds.Count;
            // Must come before the id is read, because the group may have fewer relics than there
            // are cells.
            if (!cell.Active) continue;
            string id = m_relicIds[index];
            var data = RelicModel.GetRelicData(id);
            bool owned = RelicModel.IsCollected(id);
            cell.Show(data?.icon, ItemRarity.Epic);
            cell.Icon.Grey = !owned;
            cell.Locked = !owned;
            cell.Selected = id == m_selectRelic;
            // The fork balance is read once above and passed in, so all dots are judged against
            // the same amount.
            cell.Dot.Active = RelicModel.CanEnhance(id, fork);
            m_equipMarks[index].Active = owned && equipped == id;
        }
        if (RelicModel.GetRelicData(m_selectRelic) is not { } relic) return;
        int level = RelicModel.GetUpgradeLevel(m_selectRelic), top = relic.GetMaxUpgradeLevel();
        int stars = RelicModel.GetPromotionRelic(m_selectRelic);
        bool collected = RelicModel.IsCollected(m_selectRelic), isEquipped = equipped == m_selectRelic;
        var (due, resType, price) = RelicModel.HasPromotion(m_selectRelic);
        // At the top level no next row exists and the cost is 0, which any balance covers. That is
        // why the tests below check level < top together with fork >= cost.
        double cost = relic.GetEnhanceCost(level + 1);
        var row = relic.GetRelicStatByLevel(level);
        m_icon.Sprite = relic.icon;
        m_icon.Grey = !collected;
        m_starIcon.Grey = stars < 1;
        // An owned relic below the top shows exactly one of the two buttons: promote when a
        // promotion is due, otherwise enhance. At the top, or while unowned, it shows neither.
        bool canGrow = level < top && collected;
        m_buttonPromotion.Active = due && canGrow;
        m_buttonEnhance.Active = !due && canGrow;
        // Runs whenever the enhance button is not on show, for instance when holding it brings the
        // relic to a level where a promotion falls due.
        if (!(canGrow && !due)) m_buttonEnhance.ResetUpgrade();
        // Depends on the level alone, so a button greyed for lack of forks still takes taps.
        m_buttonEnhance.Interactable = level < top;
        m_buttonEnhance.Grey = !(level < top && fork >= cost);
        m_buttonEnhance.Dot.Active = level < top && fork >= cost;
        m_buttonEquip.Active = collected;
        // Only the look changes for the equipped relic; EquipOnclick itself turns the tap away.
        m_buttonEquip.Grey = isEquipped;
        m_buttonEquip.Caption.Key = isEquipped ? "WORD_EQUIPPED" : "WORD_EQUIP";
        m_buttonUnowned.Active = !collected;
        m_buttonUnowned.Text = ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Unowned, "Unowned");
        m_textNameRelic.Text = relic.LocalizedName;
        m_textLevel.Text = collected
            ? $"<color=#FFFFFF>{RelicTexts.Level(level)}</color>"
            : $"<color=red>{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Unowned, "Unowned")}</color>";
        m_textLevelPromotion.Active = stars > 0;
        m_textLevelPromotion.Text = $"{stars}";
        // The line break puts the word above and the icon with the price below, inside one label.
        m_textPromotion.Text = $"{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Promotion, "Promotion")}\n"
            + $"<sprite name=\"{TearIcon}\"> {GameUtils.DoubleToString(price)}";
        m_textEnhance.Text = $"{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Enhance, "Enhance")}\n"
            + $"<sprite name=\"item_relic\"> {GameUtils.DoubleToString(cost)}";
        m_textDescription.Text = RelicTexts.Description(m_selectRelic);
        m_ownedCaption.Key = ItemText.OwnedCaptionKey(collected);
        // An unowned relic at level 0 has no row, so these figures come from Zero.
        m_textOwnedAtk.Text = RelicTexts.Owned(PlayerStats.ATK, row.ownedAtk);
        m_textOwnedHp.Text = RelicTexts.Owned(PlayerStats.HP, row.ownedHp);
        // OpenPromotionDisplayOnclick opens the panel without filling it, so it is filled here
        // whenever the promote button is on show.
        if (due && canGrow) m_panelPromotion.Fill(m_selectRelic, stars, level, resType, price);
    }

    public static string TearIcon => ConfigLoader.resourceConfig.GetIconResource(ResourceType.Tear)?.Name ?? "";

    /// <summary>
    /// Arrows and cells both go through the cursor, so an arrow continues from the cell last
    /// picked.
    /// </summary>
    void NextOnclick(int step) => MoveTo(m_cursor.Step(step));

    void PickRelicOnclick(int index) => MoveTo(m_cursor.Pick(index));

    void MoveTo(string relicId)
    {
        SoundManager.PlayClick();
        m_selectRelic = relicId;
        UpdateDetail();
    }

    /// <summary>
    /// Runs once for each step of a tap or hold. The level has risen since the last step, so the
    /// cost is worked out afresh: at level 4 it is the price in row 5. The balance is checked again
    /// here because earlier steps of the same hold may have used it up.
    /// </summary>
    void EnhanceOnclick()
    {
        if (RelicModel.GetRelicData(m_selectRelic) is not { } data) return;
        double cost = data.GetEnhanceCost(RelicModel.GetUpgradeLevel(m_selectRelic) + 1);
        if (MainModel.GetResource(ResourceType.Fork) < cost) return;
        RelicController.UpgradeItemRelic(m_selectRelic, ResourceType.Fork, cost);
        Particles.Spawn("relic_enhance", m_icon);
    }

    /// <summary>
    /// Running out of forks while enhancing leads to a purchase offer.
    /// </summary>
    static void OnEnoughMaterial() => GameController.SuggestIAP("product-monthly-fork");

    void OnUpgradeItemRelic(string relicId)
    {
        if (IsShown) UpdateDetail();
    }

    /// <summary>
    /// Redraws before the popup opens, so the page beneath already shows the new star. An empty id
    /// only redraws.
    /// </summary>
    void OnPromoteItemRelic(string relicId)
    {
        if (!IsShown) return;
        UpdateDetail();
        if (relicId != "") GameController.OpenSecondZonePopup(SecondZonePopupType.PromotionRelic, playAnim: false);
    }

    // The equipped relic's button is out of use: a tap on it does nothing, and is not heard.
    void EquipOnclick()
    {
        if (RelicModel.GetOutfitRelicId(m_relicGroupId) == m_selectRelic) return;
        SoundManager.PlayClick();
        RelicController.UpdateOutfitRelic(m_relicGroupId, m_selectRelic);
    }

    void OpenPromotionDisplayOnclick()
    {
        SoundManager.PlayClick();
        m_panelPromotion.Open();
    }

    /// <summary>
    /// Handed to RelicPromotionPanel as its confirm action. Resource and price are read from the
    /// model again instead of from the panel's text, and a short balance leaves the panel open.
    /// Dismiss comes before the promotion, because the promotion's event opens the result popup.
    /// </summary>
    void PromotionOnclick()
    {
        SoundManager.PlayClick();
        var (_, resType, price) = RelicModel.HasPromotion(m_selectRelic);
        if (MainModel.GetResource(resType) < price) return;
        m_panelPromotion.Dismiss();
        RelicController.PromoteItemRelic(m_selectRelic, resType, price);
    }

    /// <summary>
    /// Links in the description open the target panel for the selected relic; one that names no
    /// target is ignored without a sound.
    /// </summary>
    void OnLink(string link)
    {
        var target = RelicTexts.TargetOf(link);
        if (target == BonusTarget.None) return;
        SoundManager.PlayClick();
        var (title, items) = RelicTexts.Listing(m_selectRelic, target);
        m_panelInfo.Show(title, items, RelicModel.GetRelicData(m_selectRelic)?.LocalizedName, RelicTexts.Description(m_selectRelic));
    }

    protected override void OnAndroidBack() => CloseOnclick();

    /// <summary>
    /// Resets the enhance button before the hub takes over, so that a hold does not outlast the
    /// page.
    /// </summary>
    void CloseOnclick()
    {
        SoundManager.PlayClick();
        m_buttonEnhance.ResetUpgrade();
        hub.ActivateOtherPanel(false);
    }

    /// <summary>
    /// Covers the ways of leaving that do not pass through CloseOnclick.
    /// </summary>
    protected override void OnHidden() => m_buttonEnhance.ResetUpgrade();
}

/// <summary>Asks for a promotion's price, showing the new star and the level cap it opens.</summary>
public sealed class RelicPromotionPanel(Action confirm) : InnerPanel
{
    readonly Image m_iconPromotion = Kit.Icon(null, 180).Named("icon");
    readonly Label m_textLevelStar = Kit.Value(40).Named("star-level");
    readonly Label m_textNamePromotion = Kit.PaperValue(40).Named("name");
    readonly Label m_textPromotionDescription = Kit.PaperValue(34).Named("cap");
    readonly Label m_textPromotionEnhanceMaterial = Kit.PaperValue(34).Named("material");
    readonly KitButton m_buttonPanelPromotion = Kit.Button("confirm", "RELIC_PROMOTE_CONFIRM");

    protected override float seconds => 0.4f;
    protected override float openFrom => 0.8f;

    /// <summary>
    /// Needs an id that has data, which UpdateDetail ensures by looking the relic up first. The
    /// texts and the affordable state are those of the moment of the call.
    /// </summary>
    public void Fill(string relicId, int stars, int level, ResourceType resType, double price)
    {
        var config = RelicModel.config;
        // Row stars is the step being bought, so row stars + 1 holds the level at which the next
        // one falls due, which is the new cap. With steps at 10, 20 and 30, a relic with no stars
        // at level 10 reads row 1 and shows 10 to 20.
        int next = config.relicPromoteCost[Math.Clamp(stars + 1, 0, config.relicPromoteCost.Count - 1)].level;
        // At the last step the clamp lands on the row being bought, so its level equals the
        // current one. With two stars at level 30, index 3 becomes 2 and gives 30 again; the cap
        // is then the end of the relic's own level table.
        if (level == next) next = config.GetMaxLevelUpgradeRelic(relicId);
        var data = RelicModel.GetRelicData(relicId)!;
        m_iconPromotion.Sprite = data.icon;
        bool affordable = price <= MainModel.GetResource(resType);
        m_buttonPanelPromotion.Interactable = affordable;
        m_buttonPanelPromotion.Grey = !affordable;
        // Shows the star count the relic will have after paying, not the present one.
        m_textLevelStar.Text = $"{stars + 1}";
        m_textNamePromotion.Text = data.LocalizedName;
        m_textPromotionDescription.Text = RelicTexts.CapStep(level, next);
        m_textPromotionEnhanceMaterial.Text = $"<sprite name=\"{RelicGroupDetail.TearIcon}\"> {SaveText.Write(price)}";
    }

    protected override Widget Build() => Kit.Dialog("RELIC_PROMOTE", Close,
        // The star it will wear stands under the relic, beside its name: alone in the paper's corner it read as apart from it.
        new Widget().Height(220).With(m_iconPromotion),
        new Row(16, m_textNamePromotion, Kit.Pill(new Row(4, Kit.Icon("relic_star", 52), m_textLevelStar)).Padding(20, 4)).AlignSelf(Anchor.Center), m_textPromotionDescription, m_textPromotionEnhanceMaterial,
        Kit.Choices(m_buttonPanelPromotion.OnClick(confirm)));
}

/// <summary>The relic just promoted: its new star and the level cap it opened.</summary>
public sealed class PopupPromotionRelic : RelicResultPopup
{
    readonly Image m_icon = Kit.Icon(null, 220).Named("relic");
    readonly Label m_textDescription = Kit.PaperValue(36).Named("cap");
    readonly Label m_textName = Kit.PaperValue(44).Named("name");
    readonly Label m_textStarStep = Kit.PaperValue(34).Named("star-step");
    /// <summary>
    /// Holds one hidden row for each possible star count; UpdateUI shows the one that fits.
    /// </summary>
    readonly Widget m_conainterStars = new Widget().Named("stars").Height(80);
    readonly StateMachine m_animator = new("idle");

    protected override Widget Build()
    {
        // One display for each promotion count: that many stars in a row.
        for (int count = 1; count <= RelicModel.config.GetMaxLevelPromoteRelic(); count++)
            m_conainterStars.Add(new Row(8, Enumerable.Range(0, count).Select(_ => Kit.Icon("relic_star", 72))).Named($"stars-{count}").Hidden());
        // Firing IsPromotionRelic moves the machine to "celebrate", and the subscription below
        // answers by playing the effects.
        Attach(m_animator.On("IsPromotionRelic", "celebrate"));
        m_animator.Entered.Subscribe(state =>
        {
            // Entering any other state plays nothing.
            if (state != "celebrate") return;
            m_icon.PopIn(0.45f, from: 0.4f);
            m_conainterStars.PunchScale(0.3f, 0.5f);
            Particles.Spawn("relic_promoted", m_icon);
        });
        // The relic stands in rays under its name, as a find does: a lone flask and a cap read as no moment at all.
        return Kit.Dialog("RELIC_PROMOTED", onClose: null, m_conainterStars,
            new Widget().Height(300).With(new Particles("rays") { Name = "rays", Scale = new(0.8f) }, m_icon), m_textName, m_textStarStep, m_textDescription,
            Kit.ContinueHint());
    }

    /// <summary>
    /// Runs after the promotion has been counted, so stars already includes the new one.
    /// </summary>
    protected override void UpdateUI(string relicId)
    {
        var config = RelicModel.config;
        int stars = RelicModel.GetPromotionRelic(relicId), level = RelicModel.GetUpgradeLevel(relicId);
        // Uses stars where the promotion panel uses stars + 1, because the count has risen in
        // between; both reach the same row. With steps at 10, 20 and 30, the first promotion gives
        // one star, and row 1 again says 20.
        int next = config.relicPromoteCost[Math.Clamp(stars, 0, config.relicPromoteCost.Count - 1)].level;
        // After the last promotion the clamp repeats the row just paid for, so the cap comes from
        // the relic's level table.
        if (level == next) next = config.GetMaxLevelUpgradeRelic(relicId);
        // Without promotion steps there are no star rows, and Math.Clamp would throw on a maximum
        // of -1. Otherwise the row with n stars stands at index n - 1.
        if (m_conainterStars.Children.Count > 0)
            m_conainterStars.Children[Math.Clamp(stars - 1, 0, m_conainterStars.Children.Count - 1)].Active = true;
        m_textDescription.Text = RelicTexts.CapStep(level, next);
        m_icon.Sprite = RelicModel.GetRelicData(relicId)?.icon;
        m_textName.Text = RelicModel.GetRelicData(relicId)?.LocalizedName ?? "";
        // The star it gained, as the cap says the level it opened.
        const string star = "<sprite name=\"relic_star\">";
        // Shows the count before and after, such as 1 to 2; Math.Max keeps a relic without stars
        // from showing -1.
        m_textStarStep.Text = $"{star} {Math.Max(0, stars - 1)} <sprite name=\"arrow_horizontal\"> {star} {stars}";
        // Fired once the icon and texts are set, so the effects play on the relic just promoted.
        m_animator.Fire("IsPromotionRelic");
        PlaySound("relic_promotion");
    }

}
