namespace Talvenor.Tools;

/// <summary>An attentive player who buys nothing. It reads the models to decide, and acts only through the screens.</summary>
sealed class Gamer(TestGame game, bool watchesAds)
{
    const float IdleSeconds = 2;
    const int MostBackPresses = 60;

    // In order of urgency.
    readonly Chore[] m_chores =
    [
        new TutorialChore(), new RushChore(), new WelcomeBackChore(), new QuestChore(), new SwitchesChore(), new SummonChore(), new GearChore(), new RingChore(), new SlotsChore(),
        new UpgradeChore(), new BossChore(), new ModeChore(), new AngryGiantChore(), new MailChore(), new DailyQuestChore(), new SpinChore(),
        new CollectionChore(), new EvolutionChore(), new GrowUpHeroChore(), new HeroChore(), new MasteryChore(), new TraitChore(), new ToyChore(), new MagicItemChore(), new GemShopChore(),
        new LootChore(), new CastleChore(), new RelicChore(), new TreasureChore(), new AstrologyChore(), new BattlePassChore(),
        new EventChore(), new GuideChore(), new SeasonChore(), new TicketShopChore(),
    ];

    public TestGame Game => game;

    public bool WatchesAds => watchesAds;

    public string Doing { get; private set; } = "";

    /// <summary>What the back key would close. On the main screen it would only offer to quit.</summary>
    public static Node? TopPanel =>
        UIStackManager.top is PopupManager && !MainModel.hasFirstZonePopupDisplayed ? null : UIStackManager.top;

    /// <summary>Does each chore that is due, then watches the battle for a moment.</summary>
    public void TakeTurn()
    {
        foreach (var chore in m_chores)
        {
            Doing = chore.GetType().Name;
            chore.Attend(this);
        }
        game.Wait(IdleSeconds);
    }

    /// <summary>Backs out of whatever is open.</summary>
    public void GoHome() => BackTo(null);

    /// <summary>Backs out of the results and celebrations that lie over a panel.</summary>
    public void BackTo(Node? panel)
    {
        for (int presses = 0; presses < MostBackPresses; presses++)
        {
            // A reward screen ignores the back key, and so does a tutorial until its target is tapped.
            if (TutorialChore.FollowOnce(game)) continue;
            // The last drawn of several lies on top.
            if (game.IsShown<RewardScreen>()) game.Click(game.FindAll<RewardScreen>()[^1]);
            // The rush's end has no way out but its one button.
            else if (game.CanClick("event-rush-end-season/collect")) game.Click("event-rush-end-season/collect");
            else if (TopPanel is { } top && top != panel) game.Back();
            else return;
            game.Wait(0.5f);
        }
        throw new HarnessException($"{TopPanel?.Path} does not close.");
    }
}
