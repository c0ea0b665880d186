/*
 * Copies the game's content and sources to a temporary folder, damages the copy, and runs the
 * tools' check command on it. Each case gets a new instance of the class, so the constructor makes
 * a fresh copy and Dispose deletes it. Write and Replace do the damage, and must come before
 * AssertReports, which starts the process and reads its report.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Talvenor.Tools.Tests;

/// <summary>Breaks a copy of the game and checks it in a process of its own, since a process reads content only once.</summary>
public sealed class CheckTests : IDisposable
{
    readonly string m_copy = Directory.CreateTempSubdirectory("talvenor-").FullName;

    public CheckTests()
    {
        // The folder above the content root is the base for relative paths, so content/ and src/
        // keep their layout in the copy and reported places match the real ones.
        string original = Path.GetDirectoryName(Content.Root)!;
        var sources = Directory.GetFiles(Path.Combine(original, "src"), "*.cs", SearchOption.AllDirectories);
        foreach (string file in Directory.GetFiles(Content.Root, "*", SearchOption.AllDirectories).Concat(sources))
        {
            string copy = Path.Combine(m_copy, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(m_copy, recursive: true);

    [Fact]
    public void Every_missing_name_is_reported_with_its_place()
    {
        Write("src/Talvenor/Broken.cs", """
            namespace Talvenor;
            class Broken
            {
                Image Picture() => new("no_sprite");
                void Move(Figure figure) => figure.Play("no_clip");
                void Sound() => SoundClip.Find("no_sound");
                Widget Text() => Kit.Button("a", "NO_TEXT");
                Particles Effect() => new("no_effect");
            }
            """);
        // ONLY_ENGLISH is absent from the Spanish file, while COUNTED is in both but loses its
        // {count} there.
        Write("content/text/en/broken.json", """{ "ONLY_ENGLISH": "a", "COUNTED": "{count}" }""");
        Write("content/text/es/broken.json", """{ "COUNTED": "b" }""");
        // The lookbehind leaves the key and the opening quote in place, so only the first id of
        // each list is replaced.
        Replace("content/config/summon/collections.json", """(?<="itemIDs": \[")[^"]+""", "no_item");

        AssertReports(
            "Broken.cs:4: there is no sprite \"no_sprite\"",
            "Broken.cs:5: there is no clip \"no_clip\"",
            "Broken.cs:6: there is no sound \"no_sound\"",
            "Broken.cs:7: there is no text \"NO_TEXT\"",
            "Broken.cs:8: there is no effect \"no_effect\"",
            "text/en/broken.json.*ONLY_ENGLISH.*missing from text/es",
            "text/es/broken.json.*lacks the {count}",
            "config/summon/collections.json.*there is no item \"no_item\"");
    }

    [Theory]
    [InlineData("itemID", "the item id \"wrong\" is already used at config/gear/gear.json")]
    [InlineData("itemIcon", "sprite.*\"wrong\"")]
    public void A_fault_that_stops_the_start_is_reported_with_its_place(string field, string problem)
    {
        // Replaces the field in every entry of the file, so a second item with the id "wrong"
        // clashes with the first.
        Replace("content/config/gear/gear.json", $"""(?<="{field}": ")[^"]+""", "wrong");

        AssertReports($"config/gear/gear.json.*{field}.*{problem}");
    }

    void Write(string file, string text) => File.WriteAllText(Path.Combine(m_copy, file), text);

    void Replace(string file, string pattern, string text) =>
        Write(file, Regex.Replace(File.ReadAllText(Path.Combine(m_copy, file)), pattern, text));

    /// <summary>
    /// Each problem is a regular expression. A dot does not match a line break, so "place.*problem"
    /// needs both on the same line of the report.
    /// </summary>
    void AssertReports(params string[] problems)
    {
        string tools = Path.Combine(AppContext.BaseDirectory, "Talvenor.Tools.dll");
        var command = new ProcessStartInfo("dotnet", [tools, "check", m_copy]) { RedirectStandardOutput = true };
        using var check = Process.Start(command)!;
        // Read to the end before waiting: a child blocked on a full output pipe would never exit.
        string report = check.StandardOutput.ReadToEnd();
        check.WaitForExit();

        Assert.All(problems, problem => Assert.True(Regex.IsMatch(report, problem), $"Not in the report:\n{report}"));
        // The verdict must be the last line, whatever was reported before it.
        Assert.StartsWith("check: FAILED", report.TrimEnd().Split('\n')[^1]);
        Assert.Equal(1, check.ExitCode);
    }
}
