namespace Talvenor;

/// <summary>Stands one attacker on the season's field for each owned partner, in the order they were gained.</summary>
public sealed class EventLOPartnerSpawner : Node, ISeasonScreenPart
{
    readonly EventLOPetContext m_context = new();
    ObjectPetBase?[] m_slots = [];

    public EventLOPartnerSpawner() : base("partner-spawner") => instance = this;

    public static EventLOPartnerSpawner? instance { get; private set; }

    static ModeEventConfig config => ModeEventModel.currentConfig ?? throw new InvalidOperationException("No season has been entered.");

    /// <summary>On entering the season: every owned partner in its slot.</summary>
    public void Init()
    {
        if (ModeEventModel.currentConfig is null) return;
        RemoveAll();
        m_slots = new ObjectPetBase?[config.partnerPositions.Count];
        ModeEventModel.currentAttackers = [];
        foreach (var (slot, partnerId) in ModeEventModel.partnerIds.Index()) Spawn(partnerId, slot);
        ModeEventModel.LoadRelicSpeed();
    }

    protected override void OnCreated()
    {
        WhileAlive(ModeEventController.equipPartnerEvent, OnEquipPartner);
        WhileAlive(ModeEventController.updateLearnItemLevelEvent, (string id, int _, int _, LearnItemData _) => OnPartnerLevel(id));
    }

    public void OnEquipPartner(string partnerId, int slot)
    {
        if (slot >= m_slots.Length || MainModel.currentPlayMode != PlayMode.LiveOpsEvent) return;
        Spawn(partnerId, slot);
    }

    /// <summary>Its hit in the season, without a crit.</summary>
    public double CalculateDamage(ObjectPetBase pet, bool hasCrit) => m_context.CalculateDamage(pet, hasCrit);

    void Spawn(string partnerId, int slot)
    {
        if (slot >= m_slots.Length) return;
        m_slots[slot]?.Destroy();
        m_slots[slot] = null;
        var field = BattleFieldController.instance;
        var place = field.player.Position + config.partnerPositions[slot];
        ObjectPetBase? pet = config.partnersAreHeroes
            ? CharacterModel.characterConfig.GetCharacter(partnerId) is { } hero ? new ObjectPetBase(hero, m_context, config.heroPartnerScale) : null
            : ModeEventModel.FindCompanion(partnerId) is { } companion ? new ObjectPetBase(companion, m_context) : null;
        if (pet is null) return;
        m_slots[slot] = field.fighters.Add(pet);
        pet.Position = place;
        SetUpUniqueSkill(pet);
        ModeEventModel.currentAttackers ??= [];
        ModeEventModel.currentAttackers.Add(pet);
    }

    // A hero partner carries its unique skill once its partner level unlocks it.
    static void SetUpUniqueSkill(ObjectPetBase pet)
    {
        if (pet.hero?.unitSkill is not { prefab: not null } skill || pet.Get<UnitDisplaySkill>() is not null) return;
        if (!skill.IsUnlock(ModeEventModel.GetPartnerLevel(pet.hero.characterID))) return;
        pet.Add(new UnitDisplaySkill()).Host(skill, pet, ModeEventModel.GetPartnerLevel(pet.hero.characterID));
    }

    void OnPartnerLevel(string partnerId)
    {
        foreach (var pet in m_slots)
            if (pet?.hero?.characterID == partnerId) SetUpUniqueSkill(pet);
    }

    /// <summary>On leaving the season: the main field keeps its own companions.</summary>
    public void Disable() => RemoveAll();

    void RemoveAll()
    {
        foreach (var pet in m_slots) pet?.Destroy();
        m_slots = new ObjectPetBase?[m_slots.Length];
        ModeEventModel.currentAttackers?.Clear();
    }
}
