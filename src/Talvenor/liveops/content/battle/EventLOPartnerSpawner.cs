namespace Talvenor;

/// <summary>
/// Stands one attacker on the season's field for each owned partner, in the order they were gained: the shared spawner,
/// given the season's pets, filled on entry and as partners are gained.
/// </summary>
public sealed class EventLOPartnerSpawner : Node, ISeasonScreenPart
{
    readonly CompanionSpawner m_spawner;

    public EventLOPartnerSpawner() : base("partner-spawner")
    {
        instance = this;
        m_spawner = Add(new CompanionSpawner(EventLOPetContext.instance));
    }

    public static EventLOPartnerSpawner? instance { get; private set; }

    /// <summary>By slot; null for an empty one.</summary>
    public IReadOnlyList<ObjectPetBase?> pets => m_spawner.pets;

    /// <summary>On entering the season: every owned partner in its slot.</summary>
    public void Init()
    {
        if (ModeEventModel.currentConfig is null) return;
        m_spawner.Reset();
        ModeEventModel.currentAttackers = [];
        foreach (var (slot, partnerId) in ModeEventModel.partnerIds.Index()) m_spawner.Place(slot, partnerId);
        ModeEventModel.LoadRelicSpeed();
    }

    protected override void OnCreated()
    {
        WhileAlive(ModeEventController.equipPartnerEvent, OnEquipPartner);
        WhileAlive(ModeEventController.updateLearnItemLevelEvent, (string id, int _, int _, LearnItemData _) => OnPartnerLevel(id));
    }

    public void OnEquipPartner(string partnerId, int slot)
    {
        if (!ModeEventModel.isPlayed) return;
        m_spawner.Place(slot, partnerId);
    }

    /// <summary>Its hit in the season, without a crit.</summary>
    public double CalculateDamage(ObjectPetBase pet, bool hasCrit) => EventLOPetContext.instance.CalculateDamage(pet, hasCrit);

    void OnPartnerLevel(string partnerId)
    {
        foreach (var pet in m_spawner.pets)
            if (pet?.hero?.characterID == partnerId) EventLOPetContext.SetUpUniqueSkill(pet);
    }

    /// <summary>On leaving the season: the main field keeps its own companions.</summary>
    public void Disable()
    {
        m_spawner.RemoveAll();
        ModeEventModel.currentAttackers?.Clear();
    }
}
