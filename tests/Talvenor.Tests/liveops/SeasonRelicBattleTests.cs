namespace Talvenor.Tests;

public class SeasonRelicBattleTests : SeasonTest
{
    const string TempestLoop = "e6b6ab9e-8825-4173-97a8-b8930c937690", EmberOrb = "a1e547c7-b617-4e99-8958-dcc8462f29a1";

    static Node Collector(string name) => GameScene.current!.field.Children.First(node => node.Name == name);

    [Fact]
    public void The_seasons_loops_run_only_on_its_field_and_come_back_after_a_restart()
    {
        Enter(Ember);
        ModeEventController.EquipRelic(TempestLoop);
        ModeEventController.EquipTreasure(EmberOrb);
        ModeEventController.EnterSeason(Ember);
        game.Wait(1.4f);
        Assert.Single(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>());
        Assert.Single(Collector("event-lo-treasure-collector").FindAll<LoopThrowBullet>());

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.Empty(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>(includeHidden: true));
        Assert.Empty(Collector("event-lo-treasure-collector").FindAll<LoopThrowBullet>(includeHidden: true));
        Assert.Empty(Collector("relic-collector").FindAll<LoopCastSkill>(includeHidden: true));

        game.Restart();
        ModeEventController.EnterSeason(Ember);
        game.Wait(1.4f);
        Assert.Single(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>());
    }
}
