namespace Talvenor.Tools;

/// <summary>
/// Takes part in the rush for free: starts a season that waits, claims its quests and rounds, and collects at the end.
/// The spending that scores is the other chores' own.
/// </summary>
sealed class RushChore : Chore
{
    protected override float RestSeconds => 10;

    // A start or end popup that has opened by itself is taken as it stands.
    protected override bool StartsAtHome => false;

    static IEnumerable<EventRushConfig> events => EventRushModel.dataConfig.configs;

    static bool Waits(EventRushConfig config) => EventRushModel.dataConfig.IsUnlocked && !EventRushModel.IsSeasonStarted(config.eventName)
        && EventRushModel.OpenSeasonStart(config.eventName, Clock.UtcNow) is not null;

    static bool HasClaim(EventRushConfig config) =>
        EventRushModel.IsSeasonInActive(config.eventName) && EventRushModel.HasRewardCanClaim(config.eventName);

    protected override bool IsDue => Game.IsShown("event-rush-start-season/start") || Game.IsShown("event-rush-end-season/collect")
        || events.Any(config => Waits(config) || HasClaim(config));

    protected override void Do()
    {
        try
        {
            Take();
        }
        catch (HarnessException) when (Game.IsShown<PopupWelcomeBack>())
        {
            // The time away may grow in over the main screen at a start; its own chore takes it, and the rush waits.
        }
    }

    void Take()
    {
        if (Game.IsShown("event-rush-end-season/collect"))
        {
            AndReturn(() => Tap("event-rush-end-season/collect"));
            return;
        }
        if (!Game.IsShown("event-rush-start-season/start"))
        {
            GoHome();
            if (events.FirstOrDefault(Waits) is { } waiting) Tap($"main/rush-{waiting.eventName}");
            else if (events.FirstOrDefault(HasClaim) is { } running)
            {
                Claim(running);
                return;
            }
            else return;
            Await(() => Game.IsShown("event-rush-start-season/start"));
        }
        Tap("event-rush-start-season/start");
        Await(() => Game.IsShown("event-rush/quest-view"));
    }

    void Claim(EventRushConfig config)
    {
        Tap($"main/rush-{config.eventName}");
        Await(() => Game.IsShown("event-rush/quest-view"));
        Game.Wait(0.5f);
        var round = EventRushModel.GetRoundData()!;
        for (int index = 0; index < round.questDatas.Count; index++)
            if (!EventRushModel.HasClaimedQuestIndex(config.eventName, index)
                && EventRushModel.GetProgressScore(config.eventName) >= round.questDatas[index].requireValue)
                AndReturn(() => Tap($"event-rush/quest-view/quest-{index + 1}/claim"));
        if (Game.IsShown("event-rush/quest-view/claim-round")) AndReturn(() => Tap("event-rush/quest-view/claim-round"));
    }
}
