/*
 * Shows a dialog where the player picks one magic item from the whole catalogue at a given rarity.
 * Requests arrive by event and queue up; the head of the queue is the box on screen and leaves
 * only when it is settled. Receiving or cancelling leads to Close, which settles the head, reports
 * the outcome to its callback and opens the next.
 */
namespace Talvenor;

/// <summary>Every magic item at one grade, of which the player takes one. Further boxes wait their turn.</summary>
public sealed class ReceiveBoxSelectMagicItem : Panel
{
    readonly Queue<(MagicItemRarity rarity, bool canCancel, Action<bool>? callback)> m_boxes = [];
    readonly Grid m_grid = new(columns: 4, gap: 26);
    readonly Label m_choice = Kit.Value(36).Named("choice").Wrapped().Height(100);
    readonly KitButton m_buttonReceive = Kit.Button("receive", "MI_RECEIVE");
    readonly KitButton m_buttonCancel = Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral);
    MagicItemData? m_selectedItem;
    bool m_received;

    public ReceiveBoxSelectMagicItem()
    {
        this.Named("select-magic").Fill().Hidden().With(
            Kit.Mask(),
            Kit.DarkDialog("MI_SELECT_TITLE", onClose: null,
                Kit.Well(m_grid.AlignSelf(Anchor.Center)).Padding(30),
                m_choice,
                Kit.Choices(m_buttonCancel.OnClick(OnAndroidBack), m_buttonReceive.OnClick(ReceiveOnClick))).Width(900));
        WhileAlive(GameController.showBoxSelectMagicItemEvent, OnShow);
        // On quitting, every waiting box is settled without being shown, so each callback still
        // gets its answer: false, unless the head's item was already being received.
        WhileAlive(World.Current.Quitting, () => { while (m_boxes.Count > 0) Settle(); });
    }

    protected override void OnAndroidBack()
    {
        if (!m_buttonCancel.Active || m_received) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        Close();
    }

    void OnShow(MagicItemRarity rarity, bool canCancel, Action<bool>? callback)
    {
        m_boxes.Enqueue((rarity, canCancel, callback));
        ShowNext();
    }

    void ShowNext()
    {
        // Peeks only, since Settle dequeues this same entry later.
        if (Active || !m_boxes.TryPeek(out var box)) return;
        m_grid.With(MagicItemModel.config.allItems.Select(item =>
            new MagicItemSelectUI(MagicItemModel.CreateItem(item, box.rarity), OnSelectItem)));
        (m_selectedItem, m_buttonReceive.Grey, m_buttonCancel.Active) = (null, true, box.canCancel);
        m_choice.Text = Strings.Get("MI_SELECT_HINT");
        Active = true;
        BringToFront();
    }

    void OnSelectItem(MagicItemData data)
    {
        (m_selectedItem, m_buttonReceive.Grey) = (data, false);
        m_choice.Text = $"{data.item!.itemName}\n{ItemText.Effect(data.item.mainStat, data.equippedEffect)}";
        foreach (var cell in m_grid.FindAll<MIDisplay>()) cell.Selected = cell.data == data;
    }

    void ReceiveOnClick()
    {
        if (m_selectedItem is null || m_received) return;
        // Set before the grant, because Close runs as its callback; until then this blocks a
        // second click and a cancel.
        m_received = true;
        SoundManager.PlayClick();
        MagicItemController.ReceiveItems([m_selectedItem], Close, fromBattlePass: true);
    }

    void Close()
    {
        if (!Active) return;
        Settle();
        ShowNext();
    }

    void Settle()
    {
        // Copied before the reset, so the callback gets this box's result and the next box starts
        // at false. The panel is already inactive when the callback runs, so a box requested from
        // inside it can open at once.
        bool received = m_received;
        (Active, m_received) = (false, false);
        m_grid.DestroyChildren();
        if (m_boxes.Dequeue().callback is { } callback) Log.Guard(() => callback(received));
    }
}
