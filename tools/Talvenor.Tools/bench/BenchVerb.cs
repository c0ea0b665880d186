using System.Diagnostics;
using System.Globalization;
using Talvenor.Desktop;

namespace Talvenor.Tools;

/// <summary>One measurement: lower is better unless <paramref name="AtLeast"/> says otherwise.</summary>
sealed record Reading(string Name, double Value, double Reach, string Where, bool AtLeast = false)
{
    /// <summary>Above 1 when out of reach, or when there was nothing to count.</summary>
    public double Strain => double.IsNaN(Value) ? double.PositiveInfinity : AtLeast ? Reach / Value : Value / Reach;

    /// <summary>One line of tab-separated fields, the place last, that <see cref="TryParse"/> reads back whole.</summary>
    public string ToLine() => string.Join('\t', Name, Value.ToString("R", CultureInfo.InvariantCulture),
        Reach.ToString("R", CultureInfo.InvariantCulture), AtLeast ? "at least" : "at most", Where.ReplaceLineEndings(" "));

    public static Reading? TryParse(string line)
    {
        string[] fields = line.Split('\t', 5);
        return fields.Length == 5 && fields[3] is "at least" or "at most"
            && double.TryParse(fields[1], CultureInfo.InvariantCulture, out double value)
            && double.TryParse(fields[2], CultureInfo.InvariantCulture, out double reach)
            ? new(fields[0], value, reach, fields[4], fields[3] == "at least")
            : null;
    }
}

sealed class BenchVerb : Verb
{
    public override string Usage => "bench [PART] [--lines]";

    public override string Summary =>
        "measures speed and memory; PART is soak, popups or scenes; --lines prints each reading as one line of fields";

    public override Verdict Run(string[] arguments)
    {
        // A player's game parses its content once and keeps no tree of it.
        TestGame.KeepsParsedContent = false;
        TestGame.CollectsAfterLoading = true;

        string? part = arguments.FirstOrDefault(word => !word.StartsWith("--"));
        if (part == "soak") return Report([.. Soak.Measure()]);

        // A player's game opens its first screens without twelve headless hours behind it, whose compiled code would spare the
        // openings' count and whose leftovers would sit in their memory: the soak runs in a process of its own, on the same
        // cores, and the renderer's memory stays out of its heap as well.
        List<Reading> readings = part == null ? SoakApart() : [];
        using var screen = new OffscreenRenderer();

        // The game reads its art behind its loading scene, and rasterises new art aside as it plays.
        screen.Rasteriser.Drawings.ReadAhead().Wait();
        screen.Renderer.RasteriseAside(Renderer.ArtWait);
        if (Wants("popups")) readings.AddRange(new PopupBench(screen).Measure());
        if (Wants("scenes")) readings.AddRange(BenchScene.All.SelectMany(scene => SceneBench.Measure(scene, screen)));
        if (readings.Count == 0) return new Verdict("nothing measured", [$"There is no part \"{part}\"."]);
        return Report(readings);

        bool Wants(string name) => part == null || part == name;

        Verdict Report(List<Reading> all)
        {
            bool lines = arguments.Contains("--lines");
            foreach (var each in all)
                if (lines) Console.WriteLine(each.ToLine());
                else Console.Error.WriteLine($"  {each.Name,-16}{each.Value,10:0.##}  {each.Where}");
            var worst = all.GroupBy(each => each.Name, (_, them) => them.MaxBy(each => each.Strain)!).ToList();
            if (!lines) foreach (var figure in worst) Console.WriteLine($"{figure.Name} {figure.Value:0.##}");
            return new Verdict($"{worst.Count} figures",
                [.. worst.Where(each => each.Strain > 1).Select(each => $"{each.Name} should reach {each.Reach}: {each.Where}")]);
        }
    }

    /// <summary>The soak's readings, from this tool run anew on the same cores.</summary>
    static List<Reading> SoakApart()
    {
        string[] soakOnly = ["bench", "soak", "--lines"];
        // The tool is run as the program it was started as: its own launcher, or its library under the runtime's host.
        string self = Environment.ProcessPath ?? throw new HarnessException("The tool's own program is not known.");
        var command = new ProcessStartInfo(self,
            Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(BenchVerb).Assembly.Location, .. soakOnly] : soakOnly)
        {
            RedirectStandardOutput = true,
        };
        using var soak = Process.Start(command) ?? throw new HarnessException("The soak did not start.");
        var output = soak.StandardOutput.ReadToEnd().Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);
        soak.WaitForExit();
        List<Reading> readings = [.. output.Select(Reading.TryParse).OfType<Reading>()];
        // Out of reach is a reading like any other, and fails the soak; a soak that failed otherwise told what went wrong.
        if (readings.Count == 0 || soak.ExitCode != 0 && readings.All(each => each.Strain <= 1))
            throw new HarnessException($"The soak ended with {soak.ExitCode}: {string.Join(" ", output)}");
        return readings;
    }
}
