namespace Talvenor;

public static class MasteryConstant
{
    /// <summary>The cap of a node that has none.</summary>
    public const int INFINITY_LEVEL = -1;

    public const string KEY_COMMON_MASTERY = "user-data-common-mastery";
    public const string KEY_PROMOTION_MASTERY = "user-data-promotion-mastery";
    public const string KEY_UNLOCK_PROMOTION_MASTERY = "user-data-unlock-promotion-mastery";
}
