/*
 * Runs the operations on magic items: a method typically has MagicItemModel change the state, then
 * raises events and books resources through GameController. Control also comes back from the
 * model, which calls the equip, unequip, collect, remove and grade effect methods here for its
 * nested steps, so that their events go out as well. MagicItemModel.tempDatas is shared between
 * them: an operation or its caller fills it, and ShowJustReceivedItems hands it to the receive
 * screen and empties it. Refreshing the fuseable items searches the inventory, so batches put it
 * off to their end.
 */
namespace Talvenor;

public static class MagicItemController
{
    public static readonly Event<MagicItemData> updateItemLevelEvent = new(), updateItemRarityEvent = new();
    public static readonly Event<MagicItemData> equipItemEvent = new(), unequipItemEvent = new(), selectItemEvent = new();
    public static readonly Event<MagicItemData> collectItemEvent = new(), removeItemEvent = new();
    public static readonly Event updateItemBoardEvent = new(), updateFuseableItemEvent = new(), updateNoticeEvent = new();
    /// <summary>
    /// The flag is true when the effect switches on and false when it switches off.
    /// MagicItemModel.ActivateGradeEffect decides what the data holds for each type.
    /// </summary>
    public static readonly Event<MagicItemGradeEffectType, MITransferableData, bool> activateGradeEffectEvent = new();

    /// <summary>Items to show, the Magic Core returned, and what to do afterwards. The list is not for keeping.</summary>
    public static readonly Event<List<MagicItemData>, double, Action?> showItemsEvent = new();

    /// <summary>The fused items and the materials that they consumed.</summary>
    public static readonly Event<List<MagicItemData>, List<MagicItemData>> fuseMagicItemEvent = new();

    public static void SelectItem(MagicItemData data) => selectItemEvent.Raise(data);

    public static void UpdateNotice() => updateNoticeEvent.Raise();

    /// <summary>
    /// Raises nothing, so a caller that wants the notice to follow calls UpdateNotice afterwards.
    /// </summary>
    public static void SetOldItem(MagicItemData data) => MagicItemModel.SetOldItem(data);

    public static void ActivateGradeEffect(MagicItemGradeEffectType effectType, MITransferableData data, bool toActive) =>
        activateGradeEffectEvent.Raise(effectType, data, toActive);

    /// <param name="save">Saving writes the whole inventory, so a batch saves with its last item only.</param>
    /// <param name="fromBattlePass">Does not count as the first summon.</param>
    public static void CollectItem(MagicItemData data, bool save = true, bool fromBattlePass = false)
    {
        MagicItemModel.CollectItem(data, save);
        collectItemEvent.Raise(data);
        // Set before UpdateNotice, so that a listener reading awaitsFirstSummon already finds it
        // false.
        if (!fromBattlePass && !MagicItemModel.firstSummon) MagicItemModel.firstSummon = true;
        UpdateNotice();
        if (save) UpdateFuseableItem();
    }

    /// <summary>Collects a batch with one save, and shows it on the receive screen.</summary>
    public static void ReceiveItems(IReadOnlyList<MagicItemData> datas, Action? callback = null, bool fromBattlePass = false)
    {
        // Of three items, indexes 0 and 1 are collected without saving and index 2 saves them all.
        // An empty list saves nothing, yet the show event below is still raised.
        foreach (var (index, data) in datas.Index()) CollectItem(data, save: index == datas.Count - 1, fromBattlePass);
        MagicItemModel.tempDatas.AddRange(datas);
        ShowJustReceivedItems(0, callback);
    }

    /// <summary>Unequip it first.</summary>
    public static void RemoveItem(MagicItemData data, bool save)
    {
        MagicItemModel.RemoveItem(data, save);
        // Raised once the item has left the inventory, so listeners have only the passed data to
        // go by.
        removeItemEvent.Raise(data);
        if (save) UpdateFuseableItem();
    }

    /// <summary>
    /// The model refuses a kit, an item without a definition and one that is already worn, and then
    /// no event is raised. With forceEquip the last check is skipped, which ReloadEffectData uses
    /// to apply worn items again.
    /// </summary>
    public static void EquipMagicItem(MagicItemData data, bool forceEquip = false)
    {
        if (!MagicItemModel.EquipMagicItem(data, forceEquip)) return;
        if (!MagicItemModel.firstEquipped)
        {
            MagicItemModel.firstEquipped = true;
            UpdateNotice();
        }
        equipItemEvent.Raise(data);
        updateItemBoardEvent.Raise();
    }

    /// <summary>
    /// Does nothing for an item that is not worn, so it can be called without asking first, as
    /// RollbackItemGrade does.
    /// </summary>
    public static void UnequipMagicItem(MagicItemData data)
    {
        if (!MagicItemModel.UnequipMagicItem(data)) return;
        unequipItemEvent.Raise(data);
        updateItemBoardEvent.Raise();
    }

    public static void EnhanceMagicItem(MagicItemData data, double cost)
    {
        // The cost is charged only after the level has risen, so an item at its highest level
        // costs nothing. The amount itself is taken as the caller gives it.
        if (!MagicItemModel.EnhanceMagicItem(data)) return;
        updateItemLevelEvent.Raise(data);
        GameController.UpdateResource(ResourceType.MagicCore, -cost);
    }

    /// <summary>The materials are lost with their levels.</summary>
    public static void FuseMagicItem(List<MagicItemData> fusedMIs, List<MagicItemData> materials)
    {
        // Each successful fusion adds its target to this list, so leftovers must go first or the
        // receive screen would show them too.
        MagicItemModel.tempDatas.Clear();
        foreach (var target in fusedMIs)
        {
            MagicItemModel.FuseMagicItem(target);
            updateItemRarityEvent.Raise(target);
        }
        // Removed without saving, so that the one save below writes the raised targets and the
        // loss of the materials together.
        foreach (var material in materials) RemoveItem(material, save: false);
        MagicItemModel.Save();
        UpdateFuseableItem();
        ShowJustReceivedItems();
        fuseMagicItemEvent.Raise(fusedMIs, materials);
        UpdateNotice();
    }

    /// <summary>
    /// An item at level 0 is refused by the model, so nothing is paid back for it.
    /// </summary>
    public static void RollbackItemLevel(MagicItemData data, double usedCore)
    {
        if (!MagicItemModel.RollbackItemLevel(data)) return;
        updateItemLevelEvent.Raise(data);
        ShowJustReceivedItems(usedCore);
    }

    /// <summary>What the item turns into must be in <see cref="MagicItemModel.tempDatas"/>.</summary>
    public static void RollbackItemGrade(MagicItemData data, double usedCore)
    {
        // The model collects the items in tempDatas here, so this must run before
        // ShowJustReceivedItems empties the list.
        if (!MagicItemModel.RollbackItemGrade(data)) return;
        updateItemRarityEvent.Raise(data);
        ShowJustReceivedItems(usedCore);
    }

    /// <summary>The callback always runs: after the receive screen, or at once when there is nothing to open.</summary>
    public static void ClaimBox(ResourceType boxType, int amount, Action? callback = null)
    {
        var config = MagicItemModel.config;
        if (config.GetBox(boxType) is not { } box || amount < 1)
        {
            callback?.Invoke();
            return;
        }
        // This query is lazy and draws anew whenever it is enumerated. Spreading it into a list
        // below enumerates it once, so an amount of 3 creates exactly three items, and those
        // collected are the ones shown.
        var drawn = Enumerable.Range(0, amount)
            .Select(_ => MagicItemModel.CreateItem(config.GetRandomItem(), box.GetRandomRarity()));
        ReceiveItems([.. drawn], callback);
    }

    public static void FirstBonus()
    {
        // The flag is set before the diamonds are paid, so a repeated call leaves here and pays
        // nothing.
        if (MagicItemModel.firstBonusDiamondGiven) return;
        MagicItemModel.firstBonusDiamondGiven = true;
        GameController.UpdateResource(ResourceType.Diamond, MagicItemModel.config.firstBonusDiamond);
        UpdateNotice();
    }

    /// <summary>Shows <see cref="MagicItemModel.tempDatas"/> and pays <paramref name="usedCore"/> back.</summary>
    public static void ShowJustReceivedItems(double usedCore = 0, Action? callback = null)
    {
        // The event carries the list itself and not a copy, so the clearing has to come after it.
        showItemsEvent.Raise(MagicItemModel.tempDatas, usedCore, callback);
        updateItemBoardEvent.Raise();
        MagicItemModel.tempDatas.Clear();
        GameController.UpdateResource(ResourceType.MagicCore, usedCore);
    }

    /// <summary>
    /// The model replaces its three collections first, so listeners to the event read the new ones.
    /// </summary>
    public static void UpdateFuseableItem()
    {
        MagicItemModel.UpdateFuseableItem();
        updateFuseableItemEvent.Raise();
    }
}
