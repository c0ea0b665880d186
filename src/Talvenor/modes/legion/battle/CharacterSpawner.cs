namespace Talvenor;

/// <summary>Keeps the legion's waiting heroes behind the fighting one, and stages each take-over with a cloud.</summary>
public sealed class CharacterSpawner : Node
{
    const float CloudSeconds = 0.5f, ResumeSeconds = 0.25f;
    static readonly Vector2 CloudOffset = new(0, 75);

    // Ranks behind the hero, the next to fight nearest: two staggered files clear of the fighting hero's back, spread over
    // the depth of the road rather than heaped behind its head, and a small party already reaches the back file.
    static readonly Vector2[] Places =
    [
        new(-185, 80), new(-185, -95), new(-325, -10), new(-255, 170), new(-255, -175), new(-325, 95), new(-325, -110), new(-185, 180),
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
        field.player.StepTo(Step(count));
        for (int k = 0; k < count; k++)
            if (CharacterModel.characterConfig.GetCharacter(characterIds[k]) is { } hero)
                m_spawners[k] = field.fighters.Add(new LegionCharacterItem(hero) { Position = field.player.Position + Places[k] });
    }

    /// <summary>
    /// How far right of its usual place the fighting hero stands so that the back file of its party still stands whole on
    /// the screen: the usual place, a fifth of the width in, leaves less room than two files take behind a hero's back.
    /// </summary>
    public static float Step(int followers)
    {
        if (followers <= 0) return 0;
        float back = -Places.Take(followers).Min(place => place.X);
        return Math.Max(0, FigureHalfWidth + back - (Player.HomeX - Screen.Bounds.Left));
    }

    /// <summary>Half the width of a waiting hero's figure, which must stay on the screen too.</summary>
    public const float FigureHalfWidth = 156 * LegionCharacterItem.FieldScale;

    void OnLegoinUpdateSpawner(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= m_spawners.Length) return;
        m_spawners[slotIndex]?.Destroy();
        m_spawners[slotIndex] = null;
    }

    void OnLegionClearSpawner()
    {
        for (int slot = 0; slot < m_spawners.Length; slot++) OnLegoinUpdateSpawner(slot);
        BattleFieldController.instance.player.StepTo(0);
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
