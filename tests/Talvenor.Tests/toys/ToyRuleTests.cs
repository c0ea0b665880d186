/*
 * Checks the toy rules through ToyController and ToyModel rather than through the screens:
 * bonuses, locks, fusing, damaged saves and rewards. A test starts from the empty box that ToyTest
 * leaves, hands out toys with Give and Wear, calls the controller, and reads the model or
 * AssertBonusesOf. Restarting the game tells what was saved from what was only in memory, so
 * anything looked up before a restart has to be looked up again after it.
 */
namespace Talvenor.Tests;

public sealed class ToyRuleTests : ToyTest
{
    [Fact]
    public void Only_the_fighting_heros_toy_counts_and_only_toy_locks_survive_a_restart()
    {
        // The second toy belongs to suzuvi but Briala wears it, so it earns no doubling even once
        // Briala fights.
        var (own, borrowed) = (Wear(Give(ItemRarity.Mythic)), Wear(Give(ItemRarity.Epic, "suzuvi"), "briala"));
        AssertBonusesOf(own, doubled: true);
        CharacterController.ChangeCharacter("briala");
        AssertBonusesOf(borrowed);

        ToyController.ActivateBuffLock(borrowed, 0, true);
        ToyController.ActivateToyLock(borrowed, true);
        Assert.DoesNotContain(ToyModel.toyConfig.toyBuffDataContainer.datas, buff => buff.IsLock());
        // A false bonus is planted here: the restart has to rebuild the bonuses from the saved
        // toys, or the 99 shows up in the last check.
        MainModel.UpdateBonusStats(StatsSource.Toy, PlayerStats.ASPD, 99);
        game.Restart();

        var loaded = ToyModel.FindToy(borrowed.toyDataID)!;
        Assert.Equal((true, 0), (loaded.locked, ToyModel.OptionLockedCount(loaded)));
        AssertBonusesOf(borrowed);
    }

    [Fact]
    public void A_fuse_into_another_heros_toy_ends_the_doubling_and_adds_no_option_past_the_slots()
    {
        ToyModel.toyConfig.buffUnlockConditions[^1] = ItemRarity.Ancient;
        var toy = Wear(Give(ItemRarity.Ancient));
        // A single possible result makes the draw certain: an Ancient toy of Briala's, which
        // Wendel then wears undoubled.
        toy.GetToy().targetFuseToys = [ToyModel.toyConfig.GetToyByCharacter("briala", ItemRarity.Ancient)!.itemID];

        Assert.True(ToyController.FuseToy([toy], [Give(ItemRarity.Ancient)]));

        Assert.Equal(4, toy.buffs.Count);
        AssertBonusesOf(toy);
        ToyController.EquipToy(toy.toyDataID, "wendel", false);
        AssertBonusesOf(null);
    }

    [Fact]
    public void A_fuse_takes_a_worn_material_off_and_refuses_materials_that_are_gone()
    {
        var (target, material) = (Give(ItemRarity.Mythic), Wear(Give(ItemRarity.Mythic)));

        Assert.True(ToyController.FuseToy([target], [material]));
        // The first fuse used the material up, so the same call now fails, and a toy can't be its
        // own material. Neither refusal may move the target past Exotic.
        Assert.False(ToyController.FuseToy([target], [material]));
        Assert.False(ToyController.FuseToy([target], [target]));

        Assert.Equal(ItemRarity.Exotic, Assert.Single(ToyModel.toys).GetToyRarity());
        Assert.Equal("", ToyModel.equippedToys["wendel"]);
        AssertBonusesOf(null);
    }

    [Fact]
    public void An_unreadable_inventory_is_kept_aside_and_an_unknown_toy_is_kept_unseen()
    {
        const string broken = "<ToyDataContainer><toyDatas>";
        Wear(Give(ItemRarity.Rare));
        ConfigLoader.cloudSave.SetValue("toy-datas", broken);
        game.Restart();
        AssertBonusesOf(null);
        // The box stores this toy but the screen leaves it out, hence one cell against two stored
        // toys below.
        ToyController.CollectToy(new ToyData { toyDataID = "old", toyID = "retired" });
        var toy = Wear(Give(ItemRarity.Common));

        game.Restart().Click("bar/hero").Click("slot-toy");

        Assert.Equal(broken, DeviceStore.Current.GetString(DamagedSaves.CopyKey("toy-datas", 1)));
        Assert.Equal((1, 2), (game.Count("toys/cell"), ToyModel.toyDataContainer.toyDatas.Count));
        AssertBonusesOf(toy, doubled: true);
    }

    [Fact]
    public void A_reward_has_its_promised_option_and_the_progress_offer_starts_unclaimed()
    {
        ToyController.CollectToyWithBuffEnsured("briala", ItemRarity.Epic, buffIndex: 11);
        var options = Assert.Single(ToyModel.toys).buffs;
        Assert.Equal(2, options.Count);
        Assert.Equivalent(ToyModel.toyConfig.GetToyBuff(11), options[0]);

        var bundle = ToyModel.toyConfig.GetIAPProgressBundleByIndex(0)!;
        Assert.False(ToyModel.ToyIAPProgressFirstShowed());
        Assert.Equal(-1, ToyModel.GetClaimedIAPProgressIndex(bundle.bundleID));
        ToyController.UpdateIAPProgress(bundle.bundleID);
        Assert.Equal(0, ToyModel.GetClaimedIAPProgressIndex(bundle.bundleID));
        // The two lists pair up by position and the empty middle place is skipped: 0 goes with 100
        // and 49 with 5.
        Assert.Equal([new(ResourceType.EXPShard, 100), new(ResourceType.Driver, 5)],
            new ToyIAPProgressItem { rewardTypesString = "0,,49", rewardValuesString = "100,,5" }.GetResourceRewards());
    }
}
