/*
 * Carries cutscene requests and news as static events, so that callers need no reference to
 * CutscenePlayer, which listens to all but the last.
 */
namespace Talvenor;

public static class CutsceneController
{
    public static readonly Event<int> startEvent = new();
    public static readonly Event<bool> pauseEvent = new();
    public static readonly Event skipCutsceneEvent = new();
    public static readonly Event<float> transitionEvent = new();
    public static readonly Event finishEvent = new();

    public static void StartCutscene(int index) => startEvent.Raise(index);
    public static void PauseCutscene(bool toPause) => pauseEvent.Raise(toPause);
    public static void SkipCutscene() => skipCutsceneEvent.Raise();
    public static void DoCutsceneTransition(float duration) => transitionEvent.Raise(duration);
    /// <summary>
    /// Announces an end and does not cause one: CutscenePlayer calls it after restoring speed and
    /// music.
    /// </summary>
    public static void FinishCutscene() => finishEvent.Raise();
}
