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
        "bar/summon", "PopupSummon/gear/big", "PopupSummon/result/close", "bar/hero", "hub/slot-weapon", null, "weapons/equip", "weapons/close",
        "hub/slot-armor", null, "armors/equip", "armors/close", "bar/hero",
    ];

    public static readonly string?[] skill =
    [
        "bar/summon", "PopupSummon/skill/big", "PopupSummon/result/close", "bar/hero", "hub/tabs/skill", null, "detail/equip", "skill-tab/slots/slot",
        "bar/hero", "skills/auto",
    ];

    public static readonly string?[] companion =
    [
        "bar/summon", "PopupSummon/companion/big", "PopupSummon/result/close", "bar/pets", null, "detail/equip", "PopupCompanion/slots/slot", "bar/pets",
    ];

    public static readonly string?[] mode = ["bar/modes", null, null];

    public static readonly string?[] trait = ["bar/hero", "hub/tabs/trait", "trait-tab/reroll"];

    public static readonly string?[] relic = ["bar/hero", "hub/tabs/relic", "relic-tab/find"];

    public static readonly string?[] miniCard = ["bar/castle", "places/card-mine", null];

    public static readonly string?[] research = [null, "bar/castle", null, "places/research", null];

    public static readonly string?[] mastery =
        [null, null, "bar/hero", "hero-tab/heroes", null, "hero-list/upgrade", "hero-list/close", "hub/tabs/mastery", "mastery-tab/enhance"];

    public static IReadOnlyList<EquipmentSlot> SkillSlots(Node scene) =>
        scene.Find<SkillEquipmentManager>(includeHidden: true)?.slots ?? [];

    public static IReadOnlyList<EquipmentSlot> CompanionSlots(Node scene) =>
        scene.FindAll<SlottedItemPage<Companion>>(includeHidden: true).FirstOrDefault()?.slots ?? [];

    /// <summary>The first shown widget whose names, from the scene down, follow the path; levels may be skipped.</summary>
    public static Widget? Find(Node scene, string? path) => path is null ? null : Find(scene, path.Split('/'), 0);

    static Widget? Find(Node node, string[] names, int depth)
    {
        foreach (var each in node.Descendants())
        {
            if (each.Name != names[depth]) continue;
            if (depth == names.Length - 1) return each as Widget;
            if (Find(each, names, depth + 1) is { } found) return found;
        }

        return null;
    }
}
