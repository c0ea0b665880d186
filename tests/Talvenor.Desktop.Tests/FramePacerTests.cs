/*
 * Drives a FramePacer from a clock and a calendar set by hand, to check that it gives sixty steps
 * a second and drops long gaps instead of catching up.
 */
namespace Talvenor.Desktop.Tests;

public sealed class FramePacerTests
{
    sealed class Clocks : TimeProvider
    {
        public long Ticks, Calendar;

        public override long TimestampFrequency => 1000;
        public override long GetTimestamp() => Ticks;
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Calendar);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(17)]
    [InlineData(140)]
    public void Steps_follow_the_clock_at_any_frame_rate(int frameMilliseconds)
    {
        var clocks = new Clocks();
        var pacer = new FramePacer(clocks);
        int steps = 0;
        while (clocks.Ticks < 60_000)
        {
            clocks.Calendar = clocks.Ticks += frameMilliseconds;
            steps += pacer.Advance().Steps;
        }
        // At 7 ms a frame the loop ends at 60,004 ms, which is 3600 whole steps; the pacer may lag
        // by one but never run ahead.
        Assert.InRange(clocks.Ticks * 60 / 1000 - steps, 0, 1);
    }

    [Theory]
    [InlineData(3_000, 3_000, FramePacer.MaxStepsPerFrame, 0)]
    [InlineData(3_600_000, 3_600_000, 0, 3600)]
    [InlineData(17, 3_600_000, 0, 3600)]
    [InlineData(17, -3_600_000, 1, 0)]
    public void Stalls_and_sleep_are_never_replayed(int ticks, int calendar, int steps, double secondsAsleep)
    {
        var clocks = new Clocks();
        var pacer = new FramePacer(clocks);
        (clocks.Ticks, clocks.Calendar) = (ticks, calendar);

        // A calendar far ahead of the clock counts as sleep; one set back is ignored.
        Assert.Equal((steps, secondsAsleep), pacer.Advance());
        Assert.Equal((0, 0), pacer.Advance());
    }
}
