using System.Reflection;

namespace Talvenor.Tools.Tests;

/// <summary>Crash's moments must fail on a save that went wrong, and pass on one cut off and resumed as a player would.</summary>
public sealed class MomentsTests
{
    [Fact]
    public void A_purchase_that_the_store_answered_as_paid_and_that_granted_nothing_fails()
    {
        // Cut a few frames after the store's answer, which the game never hears as paid.
        using var moments = new Moments(new Draws(3)) { Told = _ => false };

        var failure = Assert.Throws<HarnessException>(() => moments.Play(Moment.Purchase));

        Assert.StartsWith("A paid pack is in the save 0 times", failure.Message);
    }

    [Theory]
    [InlineData("m_reward", "paid 0 coins")]
    [InlineData("m_mainRewardClaimed", "still offered")]
    public void A_return_whose_claim_pays_nothing_fails(string broken, string problem)
    {
        using var moments = new Moments(new Draws(60)) { BeforeClaim = () => Break(broken) };

        var failure = Assert.Throws<HarnessException>(() => moments.Play(Moment.OfflineCatchUp));

        Assert.Contains(problem, failure.Message);
    }

    /// <summary>Cut off while loading, or just after its claim, the return pays once what it pays left alone.</summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(Time.StepsPerSecond * 8 - 1, true)]
    public void A_return_cut_off_and_resumed_pays_the_whole_of_it_once(int steps, bool claimedBeforeTheCut)
    {
        using var moments = new Moments(new Draws(60, steps, claimedBeforeTheCut ? 0 : 1));

        Assert.StartsWith($"a return of 1:00 cut off after {steps} steps", moments.Play(Moment.OfflineCatchUp));
    }

    static void Break(string field)
    {
        var popup = World.Root.Find<PopupWelcomeBack>()!;
        var member = typeof(PopupWelcomeBack).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!;
        member.SetValue(popup, member.GetValue(popup) is WelcomeBackReward reward ? reward with { coins = 0 } : true);
    }

    /// <summary>Draws what it is given in turn, then the least of each range.</summary>
    sealed class Draws(params int[] picks) : Random
    {
        int m_next;

        public override int Next(int maxValue) => Pick(0);

        public override int Next(int minValue, int maxValue) => Pick(minValue);

        int Pick(int least) => m_next < picks.Length ? picks[m_next++] : least;
    }
}
