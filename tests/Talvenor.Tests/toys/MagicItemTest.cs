namespace Talvenor.Tests;

/// <summary>A new, paused game in which magic items are open.</summary>
public abstract class MagicItemTest : IDisposable
{
    protected MagicItemTest()
    {
        MainModel.highestStage = Unlock.Named("magic-items").conditionValue;
        game.Restart();
        GameController.UpdateBattleSpeed(0);
    }

    protected TestGame game { get; } = TestGame.Start(Saves.Fresh);

    protected static MagicItemConfig config => MagicItemModel.config;
    protected static double cores => MainModel.GetResource(ResourceType.MagicCore);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static double Bonus(PlayerStats stat) => Math.Round(BonusOf(StatsSource.MagicItem, stat), 3);

    /// <param name="index">The first four items are staffs, which raise ATK, and the next four hats.</param>
    protected static MagicItemData Own(int index, MagicItemRarity grade = MagicItemRarity.Common, int level = 0)
    {
        var data = MagicItemModel.CreateItem(config.allItems[index], grade);
        data.magicItemEnhanceLevel = level;
        MagicItemController.CollectItem(data);
        return data;
    }
}
