/*
 * Shows one set's icon and level, redrawn on showing and whenever the set levels are updated while
 * it is shown.
 */
namespace Talvenor;

/// <summary>A set's emblem and level on the trait tab.</summary>
public sealed class SynergyDisplay(TraitSetConfig set) : Row(gap: 8)
{
    readonly Image m_icon = Kit.Icon(set.setIcon, 76);
    readonly Label m_levelText = Kit.Text("WORD_LEVEL_SHORT", 32).Named("level");

    protected override void OnBuild() => this.Named($"set-{set.traitSet}").AlignChildren(Anchor.Center).With(m_icon, m_levelText);

    protected override void OnShown()
    {
        WhileShown(TraitController.updateTraitSetLevelEvent, RefreshUI);
        RefreshUI();
    }

    void RefreshUI()
    {
        int level = TraitModel.traitSetLevels[set.traitSet];
        var none = Palette.Dim.WithAlpha(0.55f);
        // The level is shown one higher than stored. With three values, -1 reads 0 and is dim, 0
        // and 1 are white, and 2, the last, is gold.
        m_levelText.Set("level", level + 1).Color = level < 0 ? none : level < set.values.Count - 1 ? Color.White : Palette.Gold;
        m_icon.Color = level < 0 ? none : Color.White;
    }
}
