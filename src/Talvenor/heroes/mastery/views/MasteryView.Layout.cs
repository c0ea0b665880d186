/*
 * Builds the tab's widgets and wires them to the handlers in the other half of the class. From top
 * to bottom stand the tree tabs, the well with its counters and boards, and the detail card.
 * OnBuild fills in nothing about a node: ShowTree later picks the board and counter, and Refresh
 * fills the card from the selected node.
 */
namespace Talvenor;

public sealed partial class MasteryView
{
    /// <summary>
    /// The tabs stand in the order of MasteryTab, because ShowTree and Refresh cast a tab's index
    /// straight to that enum.
    /// </summary>
    readonly TabBar m_tabs = new TabBar(new("common", "MASTERY_COMMON"), new("promotion", "MASTERY_PROMOTION")).Named("trees");
    readonly Widget m_boards = new(), m_counters = new Widget().Size(240, 80);
    readonly MasteryBadge m_badge = new(150);
    readonly Image m_flash = new Image("fx_glow") { Alpha = 0 }.Fill(-30);
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Left().Wrapped();
    readonly Label m_textCurrent = Kit.PaperValue(28, Palette.PaperCaption).Named("current").Left().Wrapped();
    readonly Label m_textNext = Kit.PaperValue(28, Palette.PaperCaption).Named("next").Left().Wrapped();
    readonly Label m_textLock = Kit.PaperValue(28, Palette.PaperCaption).Named("state").Left().Wrapped();
    /// <summary>
    /// Holds the current and next values of a growing node; UpdateDetailMastery shows either this
    /// or m_textLock.
    /// </summary>
    readonly Column m_currentDisplay = new Column(2).Named("current-to-next");
    readonly Image m_lockIcon = Kit.Icon("icon_lock", 96).Named("closed").Margin(right: 30);
    readonly KitButton m_buttonReset = Kit.Button("reset", "MASTERY_RESET", ButtonLook.Premium).Size(174, 100);
    ButtonAuto m_buttonEnhance = null!;

    protected override void OnBuild()
    {
        // Made here because its callbacks read the instance, which a field initializer cannot.
        // They look up the tree and the selected node at each call, so one button serves both
        // trees.
        m_buttonEnhance = new ButtonAuto("enhance", "WORD_ENHANCE")
        {
            HasEnoughMoney = () => m_selectNode != null && tree.points >= m_selectNode.GetCost(),
            IsReadyToUpgrade = () => m_selectNode != null && tree.IsGrowing(m_selectNode),
            GetNotification = () => config.GetTitleLanguage(KeyTitleMastery.ConstNotEnoughMasteryPoint),
            upgradeSound = "mastery_step",
        }.Width(250).OnStep(EnhanceOnclick);
        m_tabs.Chosen.Subscribe(ShowTree);
        m_tabs.Tabs[(int)MasteryTab.Promotion].Refused.Subscribe(ShowNotificationPromotion);

        // Each tree's points stand in the strip over the well with the reset and the help, clear of the tree's nodes
        // and links, which scroll under the strip alone.
        foreach (var each in Enum.GetValues<MasteryTab>().Select(MasteryModel.GetCurrentMastery))
        {
            // Counters and boards are added in step, one of each per tree in enum order, since
            // ShowTree finds both by the tab's index. They start hidden until it activates a pair.
            m_counters.Add(new BalanceCounter(each.pointType, 164).Named("points").At(Anchor.Left).Hidden());
            m_boards.Add(new Widget().Hidden().With(new MasteryTabUI(each)));
        }
        this.Named("mastery-tab").With(
            m_tabs,
            Kit.Well(new BackgroundScroller("evolution_stars").Fill(14), new Column(0,
                new Row(14, m_counters, new Spacer().Grow(), m_buttonReset.OnClick(PanelResetDisplayOnclick),
                    Kit.InfoButton().OnClick(PanelInformationDisplayOnclick)).Padding(20, 8, 8, 0),
                // Rows cut by the well's edges fade into it, so the tree reads as going on past them.
                new Widget().Clipped().Grow().With(m_boards.Fill(), EdgeFade().Dock(Anchor.Top),
                    EdgeFade().Dock(Anchor.Bottom).Set(fade => fade.Rotation = 180))).Fill()).Padding(6).Grow(),
            Kit.Card(new Row(26,
                m_badge.With(m_flash).Margin(left: 6, bottom: 14),
                new Column(6, m_textDescription, m_currentDisplay.With(m_textCurrent, m_textNext), m_textLock)
                    .AlignChildren(Anchor.Center).Grow(),
                m_buttonEnhance, m_lockIcon)).Named("detail").Height(216));
    }

    /// <summary>
    /// Lies over the boards, so it takes no input and lets drags and taps through to the nodes. Its
    /// height is the constant by which MasteryTabUI keeps the last worked row clear of the lower
    /// fade.
    /// </summary>
    static Image EdgeFade() =>
        new Image("well_edge_fade") { InputEnabled = false }.Mode(ImageMode.Stretch).Height(MasteryTabUI.EdgeFade);
}
