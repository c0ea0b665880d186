namespace Talvenor;

/// <summary>Keeps the legion's waiting heroes behind the fighting one, and stages each take-over with a cloud.</summary>
public sealed class CharacterSpawner : Node
{
    const float CloudSeconds = 0.5f, ResumeSeconds = 0.25f;
    static readonly Vector2 CloudOffset = new(0, 75);

    // Ranks behind the hero, the next to fight nearest: three files, staggered over the depth of the road rather than heaped
    // behind the hero's head, and a small party already reaches the back file. The hero stands a fifth of the screen in, so
    // the back file is as far as a whole figure can stand inside the left edge, and none stands off the road.
    static readonly Vector2[] Places =
    [
        new(-55, 85), new(-55, -100), new(-138, -8), new(-98, 175), new(-98, -180), new(-138, 90), new(-138, -105), new(-55, 180),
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
        int count = Math.Min(characterIds.Count, Places.Length);
        var squeeze = Squeeze(field.player.Position.X - Screen.Bounds.Left, count);
        for (int k = 0; k < count; k++)
            if (CharacterModel.characterConfig.GetCharacter(characterIds[k]) is { } hero)
                m_spawners[k] = field.fighters.Add(new LegionCharacterItem(hero) { Position = field.player.Position + Places[k] * squeeze });
    }

    /// <summary>
    /// How much the ranks close up so that the last one still stands on the screen: the hero stands a fifth of the width
    /// in from the left edge, less room than four ranks take on a narrow screen. Closer ranks stand a little further apart
    /// up and down, so that the legion still reads as heroes one behind the other.
    /// </summary>
    public static Vector2 Squeeze(float roomBehind, int followers)
    {
        if (followers <= 0) return Vector2.One;
        float back = -Places.Take(followers).Min(place => place.X);
        float closing = Math.Clamp((roomBehind - FigureHalfWidth) / back, 0.3f, 1);
        return new(closing, 1 + (1 - closing) * 1.5f);
    }

    /// <summary>Half the width of a waiting hero's figure, which must stay on the screen too.</summary>
    public const float FigureHalfWidth = 78;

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
