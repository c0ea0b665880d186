/*
 * Draws one research node as a button and keeps it in step with ResearchModel. A click only raises
 * the selection event; the outline answers to that same event, so a selection made elsewhere marks
 * the node too. While shown, it reads its whole state again whenever a research starts or a level
 * completes.
 */
namespace Talvenor;

/// <summary>One node of the tree: its icon, its levels, a clock while it is researched, and a dot when it can start.</summary>
public sealed class ResearchNodeUI : Button
{
    public const float NodeSize = 170;

    readonly Image m_icon;
    readonly ProgressBar m_process = new ProgressBar("bar_blue", 36).Named("levels");
    readonly Image m_iconClock = Kit.Icon("clock_4x3_0", 52).Named("clock").At(Anchor.TopLeft, 8, -8).Hidden();
    readonly Image m_outline = Kit.Selection();
    readonly Image m_noti = Kit.Dot();
    readonly List<Image> m_lines = [];
    int m_currentLevel, m_maxLevel;
    bool m_unlocked, m_isMaxLevel;

    public ResearchNodeUI(ResearchNode node) : base("research_frame")
    {
        Node = node;
        m_maxLevel = node.maxLevel;
        m_icon = Kit.Icon(node.GetIcon(), 110).Named("icon").At(0, 14);
        this.Named(node.name).Size(NodeSize).With(m_icon, m_process.Dock(Anchor.Bottom).Margin(10, 0).Nudge(0, -14),
            m_iconClock, m_outline, m_noti);
        this.OnClick(() =>
        {
            SoundManager.PlayClick();
            ResearchController.SelectResearchNode(Node);
        });
    }

    public ResearchNode Node { get; }

    protected override void OnShown()
    {
        UpdateUI();
        UpdateLineSprite();
        // Other nodes refresh as well, since a completed level empties the research slot and their
        // dots may return. Only the completed node's own lines can change, and UpdateUI must come
        // first because it sets the m_isMaxLevel that they read.
        WhileShown(ResearchController.increaseResearchNodeLevelEvent, (string completed) =>
        {
            UpdateUI();
            if (completed == Node.name) UpdateLineSprite();
        });
        WhileShown(ResearchController.enhanceResearchNodeEvent, (string _) => UpdateUI());
        WhileShown(ResearchController.selectResearchNodeEvent, (ResearchNode selected) => m_outline.Active = selected == Node);
    }

    public void AddLine(Image newLine) => m_lines.Add(newLine);

    public void UpdateUI()
    {
        var research = ResearchModel.config;
        m_currentLevel = ResearchModel.GetNodeLevel(Node.name);
        m_isMaxLevel = research.IsNodeMaxLevel(Node.name);
        m_unlocked = research.IsNodeUnlocked(Node);
        Sprite = m_isMaxLevel ? "research_frame_max" : "research_frame";
        Grey = m_icon.Grey = !m_unlocked;
        // Levels count from -1, so both numbers are raised by one: level -1 with a maxLevel of 4
        // shows 0/5, and level 2 shows 3/5.
        m_process.Label.Text = m_isMaxLevel ? Strings.Get("CONST_MAX") : $"{m_currentLevel + 1}/{m_maxLevel + 1}";
        m_process.Value = (m_currentLevel + 1f) / (m_maxLevel + 1);
        m_iconClock.Active = ResearchModel.IsNodeEnhancing(Node.name);
        m_noti.Active = !ResearchModel.HasNodeEnhancing() && ResearchModel.CanEnhance(Node);
    }

    public void UpdateLineSprite()
    {
        foreach (var line in m_lines) line.Sprite = m_isMaxLevel ? "research_line_max" : "research_line";
    }
}
