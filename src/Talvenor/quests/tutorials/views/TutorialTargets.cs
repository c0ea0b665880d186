namespace Talvenor;

/// <summary>
/// The widgets that the steps point at and that no screen registers, by the path of names that leads to them. A step
/// number is the index; a null entry is one that its screen registers when it opens or lays out its items.
/// </summary>
static class TutorialTargets
{
    // A bar popup closes by its own tile.
    public static readonly string?[] gear =
    [
        "bar/summon", "summon/gear/big", "result/close", "bar/hero", "hub/slot-weapon", null, "weapons/equip", "weapons/close",
        "hub/slot-armor", null, "armors/equip", "armors/close", "bar/hero",
    ];

    public static readonly string?[] skill =
    [
        "bar/summon", "summon/skill/big", "result/close", "bar/hero", "hub/tabs/skill", null, "detail/equip", "skill-tab/slots/slot",
        "bar/hero", "skills/auto",
    ];

    public static readonly string?[] companion =
    [
        "bar/summon", "summon/companion/big", "result/close", "bar/pets", null, "detail/equip", "slots/slot", "bar/pets",
    ];

    public static readonly string?[] mode = ["bar/modes", null, null];

    public static readonly string?[] trait = ["bar/hero", "hub/tabs/trait", "trait-tab/reroll"];

    public static IReadOnlyList<EquipmentSlot> SkillSlots(Node scene) =>
        scene.Find<SkillEquipmentManager>(includeHidden: true)?.slots ?? [];

    public static IReadOnlyList<EquipmentSlot> CompanionSlots(Node scene) =>
        scene.FindAll<SlottedItemPage<Companion>>(includeHidden: true).FirstOrDefault()?.slots ?? [];

    /// <summary>The first shown widget whose names, from the scene down, follow the path; levels may be skipped.</summary>
    public static Widget? Find(Node scene, string? path)
    {
        if (path is null) return null;
        var node = scene;
        foreach (var name in path.Split('/'))
        {
            var next = node.Descendants().FirstOrDefault(each => each.Name == name);
            if (next is null) return null;
            node = next;
        }

        return node as Widget;
    }
}
