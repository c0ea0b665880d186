namespace Talvenor.Desktop.Tests;

public sealed class RefusalTests
{
    [Theory]
    [InlineData(0, "already running", "locked")]
    [InlineData(1, "ya se está ejecutando", "no pudo empezar: locked")]
    public void A_refusal_is_shown_in_a_box_as_well_in_the_players_language(int locale, string running, string locked)
    {
        List<string> shown = [];
        void Box(string title, string text) => shown.Add(text);

        Assert.Equal(1, Refusal.Tell(Refusal.Explain(new AlreadyRunningException("/saves", new IOException()), locale), true, Box));
        Assert.Equal(1, Refusal.Tell(Refusal.Explain(new UnauthorizedAccessException("locked"), locale), true, Box));
        Assert.Equal(1, Refusal.Tell(Refusal.NoDisplay(locale), hasDisplay: false, Box));

        Assert.Equal(2, shown.Count);
        Assert.Contains(running, shown[0]);
        Assert.Contains(locked, shown[1]);
    }
}
