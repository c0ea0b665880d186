/*
 * Follows companions from the pets screen and the equip calls to the pets in the field, their
 * sounds, type counts, attacks and bombs. CompanionModel holds what is in each slot,
 * CompanionBridge changes it, and CompanionSpawner keeps one pet for each filled slot, so many
 * tests change a slot and then read the spawner. Others raise relic events by hand or listen to
 * them. The models and the spawner's instance are static and belong to the game that is running.
 */
namespace Talvenor.Tests;

public sealed class CompanionTests
{
    static IReadOnlyList<Companion> All => CompanionModel.config.GetAllCompanions();
    /// <summary>
    /// One entry for each slot of the scene's spawner, null where the slot holds no pet.
    /// </summary>
    static string?[] Pets => [.. CompanionSpawner.instance.pets.Select(pet => pet?.companion?.itemID)];

    [Fact]
    public void Companions_are_equipped_replaced_and_removed_and_their_pets_follow()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The last free companion in config order is the one that a tap on an empty slot is
        // expected to pick.
        string bestFree = All.Last(each => each.isCollected && !CompanionModel.IsCompanionEquipped(each.itemID)).itemID;

        // The tap on slot 3 must leave it empty, while slot 2 takes the companion just found.
        game.Click("bar/pets").Click("slots/slot[3]").Click("slots/slot[2]");
        Assert.Equal((bestFree, null), (Pets[2], Pets[3]));

        // The open slots are taken by now, so Equip waits for a slot, and slot 1 gives up its
        // companion for this one.
        game.Click("companion/cell[0]").Click("detail/equip").Click("slots/slot[1]");
        // The cell of the companion just put in a slot wears its tick at once, as those already in slots do.
        Assert.True(game.IsShown("companion/cell[0]/tick"));
        game.Click("slots/slot[0]").Click("detail/remove");
        string?[] expected = [null, All[0].itemID, bestFree, null, null];
        Assert.Equal(expected, Pets);

        // A restart builds the pets again from what was saved; the steps give the spawner time to
        // do so.
        game.Restart().Step(3);
        Assert.Equal(expected, Pets);
        // Counts the pet objects themselves, so one left over from a replaced companion would
        // show.
        Assert.Equal(2, game.FindAll<ObjectPetBase>().Count);
    }

    [Fact]
    public void Equip_sounds_the_equip_and_the_slot_that_takes_the_companion_clicks_as_well()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // With every open slot taken, Equip asks which slot to put the companion in.
        foreach (int slot in Enumerable.Range(0, CompanionModel.currentCompanions.Count).Where(CompanionModel.IsSlotAvailable))
        {
            // Leaves out the first companion, which the test needs unequipped for its own Equip.
            var free = All.Last(each => each.isCollected && each != All[0] && !CompanionModel.IsCompanionEquipped(each.itemID));
            CompanionBridge.EquipCompanion(slot, free.itemID, toEquip: true);
        }
        game.Click("bar/pets").Click("companion/cell[0]");
        // The whole list is compared: Equip gives its own sound and no click, though the companion
        // is not in a slot yet.
        Assert.Equal(["equip"], ClickSoundTests.Heard(() => game.Click("detail/equip")));
        Assert.False(CompanionModel.IsCompanionEquipped(All[0].itemID));
        game.Wait(0.5f);

        var heard = ClickSoundTests.Heard(() => game.Click("slots/slot[1]"));

        Assert.Equal(All[0].itemID, CompanionModel.GetSlotCompanion(1));
        Assert.True(heard.Contains(GameConstant.AUDIO_CLICK) && heard.Contains("equip"), string.Join(",", heard));
    }

    [Fact]
    public void A_locked_slot_names_its_condition_from_the_lowest_start()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // First throws when no slot is locked, so the save must leave one closed.
        int locked = Enumerable.Range(0, CompanionModel.currentCompanions.Count).First(slot => !CompanionModel.config.IsSlotUnlocked(slot));
        List<(string, int)> told = [];
        GameController.showNotificationEvent.Subscribe((text, height) => told.Add((text, height)));

        game.Click("bar/pets").Click($"slots/slot[{locked}]");

        // The 0 is the height passed along with the text, the lowest start of the test's name.
        Assert.Equal([(CompanionModel.config.GetCompanionSlotUnlockConfig(locked).text, 0)], told);
        // The slot says where it opens before it is tapped, and an open one says nothing of it.
        var opens = game.Find<Label>($"slots/slot[{locked}]/opens");
        Assert.Equal((true, CompanionModel.config.GetCompanionSlotUnlockConfig(locked).place), (opens.IsShown, opens.Text));
        Assert.False(opens.Overflows);
        Assert.False(game.IsShown("slots/slot[0]/opens"));
    }

    [Fact]
    public void The_type_that_a_star_gives_wears_the_stars_mark_also_on_a_companion_that_has_it()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Needs a companion with two types, because the star is given for its second one, which it
        // already has.
        int index = All.ToList().FindIndex(each => each.isCollected && each.companionType.Count > 1);
        var pet = All[index];
        AstrologyModel.UpdateAstrologyCompanionTag(pet.itemID, pet.companionType[1], toEquip: true);

        game.Click("bar/pets").Click($"companion/cell[{index}]");

        const string Mark = "<sprite name=\"item_astrology_bonus\">";
        var chips = game.FindAll<Label>("detail/types").Where(label => label.Name == "text").Select(label => label.Text);
        // Exactly two chips, the second marked: the star's type must neither appear a third time
        // nor mark the first.
        Assert.Equal([false, true], chips.Select(chip => chip.StartsWith(Mark)));
    }

    // A second spawner of the main pets (a screen's own) follows the equipped slots but leaves the scene's one counted.
    [Fact]
    public void Another_main_spawner_does_not_take_the_scenes_place()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var scene = CompanionSpawner.instance;
        // Added while the scene's own spawner is alive, so it must not make itself the static
        // instance.
        var other = GameScene.current!.field.Add(new CompanionSpawner());

        CompanionBridge.EquipCompanion(0, All[1].itemID, toEquip: true);
        game.Step();

        Assert.Same(scene, CompanionSpawner.instance);
        Assert.Equal(All[1].itemID, Pets[0]);
        // Both spawners show the change, so the second is not cut off from the slots.
        Assert.Equal(All[1].itemID, other.pets[0]?.companion?.itemID);
    }

    [Fact]
    public void A_swap_counts_the_outgoing_types_out_and_setting_up_counts_nothing()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Read before the swap, as afterwards the slot already names the new companion.
        var outgoing = CompanionModel.GetCompanion(CompanionModel.GetSlotCompanion(0))!;
        List<(string, int)> counted = [];
        CompanionController.countCompanionTypesEvent.Subscribe((types, step) => counted.Add((string.Concat(types), step)));

        CompanionBridge.EquipCompanion(0, All[1].itemID, toEquip: true);
        // Setting the slots up again must raise no further count; a third entry in the list would
        // fail the test.
        CompanionBridge.InitCurrentCompanions();

        // The outgoing types are counted with -1 before the incoming with 1.
        Assert.Equal([(string.Concat(outgoing.companionType), -1), (string.Concat(All[1].companionType), 1)], counted);
    }

    [Fact]
    public void Every_kind_of_pet_shoots_and_counts_hits_for_a_relic_that_was_there_first()
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        int casts = 0;
        RelicController.companionCastSkillEvent.Subscribe((_, _) => casts++);
        // The relic is given every companion type, so that it answers to whichever pet is equipped
        // below.
        var everyType = CompanionModel.config.companionTypes.ConvertAll(type => type.companionGuid);
        // Registered before any pet is equipped, which is the order under test: a pet that comes
        // later must still find it.
        RelicModel.companionAttack["relic"] = (everyType, "skill", 2);

        foreach (var kind in Enum.GetValues<PetKind>())
        {
            // First throws when no companion has the kind, so a new PetKind needs a companion in
            // the config.
            CompanionBridge.EquipCompanion(0, All.First(each => each.companionPrefab == kind).itemID, toEquip: true);
            // Cleared after the equip, so that casts of the previous kind don't count for this
            // one.
            casts = 0;
            game.WaitUntil(() => casts > 0, 60);
        }
    }

    [Fact]
    public void A_pet_hits_for_its_share_of_attack_and_its_bomb_waits_out_a_pause()
    {
        using var game = TestGame.Start();
        CompanionBridge.EquipCompanion(0, All[0].itemID, toEquip: true);
        GameController.UpdateBonusStats(StatsSource.Trait, PlayerStats.CompanionBasicAttack, 50);
        // The scale is a percentage and the trait's 50 adds half: an attack of 200 at a scale of
        // 30 gives 200 * 30 / 100 * 1.5 = 90.
        Assert.Equal(MainModel.totalStats[PlayerStats.ATK] * All[0].companionStats[0].attackScale / 100 * 1.5,
            CompanionSpawner.instance.TotalDamage()!.Value, 0.001);

        game.WaitUntil(() => GameLogic.instance.player.IsAttack);
        // The pet must ignore a type it does not have, which is why just one bomb is counted
        // below.
        RelicController.throwMiniBombEvent.Raise(["another type"], 100);
        RelicController.throwMiniBombEvent.Raise(All[0].companionType, 100);
        // At speed 0 the bomb must still be there after two seconds; back at speed 1 it finishes
        // its flight.
        GameController.UpdateBattleSpeed(0);
        Assert.Equal(1, game.Wait(2).Count("mini-bomb"));
        GameController.UpdateBattleSpeed(1);
        game.WaitUntilGone("mini-bomb");
    }

    [Fact]
    public void A_pet_throws_its_burst_bomb_again_from_its_hand_unturned()
    {
        using var game = TestGame.Start();
        CompanionBridge.EquipCompanion(0, All[0].itemID, toEquip: true);
        game.WaitUntil(() => GameLogic.instance.player.IsAttack);

        var first = Throw();
        var second = Throw();

        // The same node is used again, so what the first flight did to its position and rotation
        // must be undone before the second.
        Assert.Same(first.Bomb, second.Bomb);
        Assert.Equal((first.From, 0), (second.From, second.Turn));

        (Node Bomb, Vector2 From, float Turn) Throw()
        {
            RelicController.throwMiniBombEvent.Raise(All[0].companionType, 100);
            // Read right after the event and before any step, so this is where the bomb starts.
            // Single also makes sure that only one is in the world.
            var bomb = World.Root.FindAll<Node>().Single(node => node.Name == "mini-bomb");
            var from = (bomb.Position, bomb.Rotation);
            game.WaitUntilGone("mini-bomb");
            return (bomb, from.Position, from.Rotation);
        }
    }

    [Fact]
    public void Enhancing_fuses_the_surplus_and_keeps_the_bonus_at_what_is_owned()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Far more copies than the highest level takes, so a surplus is left to fuse.
        CompanionBridge.CollectCompanion(All[0].itemID, 2000);
        // Read after the collecting and before the enhancement, whose fusing should add copies of
        // the next companion.
        int copies = All[1].amount;

        game.Click("bar/pets").Click("enhance-all").WaitFor("fuse-result/close").Click("fuse-result/mask")
            .WaitFor("enhance-result/close");

        Assert.True(All[0].IsMaxLevel());
        Assert.True(All[1].amount > copies);
        // The bonus must equal the sum worked out afresh from what is owned, so levels gained in
        // one go are neither missed nor added twice.
        Assert.Equal(All.Where(each => each.isCollected).Sum(each => each.GetOwnedEffect()),
            BonusOf(StatsSource.Companion, PlayerStats.ATK), 0.01);

        // A second result takes the first one's entry, so two presses reach the popup.
        GameController.ShowEnhanceResult([new(All[0], 0, 1)]);
        game.Back().Step().Back().Step();
        Assert.False(game.IsShown<PopupCompanion>());
    }
}
