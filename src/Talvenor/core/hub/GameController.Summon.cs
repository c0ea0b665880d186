/*
 * Announces summon results and keeps summon levels and the advertisement summon's count, amount
 * and waiting time in step with MainModel. Each change is written to the model before its event is
 * raised. Counting an advertisement summon also extends the wait, and
 * CountdownSummonWithAdComplete ends that wait by clearing its stored times.
 */
namespace Talvenor;

public static partial class GameController
{
    public static readonly Event<List<EquippableItem>, SummonData, bool, bool> summonResultEvent = new();
    public static readonly Event<EquippableItem> summonResultCompleteEvent = new();
    public static readonly Event<SummonType, int> updateSummonLevelEvent = new();
    public static readonly Event<SummonType, int> updateSummonWithAdAmountEvent = new();
    public static readonly Event<SummonType> updateSummonWithAdRemainTimeEvent = new();
    public static readonly Event<SummonType> countdownSummonWithAdEvent = new();
    public static readonly Event<SummonType> countdownsummonWithAdCompleteEvent = new();

    /// <summary>
    /// The two flags are neighbouring booleans, so name them at the call to avoid swapping them.
    /// </summary>
    public static void ShowSummonResult(
        List<EquippableItem> result, SummonData data, bool center = false, bool allowContinue = true) =>
        summonResultEvent.Raise(result, data, center, allowContinue);
    public static void SummonResultComplete(EquippableItem item) => summonResultCompleteEvent.Raise(item);
    public static void CountdownSummonWithAd(SummonType summonType) => countdownSummonWithAdEvent.Raise(summonType);

    public static void UpdateSummonLevel(SummonType summonType, int targetLevel)
    {
        MainModel.UpdateSummonLevel(summonType, targetLevel);
        // Repeats the number passed in; it is not read back from the model.
        updateSummonLevelEvent.Raise(summonType, targetLevel);
    }

    public static void UpdateSummonWithAdAmount(SummonType summonType, int value)
    {
        MainModel.UpdateSummonWithAdAmount(summonType, value);
        updateSummonWithAdAmountEvent.Raise(summonType, value);
    }

    /// <summary>Counts a summon paid with an advertisement and lengthens the wait for the next one.</summary>
    public static void UpdateSummonWithAdCount(SummonType summonType, int value)
    {
        MainModel.UpdateSummonWithAdCount(summonType, value);
        // The wait is extended once per call, whatever the count: a value of 3 still adds a single
        // summonWithAdWait.
        UpdateSummonWithAdRemainTime(summonType, ConfigLoader.gameConfig.summonWithAdWait);
    }

    public static void UpdateSummonWithAdRemainTime(SummonType summonType, double value)
    {
        MainModel.UpdateSummonWithAdRemainTime(summonType, value);
        // Only the type is sent, because the argument is a change and not the time left; a
        // listener reads the remaining time from the model.
        updateSummonWithAdRemainTimeEvent.Raise(summonType);
    }

    public static void SetSummonWithAdRemainTime(SummonType summonType, double value)
    {
        MainModel.SetSummonWithAdRemainTime(summonType, value);
        updateSummonWithAdRemainTimeEvent.Raise(summonType);
    }

    public static void CountdownSummonWithAdComplete(SummonType summonType)
    {
        // Start and remaining time are both cleared before the event, so no listener sees a
        // finished countdown with time left. Only the completion event is raised, so a timer
        // display must listen to it as well as to the remaining-time event.
        MainModel.SetSummonWithAdStartTime(summonType, 0);
        MainModel.SetSummonWithAdRemainTime(summonType, 0);
        countdownsummonWithAdCompleteEvent.Raise(summonType);
    }
}
