/*
 * Draws the relic page with its group slots, and the popup that presents a relic just found. A tap
 * on the find button takes a price and a relic from RelicModel and hands both to RelicController.
 * The tab and the slots then redraw when events of RelicController and GameController arrive,
 * reading their figures from the model. One find event serves both: the tab recounts and opens the
 * popup, while each slot refreshes its lock and may equip the relic. The popup gets its relic from
 * RelicModel.currentSelect through its base class, so that selection has to stand before the popup
 * is shown.
 */
namespace Talvenor;

/// <summary>The hub's relic tab: Forks, relics found, owned bonuses, the find button and one slot per group.</summary>
public sealed class RelicView() : Column(gap: 20)
{
    readonly Label m_textDiscoveredRelic = Kit.Value(36).Named("discovered");
    readonly Label m_textOwnedATK = Kit.PaperValue(34).Named("owned-atk");
    readonly Label m_textOwnedHP = Kit.PaperValue(34).Named("owned-hp");
    readonly Label m_textAmountFindRelic = Kit.Value(34).Named("find-price");
    readonly KitButton m_buttonFindRelic = Kit.Button("find", null!);
    /// <summary>
    /// True once the number of relics found reaches the number configured; it then hides the find
    /// button.
    /// </summary>
    bool m_fullRelic;

    /// <summary>
    /// Empty until OnBuild has run.
    /// </summary>
    public IReadOnlyList<RelicGroupSlot> slots { get; private set; } = [];

    protected override void OnBuild()
    {
        Name = "relic-tab";
        // The button's own caption is switched off because the label added to it carries the name
        // and the price on two lines.
        m_buttonFindRelic.Caption.Active = false;
        m_buttonFindRelic.Size(420, 150).OnClick(FindRelicOnclick).With(m_textAmountFindRelic.Wrapped());
        // The slots follow the order of the enum's values: the first four make the upper row and
        // the rest the lower, so a new value lands by its number.
        slots = [.. Enum.GetValues<RelicGroupType>().Select(type => new RelicGroupSlot(type))];
        this.With(
            new Row(20, new BalanceCounter(ResourceType.Fork).Named("forks"), new Spacer(), m_textDiscoveredRelic,
                Kit.Button("collection", "RELIC_COLLECTION", ButtonLook.Neutral).Size(240, 100).OnClick(CollectionOnclick)),
            Kit.Card(new Column(6,
                Kit.PaperText("RELIC_OWNED", 30, Palette.PaperCaption),
                new Row(40, m_textOwnedATK, m_textOwnedHP).AlignSelf(Anchor.Center))).Named("owned"),
            Kit.Well(new Column(30,
                new Row(22, slots.Take(4)).AlignSelf(Anchor.Center),
                new Row(22, slots.Skip(4)).AlignSelf(Anchor.Center)).Padding(10, 30)).Named("group-well").Grow(),
            m_buttonFindRelic.AlignSelf(Anchor.Center));
        // Both events end in OnUpdateFindRelic: a change of forks passes an empty id, which only
        // refreshes, and a find passes the relic's id, which also opens the popup.
        WhileAlive(GameController.updateResourceEvent, OnUpdateResource);
        WhileAlive(RelicController.updateFindRelicEvent, OnUpdateFindRelic);
    }

    /// <summary>
    /// Feeds the present balance through the event's own handler, so that the tab is brought up to
    /// date at each showing without waiting for a change.
    /// </summary>
    protected override void OnShown() => OnUpdateResource(ResourceType.Fork, MainModel.GetResource(ResourceType.Fork));

    void OnUpdateResource(ResourceType resourceType, double value)
    {
        if (resourceType == ResourceType.Fork) OnUpdateFindRelic("");
    }

    /// <summary>
    /// Reads each figure afresh from the model and adds nothing up, so repeated calls give the same
    /// tab. Only a non-empty id has an effect beyond the redraw.
    /// </summary>
    void OnUpdateFindRelic(string relicId)
    {
        var config = RelicModel.config;
        int found = RelicModel.collections.Count;
        m_fullRelic = found >= config.relicDatas.Count;
        m_textDiscoveredRelic.Text = $"{RelicTexts.Title(KeyTitleRelic.DiscoveredRelic, "Discovered Relic")}: {found}/{config.relicDatas.Count}";
        var (atk, hp) = RelicModel.GetTotalOwnedEffect();
        m_textOwnedATK.Text = RelicTexts.Owned(PlayerStats.ATK, atk);
        m_textOwnedHP.Text = RelicTexts.Owned(PlayerStats.HP, hp);
        double price = RelicModel.GetAmountFindRelic(), fork = MainModel.GetResource(ResourceType.Fork);
        m_textAmountFindRelic.Text =
            $"{RelicTexts.Title(KeyTitleRelic.FindRelic, "Find Relic")}\n<sprite name=\"item_relic\"> {GameUtils.DoubleToString(price)}";
        m_buttonFindRelic.Active = !m_fullRelic;
        // A balance equal to the price is enough: at a price of 50, 50 forks leave the button
        // coloured with its dot lit, while 49 grey it and put the dot out. FindRelicOnclick draws
        // the line at the same place.
        m_buttonFindRelic.Grey = fork < price;
        m_buttonFindRelic.Dot.Active = fork >= price;
        if (relicId != "") GameController.OpenSecondZonePopup(SecondZonePopupType.CollectionRelic, playAnim: false);
    }

    void CollectionOnclick()
    {
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.CollectionDetailRelic);
    }

    void FindRelicOnclick()
    {
        SoundManager.PlayClick();
        double price = RelicModel.GetAmountFindRelic();
        string relicId = RelicModel.GetRandomRelic();
        // The balance is compared at the tap itself, not taken from the button's look. When it
        // falls short, the relic drawn above is dropped and the purchase offer opens instead.
        if (price > MainModel.GetResource(ResourceType.Fork))
        {
            GameController.SuggestIAP("product-monthly-fork");
            return;
        }
        // An empty id means that no relic was drawn, and nothing is passed on. The price handed
        // over is the very value compared above.
        if (relicId != "") RelicController.UpdateFindRelic(relicId, price);
    }
}

/// <summary>One group on the relic page: locked until a relic of it is found, then its equipped relic, level and stars.</summary>
public sealed class RelicGroupSlot : Button
{
    readonly RelicGroupType m_relicGroupType;
    readonly Image m_iconRelicItem = Kit.Icon(null, 150).Named("icon");
    readonly Image m_groupIcon = Kit.Icon(null, 112).Named("group-icon");
    readonly Image m_maskObject = new Image("relic_lock_mask").Fill(8).Named("mask");
    readonly Image m_lockObject = Kit.Icon("icon_lock", 72).Named("lock");
    readonly Image m_iconStar = Kit.Icon("relic_star", 48).Named("star");
    readonly Label m_textStar = Kit.Value(30).Named("stars");
    readonly Label m_textLevel = Kit.Value(26).Named("level");
    readonly Label m_name = Kit.Value(30).Named("group-name");
    readonly Image m_upgradeObject = Kit.Icon("icon_up", 48).Named("upgrade");
    RelicGroup m_config = null!;
    /// <summary>
    /// The relic equipped in this group, or empty for none; read once at creation and then kept by
    /// OnUpdateOutfitRelic.
    /// </summary>
    string m_selectRelicId = "";
    bool m_unlock, m_upgrade;

    public RelicGroupSlot(RelicGroupType type) : base("relic_slot")
    {
        m_relicGroupType = type;
        Name = $"slot-{type.ToString().ToLowerInvariant()}";
        // Sized with the treasure groups, so that four abreast fill the well.
        this.Size(212, 272).With(
            new Column(4,
                new Widget().Size(192, 192).With(m_groupIcon, m_iconRelicItem, m_maskObject, m_lockObject,
                    new Row(2, m_iconStar, m_textStar).At(Anchor.TopLeft, 2, 0),
                    m_upgradeObject.At(Anchor.TopRight, -2, -2)),
                m_textLevel, m_name).AlignChildren(Anchor.Center));
        this.OnClick(DetailGroupOnlick);
    }

    public bool unlocked => m_unlock;
    public string relicId => m_selectRelicId;

    protected override void OnCreated()
    {
        // The enum's number is the index, so config.relicGroups must keep the order of
        // RelicGroupType: the value 2 takes the third entry. Reordering one without the other
        // would give a slot another group's icon, name and relics.
        m_config = RelicModel.config.relicGroups[(int)m_relicGroupType];
        m_groupIcon.Sprite = m_config.icon;
        m_name.Text = m_config.LocalizedNameString;
        m_selectRelicId = RelicModel.GetOutfitRelicId(m_config.relicGroupId);
        WhileAlive(RelicController.updateOutfitRelicEvent, OnUpdateOutfitRelic);
        // Upgrades and promotions only redraw; the arrow keeps the last answer in m_upgrade until
        // a resource change or a find runs Refresh.
        WhileAlive(RelicController.upgradeRelicEvent, _ => UpdateUI());
        WhileAlive(RelicController.promotionRelicEvent, _ => UpdateUI());
        WhileAlive(GameController.updateResourceEvent, (ResourceType _, double _) => Refresh());
        WhileAlive(RelicController.updateFindRelicEvent, OnFindRelic);
        Refresh();
    }

    void Refresh()
    {
        // One collected relic of the group unlocks it. The flag is never set back, so the search
        // ends with the first success.
        if (!m_unlock) m_unlock = m_config.relicGroups.Exists(RelicModel.IsCollected);
        double fork = MainModel.GetResource(ResourceType.Fork);
        // Looks at all the group's relics, not just the equipped one, so the arrow can stand for a
        // relic that is not on show.
        m_upgrade = m_unlock && m_config.relicGroups.Exists(id => RelicModel.CanEnhance(id, fork));
        UpdateUI();
    }

    void OnUpdateOutfitRelic(string groupId, string relicId)
    {
        // The event is heard by the slots of all groups, and each answers only for its own.
        if (groupId != m_config.relicGroupId) return;
        m_selectRelicId = relicId;
        UpdateUI();
    }

    void OnFindRelic(string relicId)
    {
        // The refresh comes first, so that a group's first relic has already unlocked the slot
        // when it is equipped. Each slot hears of each find; the question below, asked with the
        // slot's own group, decides whether it acts.
        Refresh();
        if (RelicModel.IsEquipableOutfit(m_config.relicGroupId, relicId)) RelicController.UpdateOutfitRelic(m_config.relicGroupId, relicId);
    }

    void UpdateUI()
    {
        var data = RelicModel.GetRelicData(m_selectRelicId);
        int stars = RelicModel.GetPromotionRelic(m_selectRelicId);
        // Gives the slot three looks: locked shows the group's icon under mask and lock, unlocked
        // with nothing equipped shows the group's icon alone, and equipped shows the relic with
        // level and star. The texts are written in all three, but hidden unless this is true.
        bool shown = m_unlock && RelicModel.GetOutfitRelicId(m_config.relicGroupId) != "";
        m_maskObject.Active = m_lockObject.Active = !m_unlock;
        m_groupIcon.Active = !shown;
        m_upgradeObject.Active = shown && m_upgrade;
        m_iconRelicItem.Active = shown;
        m_iconRelicItem.Sprite = data?.icon;
        m_textLevel.Active = shown;
        m_textLevel.Text = RelicTexts.Level(RelicModel.GetUpgradeLevel(m_selectRelicId));
        m_iconStar.Active = shown;
        // No promotion shows a grey star without a number; three promotions show a coloured star
        // with "3".
        m_iconStar.Grey = stars == 0;
        m_textStar.Active = shown && stars > 0;
        m_textStar.Text = $"{stars}";
    }

    void DetailGroupOnlick()
    {
        // Heard as a click either way: a locked slot answers with what it needs, not as a refusal.
        SoundManager.PlayClick();
        if (!m_unlock)
        {
            GameController.ShowNotification(RelicTexts.Title(KeyTitleRelic.NotificationOwnThisTypeOfRelic, "You do not own this type of relic."));
            return;
        }
        RelicController.DetailGroupRelic(m_config.relicGroupId);
    }
}

/// <summary>The relic just found, shown as it comes out of hiding.</summary>
public sealed class PopupCollectionRelic : RelicResultPopup
{
    readonly Image m_icon = Kit.Icon(null, 260).Named("relic");
    readonly Image m_rays = new Image("fx_glow") { Alpha = 0 };
    readonly StateMachine m_animator = new("idle");

    protected override Widget Build()
    {
        // UpdateUI fires this trigger, and the handler below plays the reveal on entering that
        // state; other states pass without effect.
        Attach(m_animator.On("IsNewRelic", "reveal"));
        m_animator.Entered.Subscribe(state =>
        {
            if (state != "reveal") return;
            m_icon.PopIn(0.5f, from: 0.2f);
            m_rays.TweenAlpha(0.9f, 0.3f);
            Particles.Spawn("relic_found", m_icon);
        });
        // The relic alone, as the find shows it, on a lit stage of rays in a dialog sized to it: in the width of a full
        // dialog the one picture stood in a band of empty paper.
        return Kit.Dialog("RELIC_NEW", onClose: null,
            Kit.Well(new Particles("rays"), m_rays.Size(560), m_icon).Height(380).Clipped().Named("stage"),
            Kit.ContinueHint()).Width(720);
    }

    protected override void UpdateUI(string relicId)
    {
        // An unknown relic leaves the stage as it was, with neither reveal nor sound.
        if (RelicModel.GetRelicData(relicId) is not { } data) return;
        m_icon.Sprite = data.icon;
        // Fired after the sprite is set, so that the icon pops in with the new relic's picture.
        m_animator.Fire("IsNewRelic");
        PlaySound("relic_find");
    }
}
