namespace Talvenor.Tools;

/// <summary>Plays a new game for days, without a window, and prints how fast it went. See docs/balance.md.</summary>
sealed class PlaythroughVerb : Verb
{
    const int WeekOfPlay = 7;

    public override string Usage => "playthrough [--days N] [--seed S] [--minutes M] [--ads 0|1] [--trace 0|1] [--from YYYY-MM-DD]";

    public override string Summary => "plays M minutes (120) on each of N days (7) and prints the milestones";

    public override Verdict Run(string[] arguments)
    {
        int days = Option(arguments, "--days", 7);
        var sitting = TimeSpan.FromMinutes(Option(arguments, "--minutes", 120));
        // The rush's and the live-ops seasons are the player's to take part in; the harness keeps them from tests alone.
        using var game = TestGame.Start(seed: Option(arguments, "--seed", 1), before: game =>
        {
            game.WithheldRemoteKeys.Remove("EVENT_RUSH_SEASON");
            SeasonChore.Allow(game, Option(arguments, "--from"));
        });
        var player = new Gamer(game, watchesAds: Option(arguments, "--ads", 1) == 1);
        var diary = new Diary(game, traces: Option(arguments, "--trace", 0) == 1);
        var referee = new Referee(diary);
        try
        {
            for (int day = 1; day <= days && referee.Problems.Count == 0; day++)
            {
                if (day > 1) game.Restart(TimeSpan.FromDays(1) - sitting);
                diary.BeginDay();
                referee.BeginDay();
                while (diary.Today < sitting && referee.Problems.Count == 0)
                {
                    player.TakeTurn();
                    diary.Observe();
                    referee.Observe();
                }
                diary.EndDay();
            }
        }
        catch (HarnessException e)
        {
            string top = MainModel.hasSecondZonePopupDisplayed ? $" ({World.Root.Find<SecondZonePopup>()?.Name} was open)" : "";
            referee.Problems.Add($"{diary.Now}, in {player.Doing}: {e.Message}{top}");
        }
        diary.WriteEarnings();
        // The table spreads the unlocks over a week, so a shorter run only prints what it has not yet earned.
        if (days >= WeekOfPlay && referee.Problems.Count == 0)
        {
            referee.Problems.AddRange(diary.NeverEarned.Select(currency => $"{currency} was never earned."));
            referee.Problems.AddRange(diary.NeverBoughtIn.Select(shop => $"The {shop} opened and sold nothing."));
        }
        return new($"{diary.Now}, stage {MainModel.highestStage}, {QuestModel.totalQuestCompleted} quests", referee.Problems);
    }
}
