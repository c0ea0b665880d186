namespace Talvenor;

public static partial class ModeEventController
{
    /// <summary>The slots just uncovered, in pick order.</summary>
    public static readonly Event<List<int>> throwItemEvent = new();

    public static readonly Event throwRefreshEvent = new();
    public static readonly Event claimThrowFreeDailyEvent = new();

    public static void ThrowRefresh()
    {
        ModeEventModel.ThrowRefresh();
        throwRefreshEvent.Raise();
    }

    /// <summary>Counts the throws asked for, for the quests, then uncovers what is left of them.</summary>
    public static List<int> ThrowItems(int amount)
    {
        EventQuestModel.questThrowCount += amount;
        var claimed = ModeEventModel.ThrowItems(amount);
        throwItemEvent.Raise(claimed);
        return claimed;
    }

    public static void CliamThrowFreeDaily()
    {
        ModeEventModel.CliamThrowFreeDaily();
        claimThrowFreeDailyEvent.Raise();
    }

    /// <summary>Pays the uncovered slots and tells what each gave; idle hours become season coins at today's rate.</summary>
    public static List<(Sprite? icon, double amount)> PayThrowRewards(IEnumerable<int> slots)
    {
        List<(Sprite?, double)> pairs = [];
        foreach (int slot in slots)
        {
            if (ModeEventModel.GetThrowItemConfig(slot) is not { } config) continue;
            double amount = config.rewardType == EventResourceType.IdleReward
                ? ModeEventModel.GetIdleGoldByTime(PerTime.Hours, config.rewardValue)
                : config.rewardValue;
            EventQuestModel.GrantReward(config.rewardType == EventResourceType.IdleReward ? EventResourceType.Coin : config.rewardType,
                amount);
            pairs.Add((config.GetIcon(), amount));
        }
        return pairs;
    }
}
