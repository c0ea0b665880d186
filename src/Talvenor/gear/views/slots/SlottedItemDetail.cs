namespace Talvenor;

/// <summary>One item of a <see cref="SlottedItemPage{T}"/>, with its Equip or Remove button and its Enhance button.</summary>
public abstract class SlottedItemDetail<T>(SlottedItemPage<T> page, string titleKey) : InnerPanel where T : EquippableItem
{
    readonly Label m_owned = Kit.PaperValue().Named("owned");
    readonly KitButton m_equip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly KitButton m_remove = Kit.Button("remove", "WORD_REMOVE", ButtonLook.Neutral);
    readonly KitButton m_enhance = Kit.Button("enhance", "WORD_ENHANCE");
    ItemHeader m_header = null!;
    T m_selected = null!;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public void Init(T item)
    {
        m_selected = item;
        Open();
        UpdateDetailInfor();
    }

    /// <summary>The kind's own rows: one or two beside the picture, and any below it.</summary>
    protected abstract (Widget[] beside, Widget[] below) BuildFacts();

    protected abstract void ShowFacts(T item);

    protected sealed override Widget Build()
    {
        var (beside, below) = BuildFacts();
        return Kit.Dialog(titleKey, Close,
        [
            m_header = new ItemHeader(countsSurplus: false, beside),
            .. below,
            ItemHeader.Fact("WORD_OWNED_EFFECT", m_owned),
            // Remove stands where Enhance stood, never where Equip was: an equip must not leave it under the pointer.
            Kit.Choices(
                m_equip.OnClick(EquipOnClick),
                m_enhance.OnClick(() => ItemEnhancer.Enhance(m_selected)),
                m_remove.OnClick(RemoveOnClick)),
        ]).Width(980);
    }

    protected override void OnShown() => WhileShown(GameController.updateNotiEquippableItemEvent, UpdateDetailInfor);

    void UpdateDetailInfor()
    {
        bool equipped = page.SlotOf(m_selected) >= 0;
        m_header.Show(m_selected);
        m_owned.Text = ItemText.Effect(m_selected.mainStat, m_selected.GetOwnedEffect());
        (m_equip.Active, m_remove.Active) = (!equipped, equipped);
        (m_equip.Grey, m_enhance.Grey) = (!m_selected.isCollected, !m_selected.CheckEnhanceable().canEnhance);
        ShowFacts(m_selected);
    }

    void EquipOnClick()
    {
        // Taken, the tap sounds the equip itself rather than a click.
        if (!m_selected.isCollected)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlaySound(SlottedItemPage<T>.EquipSound);
        if (Dismiss()) page.StartEquipmentProcess(m_selected);
    }

    void RemoveOnClick()
    {
        SoundManager.PlayClick();
        if (Dismiss()) page.Equip(m_selected, page.SlotOf(m_selected), toEquip: false);
    }
}
