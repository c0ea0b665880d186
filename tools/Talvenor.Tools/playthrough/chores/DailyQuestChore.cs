/*
 * Claims the shown daily quests that Wants accepts, the same test that makes the chore due,
 * leaving advertisement rows to a player who watches.
 */
namespace Talvenor.Tools;

sealed class DailyQuestChore : Chore
{
    protected override bool IsDue => DailyQuestModel.GetShownRows().Any(Wants);

    protected override void Do()
    {
        Tap("main/daily");
        foreach (var row in Game.FindAll<DailyQuestItem>().Where(row => Wants(row.data)))
            AndReturn(() => Tap(row.Find<KitButton>()!));
    }

    bool Wants(DailyQuestData row) => row.canClaim && (WatchesAds || !row.needsAd);
}
