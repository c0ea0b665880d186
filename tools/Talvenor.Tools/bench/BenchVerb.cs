using Talvenor.Desktop;

namespace Talvenor.Tools;

/// <summary>One measurement: lower is better unless <paramref name="AtLeast"/> says otherwise.</summary>
sealed record Reading(string Name, double Value, double Reach, string Where, bool AtLeast = false)
{
    /// <summary>Above 1 when out of reach, or when there was nothing to count.</summary>
    public double Strain => double.IsNaN(Value) ? double.PositiveInfinity : AtLeast ? Reach / Value : Value / Reach;
}

sealed class BenchVerb : Verb
{
    public override string Usage => "bench [PART]";

    public override string Summary => "measures speed and memory; PART is soak, popups or scenes";

    public override Verdict Run(string[] arguments)
    {
        // A player's game parses its content once and keeps no tree of it.
        TestGame.KeepsParsedContent = false;
        TestGame.CollectsAfterLoading = true;

        // The soak comes before the renderer, whose memory would hide a growing heap.
        List<Reading> readings = Wants("soak") ? [.. Soak.Measure()] : [];
        using var screen = new OffscreenRenderer();

        // The game reads its art behind its loading scene, and rasterises new art aside as it plays.
        screen.Rasteriser.Drawings.ReadAhead().Wait();
        screen.Renderer.RasteriseAside(Renderer.ArtWait);
        if (Wants("popups")) readings.AddRange(new PopupBench(screen).Measure());
        if (Wants("scenes")) readings.AddRange(BenchScene.All.SelectMany(scene => SceneBench.Measure(scene, screen)));
        if (readings.Count == 0) return new Verdict("nothing measured", [$"There is no part \"{arguments[0]}\"."]);

        foreach (var each in readings) Console.Error.WriteLine($"  {each.Name,-16}{each.Value,10:0.##}  {each.Where}");
        var worst = readings.GroupBy(each => each.Name, (_, all) => all.MaxBy(each => each.Strain)!).ToList();
        foreach (var figure in worst) Console.WriteLine($"{figure.Name} {figure.Value:0.##}");
        return new Verdict($"{worst.Count} figures",
            [.. worst.Where(each => each.Strain > 1).Select(each => $"{each.Name} should reach {each.Reach}: {each.Where}")]);

        bool Wants(string part) => arguments.Length == 0 || arguments[0] == part;
    }
}
