/*
 * Shows the treasure groups, lets the player buy, upgrade and equip within one group, and lists
 * the whole collection. A click on a group sets the group, its treasure ids and the selected
 * treasure, which the detail methods then share; the ids must be set before the selection, as the
 * cursor is reset from them. Purchases, upgrades and equipping go to TreasureController, whose
 * events lead back to Refresh, so the click handlers do not redraw after a change. TreasureTexts
 * fills in the descriptions and turns their links into lists of items for the target panel.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The treasure screen: the groups with their equipped treasures; a group's treasures to buy, upgrade by tapping or holding,
/// and equip or remove; the whole collection; and the items that a description's links name.
/// </summary>
public sealed class PopupTreasure : SecondZonePopup
{
    const string M_DEFAULT_COLOR = "#FFFFFF", M_RED_COLOR = "red";
    /// <summary>
    /// The detail panel has this many cells. A smaller group hides the rest, and a treasure past
    /// the fourth would have no cell of its own.
    /// </summary>
    const int Cells = 4;

    /// <summary>
    /// Kept in the order of m_groupConfig: slot n shows group n, and UpdateGroup pairs them by
    /// index.
    /// </summary>
    readonly List<TreasureGroupSlot> m_itemGroups = [];
    readonly List<ItemCell> m_itemTreasures = [.. Enumerable.Range(0, Cells).Select(index => new ItemCell(150).Named("cell"))];
    /// <summary>
    /// Mark n is put into cell n by Build, so both lists need the same length.
    /// </summary>
    readonly List<Image> m_equipMarks = [.. Enumerable.Range(0, Cells).Select(_ => Kit.Icon("icon_tick", 48).Named("equip").At(Anchor.BottomRight, -4, 8).Hidden())];
    readonly Label m_notiFirst = Kit.PaperText("TREASURE_FIRST", 32, Palette.Good).Named("noti-first");
    readonly Image m_icon = Kit.Icon(null, 190).Named("icon");
    readonly Label m_titleTreasureText = Kit.PaperValue(40).Named("name");
    readonly Label m_levelTreasureText = Kit.PaperValue(32).Named("level");
    readonly Label m_descriptionText = Kit.PaperValue(30).Named("description").Wrapped();
    readonly Label m_ownedCaption = Kit.PaperText("WORD_OWNED_EFFECT", 28, Palette.PaperCaption).Named("owned-caption");
    readonly Label m_onwedEffectATKText = Kit.PaperValue(30, Palette.PaperCaption).Named("owned-atk");
    readonly Label m_onwedEffectHPText = Kit.PaperValue(30, Palette.PaperCaption).Named("owned-hp");
    readonly Label m_titleCostText = Kit.PaperValue(28, Palette.PaperCaption).Named("cost-title");
    readonly Label m_goldCostText = Kit.PaperValue(32).Named("gold");
    readonly Label m_silverCostText = Kit.PaperValue(32).Named("silver");
    readonly Label m_copperCostText = Kit.PaperValue(32).Named("copper");
    const float DetailCardHeight = 560;
    /// <summary>
    /// Null until the detail panel is first built, hence the null-conditional title writes.
    /// </summary>
    Dialog? m_groupDialog;
    readonly KitButton m_buttonBuy = Kit.Button("buy", "TREASURE_BUY");
    readonly KitButton m_buttonEquip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly Column m_container = new Column(12).Named("groups");
    readonly RelicTargetPanel m_panelInfor = new RelicTargetPanel().Named("target");
    ButtonAuto m_buttonEnhance = null!;
    HostPanel m_panelGroupDetail = null!, m_panelCollection = null!;
    Widget m_goldLine = null!, m_silverLine = null!, m_copperLine = null!;
    List<TreasureGroup> m_groupConfig = [];
    /// <summary>
    /// The chosen group's own list from the config, not a copy, so it must not be changed here.
    /// </summary>
    List<string> m_treasureIds = [];
    /// <summary>
    /// Empty means nothing chosen yet. Closing the detail panel leaves both as they are, so a later
    /// Refresh still redraws the hidden panel.
    /// </summary>
    string m_currentSelected = "", m_currentGroupId = "";
    readonly ItemCursor m_cursor = new();
    /// <summary>
    /// Written by UpdateDetailGroupUI and read by GetNotification, so they are as fresh as the last
    /// redraw. The handler for resource changes keeps them up to date when a balance of offerings
    /// moves.
    /// </summary>
    bool m_enoughGoldCost, m_enoughSilverCost, m_enoughCopperCost;

    static TreasureConfig config => TreasureModel.config;

    public string selected => m_currentSelected;

    protected override Widget Build()
    {
        m_groupConfig = config.treasureGroups;
        // The conditions read m_currentSelected when they are called, so one button serves
        // whichever treasure is selected and needs no rebuilding.
        m_buttonEnhance = new ButtonAuto("enhance", "WORD_ENHANCE")
        {
            HasEnoughMoney = () => TreasureModel.IsUpgradeTreasure(m_currentSelected),
            IsReadyToUpgrade = () => m_currentSelected != "",
            GetNotification = GetNotification,
        };
        m_buttonEnhance.OnStep(EnhanceOnClick);
        // Each pass has its own index variable, so every handler keeps the index of its own group.
        foreach (var (index, group) in m_groupConfig.Index())
        {
            m_itemGroups.Add(new TreasureGroupSlot(group).OnClick(() => GroupOnClick(index)));
        }
        foreach (var (index, cell) in m_itemTreasures.Index())
        {
            cell.Add(m_equipMarks[index]);
            cell.OnClick(() => PickOnclick(index));
        }
        // The cost lines and the button above must exist before the detail panel is built, because
        // its builder places them and does not make them.
        m_goldLine = CostLine(ResourceType.GoldOffering, m_goldCostText);
        m_silverLine = CostLine(ResourceType.SilverOffering, m_silverCostText);
        m_copperLine = CostLine(ResourceType.CopperOffering, m_copperCostText);
        // The group's name is the ribbon; the card keeps one height, so the panel stands still from treasure to treasure.
        m_panelGroupDetail = new HostPanel(() => m_groupDialog = Kit.DarkDialog("TREASURE_TITLE", CloseGroupDetail,
            new Row(16, m_itemTreasures).AlignSelf(Anchor.Center),
            Kit.Card(new Column(12,
                new Row(20,
                    Kit.IconButton("previous", "arrow_horizontal").Set(it => it.Rotation = 180).OnClick(() => NextOnclick(-1)),
                    m_icon,
                    new Column(6, m_titleTreasureText, m_levelTreasureText).Grow(),
                    Kit.IconButton("next", "arrow_horizontal").OnClick(() => NextOnclick(1))),
                m_descriptionText.OnLink(OnLink),
                // What it gives and costs stands at the card's foot, whatever the length of the description above, on an
                // inset of its own under its caption: two bare lines at the foot left a band of empty paper above them.
                new Spacer().Grow(),
                Kit.Inset(new Column(14,
                    m_ownedCaption.AlignSelf(Anchor.Center),
                    new Row(40, m_onwedEffectATKText, m_onwedEffectHPText).AlignSelf(Anchor.Center),
                    new Image("panel_white").Tinted(Palette.PaperCaption.WithAlpha(0.25f)).Height(4).Named("rule"),
                    new Row(24, m_titleCostText, m_goldLine, m_silverLine, m_copperLine).AlignSelf(Anchor.Center))).Named("owned-and-cost")))
                .MinSize(height: DetailCardHeight),
            Kit.Choices(m_buttonEquip.Size(260, 120).OnClick(EquipOnClick), m_buttonBuy.Size(300, 120).OnClick(BuyOnClick),
                m_buttonEnhance.Size(300, 120)))).Named("group-detail");
        // The closing handler reads the field at the click, by which time the assignment on this
        // line is done.
        m_panelCollection = new HostPanel(() => Kit.DarkDialog("TREASURE_COLLECTION_TITLE", () => m_panelCollection.Close(),
            Kit.ScrollWell(m_container, fadesFoot: true).Height(1200))).Named("collection");
        Add(m_panelGroupDetail);
        Add(m_panelCollection);
        Add(m_panelInfor);
        WhileAlive(TreasureController.onBuyTreasureEvent, OnBuyTreasure);
        // The arguments are ignored: equipping changes the marks of the group, the cells and the
        // caption together, so everything is redrawn.
        WhileAlive(TreasureController.onEquipTreasureEvent, (string _, string _) => Refresh());
        WhileAlive(TreasureController.onUpgradeTreasureEvent, OnUpdateTreasure);
        // A changed balance can make a step affordable or not, which shows in arrows, dots, grey
        // buttons and cost colours. Other resources pay for nothing here and cause no redraw.
        WhileAlive(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type is ResourceType.GoldOffering or ResourceType.SilverOffering or ResourceType.CopperOffering) Refresh();
        });
        // Named as the castle's tile that opens it.
        return Kit.DarkDialog("CASTLE_TREASURE", CloseOnClick,
            m_notiFirst.AlignSelf(Anchor.Center),
            // Three groups over two, each slot large enough to fill the well.
            Kit.Well(new Column(36,
                new Row(44, m_itemGroups.Take(3)).AlignSelf(Anchor.Center),
                new Row(44, m_itemGroups.Skip(3)).AlignSelf(Anchor.Center)).Padding(20, 40)).Named("group-well"),
            new Row(20, Offering(ResourceType.GoldOffering), Offering(ResourceType.SilverOffering),
                Offering(ResourceType.CopperOffering)).AlignSelf(Anchor.Center),
            Kit.Choices(Kit.Button("collection", "TREASURE_COLLECTION", ButtonLook.Neutral).OnClick(CollectionOnClick)));
    }

    // Each balance is named under it: three bare pictures and numbers left the player to guess which pays for what.
    static Widget Offering(ResourceType type) => new Column(4, new BalanceCounter(type, 200),
        Kit.Text(ConfigLoader.resourceConfig.GetResource(type)?.localeNameKey ?? "", 26, Palette.Dim).Named("name")).Named("offering");

    static Widget CostLine(ResourceType type, Label text) =>
        new Row(6, Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(type), 48), text).Named($"cost-{type.ToString().ToLowerInvariant()}");

    /// <summary>
    /// The model may have changed while the screen was hidden. The detail panel needs no update
    /// here, as GroupOnClick redraws it before opening.
    /// </summary>
    protected override void OnShown() => UpdateGroup();

    void Refresh()
    {
        UpdateGroup();
        // Before a first group is chosen there are no treasure ids to draw, so the detail is
        // skipped.
        if (m_currentGroupId != "") UpdateDetailGroupUI();
    }

    void UpdateGroup()
    {
        m_notiFirst.Active = !TreasureModel.boughtTreasure;
        foreach (var (index, group) in m_groupConfig.Index())
        {
            // The slots are made once from the same list; the check keeps the index inside them.
            if (index >= m_itemGroups.Count) break;
            var slot = m_itemGroups[index];
            // An empty string means that nothing is equipped in the group. It decides between the
            // mask with the grey preview and the equipped icon, of which just one side is active.
            string equipped = TreasureModel.GetOutfit(group.treasureGroupId);
            slot.notiFirst.Active = !TreasureModel.boughtTreasure;
            slot.mask.Active = equipped == "";
            slot.active.Active = equipped != "";
            // An empty group still shows what it holds, greyed, and a lock until one of its treasures is bought.
            slot.preview.Active = equipped == "";
            slot.preview.Sprite = group.treasureGroups.Count > 0 ? config.GetTreasureData(group.treasureGroups[0])?.icon : null;
            slot.lockIcon.Active = !group.treasureGroups.Exists(TreasureModel.IsCollection);
            // Ownership is tested too, because IsUpgradeTreasure also answers for a purchase.
            // Without it the arrow would light up for a treasure that can be bought but is not
            // owned.
            slot.upgrade.Active = group.treasureGroups.Exists(id => TreasureModel.IsCollection(id) && TreasureModel.IsUpgradeTreasure(id));
            // With nothing equipped the old sprite may stay, as the icon sits inside the hidden
            // active widget.
            if (equipped != "") slot.icon.Sprite = config.GetTreasureData(equipped)?.icon;
            slot.owned.Text = GameUtils.CountOfLimit(group.treasureGroups.Count(TreasureModel.IsCollection), group.treasureGroups.Count);
        }
    }

    /// <summary>
    /// The order matters: the ids feed the cursor, the cursor gives the selection, and the redraw
    /// reads both before the panel opens.
    /// </summary>
    void GroupOnClick(int index)
    {
        SoundManager.PlayClick();
        var group = m_groupConfig[index];
        m_treasureIds = group.treasureGroups;
        SelectTreasureGroup(group.treasureGroupId);
        UpdateDetailGroupUI();
        m_panelGroupDetail.Open();
        // The dialog is made at its first opening, after the lines above.
        m_groupDialog?.Title.Text = $"- {group.LocalizedNameString} -";
    }

    /// <summary>
    /// Starts the cursor from the equipped treasure and takes the selection from it. It works on
    /// m_treasureIds as they stand, so a caller must have set them to this group's list, and it
    /// must redraw the detail itself.
    /// </summary>
    public void SelectTreasureGroup(string treasureGroupId)
    {
        m_currentGroupId = treasureGroupId;
        m_cursor.Reset(m_treasureIds, TreasureModel.GetOutfit(treasureGroupId));
        m_currentSelected = m_cursor.Current;
    }

    void NextOnclick(int step) => MoveTo(m_cursor.Step(step));

    void PickOnclick(int index) => MoveTo(m_cursor.Pick(index));

    /// <summary>
    /// Arrows and cells both end here. The cursor has already moved, so its answer just has to be
    /// copied into the selection that the other methods read.
    /// </summary>
    void MoveTo(string treasureId)
    {
        SoundManager.PlayClick();
        m_currentSelected = treasureId;
        UpdateDetailGroupUI();
    }

    /// <summary>
    /// Redraws the cells, then everything about the selected treasure, from the model's present
    /// state. It also renews the three cost flags, so it must run after each change of selection,
    /// level or balance.
    /// </summary>
    void UpdateDetailGroupUI()
    {
        foreach (var (index, cell) in m_itemTreasures.Index())
        {
            cell.Active = index < m_treasureIds.Count;
            if (!cell.Active) continue;
            string id = m_treasureIds[index];
            bool owned = TreasureModel.IsCollection(id);
            cell.Show(config.GetTreasureData(id)?.icon, ItemRarity.Legendary);
            // One assignment sets both: a treasure not owned is locked and its icon grey.
            cell.Icon.Grey = cell.Locked = !owned;
            cell.Selected = id == m_currentSelected;
            cell.Dot.Active = owned && TreasureModel.IsUpgradeTreasure(id);
            // Despite its name, IsEquipableOutfit is used as "is equipped now": the same answer
            // turns the button's caption to Remove and makes a click take the treasure off.
            m_equipMarks[index].Active = owned && TreasureModel.IsEquipableOutfit(m_currentGroupId, id);
        }
        // With an empty or unknown selection the lower part keeps what it showed before.
        if (config.GetTreasureData(m_currentSelected) is not { } data) return;
        // The second flag, step, says whether the next payment can be made: the purchase for a
        // treasure not owned, the next level for an owned one.
        bool isOwned = TreasureModel.IsCollection(m_currentSelected), step = TreasureModel.IsUpgradeTreasure(m_currentSelected);
        bool isEquipped = TreasureModel.IsEquipableOutfit(m_currentGroupId, m_currentSelected);
        int level = TreasureModel.GetUpgradeLevel(m_currentSelected);
        var row = data.GetStatByLevel(level);
        var ui = ConfigLoader.uiConfig;
        m_buttonBuy.Active = !isOwned;
        // At the highest level there is nothing left to buy, so the button goes away and is reset,
        // as it is when the panel closes.
        m_buttonEnhance.Active = isOwned && level != data.GetMaxUpgradeLevel();
        if (!m_buttonEnhance.Active) m_buttonEnhance.ResetUpgrade();
        m_buttonEquip.Active = isOwned;
        // Grey is a look, not a lock: a click on the grey buy button still reaches BuyOnClick,
        // which tells what is missing.
        m_buttonBuy.Grey = m_buttonEnhance.Grey = !step;
        m_buttonEquip.Caption.Text = isEquipped ? ui.GetMutipleLanguageByType(ConstTitle.Remove, "Remove") : ui.GetMutipleLanguageByType(ConstTitle.Equip, "Equip");
        m_icon.Sprite = data.icon;
        m_icon.Grey = !isOwned;
        m_titleTreasureText.Text = data.LocalizedName;
        m_levelTreasureText.Text = isOwned
            ? $"<color=#FFFFFF>{ui.GetMutipleLanguageByType(ConstTitle.ItemLevel, "Lv {level}").Replace("{level}", $"{level}")}</color>"
            : $"<color=red>{ui.GetMutipleLanguageByType(ConstTitle.Unowned, "Unowned")}</color>";
        m_descriptionText.Text = TreasureTexts.Description(m_currentSelected);
        m_ownedCaption.Key = ItemText.OwnedCaptionKey(isOwned);
        m_onwedEffectATKText.Text = Strings.Get("TREASURE_OWNED_ATK").Replace("{0}", TreasureTexts.Owned(row.ownedAtk));
        m_onwedEffectHPText.Text = Strings.Get("TREASURE_OWNED_HP").Replace("{0}", TreasureTexts.Owned(row.ownedHp));
        m_titleCostText.Text = isOwned
            ? ui.GetMutipleLanguageByType(ConstTitle.EnhanceMaterial, "Enhance\nMaterial")
            : ui.GetMutipleLanguageByType(ConstTitle.Price, "Price ");
        // An owned treasure at level 3 shows the cost in row 4. At the top level no such row
        // exists, so the three costs are 0 and their lines hide. A treasure not owned shows the
        // row of its level as the model gives it.
        var (gold, silver, copper) = data.GetEnhanceCost(isOwned ? level + 1 : level);
        m_enoughGoldCost = ShowCost(m_goldLine, m_goldCostText, gold, ResourceType.GoldOffering);
        m_enoughSilverCost = ShowCost(m_silverLine, m_silverCostText, silver, ResourceType.SilverOffering);
        m_enoughCopperCost = ShowCost(m_copperLine, m_copperCostText, copper, ResourceType.CopperOffering);
        // Does nothing during the first redraw, when the dialog is not yet made; GroupOnClick
        // therefore writes the title once more after opening.
        m_groupDialog?.Title.Text = $"- {config.GetTreasureGroup(m_currentGroupId)?.LocalizedNameString} -";
    }

    /// <summary>
    /// Writes one cost and tells whether the balance covers it. A cost of 50 is red and false at a
    /// balance of 30, white and true at exactly 50. A cost of 0 hides its line.
    /// </summary>
    static bool ShowCost(Widget line, Label text, double cost, ResourceType type)
    {
        bool enough = cost <= MainModel.GetResource(type);
        line.Active = cost > 0;
        text.Text = $"<color={(enough ? M_DEFAULT_COLOR : M_RED_COLOR)}>{GameUtils.DoubleToString(cost)}</color>";
        return enough;
    }

    /// <summary>
    /// Names the first shortfall in the order gold, silver, copper. The general text is left for a
    /// refusal where each of the three balances covers its cost.
    /// </summary>
    string GetNotification()
    {
        var ui = ConfigLoader.uiConfig;
        if (!m_enoughGoldCost) return ui.GetMutipleLanguageByType(ConstTitle.NotiNotEnoughGoldOffering, "Not enough Gold Offering");
        if (!m_enoughSilverCost) return ui.GetMutipleLanguageByType(ConstTitle.NotiNotEnoughSilverOffering, "Not enough Silver Offering");
        if (!m_enoughCopperCost) return ui.GetMutipleLanguageByType(ConstTitle.NotiNotEnoughCopperOffering, "Not enough Copper Offering");
        return RelicTexts.Title(KeyTitleRelic.ConstNotEnoughMaterials, "Not enough Materials");
    }

    void BuyOnClick()
    {
        // A click either way: a purchase short of offerings answers with the first one missing.
        SoundManager.PlayClick();
        // The same test serves purchase and upgrade; for a treasure not owned it answers for the
        // purchase.
        if (!TreasureModel.IsUpgradeTreasure(m_currentSelected))
        {
            GameController.ShowNotification(GetNotification());
            return;
        }
        SoundManager.PlaySound("treasure_buy");
        Particles.Spawn("treasure_bought", m_icon);
        TreasureController.BuyTreasure(m_currentSelected);
    }

    void EnhanceOnClick()
    {
        SoundManager.PlayClick();
        // Tested again at each step, since the step before may have spent the offerings or reached
        // the top level. It ends without a notice; the text for one was handed to the button in
        // Build.
        if (!TreasureModel.IsUpgradeTreasure(m_currentSelected)) return;
        TreasureController.UpgradeTreasure(m_currentSelected);
        Particles.Spawn("relic_enhance", m_icon);
    }

    void EquipOnClick()
    {
        SoundManager.PlayClick();
        bool isEquipped = TreasureModel.IsEquipableOutfit(m_currentGroupId, m_currentSelected);
        // The button works both ways: an empty id takes the treasure off, any other puts it on in
        // this group.
        TreasureController.EquipTreasure(m_currentGroupId, isEquipped ? "" : m_currentSelected);
    }

    void OnBuyTreasure(string treasureId)
    {
        // An event for a treasure other than the selected one is left alone.
        if (treasureId == "" || treasureId != m_currentSelected) return;
        // A group's first treasure goes on by itself.
        if (m_currentGroupId != "" && TreasureModel.GetOutfit(m_currentGroupId) == ""
            && m_treasureIds.Count(TreasureModel.IsCollection) == 1)
        {
            // The new treasure already counts as owned here, so a count of 1 means that it is the
            // first. A second purchase counts 2 and is not put on, even if the player had taken
            // the first one off. No Refresh is needed before returning, because the equip event
            // brings one.
            TreasureController.EquipTreasure(m_currentGroupId, m_currentSelected);
            return;
        }
        Refresh();
    }

    void OnUpdateTreasure(string treasureId)
    {
        if (treasureId != "" && treasureId == m_currentSelected) Refresh();
    }

    void CollectionOnClick()
    {
        SoundManager.PlayClick();
        // The list is rebuilt at each opening and not by Refresh, so this call is what brings
        // changed levels and ownership into it.
        UpdateCollectionUI();
        m_panelCollection.Open();
    }

    void UpdateCollectionUI()
    {
        // Without this the groups would be added a second time below the old ones.
        m_container.DestroyChildren();
        foreach (var group in m_groupConfig)
        {
            // The rows get this popup so that a link in their description can open its target
            // panel.
            var rows = new Column(10, group.treasureGroups.Select(id => new TreasureCollectionItemDetail(this, group.treasureGroupId, id)));
            var arrow = CollectionFold.Arrow();
            CollectionFold.Add(m_container, new Button("panel_card").Named($"header-{group.treasureGroupName.ToLowerInvariant()}").Height(100).Padding(20, 10).With(
                // Headed by its first treasure, as the relic collection's groups are by their pictures.
                new Row(20, Kit.Icon(group.treasureGroups.Count > 0 ? config.GetTreasureData(group.treasureGroups[0])?.icon : null, 80),
                    Kit.PaperValue(38).Saying(group.LocalizedNameString).Named("text").Left().Grow(), arrow)), arrow, rows);
        }
    }

    void OnLink(string link) => InforDetailOnClick(m_currentSelected, TreasureTexts.SlotOf(link));

    /// <summary>
    /// Public because the collection's rows call it for their own treasure, which need not be the
    /// selected one. A link that SlotOf does not know arrives as −1 and ends here, before the click
    /// sound.
    /// </summary>
    public void InforDetailOnClick(string treasureId, int detailIndex)
    {
        if (detailIndex < 0 || treasureId == "") return;
        SoundManager.PlayClick();
        var (title, items) = TreasureTexts.Listing(treasureId, detailIndex);
        m_panelInfor.Show(title, items, TreasureModel.config.GetTreasureData(treasureId)?.LocalizedName, TreasureTexts.Description(treasureId));
    }

    void CloseGroupDetail()
    {
        // The button is reset before its panel closes, so no upgrading by holding is carried over
        // to a hidden panel.
        m_buttonEnhance.ResetUpgrade();
        m_panelGroupDetail.Close();
    }

    protected override void OnAndroidBack() => CloseOnClick();

    void CloseOnClick()
    {
        // Both the back key and the dialog's close button come here; a second call while closing
        // must not play the sound or close again.
        if (IsClosing) return;
        SoundManager.PlayClick();
        Close();
    }

    /// <summary>An inner panel whose content its popup builds.</summary>
    sealed class HostPanel(Func<Widget> build) : InnerPanel
    {
        protected override bool closesOnMask => false;
        protected override float seconds => 0.4f;
        protected override float openFrom => 0.8f;

        /// <summary>
        /// The content comes from a delegate, so the popup can build it out of its own fields and
        /// handlers when the panel asks for it.
        /// </summary>
        protected override Widget Build() => build();
    }
}

/// <summary>A group on the treasure screen: its equipped treasure, or its first one greyed under a mask, and its marks.</summary>
public sealed class TreasureGroupSlot : Button
{
    public readonly Image preview = Kit.Icon(null, 150).Named("preview").Set(it => it.Grey = true);
    public readonly Image mask = Kit.Icon("relic_lock_mask", 180).Named("mask");
    public readonly Image lockIcon = Kit.Icon("icon_lock", 72).Named("lock");
    public readonly Image icon = Kit.Icon(null, 164).Named("icon");
    /// <summary>
    /// Holds the equipped icon, so switching this one widget shows or hides it.
    /// </summary>
    public readonly Widget active = new Widget("active").Fill();
    public readonly Image upgrade = Kit.Icon("icon_up", 56).Named("upgrade").At(Anchor.TopRight, -4, -4);
    public readonly Image notiFirst = Kit.Icon("dot", 44).Named("noti-first").At(Anchor.TopLeft, 4, -4);
    // How many of the group are owned, of how many.
    public readonly Label owned = Kit.Value(28, Palette.Dim).Named("owned");

    public TreasureGroupSlot(TreasureGroup group) : base("relic_slot")
    {
        // Taken from the plain group name and not from the translation, so the widget's name is
        // the same in every language.
        Name = $"group-{group.treasureGroupName.ToLowerInvariant()}";
        this.Size(240, 280).With(new Column(6,
            new Widget().Size(200).With(preview, mask, lockIcon, active.With(icon), upgrade, notiFirst),
            Kit.Value(32).Saying(group.LocalizedNameString).Named("group-name"), owned).AlignChildren(Anchor.Center));
    }
}

/// <summary>One treasure of the collection, in the frame of an equipped one or of the others.</summary>
public sealed class TreasureCollectionItemDetail : Image
{
    /// <summary>
    /// Reads the model once, while being built. The row does not follow later changes; the popup
    /// replaces it when the collection is opened again.
    /// </summary>
    public TreasureCollectionItemDetail(PopupTreasure popup, string treasureGroupId, string treasureId) : base("treasure_row")
    {
        var data = TreasureModel.config.GetTreasureData(treasureId);
        bool equipped = TreasureModel.IsEquipableOutfit(treasureGroupId, treasureId), owned = TreasureModel.IsCollection(treasureId);
        // Lower case with hyphens for spaces: "Old Crown" becomes "treasure-old-crown".
        Name = $"treasure-{data?.treasureName.ToLowerInvariant().Replace(' ', '-')}";
        Sprite = equipped ? "treasure_row_equipped" : "treasure_row";
        var description = Kit.PaperValue(28).Named("description").Left().Wrapped();
        description.Text = TreasureTexts.Description(treasureId);
        // The link must carry this row's own treasure, as the popup's selection belongs to the
        // detail panel.
        description.OnLink(link => popup.InforDetailOnClick(treasureId, TreasureTexts.SlotOf(link)));
        // One not owned says so beside its name and steps back: only the equipped tick told the rows apart.
        var name = Kit.PaperValue(34).Saying(data?.LocalizedName ?? "").Named("name").Left();
        var unowned = Kit.PaperValue(26, Palette.PaperBad).Named("unowned")
            .Saying(ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Unowned, "Unowned")).Hidden(owned);
        if (!owned) Color = new Color(0.82f, 0.8f, 0.78f);
        this.Padding(20, 14, 20, 14).With(
            new Row(20,
                new Widget().Size(120).With(Kit.Icon(data?.icon, 112).Named("icon"), CollectionFold.Mask(data?.icon, 112).Hidden(owned)),
                new Column(6, new Row(16, name, unowned), description).AlignChildren(Anchor.Left).Grow()),
            Kit.Icon("icon_tick", 52).Named("equipped").At(Anchor.TopRight, -10, -10).Hidden(!equipped));
    }
}

/// <summary>What the treasure screens say about a treasure.</summary>
public static class TreasureTexts
{
    static TreasureConfig config => TreasureModel.config;

    public static string Owned(double value) => GameUtils.PercentNumber(value);

    /// <summary>The description at the treasure's level, with its slots' names in place.</summary>
    public static string Description(string treasureId) => DescriptionAt(treasureId, TreasureModel.GetUpgradeLevel(treasureId));

    /// <summary>The description at a given level, such as a season's.</summary>
    public static string DescriptionAt(string treasureId, int level)
    {
        if (config.GetTreasureData(treasureId) is not { } data) return "";
        string text = data.LocalizedDescriptionString;
        if (config.GetTreasureBonus(data.treasureBonusId) is { } bonus)
        {
            // The named slots have to be filled before string.Format runs below: it takes numbered
            // items only and throws a FormatException on a name in braces such as {target}.
            text = Fill(text, "{target}", bonus.targetBonus, bonus.treasureTarget);
            text = Fill(text, "{impact}", bonus.impactBonus, bonus.treasureImpact);
            text = Fill(text, "{immediately}", bonus.immediatelyBonus, bonus.treasureImmediately);
        }
        var row = data.GetStatByLevel(level);
        // {0} is the row's x and {1} its y. The cast to float drops the tail of a double, so
        // 0.30000000000000004 reads 0.3, and the invariant culture writes a decimal point in every
        // language.
        return string.Format(CultureInfo.InvariantCulture, text, (float)row.x, (float)row.y);
    }

    /// <summary>
    /// Replaces each occurrence of the placeholder by the target's title. A slot of type None or a
    /// target without a title leaves the text as it was.
    /// </summary>
    static string Fill(string text, string placeholder, TreasureBonusType type, TreasureTarget target) =>
        type != TreasureBonusType.None && target.GetTitle() is { Length: > 0 } title && text.Contains(placeholder)
            ? text.Replace(placeholder, title) : text;

    /// <summary>0 for the target, 1 for the impact, 2 for the immediate slot; −1 for anything else.</summary>
    public static int SlotOf(string link) => link switch { "target" => 0, "impact" => 1, "immediately" => 2, _ => -1 };

    /// <summary>
    /// Gives the title and the items behind one slot of a description, each with whether it is
    /// equipped. An unknown treasure or bonus gives an empty title and list, never null.
    /// </summary>
    public static (string title, List<(EquippableItem item, bool equipped)> items) Listing(string treasureId, int slot)
    {
        List<(EquippableItem, bool)> items = [];
        if (config.GetTreasureData(treasureId) is not { } data || config.GetTreasureBonus(data.treasureBonusId) is not { } bonus)
            return ("", items);
        var (type, target) = slot switch
        {
            0 => (bonus.targetBonus, bonus.treasureTarget),
            1 => (bonus.impactBonus, bonus.treasureImpact),
            2 => (bonus.immediatelyBonus, bonus.treasureImmediately),
            _ => (TreasureBonusType.None, new TreasureTarget()),
        };
        // A companion type can stand for several companions, a skill slot for just one. Hero and
        // None add nothing, so the list stays empty.
        if (type == TreasureBonusType.Companion)
        {
            foreach (var companion in TreasureBridge.GetCompanionByType(target.companion.companionGroupId))
                items.Add((companion, CompanionModel.IsCompanionEquipped(companion.itemID)));
        }
        else if (type == TreasureBonusType.Skill && ModuleBridge.GetSkill(target.skill.skillId) is { } skill)
        {
            items.Add((skill, MainModel.currentSkills.Contains(skill.itemID)));
        }
        return (target.GetTitle(), items);
    }
}
