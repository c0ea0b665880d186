/*
 * Draws one node's state: frame, icon, corner marks and level text. MasteryNodeUI and the detail
 * card of MasteryView each hold a badge and call Show with a tree and a node. The badge listens to
 * no event, so its owner must call Show again after every change of level.
 */
namespace Talvenor;

/// <summary>A node's icon in the frame of its tree, over its level.</summary>
public sealed class MasteryBadge : Image
{
    readonly Image m_icon;
    readonly Image m_milestone = Kit.Icon("icon_star", 52).Pin(Anchor.TopLeft, 18, -18);
    readonly Image m_infinity = Kit.Icon("mastery_infinity", 58).Pin(Anchor.TopRight, -14, -18);
    readonly Image m_maxLevel = Kit.Icon("icon_tick", 46).Named("max").Pin(Anchor.TopRight, -16, -20);
    readonly Label m_processText = Kit.Value(28).Named("level");

    /// <summary>
    /// The icon scales with the badge, 87 across for a size of 150, while the level plate and
    /// corner marks keep their sizes.
    /// </summary>
    public MasteryBadge(float size) => this.Size(size).With(
        m_icon = Kit.Icon(null, size * 0.58f),
        new Image("bar_track").Size(112, 42).Pin(Anchor.Bottom, y: 4).With(m_processText.Fill(4, -8)),
        m_milestone, m_infinity, m_maxLevel);

    public void Show(Mastery tree, MasteryNode node)
    {
        bool full = tree.IsNodeMaxLevel(node), open = tree.IsNodeUnlocked(node);
        int level = tree.LevelOf(node);
        Sprite = tree.tab == MasteryTab.Common
            ? Sprite.Get(full ? "mastery_frame_full" : "mastery_frame")
            : Sprite.Get(full ? "mastery_promotion_frame_full" : "mastery_promotion_frame");
        (m_icon.Sprite, m_icon.Grey, Grey) = (node.GetIcon(), !open, !open);
        (m_milestone.Active, m_infinity.Active, m_maxLevel.Active) = (node.isNodeRequired, node.isInfinityLevel, full);
        // An uncapped node has a maxLevel of -1, so it shows "7" rather than "7/-1".
        m_processText.Text = node.isInfinityLevel ? $"{level}" : $"{level}/{node.value.maxLevel}";
        m_processText.Color = full ? Palette.Gold : open ? Color.White : Palette.Dim;
    }
}
