/*
 * Keeps one type's slot in step with the model: it reads the worn item again when shown and on
 * board or level events, and a tap selects that item if there is one.
 */
namespace Talvenor;

/// <summary>What is worn of one type. While empty it shows the type's emblem.</summary>
public sealed class MagicItemSlotUI : MIDisplay
{
    readonly MagicItemType m_acceptableType;

    public MagicItemSlotUI(MagicItemType type) : base(146)
    {
        m_acceptableType = type;
        this.Named($"slot-{type}").OnClick(() =>
        {
            if (data is not null && Acknowledge(true)) MagicItemController.SelectItem(data);
        });
    }

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(MagicItemController.updateItemBoardEvent, UpdateUI);
        WhileShown(MagicItemController.updateItemLevelEvent, UpdateUI);
        UpdateUI();
    }

    void UpdateUI()
    {
        Init(MagicItemModel.GetEquippedItem(m_acceptableType));
        Icon.Alpha = data is null ? 0.4f : 1;
        // Init ends in ShowEmpty for null, so the emblem has to be set after it.
        if (data is null) Icon.Sprite = MagicItemModel.config.GetTypeIcon(m_acceptableType);
    }
}
