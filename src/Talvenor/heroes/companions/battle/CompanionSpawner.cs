namespace Talvenor;

/// <summary>
/// Keeps one pet on the field for each filled slot, for the data set that it is given: the main game's companions, or a
/// season's partners. Its data set's pets say where the slots stand, what fills them and which events it follows.
/// </summary>
public sealed class CompanionSpawner : Node
{
    readonly IPetContext m_context;
    ObjectPetBase?[] m_pets;
    bool m_petsShown = true;

    /// <param name="dataSet">Whose pets it keeps; the main game's by default.</param>
    public CompanionSpawner(IDataSet? dataSet = null)
        : this((dataSet ?? MainModel.mainDataSet).pets ?? throw new ArgumentException("This data set has no pets.", nameof(dataSet)))
    {
    }

    /// <summary>For a screen built before its data set is played, given the data set's pets themselves.</summary>
    public CompanionSpawner(IPetContext pets)
    {
        m_context = pets;
        m_pets = new ObjectPetBase?[pets.slotPositions.Count];
        pets.Follow(this);
    }

    /// <summary>The game scene's spawner of the main game's companions.</summary>
    public static CompanionSpawner instance { get; internal set; } = null!;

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

    /// <summary>Empties every slot and takes as many as its data set now has.</summary>
    public void Reset()
    {
        RemoveAll();
        m_pets = new ObjectPetBase?[m_context.slotPositions.Count];
    }

    /// <summary>Puts the pet of an id in a slot, in place of the one there; none where the id names nothing to field.</summary>
    public ObjectPetBase? Place(int slot, string id)
    {
        if (slot >= m_pets.Length) return null;
        Remove(slot);
        if (m_context.CreatePet(id) is not { } pet) return null;
        var field = BattleFieldController.instance;
        (pet.Position, pet.Active) = (field.player.Position + m_context.slotPositions[slot], m_petsShown);
        m_pets[slot] = field.fighters.Add(pet);
        m_context.OnPlaced(pet);
        return pet;
    }

    public void ShowPets(bool toActive)
    {
        m_petsShown = toActive;
        foreach (var pet in m_pets) pet?.Active = toActive;
    }

    public void RemoveAll()
    {
        for (int slot = 0; slot < m_pets.Length; slot++) Remove(slot);
    }

    public void Remove(int slot)
    {
        if (slot >= m_pets.Length) return;
        m_pets[slot]?.Destroy();
        m_pets[slot] = null;
    }
}
