/*
 * Checks what calls on GameController leave in MainModel or raise as events, and how pooled nodes
 * are handed out and come back. Each test has a game of its own, so balances, owned items and
 * watched advertisements start afresh; the plain pool test needs only a bare world.
 */
namespace Talvenor.Tests;

public sealed class HubTests
{
    [Theory]
    [InlineData(ResourceType.Gem, 3)]
    [InlineData(ResourceType.Driver, 3)]
    [InlineData(ResourceType.SummonBox, 0)]
    [InlineData(ResourceType.TalismanBox, 0)]
    [InlineData(ResourceType.Epic3MagicSelectionBox, 0)]
    public void Any_resource_reaches_its_balance_but_boxes_have_none(ResourceType type, double balance)
    {
        using var game = TestGame.Start();

        GameController.UpdateAllResource(type, 3);

        Assert.Equal(balance, MainModel.GetResource(type));
    }

    [Fact]
    public void A_skill_slot_that_does_not_exist_is_refused_without_an_event()
    {
        using var game = TestGame.Start();
        GameController.equipSkillEvent.Subscribe(() => Assert.Fail("Nothing was equipped."));

        // Count is the first index past the end and -1 the one before the start. A refusal must
        // raise no event, or the subscriber above fails the test.
        GameController.EquipSkill("any", MainModel.currentSkills.Count, true);
        GameController.EquipSkill("any", -1, true);
    }

    [Fact]
    public void Only_the_first_copy_of_an_item_brings_its_owned_effect()
    {
        using var game = TestGame.Start();
        var weapon = ConfigLoader.gearConfig.GetAllWeapons()[0];

        GameController.UpdateEquippableItem(EquippableItemType.Weapon, weapon, 1);
        GameController.UpdateEquippableItem(EquippableItemType.Weapon, weapon, 2);

        // The copies add up to 3, but the bonus must equal the effect at level 0 just once.
        Assert.Equal(3, MainModel.GetEquippableItemAmount(weapon.itemID));
        Assert.Equal(weapon.GetOwnedEffectByLevel(0), BonusOf(StatsSource.Weapon, PlayerStats.ATK));
    }

    /// <summary>
    /// The entries are days, advertisements and a bundle. With five advertisements watched on a new
    /// game, 5 is met and 6 is not, 2 days are too many, 99 names no bundle, and a list of two
    /// entries is too short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, true)]
    [InlineData(new[] { 0, 5, 1 }, true)]
    [InlineData(new[] { 2, 5, 1 }, false)]
    [InlineData(new[] { 0, 6, 1 }, false)]
    [InlineData(new[] { 0, 5, 99 }, false)]
    [InlineData(new[] { 0, 5 }, false)]
    public void The_bundle_offer_needs_days_advertisements_and_a_bundle(int[] offer, bool holds)
    {
        using var game = TestGame.Start();
        RemoteConfig.offerIAPBundle = [.. offer];

        for (int i = 0; i < 5; i++) GameController.RewardedAdWatched();

        Assert.Equal(holds, GameController.CheckRemoteIAPBundleCondition());
    }

    [Fact]
    public void A_pool_hands_out_each_node_once_and_never_a_destroyed_one()
    {
        using var world = new World();
        var pool = new ObjectPool<Node>(() => new Node());
        Node kept = pool.Get(), destroyed = pool.Get();
        pool.Release(kept);
        // The second release must change nothing; otherwise the two calls of Get below would both
        // return the same node.
        pool.Release(kept);
        pool.Release(destroyed);
        destroyed.Destroy();

        Assert.Same(kept, pool.Get());
        Assert.DoesNotContain(pool.Get(), new[] { kept, destroyed });
    }

    [Fact]
    public void A_pooled_effect_comes_back_by_itself_and_plays_again()
    {
        using var game = TestGame.Start();
        // With the battle standing still, the effect must still run out and leave its parent.
        GameController.UpdateBattleSpeed(0);
        var effect = World.Host.Add(PoolManager.SpawnParticle("poof"));

        game.WaitUntil(() => effect.Parent is null, limit: 5);

        Assert.Same(effect, World.Host.Add(PoolManager.SpawnParticle("poof")));
        Assert.True(effect.IsPlaying);
    }
}
