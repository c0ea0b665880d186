namespace Talvenor.Tools;

/// <summary>Runs the angry giant's league on the day's free entries, and on its advertisement entries for a player who watches.</summary>
sealed class AngryGiantChore : Chore
{
    const PlayMode Giant = PlayMode.AngryGiantNewbie;

    protected override float RestSeconds => 120;

    protected override bool IsDue => AngryGiantModel.unlocked && MainModel.currentWave != ModeNormal.BossWave
        && (ModeModel.modeTickets[Giant] > 0 || WatchesAds && ModeModel.modeAdTickets[Giant] > 0);

    protected override void Do()
    {
        Tap("main/events", "AngryGiantNewbieIntro");
        Game.Wait(0.5f);
        // An ended season is settled first; its result leads to the intro of the next.
        TakeSeasonResult();
        if (Game.CanClick("angry-giant-view/league-ended")) Tap("angry-giant-view/league-ended");
        TakeSeasonResult();
        if (Game.CanClick("angry-giant-intro/enter")) Tap("angry-giant-intro/enter");
        else if (Game.CanClick("angry-giant-view/enter")) Tap("angry-giant-view/enter");
        else if (WatchesAds && Game.CanClick("angry-giant-view/enter-ad"))
        {
            Tap("angry-giant-view/enter-ad");
            SitThroughAd();
        }
        else return;
        if (MainModel.currentPlayMode != Giant) return;
        // A win holds the giant's field behind its Victory until the tap; a loss goes back on its own.
        Await(() => MainModel.currentPlayMode != Giant || Game.IsShown<PopupAngryGiantWin>());
        if (Game.IsShown<PopupAngryGiantWin>())
        {
            // Its tap counts once both amounts have popped in.
            Game.Wait(1);
            Tap("angry-giant-win/panel");
        }
        Await(() => MainModel.currentPlayMode != Giant);
        Game.Wait(0.5f);
        if (Game.CanClick("angry-giant-view/shop")) Shop();
    }

    /// <summary>The result's button, then the claim of its reward's panel when the place paid one.</summary>
    void TakeSeasonResult()
    {
        if (!Game.IsShown<PopupAngryGiantLeagueEnded>()) return;
        var result = Game.Find<PopupAngryGiantLeagueEnded>();
        Tap((Widget)result.FindByName("ok")!);
        Game.Wait(0.5f);
        if (Game.IsShown<PopupAngryGiantLeagueEnded>() && result.FindByName("claim") is Widget claim) Tap(claim);
    }

    /// <summary>Spends the parts on the season's slot first, then on the day's slots in their order.</summary>
    void Shop()
    {
        Tap("angry-giant-view/shop");
        double parts = MainModel.GetResource(ResourceType.Parts);
        if (AngryGiantModel.angryGiantSeasonalShop is ({ } special, false) && parts >= special.partsCost)
            Tap("angry-giant-view/seasonal/seasonal-slot/buy");
        foreach (var (position, (_, (item, sold))) in AngryGiantModel.angryGiantShop.ToList().Index())
            if (!sold && MainModel.GetResource(ResourceType.Parts) >= item.partsCost)
                AndReturn(() => Tap($"angry-giant-view/slots/slot[{position}]/buy"));
    }
}
