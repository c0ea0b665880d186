/*
 * Runs the research popup on top of ResearchModel's state. Clicks go through ResearchController,
 * whose events come back to the handlers subscribed in OnShown, and these redraw from the model
 * instead of keeping copies. Two refreshes share the work: UpdateCurrentNodeInfor for the selected
 * node and UpdateEnhancingInfor for the running research. A completed level waits in the model as
 * justEnhanceNode until ShowEnhanceResult grants it, either at the moment of completion or the
 * next time the popup is shown.
 */
namespace Talvenor;

/// <summary>
/// The research: the tree, the selected node with its next level, the research in progress with its two ways to finish
/// sooner, and the result of a completed level, which is where its gain reaches the stats.
/// </summary>
public sealed class ResearchUIManager : SecondZonePopup
{
    const float TreeWidth = 900, TreeHeight = 760;

    readonly ResearchTreeView m_tree = new(TreeWidth);
    readonly ScrollView m_scroll;
    readonly Image m_selectedFrame = new Image("research_frame").Named("selected").Size(170);
    readonly Image m_selectedIcon = new Image().Named("selected-icon").Size(110);
    readonly Label m_name = Kit.PaperValue(40).Named("name").Left();
    readonly Label m_currentDes = Kit.PaperValue(32, Palette.PaperCaption).Named("current").Left().Wrapped();
    readonly Label m_nextDes = Kit.PaperValue(32, Palette.PaperCaption).Named("next").Left().Wrapped();
    readonly Label m_stateDes = Kit.PaperValue(32, Palette.PaperFaint).Named("state").Left().Wrapped();
    readonly ProgressBar m_progress = new ProgressBar("bar_blue", 40).Named("progress");
    readonly Label m_timeLabel = Kit.PaperValue(32, Palette.PaperCaption).Named("time");
    readonly CounterPill m_cost = new CounterPill("icon_mine_cube", 240).Named("cost");
    readonly KitButton m_enhanceButton = Kit.Button("enhance", "RESEARCH_ENHANCE").Size(300, 120);
    readonly Widget m_enhancingMask;
    readonly Label m_enhancingNodeNameText = Kit.PaperText("RESEARCH_IN_PROGRESS", 36).Named("in-progress");
    readonly Label m_timerLabel = Kit.Value(38).Named("timer");
    readonly KitButton m_skipGemButton = Kit.Button("skip-gem", "RESEARCH_SKIP_GEM", ButtonLook.Premium).Size(290, 120);
    readonly KitButton m_skipAdButton = Kit.Button("skip-ad", "CONST_SKIP_30_MINUTES!", ButtonLook.Premium).Size(330, 120);
    readonly ResearchResultPanel m_result = new();
    /// <summary>
    /// Null until a first selection arrives through OnSelect; UpdateCurrentNodeInfor then shows an
    /// empty card with a grey button.
    /// </summary>
    ResearchNode? m_selected;
    /// <summary>
    /// Starts at -1 so that the first refresh steps it to 0; it then cycles through 0, 1 and 2
    /// dots.
    /// </summary>
    int m_dots = -1;

    public ResearchUIManager()
    {
        this.Named("research");
        m_scroll = new ScrollView(m_tree).Named("tree-view").Size(TreeWidth, TreeHeight);
        m_enhancingMask = Kit.Card(new Column(12,
            new Row(20, m_enhancingNodeNameText.Grow(), Kit.Pill(m_timerLabel)),
            Kit.Choices(m_skipGemButton.OnClick(SkipGemOnClick), m_skipAdButton.OnClick(SkipAdOnClick))))
            .Named("enhancing");
    }

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    // The back key leaves without the X's sound; an open result takes the key first, as the panel on top.
    protected override void OnAndroidBack() => Dismiss();

    protected override Widget Build()
    {
        // On the popup rather than in the dialog, so that its mask dims the whole screen.
        Add(m_result);
        return Kit.DarkDialog("RESEARCH_TITLE", Close,
            new Row(40, new ResourceDisplay(ResourceType.MineCube, 280), new ResourceDisplay(ResourceType.Gem, 280))
                .AlignSelf(Anchor.Center),
            Kit.Well(m_scroll).Padding(8).AlignSelf(Anchor.Center),
            Kit.Card(new Row(24,
                m_selectedFrame.With(m_selectedIcon),
                new Column(8, m_name, m_currentDes, m_nextDes, m_stateDes, new Row(16, m_progress.Grow(), m_timeLabel)).Grow(),
                new Column(10, m_cost, m_enhanceButton.OnClick(EnhanceOnClick)))).Named("info"),
            // Hung from a fixed top, so that the running research's row grows the panel downwards and nothing above it moves.
            m_enhancingMask).Width(1000).At(Anchor.Top, y: -TopMargin);
    }

    const float TopMargin = 176;

    /// <summary>
    /// The events cover only the time the popup is shown, so the model is read once here as well:
    /// OnStart picks up a research already running, and a level completed in the meantime gets its
    /// result now.
    /// </summary>
    protected override void OnShown()
    {
        WhileShown(ResearchController.selectResearchNodeEvent, OnSelect);
        WhileShown(ResearchController.updateEnhanceRemainTimeEvent, OnTimer);
        WhileShown(ResearchController.enhanceResearchNodeEvent, (string _) => OnStart());
        WhileShown(ResearchController.increaseResearchNodeLevelEvent, (string _) => OnComplete());
        WhileShown(ResearchController.updateSkipResearchWithAdEvent, UpdateEnhancingInfor);
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.MineCube) UpdateCurrentNodeInfor();
        });
        WhileShown(GameController.updateTotalGemEvent, (double _) => UpdateEnhancingInfor());
        OnStart();
        if (ResearchModel.HasJustEnhanceNode()) ShowEnhanceResult();
    }

    /// <summary>
    /// The selection travels through selectResearchNodeEvent to OnSelect, which fills the card, so
    /// this relies on OnShown having subscribed already. With no open node in the highest
    /// generation nothing is raised, and the card is drawn directly in its empty state.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (m_tree.SelectRandomHighestGenNode() is { } node && m_tree.Find(node) is { } widget) m_scroll.FocusOn(widget, 0.5f);
        else UpdateCurrentNodeInfor();
    }

    protected override void OnOpenComplete()
    {
        ResearchBridge.UpdateReferenceTutorial(15, [m_enhanceButton]);
        // The tutorial that leads back out points at the X, not at the whole screen.
        ResearchBridge.UpdateReferenceTutorial(16, [panel.FindByName("close")!]);
    }

    void OnSelect(ResearchNode node)
    {
        if (node == m_selected) return;
        m_selected = node;
        UpdateCurrentNodeInfor();
    }

    void OnTimer()
    {
        // The controller raises the timer event whether or not a research is in the slot, so an
        // empty slot is passed over here.
        if (ResearchModel.HasNodeEnhancing()) UpdateEnhancingInfor();
    }

    void OnStart()
    {
        m_enhancingMask.Active = ResearchModel.HasNodeEnhancing();
        if (m_enhancingMask.Active) UpdateEnhancingInfor();
        UpdateCurrentNodeInfor();
    }

    /// <summary>
    /// By the time this event is raised, the model has emptied the slot and the controller has
    /// recorded the finished node. The mask therefore hides, and the result is found at once.
    /// </summary>
    void OnComplete()
    {
        m_enhancingMask.Active = ResearchModel.HasNodeEnhancing();
        if (ResearchModel.HasJustEnhanceNode()) ShowEnhanceResult();
        UpdateCurrentNodeInfor();
    }

    /// <summary>
    /// ResearchModel.CanEnhance leaves a running research out of account, so the empty slot is
    /// checked here too. The button's look and its click both use this one test.
    /// </summary>
    bool canEnhance => m_selected is { } node && !ResearchModel.HasNodeEnhancing() && ResearchModel.CanEnhance(node);

    void UpdateCurrentNodeInfor()
    {
        if (m_selected is not { } node)
        {
            m_selectedIcon.Sprite = null;
            m_name.Text = m_currentDes.Text = m_nextDes.Text = m_stateDes.Text = m_timeLabel.Text = "";
            m_cost.Active = false;
            m_enhanceButton.Grey = true;
            return;
        }
        var research = ResearchModel.config;
        // Level is the index of the last completed row, -1 before the first, so next is both the
        // index of the coming row and the number of levels done. With level 2 and 5 rows, the bar
        // reads 3/5 and fills to 0.6.
        int level = ResearchModel.GetNodeLevel(node.name), next = level + 1, rows = node.m_values.Count;
        bool max = research.IsNodeMaxLevel(node.name), locked = !research.IsNodeUnlocked(node);
        m_name.Text = node.GetName();
        m_selectedIcon.Sprite = node.GetIcon();
        m_selectedIcon.Grey = m_selectedFrame.Grey = locked;
        m_selectedFrame.Sprite = locked ? "research_frame_locked" : max ? "research_frame_max" : "research_frame";
        // Before its first level a node gives nothing yet: a dash, not "+0%".
        m_currentDes.Text = level < 0 ? Strings.Get("RESEARCH_CURRENT", ("description", "—"))
            : Describe(node, level, s_paperCurrent, "RESEARCH_CURRENT");
        // The level under way has its one timer and its ways to finish in the block below; a cost and a grey Research
        // beside it read as a level that cannot be paid.
        bool running = ResearchModel.IsNodeEnhancing(node.name);
        m_cost.Active = m_enhanceButton.Active = !max && !running;
        // A node at its maximum has no next level, so this returns before a next value, a cost or
        // a time is asked for.
        if (max)
        {
            m_nextDes.Text = "";
            m_stateDes.Key = "RESEARCH_MAXED";
            m_progress.Value = 1;
            m_progress.Label.Key = "CONST_MAX";
            m_timeLabel.Text = "";
            return;
        }
        m_nextDes.Text = Describe(node, next, s_paperNext, "RESEARCH_NEXT");
        if (locked) m_stateDes.Key = "RESEARCH_LOCKED";
        else m_stateDes.Text = "";
        m_progress.Label.Text = $"{next}/{rows}";
        m_progress.Value = (float)next / rows;
        m_timeLabel.Text = running ? ""
            : $"<sprite name=\"clock_4x3_0\"> {GameUtils.TimeToString(node.GetEnhanceTime(level, false))}";
        float cost = node.GetCost(level);
        m_cost.Amount.Text = GameUtils.DoubleToString(cost);
        m_cost.Amount.Color = cost <= MainModel.GetResource(ResourceType.MineCube) ? Color.White : Palette.Bad;
        m_enhanceButton.Grey = !canEnhance;
        m_enhanceButton.Dot.Active = canEnhance;
    }

    // The panel is paper, so the values take the ink colours rather than the white and green of the dark screens.
    static readonly string s_paperCurrent = ColorTag(Palette.Ink), s_paperNext = ColorTag(Palette.PaperGood);

    /// <summary>
    /// Turns components from 0 to 1 into two hex digits each, cutting off fractions: 1, 0.5 and 0
    /// become 255, 127 and 0, giving &lt;color=#FF7F00&gt;. A component above 1 could yield three
    /// digits and spoil the tag.
    /// </summary>
    static string ColorTag(Color color) =>
        $"<color=#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}>";

    /// <summary>
    /// Builds the text in two steps: the node's own sentence takes the value and the colour, then
    /// the caption takes that sentence as its description.
    /// </summary>
    static string Describe(ResearchNode node, int level, string color, string captionKey) =>
        Strings.Get(captionKey, ("description", Strings.Get(node.GetLocaleKey(),
            ("research-value", node.GetImpactValue(level)), ("color", color))));

    /// <summary>
    /// A grey button still gets its click, which then plays the disabled sound. The cube offer
    /// comes up only if the selected node costs more than the player holds.
    /// </summary>
    void EnhanceOnClick()
    {
        if (!canEnhance || m_selected is not { } node)
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            if (m_selected is { } short_
                && short_.GetCost(ResearchModel.GetNodeLevel(short_.name)) > MainModel.GetResource(ResourceType.MineCube))
                GameController.SuggestIAP(ResearchConstant.OFFER_MINE_CUBE);
            return;
        }
        SoundManager.PlaySound("research_start");
        int level = ResearchModel.GetNodeLevel(node.name);
        float cost = node.GetCost(level);
        // The slot is filled before the cubes are taken, so a redraw set off by the payment
        // already sees the research as running.
        ResearchController.EnhanceResearchNode(node.name, node.GetEnhanceTime(level, true));
        GameController.UpdateResource(ResourceType.MineCube, -cost, true);
    }

    void UpdateEnhancingInfor()
    {
        // Gem and ad-count events also lead here with no research running, and a saved name may
        // belong to a node no longer in the tree. Either way there is nothing to draw.
        if (ResearchModel.config.GetNode(ResearchModel.enhancingNodeName) is null) return;
        m_dots = m_dots >= 2 ? 0 : m_dots + 1;
        m_enhancingNodeNameText.Set("dots", new string('.', m_dots));
        m_timerLabel.Text = $"<sprite anim=\"0,9,20\"> {GameUtils.TimeToString(ResearchModel.enhanceRemainTime)}";
        int cost = ResearchModel.GetSkipEnhanceCost();
        m_skipGemButton.ShowPrice("icon_gem", GameUtils.DoubleToString(cost), MainModel.totalGem >= cost);
        m_skipAdButton.Active = ResearchModel.canSkipWithAd;
        // The caption follows what the ad will do: with 1800 seconds or less left it finishes the
        // research, with more it only shortens it.
        m_skipAdButton.Caption.Key = ResearchModel.enhanceRemainTime <= ResearchConstant.SKIP_AD_SECONDS
            ? "CONST_COMPLETE_NOW!" : "CONST_SKIP_30_MINUTES!";
        // Shows the skips left, not those used: after one ad out of 4 it reads (3/4).
        m_skipAdButton.Detail.Text = $"{Kit.adIcon}({ResearchConstant.MAX_RESEARCH_SKIP_AD_PER_DAY - ResearchModel.researchSkipWithAd}"
            + $"/{ResearchConstant.MAX_RESEARCH_SKIP_AD_PER_DAY})";
    }

    void SkipGemOnClick()
    {
        // A click either way: short of gems, the tap only sounds.
        SoundManager.PlayClick();
        // The price falls as time passes, so it is worked out again at the click. It is 0 with no
        // research running, which any balance could pay, hence the separate check on the slot.
        int cost = ResearchModel.GetSkipEnhanceCost();
        if (!ResearchModel.HasNodeEnhancing() || MainModel.totalGem < cost) return;
        GameController.UpdateTotalGem(-cost);
        // Takes off all the time left, which brings the countdown to zero. The level itself is not
        // raised here but by ResearchController.IncreaseResearchNodeLevel.
        ResearchController.SkipEnhance(-ResearchModel.enhanceRemainTime);
    }

    void SkipAdOnClick()
    {
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward(ResearchConstant.AD_PLACEMENT, () =>
        {
            // The reward arrives after the ad, when the research may have ended; without this
            // check a daily skip would be counted for nothing. The model stops at zero: 2400
            // seconds become 600, and 900 become 0.
            if (ResearchModel.HasNodeEnhancing()) ResearchController.SkipEnhanceWithAd(-ResearchConstant.SKIP_AD_SECONDS);
        });
    }

    /// <summary>Shows the level just completed and adds its gain to the stats, once.</summary>
    void ShowEnhanceResult()
    {
        // The level must be read first, because GrantEnhancedNode empties justEnhanceNode. If the
        // node has left the tree, the grant clears the record and returns null, and no result is
        // shown.
        int level = ResearchModel.config.GetNode(ResearchModel.justEnhanceNode) is { } node
            ? ResearchModel.GetNodeLevel(node.name) : -1;
        if (ResearchController.GrantEnhancedNode() is not { } granted) return;
        SoundManager.PlaySound("research_complete");
        m_result.Show(granted, level);
    }
}
