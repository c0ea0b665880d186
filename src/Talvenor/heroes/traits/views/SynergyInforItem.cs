/*
 * Describes one set with a text line for each of its levels, and marks the level now reached.
 * RefreshUI runs on showing and on each set level update while shown.
 */
namespace Talvenor;

/// <summary>One set on paper: what each of its levels takes and gives.</summary>
public sealed class SynergyInforItem(TraitSetConfig set) : Image("panel_inset")
{
    readonly Image m_frame = Kit.Icon(set.setIcon, 120);
    readonly Label m_levelText = Kit.PaperText("WORD_LEVEL_SHORT").Named("level");
    /// <summary>
    /// One label per value; RefreshUI uses the label's index for conditions too, so that list needs
    /// at least as many entries.
    /// </summary>
    readonly Label[] m_valueTexts = [.. set.values.Select(_ => Kit.PaperValue(32).Named("value").Left())];
    readonly Label m_name = Kit.PaperValue(40).Saying($"<color={set.color}>{set.setName}");

    protected override void OnBuild() => this.Named($"set-{set.traitSet}").Padding(24, 14).With(new Row(26,
        m_frame,
        new Column(2, new Row(16, m_name.Left().Grow(), m_levelText))
            .With(m_valueTexts).Grow()));

    protected override void OnShown()
    {
        WhileShown(TraitController.updateTraitSetLevelEvent, RefreshUI);
        RefreshUI();
    }

    void RefreshUI()
    {
        int level = TraitModel.traitSetLevels[set.traitSet];
        m_frame.Alpha = level < 0 ? 0.5f : 1;
        m_levelText.Set("level", level + 1);
        foreach (var (index, text) in m_valueTexts.Index())
        {
            text.Text = $"({set.conditions[index]}) {set.GetDescription(index)}";
            // Only the level reached is highlighted, not those below it; at -1 no index matches
            // and all stay in the caption colour.
            text.Color = index == level ? Palette.PaperGood : Palette.PaperCaption;
        }
    }
}
