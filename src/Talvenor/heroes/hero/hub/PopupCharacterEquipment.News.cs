namespace Talvenor;

// What the slots show, and the dots of slots and tabs.
public sealed partial class PopupCharacterEquipment
{
    readonly Dictionary<GearType, GearSlotSource> m_slots = [];
    readonly List<(HubTab tab, Func<bool> hasNews)> m_dots = [];
    readonly HashSet<EventBase> m_newsEvents = [];

    /// <summary>While the hub is open: a slot's item or a dot may have changed.</summary>
    public Event newsChanged { get; } = new();

    /// <summary>Tells a slot what it shows. Its news also light the hero tab.</summary>
    public void WatchSlot(GearType type, GearSlotSource source)
    {
        m_slots[type] = source;
        WatchTab(HubTab.Hero, () => IsSlotOpen(type) && source.hasNews(), source.changes);
    }

    /// <summary>Adds a reason for a tab's dot, asked again after each of the events.</summary>
    public void WatchTab(HubTab tab, Func<bool> hasNews, params EventBase[] changes)
    {
        m_dots.Add((tab, hasNews));
        m_newsEvents.UnionWith(changes);
    }

    public GearSlotSource? SourceOf(GearType type) => m_slots.GetValueOrDefault(type);

    public void UpdateNews()
    {
        foreach (var (index, toggle) in m_toggles.Index())
            toggle.Dot.Active = !toggle.Locked && m_dots.Exists(dot => (int)dot.tab == index && dot.hasNews());
        newsChanged.Raise();
    }

    void WatchGear()
    {
        Watch(GearType.Weapon, ConfigLoader.gearConfig.weapons, GameController.equipWeaponEvent);
        Watch(GearType.Armor, ConfigLoader.gearConfig.armors, GameController.equipArmorEvent);
        Watch(GearType.Talisman, ConfigLoader.talismanConfig.GetAllTalismans(), GameController.equipTalismanEvent);
        Watch(GearType.Earring, ConfigLoader.earringConfig.earrings, GameController.equipEarringEvent);
        WatchTab(HubTab.Skill,
            () => MainModel.HasFreeSkillSlot() || MainModel.HasEnhanceableSkill(),
            GameController.equipSkillEvent);
        m_newsEvents.UnionWith([
            GameController.summonResultEvent, GameController.updateNotiEquippableItemEvent, .. Unlock.changes,
            GameController.collectEquipableItemEvent, CharacterController.changeCharacterEvent]);

        void Watch(GearType type, IReadOnlyList<WornItem> items, EventBase equipped) => WatchSlot(type, new(
            () => items.FirstOrDefault(item => item.isEquipped),
            () => MainModel.FindBetter(items) is not null || items.Any(item => item.CheckEnhanceable().canEnhance),
            equipped));
    }

    void FollowNews()
    {
        WhileShown(m_newsEvents, UpdateNews);
        UpdateNews();
    }
}
