/*
 * Adds a button that opens the settings popup and is active only while its unlock condition
 * reports open.
 */
namespace Talvenor;

/// <summary>The menu button, which appears after the first few quests.</summary>
public sealed class MenuView : Widget
{
    public MenuView() : base("menu-slot")
    {
        var menu = Add(Kit.IconButton("menu", "icon_menu", size: 88).OnClick(SettingOnclick));
        // The copy made by "with" takes its threshold from the remote configuration, read once
        // here.
        var unlock = Unlock.Named("menu") with { conditionValue = RemoteConfig.questShowButtonSetting };
        Attach(new UnlockCondition(unlock, open => menu.Active = open));
    }

    static void SettingOnclick()
    {
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
    }
}
