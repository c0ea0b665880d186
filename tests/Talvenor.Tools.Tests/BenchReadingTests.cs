/*
 * Sends a Reading through ToLine and TryParse and expects an equal one back, and expects null for
 * text that is not a reading.
 */
namespace Talvenor.Tools.Tests;

/// <summary>The soak's readings cross from a process of its own as lines, and must come back whole.</summary>
public sealed class BenchReadingTests
{
    /// <summary>
    /// The quotient, about 0.99, has no short decimal form, so it would show up any rounding in the
    /// line. NaN can be compared here because Equals, unlike ==, treats it as equal to itself.
    /// </summary>
    [Theory]
    [InlineData("headless_speed", 2484.0, 1000.0, "calm battle, after the first ten minutes at 971", true)]
    [InlineData("soak_growth", 16787223.0 / 16945184, 1.05, "heap bytes, from 16945184 to 16787223", false)]
    // Nothing counted reads as out of reach, on whichever side of the line.
    [InlineData("soak_growth", double.NaN, 1.05, "live objects, from 0 to 0", false)]
    [InlineData("rss_mb", 267.0, 270.0, "a place\twith a tab, and 1,000 commas", false)]
    public void A_reading_read_back_from_its_line_is_the_same(string name, double value, double reach, string where, bool atLeast)
    {
        var reading = new Reading(name, value, reach, where, atLeast);

        var back = Reading.TryParse(reading.ToLine());

        Assert.Equal(reading, back);
        Assert.Equal(reading.Strain, back!.Strain);
    }

    /// <summary>
    /// The first two lines have no tabs between fields. The others have them, but "many" is no
    /// number and "somewhat" is no direction such as "at most".
    /// </summary>
    [Theory]
    [InlineData("bench: OK, 4 figures")]
    [InlineData("headless_speed should reach 1000: calm battle, after the first ten minutes at 971")]
    [InlineData("soak_growth\tmany\t1.05\tat most\tlive objects")]
    [InlineData("soak_growth\t1.02\t1.05\tsomewhat\tlive objects")]
    public void A_line_that_is_no_reading_is_passed_over(string line) => Assert.Null(Reading.TryParse(line));

    [Fact]
    public void A_place_across_lines_stays_on_one()
    {
        // A reading must fit on one line, so ToLine turns the break into a space.
        var back = Reading.TryParse(new Reading("popup_ms", 33.1, 40, "the castle list\nover the star sky").ToLine());

        Assert.Equal("the castle list over the star sky", back!.Where);
    }
}
