/*
 * Runs the verb named by the first argument and turns its verdict into printed lines and an exit
 * code: 0 without problems, 1 with some, 2 when the verb or its arguments are refused. Main picks
 * the verb, and Run turns an exception into a verdict, so a crash is reported like any other
 * problem.
 */
namespace Talvenor.Tools;

static class Program
{
    static int Main(string[] args)
    {
        var verbs = typeof(Verb).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Verb)) && !type.IsAbstract)
            .Select(type => (Verb)Activator.CreateInstance(type)!).OrderBy(verb => verb.Name).ToList();
        // Without arguments this looks for null and finds no verb, so the test below stops before
        // slicing an empty array, which would throw.
        var chosen = verbs.Find(verb => verb.Name == args.FirstOrDefault());
        if (chosen == null || !chosen.Accepts(args[1..]))
        {
            Console.Error.WriteLine("Usage: dotnet run --project tools/Talvenor.Tools -c Release -- VERB");
            foreach (var verb in verbs) Console.Error.WriteLine($"  {verb.Usage}\n      {verb.Summary}");
            return 2;
        }

        var (summary, problems) = Run(chosen, args[1..]);
        foreach (string problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"{chosen.Name}: OK, {summary}"
            : $"{chosen.Name}: FAILED with {problems.Count} problem{(problems.Count == 1 ? "" : "s")}, {summary}");
        return problems.Count == 0 ? 0 : 1;
    }

    static Verdict Run(Verb verb, string[] arguments)
    {
        try
        {
            return verb.Run(arguments);
        }
        catch (Exception e)
        {
            return new Verdict("stopped early", [e is ContentException ? e.Message : e.ToString()]);
        }
    }
}
