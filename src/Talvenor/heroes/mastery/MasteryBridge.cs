namespace Talvenor;

/// <summary>What the rest of the game tells the mastery trees.</summary>
public static class MasteryBridge
{
    public static void Init(MasteryConfig configObj) => MasteryModel.Init(configObj);

    public static void UnlockPromotion() => MasteryModel.UnlockPromotion();
}
