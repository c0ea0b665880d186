using System.Runtime.CompilerServices;

namespace Talvenor.Tools;

/// <summary>One thing that a player keeps up with. It starts and ends on the main screen.</summary>
abstract class Chore
{
    const float ReactionSeconds = 0.4f;
    const int LongestWait = 400;

    Gamer m_player = null!;
    DateTime m_next;

    protected TestGame Game => m_player.Game;

    protected bool WatchesAds => m_player.WatchesAds;

    /// <summary>The least time between two visits.</summary>
    protected virtual float RestSeconds => 60;

    protected abstract bool IsDue { get; }

    public void Attend(Gamer player)
    {
        m_player = player;
        if (Game.Clock.UtcNow < m_next || !IsDue) return;
        if (StartsAtHome) player.GoHome();
        try
        {
            Do();
        }
        catch (TutorialHeld)
        {
            // A tutorial took the screen mid-way; going home follows it, and the chore comes again on a later turn.
        }
        player.GoHome();
        m_next = Game.Clock.UtcNow.AddSeconds(RestSeconds);
    }

    protected virtual bool StartsAtHome => true;

    /// <summary>Whether the chore answers the live-ops start popup itself, rather than closing it.</summary>
    protected virtual bool TakesSeasonStart => false;

    /// <summary>Backs out of whatever is open, for a chore that starts where it finds the game.</summary>
    protected void GoHome() => m_player.GoHome();

    protected static bool IsOpen(string unlock) => Unlock.Named(unlock).isMet;

    /// <summary>Whether the main quest is of that kind and unfinished.</summary>
    protected static bool QuestAsks(QuestPropertyType kind) =>
        QuestController.GetCurrentQuestCondition() == kind && !QuestController.isCurrentQuestComplete;

    protected abstract void Do();

    /// <summary>Clicks each in turn, at a human's pace.</summary>
    protected void Tap(params string[] paths)
    {
        foreach (string path in paths)
        {
            StopIfHeld();
            DismissOffers();
            ClickPastOffers(() => Game.Click(path));
            Game.Wait(ReactionSeconds);
        }
    }

    // An offer, the welcome back or a season's start may raise itself while the click waits for its target; the player
    // closes it and clicks again. The last two keep their buttons for their own chores.
    protected void ClickPastOffers(Action click)
    {
        try
        {
            click();
        }
        catch (HarnessException) when (IsOfferShown() || RaisedItself())
        {
            DismissOffers();
            for (int i = 0; i < 4 && RaisedItself(); i++) Game.Back().Wait(ReactionSeconds);
            click();
        }
    }

    bool RaisedItself() => Game.IsShown<PopupWelcomeBack>() || Game.IsShown<PopupEventLiveOpsStartSeason>()
        || Game.IsShown<PopupEventRushStartSeason>();

    protected void Tap(Widget widget)
    {
        StopIfHeld();
        DismissOffers();
        ClickPastOffers(() => Game.Click(widget));
        Game.Wait(ReactionSeconds);
    }

    // Offers and pack lists raise themselves after defeats, at logins and on empty purses; a player who buys nothing
    // closes them and goes on.
    void DismissOffers()
    {
        for (int i = 0; i < 4 && IsOfferShown(); i++) Game.Back().Wait(ReactionSeconds);
    }

    static bool IsOfferShown() =>
        World.Root.Find<PackSuggestion>() is { IsShown: true } || World.Root.Find<SuggestListPopup>() is { IsShown: true };

    void StopIfHeld()
    {
        if (this is not TutorialChore && TutorialChore.IsHeld) throw new TutorialHeld();
    }

    sealed class TutorialHeld : Exception;

    /// <summary>Does something that may show a result or an advertisement, and returns to the panel that was on top.</summary>
    protected void AndReturn(Action action)
    {
        var panel = Gamer.TopPanel;
        action();
        SitThroughAd();
        m_player.BackTo(panel);
    }

    protected void SitThroughAd()
    {
        if (Gamer.TopPanel is AdCard) Await(() => Gamer.TopPanel is not AdCard);
    }

    /// <summary>Looks once a second, since searching the screen at every frame would cost more than the game does.</summary>
    protected void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int waited = 0; !condition(); waited++, Game.Wait(1))
        {
            if (waited == LongestWait) throw new HarnessException($"Waited in vain for {what}");
            // A season's start offer may cover what another chore waits for; the season list keeps it.
            if (!TakesSeasonStart && Game.IsShown<PopupEventLiveOpsStartSeason>()) Game.Back();
        }
        Game.Wait(ReactionSeconds);
    }
}
