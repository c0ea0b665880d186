/*
 * Lets the game start a social service and pass it events.
 */
namespace Talvenor;

public interface ISocialService
{
    bool isInitialized { get; }

    void Init(Action done);
    void ActivateApp();
    void LogAppEvent(TrackedEvent trackedEvent, double? valueToSum = null);
}
