/*
 * Plays the end of a run in timed steps, from the spoils handed to Init. IShow waits, starts
 * ICountLevel beside the appearing cells, and ends the show once both are done. The two routines
 * share only the chest's count: ICountLevel lowers it and IShow watches it for 0.
 */
namespace Talvenor;

/// <summary>Counts the level reached into a chest, beside the trait points and items that it paid.</summary>
public sealed class PopupDwarvenKingWin : SpoilsPopup
{
    const float TimeBetweenItems = 0.25f, PauseSeconds = 1, CountSeconds = 0.07f;

    public override void Init(object data)
    {
        var spoils = (DwarvenSpoils)data;
        // One more than the level, so level 4 counts down from 5 and level 0 still has a step to
        // count.
        var chest = new SpoilsChest(EarringChestType.Gold, spoils.level + 1);
        summary.Text = $"{Strings.Get("CONST_CURREN_RECORD")}      {GameUtils.DoubleToString(ModeModel.dwarvenDamageRecord)}";
        Prepare(
        [
            new ItemRewardResource(CellSize).SetUI(ResourceType.TraitPoint, spoils.traitPoints),
            .. spoils.items.Select(reward => CellOf(reward.item, reward.amount, hasX: true)),
        ], chest);
        Run(IShow(chest));
    }

    IEnumerable<Wait> IShow(SpoilsChest chest)
    {
        yield return Wait.Seconds(PauseSeconds);
        Run(ICountLevel(chest));
        foreach (var wait in IShowReward(TimeBetweenItems)) yield return wait;
        // Cells and countdown take different times: five cells need 1.25 seconds, a count of 100
        // about 7. Without this wait the final sound could play over a running count.
        yield return Wait.Until(() => chest.count == 0);
        yield return Wait.Seconds(PauseSeconds);
        EndShow();
    }

    static IEnumerable<Wait> ICountLevel(SpoilsChest chest)
    {
        SoundManager.PlaySound("chest_count");
        chest.figure.Play("open");
        chest.figure.Queue("open_loop", loop: true);
        // Down to 0, which gets a punch of its own.
        for (; ; chest.count--)
        {
            var punch = chest.figure.PunchScale(0.3f, CountSeconds, swings: 1);
            yield return Wait.Seconds(CountSeconds);
            punch.Complete();
            // Tested after the punch and before the loop's decrement, so a count of 2 gives three
            // punches, at 2, 1 and 0, and the counter never shows -1.
            if (chest.count == 0) break;
        }
    }
}
