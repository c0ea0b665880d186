/*
 * Plays random input into one or several saves, each with a Monkey of its own, and makes a Verdict
 * of the problems they ran into. The problems and the panels still unseen are gathered across the
 * saves, so a panel shown in one counts for the whole run. The same seed goes to each save.
 */
namespace Talvenor.Tools;

sealed class MonkeyVerb : Verb
{
    /// <summary>A late save that is given the season calendar and goes into the season that runs.</summary>
    const string InSeason = "Season";

    public override string Usage => "monkey [--inputs N] [--seed S] [--save Fresh|MidGame|LateGame|Season]";

    public override string Summary => "gives the game random input, from the fresh and the late save and in a season unless one is named";

    public override Verdict Run(string[] arguments)
    {
        int inputs = Option(arguments, "--inputs", 200_000), seed = Option(arguments, "--seed", 1);
        string[] saves = Option(arguments, "--save") is { } name ? [name] : [$"{Saves.Fresh}", $"{Saves.LateGame}", InSeason];
        var unseen = typeof(Panel).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Panel)) && !type.IsAbstract).ToHashSet();
        int panels = unseen.Count;
        List<string> problems = [];
        foreach (var save in saves)
        {
            bool inSeason = save.Equals(InSeason, StringComparison.OrdinalIgnoreCase);
            // Season means the LateGame save with the calendar. Another name is parsed whatever
            // its case, and an unknown one throws here, outside the try, so it ends the run
            // instead of being recorded.
            var monkey = new Monkey(inSeason ? Saves.LateGame : Enum.Parse<Saves>(save, true), seed, inSeason);
            try
            {
                monkey.Play(inputs);
            }
            catch (Exception failure)
            {
                // Recording the failure lets the remaining saves still be played. Exceptions other
                // than the harness's own keep their type and stack trace.
                string what = failure is HarnessException ? failure.Message : failure.ToString();
                monkey.Record($"It could not go on: {what}", $"The last inputs:\n  {string.Join("\n  ", monkey.LastInputs)}");
            }
            problems.AddRange(monkey.Problems.Select(problem => $"Seed {seed}, {save} save. {problem}"));
            Console.WriteLine($"{save}: {monkey.Report}, {monkey.ProblemCount} kinds of problem");
            unseen.ExceptWith(monkey.PanelsSeen);
        }
        Console.WriteLine($"Never shown: {string.Join(", ", unseen.Select(type => type.Name).Order())}");
        return new Verdict($"{inputs} inputs a save on seed {seed} showed {panels - unseen.Count} of {panels} panels", problems);
    }
}
