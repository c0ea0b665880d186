/*
 * Draws a node from the target hero's progress in EvolutionModel. The constructor only makes the
 * layers; Show sets their sprites, sizes and greyness, and must be called again when progress
 * changes.
 */
namespace Talvenor;

/// <summary>The picture of a node: its icon in the frame of its state, grey while it is out of reach.</summary>
public sealed class EvolutionBadge : Image
{
    readonly Image m_icon, m_iconFragment;

    public EvolutionBadge(float size)
    {
        m_icon = Add(Kit.Icon(null, size));
        m_iconFragment = Add(Kit.Icon(null, size * 0.38f).At(Anchor.BottomRight));
        this.Size(size);
    }

    public void Show(EvolutionNode node)
    {
        bool bought = EvolutionModel.IsNodeCompleted(node.nodeName), open = EvolutionModel.CanUnlock(node);
        // The hero's node wears the top frame even before it is bought.
        var look = bought || node.isHero ? ItemRarity.Legendary : open ? ItemRarity.Rare : ItemRarity.Common;
        Sprite = node.isHero
            ? ConfigLoader.uiConfig.GetRarityCircleFrame(look)
            : ConfigLoader.uiConfig.GetRarityHexagonFrame(look);
        m_icon.Sprite = node.isHero ? EvolutionModel.GetAvatar()
            : node.isSkill ? EvolutionModel.GetIconSkill()
            : EvolutionModel.evolutionConfig.GetIcon(node.type);
        // Portraits and skills fill more of the frame than stat icons: at width 150, a skill takes
        // 123 and a stat 90.
        m_icon.Size(Width * (node.isHero || node.isSkill ? 0.82f : 0.6f));
        m_iconFragment.Sprite = node.scope == EvolutionScope.Fragment ? EvolutionModel.GetFragmentIcon() : null;
        // The hero's node is either bought or open, so it never turns grey.
        Grey = m_icon.Grey = m_iconFragment.Grey = !bought && !open;
    }
}
