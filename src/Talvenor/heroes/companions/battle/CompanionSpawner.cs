namespace Talvenor;

/// <summary>Keeps one pet on the field for each filled slot.</summary>
public sealed class CompanionSpawner : Node
{
    readonly IPetContext m_context;
    readonly ObjectPetBase?[] m_pets = new ObjectPetBase?[CompanionModel.config.positionSpawner.Count];
    bool m_petsShown = true;

    /// <param name="dataSet">Whose pets it keeps; the main game's by default.</param>
    public CompanionSpawner(IDataSet? dataSet = null)
    {
        dataSet ??= MainModel.mainDataSet;
        m_context = dataSet.pets ?? throw new ArgumentException("This data set has no pets.", nameof(dataSet));
        instance = this;
        WhileAlive(CompanionController.equipCompanionEvent, OnEquipCompanion);
        WhileAlive(GameController.playerInitPositionEvent, CompanionBridge.InitCurrentCompanions);
        WhileAlive(ModeController.renewLegionCharacterEvent, RemoveAll);
        WhileAlive(ModeController.clearLegionCharacterEvent, CompanionBridge.InitCurrentCompanions);
        WhileAlive(GameController.activateNormalBattleFieldEvent, ShowPets);
        WhileAlive(GameController.cheatNextDayEvent, RemoveAll);
    }

    /// <summary>The game scene's spawner.</summary>
    public static CompanionSpawner instance { get; private set; } = null!;

    /// <summary>By slot; null for an empty one.</summary>
    public IReadOnlyList<ObjectPetBase?> pets => m_pets;

    /// <summary>One hit of every pet, added up; null without pets.</summary>
    public double? TotalDamage()
    {
        double? total = null;
        foreach (var pet in m_pets)
            if (pet != null) total = (total ?? 0) + pet.PetDamage();
        return total;
    }

    void OnEquipCompanion(int slot, string companionId, bool toEquip)
    {
        if (slot >= m_pets.Length) return;
        Remove(slot);
        if (!toEquip || CompanionModel.GetCompanion(companionId) is not { } companion) return;
        var field = BattleFieldController.instance;
        var place = field.player.Position + CompanionModel.config.positionSpawner[slot];
        m_pets[slot] = field.fighters.Add(new ObjectPetBase(companion, m_context) { Position = place, Active = m_petsShown });
    }

    void ShowPets(bool toActive)
    {
        m_petsShown = toActive;
        foreach (var pet in m_pets) pet?.Active = toActive;
    }

    void RemoveAll()
    {
        for (int slot = 0; slot < m_pets.Length; slot++) Remove(slot);
    }

    void Remove(int slot)
    {
        m_pets[slot]?.Destroy();
        m_pets[slot] = null;
    }
}
