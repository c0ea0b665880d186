namespace Talvenor;

/// <summary>Keeps the legion's waiting heroes behind the fighting one, and stages each take-over with a cloud.</summary>
public sealed class CharacterSpawner : Node
{
    const float CloudSeconds = 0.5f, ResumeSeconds = 0.25f;
    static readonly Vector2 CloudOffset = new(0, 75);

    // Two staggered ranks behind the hero, the next to fight nearest.
    static readonly Vector2[] Places =
    [
        new(-95, 34), new(-95, -40), new(-170, 60), new(-170, -14), new(-245, 38), new(-245, -48), new(-320, 64), new(-320, -22),
    ];

    readonly Node?[] m_spawners = new Node?[Places.Length];
    Action? m_callBack;

    public CharacterSpawner() : base("legion-spawner")
    {
        WhileAlive(ModeController.renewLegionCharacterEvent, OnLegoinRenewSpawner);
        WhileAlive(ModeController.updateLegionCharacterEvent, OnLegoinUpdateSpawner);
        WhileAlive(ModeController.clearLegionCharacterEvent, OnLegionClearSpawner);
        WhileAlive(ModeController.updateSwitchLegionCharacterEvent, OnUpdateSwitchLegionCharacter);
    }

    public IReadOnlyList<Node?> units => m_spawners;

    void OnLegoinRenewSpawner(List<string> characterIds)
    {
        OnLegionClearSpawner();
        var field = BattleFieldController.instance;
        for (int k = 0; k < characterIds.Count && k < Places.Length; k++)
            if (CharacterModel.characterConfig.GetCharacter(characterIds[k]) is { } hero)
                m_spawners[k] = field.fighters.Add(new LegionCharacterItem(hero) { Position = field.player.Position + Places[k] });
    }

    void OnLegoinUpdateSpawner(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= m_spawners.Length) return;
        m_spawners[slotIndex]?.Destroy();
        m_spawners[slotIndex] = null;
    }

    void OnLegionClearSpawner()
    {
        for (int slot = 0; slot < m_spawners.Length; slot++) OnLegoinUpdateSpawner(slot);
    }

    void OnUpdateSwitchLegionCharacter(Vector2 position, Action callBack)
    {
        m_callBack = callBack;
        Run(IDelaySwitchLegionCharacter(position));
    }

    // The waits run on the game's clock, so they pass while the battle is paused.
    IEnumerable<Wait> IDelaySwitchLegionCharacter(Vector2 position)
    {
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
        m_callBack?.Invoke();
        Particles.Spawn("legion_cloud", BattleFieldController.instance.fighters, position + CloudOffset);
        yield return Wait.Seconds(CloudSeconds);
        yield return Wait.Seconds(ResumeSeconds);
        GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
    }
}
