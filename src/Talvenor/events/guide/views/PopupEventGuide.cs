/*
 * Shows the beginner guide's ladder and lets the player claim its milestones or buy the pass.
 * PopupEventGuide builds one EventGuideQuestUI for each configured milestone whenever it is shown,
 * then asks each to draw its state from EventGuideModel. The cells do not hold the popup: they
 * call EventGuideController, and the popup listens to that controller's events to move the marker,
 * offer the pass and play the box. The listeners and the scroll target must therefore be in place
 * before the cells are first updated. Saved progress stays in the model, while the cells keep only
 * a copy of their claimed flag.
 */
namespace Talvenor;

/// <summary>
/// The beginner guide: the ladder of milestones with the current one marked, the pass button, and the box that swallows
/// what a claim pays. The list turns to the first milestone that waits for a claim.
/// </summary>
public sealed class PopupEventGuide : SecondZonePopup
{
    const int PriceTries = 5;

    readonly Column m_containerQuestItem = new Column(14).Named("quests");
    readonly ScrollView m_scrollRectQuest;
    readonly Image m_iconCurrentQuest = Kit.Icon("guide_current", 56).Named("current").Hidden();
    readonly Label m_textQuestCompleted = Kit.Value(34).Named("completed");
    readonly KitButton m_buttonPremiumPass = Kit.Button("pass", "EVENT_BEGINNER_PREMIUM_PRICE", ButtonLook.Premium).Size(440, 120);
    readonly Figure m_boxAnimation = new(Sprite.Get("guide_box")) { Scale = new Vector2(0.6f), Y = -70 };
    readonly Widget m_boxInventory;
    readonly StoreProduct? m_product = IAPManager.GetProduct(IAPManager.PRODUCT_PREMIUM_PASS_EVENT_GUIDE);
    readonly List<EventGuideQuestUI> m_cells = [];
    /// <summary>
    /// The pending hide of the box, null until the first claim; it is kept so that a newer claim
    /// can cancel it.
    /// </summary>
    Routine? m_waitForHideInventory;

    public PopupEventGuide()
    {
        m_scrollRectQuest = new ScrollView(m_containerQuestItem.Padding(14, 18));
        // A cell passed through scrollToQuestEvent is brought into view by this attachment, so the
        // cells need no reference to the list.
        m_scrollRectQuest.Attach(new ScrollToItem(m_scrollRectQuest, EventGuideController.scrollToQuestEvent));
        m_boxInventory = new Widget("box").Size(200, 170).With(m_boxAnimation).Hidden();
    }

    protected override Widget Build() => Kit.DarkDialog("GUIDE_TITLE", Close,
        new Image("guide_banner").Size(900, 260).With(Kit.Text("GUIDE_HINT", 32).Wrapped().Width(500).At(Anchor.Right, -30, 0)),
        new Row(24, m_textQuestCompleted.Left().Grow(),
            m_buttonPremiumPass.OnClick(PremiumPassOnclick)).Padding(30, 0),
        Kit.Well(m_scrollRectQuest).Padding(6).Grow(),
        m_boxInventory.At(Anchor.Bottom, 0, 40)).Size(1000, 1650);

    protected override void OnShown()
    {
        WhileShown(EventGuideController.getIconCurrentQuestEvent, OnGetIconCurrentQuest);
        WhileShown(EventGuideController.showPremiumPassSuggestionEvent, PremiumPassOnclick);
        WhileShown(EventGuideController.updateBuyPremiumPassEvent, OnUpdateBuyPremiumPass);
        WhileShown(EventGuideController.openBoxInventoryEvent, OnOpenBoxInventory);
        WhileShown(EventGuideController.claimQuestEvent, _ => UpdateCompleted());
        WhileShown(m_boxAnimation.Completed, OnAnimCompleted);
        // The cells compare their index with this target in UpdateUI, so it is chosen first. With
        // current index 5, milestones 0 and 1 claimed, 2 premium without the pass and 3 unclaimed,
        // the target is 3; if no earlier one qualifies, it is the current milestone.
        EventGuideModel.SetIndexQuestToScroll();

        m_containerQuestItem.DestroyChildren();
        m_cells.Clear();
        var quests = EventGuideModel.config.questDatas;
        // The position is passed as a function because it is wanted at the moment of a claim, not
        // while the cells are being built.
        for (int index = 0; index < quests.Count; index++)
            m_cells.Add(m_containerQuestItem.Add(new EventGuideQuestUI(quests[index], index, () => m_boxInventory.WorldPosition)));
        // A separate pass, because updating a cell can ask for the marker and for scrolling, and
        // by then the whole column has been filled.
        foreach (var cell in m_cells) cell.UpdateUI();
        UpdateCompleted();
        Run(IUpdatePrice());
    }

    /// <summary>
    /// Counts the milestones reached, not those claimed. The index starts at zero, so a current
    /// index of 4 is shown as 5.
    /// </summary>
    void UpdateCompleted() => m_textQuestCompleted.Text = Strings.Get("GUIDE_COMPLETED",
        ("completed", EventGuideModel.indexQuestCurrent + 1), ("total", EventGuideModel.config.questDatas.Count));

    /// <summary>The price may come late; the label asks again once a second, a few times.</summary>
    IEnumerable<Wait> IUpdatePrice()
    {
        for (int attempt = 0; attempt < PriceTries; attempt++)
        {
            UpdatePassButton();
            if (EventGuideModel.hasBoughtPremiumPass || m_product is not null) yield break;
            yield return Wait.Seconds(1);
        }
    }

    void UpdatePassButton()
    {
        bool bought = EventGuideModel.hasBoughtPremiumPass;
        // Without a product the price placeholder is filled with empty text, so the caption still
        // resolves.
        m_buttonPremiumPass.Caption.Text = bought
            ? Strings.Get("CONST_PURCHASE_COMPLETE")
            : Strings.Get("EVENT_BEGINNER_PREMIUM_PRICE", ("price", m_product?.priceText ?? ""));
        m_buttonPremiumPass.Grey = bought;
    }

    void OnUpdateBuyPremiumPass()
    {
        UpdatePassButton();
        // Premium cells change their colour, lock and dot with the pass. The redraw also repeats
        // the scroll request, and this method does not choose a new target for it.
        foreach (var cell in m_cells) cell.UpdateUI();
    }

    /// <summary>
    /// Serves both the button and a tap on a locked premium reward. Once the pass is owned, only
    /// the click sounds.
    /// </summary>
    void PremiumPassOnclick()
    {
        SoundManager.PlayClick();
        if (!EventGuideModel.hasBoughtPremiumPass) GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS_EVENT_GUIDE);
    }

    void OnGetIconCurrentQuest(Widget cell)
    {
        cell.Add(m_iconCurrentQuest.At(Anchor.TopLeft, 0, -2));
        m_iconCurrentQuest.Active = true;
        // The swing loops without end, so the old one is stopped before another begins. Resetting
        // the position matters too: a marker stopped at 7 would otherwise swing between 7 and 10
        // instead of 0 and 10.
        m_iconCurrentQuest.KillTweens();
        m_iconCurrentQuest.AnchoredPosition = Vector2.Zero;
        m_iconCurrentQuest.TweenAnchoredPosition(new Vector2(10, 0), 0.5f).Loops(-1, yoyo: true);
    }

    /// <summary>
    /// Chains the clips: idle leads to open, and open to the looping open_loop. Other clip names
    /// start nothing, which ends the chain.
    /// </summary>
    void OnAnimCompleted(string clip)
    {
        if (clip == "idle") m_boxAnimation.Play("open");
        else if (clip == "open") m_boxAnimation.Play("open_loop", loop: true);
    }

    void OnOpenBoxInventory()
    {
        // Without this stop, claims at 0 and 1 seconds would let the first routine hide the box at
        // about 1.5 seconds, only half a second after the second claim. Restarting the wait keeps
        // it up until about 2.5.
        m_waitForHideInventory?.Stop();
        m_boxInventory.Active = true;
        m_boxAnimation.Play("idle");
        m_waitForHideInventory = Run(IHideInventory());
    }

    IEnumerable<Wait> IHideInventory()
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(1.5f);
        m_boxInventory.Active = false;
        m_boxAnimation.Play("open");
    }
}

/// <summary>One milestone: the stage that reaches it, a feature that opens there, and its reward.</summary>
public sealed class EventGuideQuestUI : Image
{
    /// <summary>
    /// By index: 0 for a reward in normal colour, 1 for one that is claimed or needs the pass, 2
    /// for the line of a milestone not yet reached.
    /// </summary>
    static readonly Color[] m_colors = [Color.White, new(0.55f, 0.55f, 0.6f), new(0.35f, 0.33f, 0.45f)];

    readonly EventGuideQuestData m_configQuest;
    /// <summary>
    /// Null when the configuration has no row for this kind of reward; the icon is then created
    /// without a sprite.
    /// </summary>
    readonly EventGuideRewardType? m_rewardType;
    readonly int m_indexQuest;
    readonly Func<Vector2> m_boxContainer;
    readonly Label m_textSttQuest = Kit.Value(40).Named("number");
    readonly Label m_textRequirement = Kit.PaperValue(34).Named("requirement").Left().Wrapped();
    readonly Widget m_unlockFeaturePanel;
    readonly Image m_iconUnlockFeatureInfo = Kit.Icon(null, 56).Named("feature-icon");
    readonly Label m_textUnlockFeatureName = Kit.Value(28).Named("feature").Left();
    readonly Image m_maskLockQuest = Kit.Shade(0.45f).Named("lock-mask").Hidden();
    readonly Image m_lineProgress = new Image("panel_white").Named("line").Size(10, 196);
    readonly Button m_boxRewardItem;
    readonly Image m_iconReward;
    // In the corner, where the dot stood: over the middle it hid the item that "x20" names.
    readonly Image m_tickClaimed = Kit.Icon("icon_tick", 56).Named("tick").Pin(Anchor.TopRight, -8, -8).Hidden();
    readonly Image m_iconLockPremium = Kit.Icon("icon_lock", 48).Named("premium-lock").At(Anchor.TopLeft, 4, -4).Hidden();
    readonly Image m_framePremium = new Image("guide_frame_premium").Named("premium-frame").Fill(-8).Hidden();
    readonly Image m_noti = Kit.Icon("dot", 44).Named("noti").Pin(Anchor.TopRight, -6, -6).Hidden();
    readonly Image m_fxLight = new Image("guide_glow").Named("glow").Size(220).Hidden();
    readonly Label m_textRewardAmount = Kit.Value(30).Named("amount");
    /// <summary>
    /// Copied from the model by UpdateUI and read by the click handler, so it is only as fresh as
    /// the last redraw.
    /// </summary>
    bool m_isClamed;

    public EventGuideQuestUI(EventGuideQuestData quest, int index, Func<Vector2> boxContainer) : base("panel_card")
    {
        (m_configQuest, m_indexQuest, m_boxContainer) = (quest, index, boxContainer);
        m_rewardType = EventGuideModel.GetRewardType(quest.rewardType);
        m_iconReward = Kit.Icon(m_rewardType?.icon, 96).Named("icon");
        m_boxRewardItem = new Button("panel_well").Named("reward").Size(150).With(
            m_fxLight, m_iconReward, m_textRewardAmount.At(Anchor.Bottom, 0, 4), m_framePremium, m_tickClaimed, m_iconLockPremium, m_noti);
        m_boxRewardItem.OnClick(BoxRewradOnClick);
        m_unlockFeaturePanel = Kit.Pill(new Row(10, m_iconUnlockFeatureInfo, m_textUnlockFeatureName)).Named("unlock-feature").Padding(18, 4)
            .AlignSelf(Anchor.Left).Hidden();
        this.Named($"milestone-{index + 1}").Height(196).With(
            m_lineProgress.At(Anchor.Left, 66, 0),
            new Row(24,
                new Image("guide_step").Size(96).With(m_textSttQuest),
                new Column(10, m_textRequirement, m_unlockFeaturePanel).AlignChildren(Anchor.Left).Grow(),
                m_boxRewardItem).Padding(20, 18).Fill(),
            m_maskLockQuest);
        // Fills in what stays the same for the cell's lifetime. The owner must still call
        // UpdateUI, since the tick, mask, glow and dot all start hidden.
        Build();
    }

    EventGuideQuestData quest => m_configQuest;
    /// <summary>
    /// Read from the model each time, so a purchase counts at once for taps, while the look waits
    /// for UpdateUI.
    /// </summary>
    bool lockedPremium => quest.isRewardPremium && !EventGuideModel.hasBoughtPremiumPass;

    void Build()
    {
        m_framePremium.Active = quest.isRewardPremium;
        m_textRewardAmount.Text = quest.rewardType == EventGuideRewardPropertyType.IdleGold ? GameUtils.HoursText(quest.rewardAmount) : GameUtils.AmountText(quest.rewardAmount);
        m_textSttQuest.Text = (m_indexQuest + 1).ToString();
        // One running stage number holds difficulty, level and stage. The last two count from
        // zero, so each is raised by one for display.
        int need = quest.requirementValue, difficulty = MainModel.GetDifficultyIndex(need);
        m_textRequirement.Text = Strings.Get("GUIDE_REQUIREMENT",
            ("diff", new LocalText(DifficultyModel.GetLocaleKey(difficulty)).With("color", DifficultyModel.GetColorText(difficulty))),
            ("level", MainModel.GetLevel(need) + 1), ("stage", MainModel.GetStage(need) + 1));
        if (quest.hasUnlockFeature)
        {
            m_unlockFeaturePanel.Active = true;
            m_iconUnlockFeatureInfo.Sprite = quest.icon;
            m_textUnlockFeatureName.Text = Strings.Get("GUIDE_UNLOCKS", ("feature", new LocalText(quest.localeFeatureNameKey ?? "")));
        }
    }

    /// <summary>
    /// Can be repeated at any time, as each flag is set again from the model. With current index 3,
    /// an unclaimed premium milestone 2 without the pass is grey, unmasked, has no glow, and shows
    /// the lock and the pass dot. Milestone 4 is masked and shows the lock even if it is free.
    /// </summary>
    public void UpdateUI()
    {
        m_isClamed = EventGuideModel.QuestHasClaimed(m_indexQuest);
        int current = EventGuideModel.indexQuestCurrent;
        bool dim = m_isClamed || lockedPremium;
        m_boxRewardItem.Color = m_iconReward.Color = m_colors[dim ? 1 : 0];
        m_tickClaimed.Active = m_isClamed;
        bool unlocked = m_indexQuest <= current;
        if (unlocked)
        {
            m_maskLockQuest.Active = false;
            m_fxLight.Active = !m_isClamed && !lockedPremium;
            m_noti.Active = !m_isClamed;
            m_noti.Sprite = lockedPremium ? "guide_noti_pass" : "dot";
            m_iconLockPremium.Active = lockedPremium;
            m_lineProgress.Color = Palette.Gold;
        }
        else
        {
            m_maskLockQuest.Active = true;
            m_fxLight.Active = m_noti.Active = false;
            m_iconLockPremium.Active = true;
            m_lineProgress.Color = m_colors[2];
        }
        // Repeated updates would otherwise stack endless rotations on the same glow; a hidden glow
        // is left without one.
        m_fxLight.KillTweens();
        if (m_fxLight.Active) m_fxLight.TweenRotation(360, 6).Loops(-1);
        if (m_indexQuest == current) EventGuideController.GetIconCurrentQuest(this);
        if (m_indexQuest == EventGuideModel.indexQuestToScroll) EventGuideController.ScrollToQuest(this);
    }

    void BoxRewradOnClick()
    {
        SoundManager.PlayClick();
        // The mask is checked as well as the index, so a milestone reached since the last redraw
        // still acts as locked while it looks locked.
        bool beyond = m_indexQuest > EventGuideModel.indexQuestCurrent || m_maskLockQuest.Active;
        // The pass comes first: a premium reward without it leads to the offer even if its stage
        // is still ahead. Next, a reached and unclaimed reward is paid. Whatever remains, claimed
        // or out of reach, only explains its reward.
        if (lockedPremium) EventGuideController.ShowPremiumPassSuggestion();
        else if (!beyond && !m_isClamed) GetReward();
        else EventGuideModel.ShowRewardDescription(quest.rewardType, m_iconReward.WorldPosition);
    }

    void GetReward()
    {
        // A refused claim leaves the cell untouched, with no sound and no box. After a successful
        // one, UpdateUI rereads the claimed flag, which turns later taps into descriptions.
        if (!EventGuideController.ClaimQuest(m_indexQuest, m_boxRewardItem.WorldPosition, m_boxContainer())) return;
        SoundManager.PlaySound("claim");
        EventGuideController.OpenBoxInventory();
        UpdateUI();
    }
}
