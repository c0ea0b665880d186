/*
 * Names the battle speeds, battle volumes and sound clips that features share, so that callers
 * need not repeat the values.
 */
namespace Talvenor;

public static class GameConstant
{
    /// <summary>Seconds of a boss wave before the <c>BattleTimeLimit</c> stat is added.</summary>
    public const float TIME_COOLDOWN_ATTACK_BOSS = 20;

    /// <summary>
    /// Holds the battle still; CutscenePlayer sets it for the length of a cutscene and then
    /// restores the earlier speed.
    /// </summary>
    public const float PAUSE_BATTLE_SPEED = 0;
    public const float DEFAULT_BATTLE_SPEED = 1;
    public const float BATTLE_VOLUME_DEFAULT = 1;
    public const float BATTLE_VOLUME_LOWER = 0.2f;

    public const string AUDIO_CLICK = "ui_click";
    public const string AUDIO_CLICK_DISABLE = "click_disable";
    public const string AUDIO_COLLECT_COIN_GEM = "collect_coin_gem";
    public const string AUDIO_UI_CLICK_TAB = "ui_click_tab";
    public const string AUDIO_UI_CLOSE = "ui_close";
    public const string AUDIO_IAP_PURCHASE = "ui_purchase";
}
