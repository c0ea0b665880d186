/*
 * Gathers the card mine's compile-time limits, string keys and ad placement name, so the class
 * holds no state.
 */
namespace Talvenor;

public static class CardConstant
{
    public const int CARD_PICKAXE_LIMIT_DEFAULT = 60;
    public const int TIME_CARD_CHARGE_DEFAULT = 900;
    public const int MAX_BONUS_CARD_WITH_AD_PER_DAY = 2;
    public const int CARD_WITH_AD = 15;
    public const int NOTI_PICKAXE_THRESHOLD = 20;
    /// <summary>
    /// CastleController.GetPattern drops a bomb's neighbours outside these bounds, and a drill
    /// turns its whole column and row, 4 + 3 = 7 cells.
    /// </summary>
    public const int ROWS = 4, COLUMNS = 4;

    public const string KEY_CARD_TICKET = "card-ticket";
    public const string KEY_TICKET_RECOVERY_START_TIME = "ticket-recovery-start-time";
    public const string KEY_CARD_TICKET_RECOVERY_START_TIME = "card-ticket-recovery-start-time";
    public const string KEY_NUMBER_OF_TICKETS_USED = "count-flip-card";
    public const string KEY_CARD_WATCH_AD_TODAY = "card-watch-ad-today";

    public const string AD_PLACEMENT = "WATCH_AD_GET_CARD";
}
