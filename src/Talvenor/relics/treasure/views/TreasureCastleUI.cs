/*
 * Shows one slot per treasure group, filled with the treasure worn there, and a badge when an
 * owned treasure in one of the groups can be upgraded. The constructor builds the hidden slots
 * from the config, OnCreated then reads the same group list and fills them, and equip, upgrade,
 * buy and offering events refresh everything through UpdateGroup. The castle entry at the end
 * creates the panel and supplies its unlock and dot.
 */
namespace Talvenor;

/// <summary>On the castle's treasure entry: the equipped treasure of each group, and a badge while an owned one can grow.</summary>
public sealed class TreasureCastleUI : Row
{
    readonly Image m_upgradeObject = Kit.Icon("icon_up", 44).Named("upgrade").Hidden();
    /// <summary>
    /// One pair per group in config order, so UpdateGroup can reach a group's slot by its index.
    /// </summary>
    readonly List<(Widget slot, Image icon)> m_treasures = [];
    List<TreasureGroup> m_groupConfig = [];

    public TreasureCastleUI() : base(4)
    {
        Name = "treasure-castle";
        foreach (var _ in TreasureModel.config.treasureGroups)
        {
            var icon = Kit.Icon(null, 52).Named("icon");
            m_treasures.Add((Add(new Image("relic_slot").Size(60).Named("slot").With(icon).Hidden()), icon));
        }
        Add(m_upgradeObject);
    }

    protected override void OnCreated()
    {
        m_groupConfig = TreasureModel.config.treasureGroups;
        UpdateGroup();
        WhileAlive(TreasureController.onEquipTreasureEvent, (string _, string _) => UpdateGroup());
        WhileAlive(TreasureController.onUpgradeTreasureEvent, _ => UpdateGroup());
        WhileAlive(TreasureController.onBuyTreasureEvent, _ => UpdateGroup());
        WhileAlive(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type is ResourceType.GoldOffering or ResourceType.SilverOffering or ResourceType.CopperOffering) UpdateGroup();
        });
    }

    public void UpdateGroup()
    {
        bool badge = false;
        foreach (var (index, group) in m_groupConfig.Index())
        {
            var (slot, icon) = m_treasures[index];
            string equipped = TreasureModel.GetOutfit(group.treasureGroupId);
            slot.Active = equipped != "";
            // The badge looks at owned treasures, worn or not, and one match is enough; later
            // groups then skip the check but still get their slots drawn.
            badge = badge || group.treasureGroups.Exists(id => TreasureModel.IsCollection(id) && TreasureModel.IsUpgradeTreasure(id));
            if (equipped != "") icon.Sprite = TreasureModel.config.GetTreasureData(equipped)?.icon;
        }
        m_upgradeObject.Active = badge;
    }
}

sealed class TreasureCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Treasure;
    public override Unlock unlock => TreasureModel.config.unlock;
    // What can be upgraded is the panel's own badge; the dot asks for a first purchase.
    public override bool HasNoti() => !TreasureModel.boughtTreasure;
    public override EventBase[] changes => TreasureController.changes;
    public override Widget MakeExtra() => new TreasureCastleUI().At(Anchor.Top, y: -18);
}
