/*
 * Hooks the click once, in the constructor; each setter only replaces the stored action, so the
 * last call wins.
 */
namespace Talvenor;

/// <summary>Makes a button describe whatever it was last told that it shows.</summary>
public sealed class ItemDescriptionHelper
{
    readonly Button m_button;
    Action? m_describe;

    public ItemDescriptionHelper(Button button) => m_button = button.OnClick(Describe);

    /// <summary>
    /// The position is read at the click, so the button may move after this call.
    /// </summary>
    public void SetInfoResource(ResourceType resourceType) =>
        m_describe = () => GameController.ShowDescription(resourceType, m_button.WorldPosition);

    public void SetInfoEquipableItem(EquippableItemType itemType, string itemId) =>
        m_describe = () => GameController.ShowEquippableDescription(itemId, itemType);

    void Describe()
    {
        // Before either setter has run, a click plays no sound here.
        if (m_describe is null) return;
        SoundManager.PlayClick();
        m_describe();
    }
}
