namespace Talvenor.Harness;

/// <summary>Late, the VIP member has had the day's bonus, so that a start on the same day opens no reward panel.</summary>
sealed class MembershipPreparer : SavePreparer
{
    public override int Order => 10;

    public override void LateGame(TestGame game) => VipSweepModel.hasClaimVipSweep = true;
}
