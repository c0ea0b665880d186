/*
 * Checks how a Monkey groups the problems it records. KindOf replaces the free-standing numbers in
 * a message with #, and messages that then read the same are one kind.
 */
namespace Talvenor.Tools.Tests;

public sealed class MonkeyReportTests
{
    [Fact]
    public void Problems_that_differ_only_in_their_numbers_are_one_kind_told_once_with_its_count()
    {
        // No game is played here; problems go straight into Record.
        var monkey = new Monkey(Saves.LateGame, seed: 13);
        monkey.Record("The Companion bonus to ATK is 2062.714001178731, but 1852.7140011787415 is held.", "At input 1484000.");
        monkey.Record("The Companion bonus to ATK is 2067.4090046882516, but 1857.40900182724 is held.", "At input 1487500.");
        monkey.Record("The season's Companion bonus to ATK is 3.20000004768372, but 33.20000076293945 is held.", "At input 1489500.");
        monkey.Record("A restart changed the balance of Gem from 1.5E+22 to -3.", "At input 1490000.");
        monkey.Record("The Companion bonus to HP is 20, but 10 is held.", "At input 1490500.");
        monkey.Record("The season's Companion bonus to ATK is 3.39199995994568, but 33.391998291015625 is held.", "At input 1500000.");
        monkey.Record("The Companion bonus to ATK is 2073.12999343871, but 1863.1299962997437 is held.", "At input 1516500.");

        // Seven records make four kinds: Companion ATK three times, the season's ATK twice, and
        // Gem and HP once each. Kinds stay in the order first met, with the text and place of
        // their first record, and the count is added only when it is above one.
        Assert.Equal(4, monkey.ProblemCount);
        Assert.Equal(
        [
            "At input 1484000.\nThe Companion bonus to ATK is 2062.714001178731, but 1852.7140011787415 is held.\n(Met 3 times.)",
            "At input 1489500.\nThe season's Companion bonus to ATK is 3.20000004768372, but 33.20000076293945 is held.\n(Met 2 times.)",
            "At input 1490000.\nA restart changed the balance of Gem from 1.5E+22 to -3.",
            "At input 1490500.\nThe Companion bonus to HP is 20, but 10 is held.",
        ], monkey.Problems);
    }

    /// <summary>
    /// The sign and exponent belong to a number, so "1.5E+22" and "-3" each become a single #.
    /// Digits joined to a name stay, as in "w-1" and the item's id, so different items are not
    /// merged into one kind.
    /// </summary>
    [Theory]
    [InlineData("A restart changed the balance of Gem from 1.5E+22 to -3.", "A restart changed the balance of Gem from # to #.")]
    [InlineData("Item d814f701-00b8-4978-82fa-3f132018935f has 12 copies.", "Item d814f701-00b8-4978-82fa-3f132018935f has # copies.")]
    [InlineData("The wave w-1 of stage 586 stands still, 2 times.", "The wave w-1 of stage # stands still, # times.")]
    public void Numbers_are_taken_out_of_a_problem_but_not_out_of_the_names_in_it(string problem, string kind) =>
        Assert.Equal(kind, Monkey.KindOf(problem));
}
