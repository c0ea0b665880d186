namespace Talvenor;

public static partial class GameController
{
    public static readonly Event<string> noticeEvent = new();
    public static readonly Event<string, int> showNotificationEvent = new();

    /// <summary>A notice that stands over what it is about, as the locked skill slots that it says when they open.</summary>
    public static readonly Event<string, Rect> showNotificationOverEvent = new();
    public static readonly Event<Sprite, int, string> showNotificationItemEvent = new();
    public static readonly Event<PopupType> openPopopEvent = new();
    public static readonly Event<PopupType> closePopupEvent = new();

    /// <summary>Opens a popup of the bottom bar as if its button had been pressed.</summary>
    public static readonly Event<PopupType, object?> fakePopupClickEvent = new();

    public static readonly Event fakeCloseAllPopupClickEvent = new();
    public static readonly Event<SecondZonePopupType, bool, object?> openSecondZonePopupEvent = new();
    public static readonly Event<SecondZonePopupType, bool> closeSecondZonePopupEvent = new();
    public static readonly Event<ResourceType, Vector2> showItemDescriptionEvent = new();
    public static readonly Event<DescriptionInfoType> showDescriptionInfoEvent = new();
    public static readonly Event<string, EquippableItemType, int> showEquippableDescriptionEvent = new();
    public static readonly Event<string, ItemRarity, int> showToyDescriptionEvent = new();
    public static readonly Event<string, int> showRelicDescriptionEvent = new();
    public static readonly Event<string, int> showTreasureDescriptionEvent = new();
    public static readonly Event<string, int> showCharacterDescriptionEvent = new();

    /// <summary>The back key was pressed; raised before the top panel hears of it.</summary>
    public static readonly Event androidBackEvent = new();

    public static readonly Event<bool> activeLoadingEvent = new();

    /// <summary>The player ran short of something; each offer decides from the data whether it fits.</summary>
    public static readonly Event<object?> suggestIAPEvent = new();

    /// <summary>Takes away a notice whose words are done with, such as a refusal that asked for a pick once it is made.</summary>
    public static readonly Event<string> putAwayNotificationEvent = new();

    public static void PutAwayNotification(string content) => putAwayNotificationEvent.Raise(content);

    public static void ShowNotice(string message) => noticeEvent.Raise(message);
    public static void ShowNotification(string content, int startPosHeight = 0) =>
        showNotificationEvent.Raise(content, startPosHeight);
    public static void ShowNotificationItem(Sprite icon, int amount, string message) =>
        showNotificationItemEvent.Raise(icon, amount, message);

    /// <summary>
    /// Takes the click of a quest's claim. A grey claim still takes it, and one not done yet says so: a tap that only
    /// sounded read as one the game missed.
    /// </summary>
    /// <param name="reason">The words of the refusal, by default that the quest is not finished.</param>
    public static bool AcceptClaim(bool ready, string reason = "QUEST_NOT_DONE")
    {
        if (ready) SoundManager.PlayClick();
        else Refuse(Strings.Get(reason));
        return ready;
    }

    /// <summary>Turns a click down: the dull sound, and the reason.</summary>
    public static void Refuse(string reason, int startPosHeight = 0)
    {
        SoundManager.PlayRefusal();
        ShowNotification(reason, startPosHeight);
    }

    /// <summary>A refusal whose notice stands over what was refused, in the world.</summary>
    public static void RefuseOver(string reason, Rect over)
    {
        SoundManager.PlayRefusal();
        showNotificationOverEvent.Raise(reason, over);
    }
    public static void OpenPopup(PopupType popupType) => openPopopEvent.Raise(popupType);
    public static void ClosePopup(PopupType popupType) => closePopupEvent.Raise(popupType);
    public static void FakePopupClick(PopupType popupType, object? data = null) => fakePopupClickEvent.Raise(popupType, data);
    public static void FakeCloseAllPopupClick() => fakeCloseAllPopupClickEvent.Raise();
    public static void OpenSecondZonePopup(SecondZonePopupType popupType, bool playAnim = true, object? data = null) =>
        openSecondZonePopupEvent.Raise(popupType, playAnim, data);
    public static void CloseSecondZonePopup(SecondZonePopupType popupType, bool anim = true) =>
        closeSecondZonePopupEvent.Raise(popupType, anim);
    public static void ShowDescription(ResourceType type, Vector2 pos = default) => showItemDescriptionEvent.Raise(type, pos);
    public static void ShowDescriptionInfo(DescriptionInfoType type) => showDescriptionInfoEvent.Raise(type);
    public static void ShowEquippableDescription(string itemID, EquippableItemType itemType, int forceLevel = -1) =>
        showEquippableDescriptionEvent.Raise(itemID, itemType, forceLevel);
    public static void ShowToyDescription(string characterID, ItemRarity itemRarity, int buffIndex) =>
        showToyDescriptionEvent.Raise(characterID, itemRarity, buffIndex);
    public static void ShowRelicDescription(string relicID, int forceLevel = -1) =>
        showRelicDescriptionEvent.Raise(relicID, forceLevel);
    public static void ShowTreasureDescription(string treasureID, int forceLevel = -1) =>
        showTreasureDescriptionEvent.Raise(treasureID, forceLevel);
    public static void ShowCharacterDescription(string characterID, int forceLevel = -1) =>
        showCharacterDescriptionEvent.Raise(characterID, forceLevel);
    public static void AndroidBack() => androidBackEvent.Raise();
    public static void ActivateLoadingMask(bool active) => activeLoadingEvent.Raise(active);
    public static void SuggestIAP(object? data) => suggestIAPEvent.Raise(data);
}
