/*
 * Drives the fuse: the first tapped item becomes the target, further taps fill or empty its
 * material slots, and a full set can be fused. MIFuseSelection holds that state and decides which
 * materials fit. A change of target goes through OnSelectFuseTarget, which sorts the board again
 * and ends in UpdateUI; a change of material needs only UpdateUI. A finished fuse clears the
 * selection through fuseMagicItemEvent.
 */
namespace Talvenor;

/// <summary>Raises a chosen item by one grade for the materials put beside it, or every low group at once.</summary>
public sealed partial class MIFusePanel : MIPanel
{
    MIFuseSelection? m_selection;
    string m_requirement = "";

    protected override void OnShown()
    {
        // What the player has put on since the groups were last made must not be used up.
        MagicItemController.UpdateFuseableItem();
        WhileShown(MagicItemController.fuseMagicItemEvent, () => OnSelectFuseTarget(null));
        OnSelectFuseTarget(null);
        m_board.ScrollToTop();
    }

    static string RequireText(MagicItemData target, MagicItemFuseCondition condition)
    {
        // There is a line only if just one of the two flags is set. By name, it gives the target's
        // own grade and name; by rarity, the condition's grade and the name of the target's type.
        if (condition.materialSameName != condition.materialSameRarity) return "";
        var (grade, name) = condition.materialSameName
            ? (target.grade, target.item!.itemName)
            : (condition.materialRarity, config.GetTypeLocalizeString(target.type));
        string material = Strings.Get("MI_MATERIAL", ("grade", GradeText(grade)), ("name", name));
        // GradeText leaves its colour tag open, so white is set again after the material's name.
        return Strings.Raw("MI_REQUIRE_MATERIAL").Replace("/0/", material + "<color=#FFFFFF>")
            .Replace("/1/", GameUtils.AmountText(condition.materialCount));
    }

    bool OnSelectFuseItem(MagicItemData data)
    {
        // Data without an item cannot become the target, though it may still go into a slot.
        if (m_selection is null && data.item is not null) OnSelectFuseTarget(data);
        else if (m_selection?.target == data) OnSelectFuseTarget(null);
        else if (m_selection?.Toggle(data) == true) UpdateUI();
        else return false;
        return true;
    }

    void OnSelectFuseTarget(MagicItemData? target)
    {
        m_selection = target is null ? null : new(target);
        SortItemBoard();
        (m_infoObject.Active, m_noInfoObject.Active) = (target is not null, target is null);
        if (m_selection is not null)
        {
            m_board.ScrollToTop();
            UpdateFuseChange(m_selection.target, m_selection.condition);
        }
        UpdateUI();
    }

    /// <summary>
    /// False sorts before true, so the target comes first, then its possible materials, then the
    /// rest. With no target the first two keys are equal throughout, and the comparer alone
    /// decides.
    /// </summary>
    void SortItemBoard() => m_board.Show([.. MagicItemModel.items.Where(data => data.grade < MagicItemConfig.TopGrade)
        .OrderBy(data => data != m_selection?.target).ThenBy(data => m_selection?.CanBeMaterial(data) != true)
        .ThenBy(data => data, new MagicItemDataComparer())]);

    void UpdateFuseChange(MagicItemData target, MagicItemFuseCondition condition)
    {
        const string arrow = " <sprite name=\"arrow_horizontal\"> ";
        var result = target.ShallowCopy();
        // Raised on the copy, so the preview leaves the player's item as it is.
        result.magicItemRarity++;
        m_fuseSelected.Init(target);
        m_resultDisplay.Init(result);
        m_changeRarityText.Text = GradeText(target.grade) + arrow + GradeText(result.grade);
        m_changeMaxLevelText.Text = Cap(target) + arrow + Cap(result);
        m_requirement = RequireText(target, condition);

        static string Cap(MagicItemData data) => GameUtils.LevelText(data.maxLevel + 1);
    }

    void UpdateUI()
    {
        m_board.Redraw();
        foreach (var (index, slot) in m_fuseMaterials.Index())
        {
            // With no selection the comparison with null is false, which hides the slot. A
            // condition for 2 materials shows indexes 0 and 1 and hides 2.
            slot.Active = index < m_selection?.slots.Count;
            slot.Init(m_selection?.slots.ElementAtOrDefault(index));
        }
        m_buttonFuse.Grey = m_selection?.isFull != true;
        ShowRequirement();
        m_buttonFuseAll.Grey = MagicItemModel.fuseAllTargets.Count == 0;
    }

    // The target sits beside its materials, so the line counts the slots filled: the hats in view are not the count.
    void ShowRequirement()
    {
        if (m_selection is not { } selection) return;
        m_requireItemText.Text = m_requirement;
        if (m_requirement == "") return;
        int filled = selection.slots.Count(slot => slot is not null);
        string colour = selection.isFull ? "#9BE84F" : "#FFFFFF";
        m_requireItemText.Text += $" <color={colour}>({GameUtils.ProgressText(filled, selection.slots.Count)})";
    }

    void FuseOnClick()
    {
        // A full selection has no null slot, so OfType drops nothing and the materials match the
        // condition's count.
        if (m_selection is { isFull: true })
            MagicItemController.FuseMagicItem([m_selection.target], [.. m_selection.slots.OfType<MagicItemData>()]);
        else SoundManager.PlayRefusal();
    }

    void FuseAllOnClick()
    {
        if (MagicItemModel.fuseAllTargets.Count == 0) SoundManager.PlayRefusal();
        else MagicItemController.FuseMagicItem(MagicItemModel.fuseAllTargets, MagicItemModel.fuseAllMaterials);
    }
}
