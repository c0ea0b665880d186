/*
 * Shows the pack bundle's offer, and the main screen once that offer has been closed with Back.
 */
namespace Talvenor.Tools;

sealed class PackBundleShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("offer", Saves.MidGame, game => Offer(game), Settle: 1),
        new("button", Saves.MidGame, game => Offer(game).Back(), Settle: 1),
    ];

    static TestGame Offer(TestGame game)
    {
        PackBundleModel.packStartTime = default;
        RemoteConfig.packBundle = new(UnlockConditionType.Difficulty, 0, "talvenoriap.pack.bundle.2", 86_400, 86_400)
        {
            bonus = [new((int)ResourceType.Gem, 3_000), new((int)ResourceType.Tear, 50), new((int)ResourceType.EXPShard, 200)],
        };
        // Nothing here opens the offer directly: it is left to the pause and resume, so the start
        // time and configuration must be set before them.
        return game.Pause().Resume().Wait(1.5f);
    }
}
