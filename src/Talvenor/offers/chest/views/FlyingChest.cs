namespace Talvenor;

/// <summary>
/// The chest that crosses the field now and then, bobbing between two turning points until its time is up. It also runs
/// the cooldown buff that it gives, which passes only while the battle screen runs.
/// </summary>
public sealed class FlyingChest : Button
{
    const float TurnEpsilon = 1e-10f;

    readonly Image m_chest = Kit.Icon("flying_chest_1", 150).Named("chest");
    // In from the screen's left edge, under the left column: from the right it came in over the right column's buttons.
    // It turns right of the hero, whom it hid while it hovered there.
    Vector2 leftPos = new(420, -430), rightPos = new(760, -430), startPos = new(-200, -430);
    readonly float m_waveSpeed = 3, m_bonusHeight = 28, m_baseSpeed = 240;
    readonly bool m_startFromRight;
    const float PathGap = 12;
    int m_chestDuration;
    float m_appearTimer, m_flyingTimer, m_speed, m_cycle;
    bool m_flying, m_movingOut;
    Vector2 m_basePosition, m_destination;
    Routine? m_buffTimer;

    public FlyingChest()
    {
        this.Named("sky-chest").Size(160, 150).Pin(Anchor.TopLeft).With(m_chest.Pin(Anchor.Center));
        m_speed = m_baseSpeed;
        m_startFromRight = startPos.X > rightPos.X;
        AnchoredPosition = startPos;
        this.OnClick(OnClick);
        WhileAlive(PopupFlyingChest.claimFlyingChestEvent, OnClaim);
    }

    public bool flying => m_flying;

    protected override void OnShown()
    {
        m_chestDuration = FlyingChestModel.chestDuration;
        if (MainModel.flyingChestSkillCooldownRemainTime >= 1) StartBuffTimer();
        Visible();
    }

    void OnClick()
    {
        SoundManager.PlaySound("flying_chest_open");
        GameController.OpenSecondZonePopup(SecondZonePopupType.FlyingChest);
    }

    // Asked in every frame while the chest waits: the schedule is read once, as it stands for the whole run.
    static bool allowed => (s_unlock ??= Unlock.Named("flying-chest")).isMet && MainModel.currentPlayMode == PlayMode.Normal;

    static Unlock? s_unlock;

    void Visible() => m_chest.Active = Interactable = m_flying;

    protected override void OnUpdate()
    {
        float delta = Time.Delta;
        if (!m_flying)
        {
            if (!allowed) return;
            m_appearTimer += delta;
            if (m_appearTimer >= m_chestDuration) Fly();
            return;
        }
        m_cycle += delta * m_waveSpeed;
        AnchoredPosition = m_basePosition + new Vector2(0, m_bonusHeight * MathF.Sin(m_cycle));
        m_basePosition = MoveTowards(m_basePosition, m_destination, delta * m_speed);
        if (m_movingOut)
        {
            if (m_startFromRight ? AnchoredPosition.X >= startPos.X : AnchoredPosition.X <= startPos.X) Land();
            return;
        }
        m_flyingTimer += delta;
        if (m_flyingTimer >= RemoteConfig.flyingChestLifeTime)
        {
            (m_flyingTimer, m_destination, m_speed, m_movingOut) = (0, startPos, 3 * m_baseSpeed, true);
            return;
        }
        if (m_basePosition.X <= m_destination.X && Same(m_destination, leftPos)) Turn(toRight: true);
        else if (m_basePosition.X >= m_destination.X && Same(m_destination, rightPos)) Turn(toRight: false);
    }

    /// <summary>Starts a flight with a new reward; nothing while one runs.</summary>
    public void Fly()
    {
        if (m_flying) return;
        var (type, _) = FlyingChestModel.Draw();
        m_chest.Sprite = $"flying_chest_{(int)type + 1}";
        LayOutPath();
        AnchoredPosition = m_basePosition = startPos;
        m_destination = m_startFromRight ? leftPos : rightPos;
        (m_cycle, m_appearTimer, m_flyingTimer, m_speed, m_movingOut, m_flying) = (0, 0, 0, m_baseSpeed, false, true);
        Visible();
    }

    /// <summary>
    /// Lays the path under the left column's names and left of the right column's, both of which it hid in passing
    /// ("Season" behind its gem). The columns change as features open, so each flight and each turn asks again.
    /// </summary>
    void LayOutPath()
    {
        if (GameScene.current?.main is not { } main || Parent is not Widget field) return;
        var area = field.WorldRect;
        float below = area.Top;
        foreach (var button in ClearPlace.ColumnRects(main.leftColumn)) below = Math.Min(below, button.Bottom);
        // The path is the chest's middle. A turn starts its leg from where the bob has it, so the chest can stand up to
        // twice its bob above the path.
        float y = Math.Min(below - area.Top - PathGap - 2 * m_bonusHeight - Height / 2, -430);
        float right = ClearPlace.RightColumnEdge(main) - area.Left - PathGap - Width / 2;
        (leftPos, rightPos, startPos) = (leftPos with { Y = y }, new(Math.Max(leftPos.X, right), y), startPos with { Y = y });
    }

    void Turn(bool toRight)
    {
        LayOutPath();
        m_destination = toRight ? rightPos : leftPos;
        m_basePosition = AnchoredPosition;
        m_cycle = 0;
    }

    void Land()
    {
        m_flying = false;
        AnchoredPosition = startPos;
        m_chestDuration = FlyingChestModel.chestDuration;
        Visible();
    }

    static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < TurnEpsilon;

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= step || length == 0 ? to : from + gap / length * step;
    }

    /// <summary>A second buff extends the first instead of stacking on it.</summary>
    void OnClaim(FlyingChestType type)
    {
        if (type == FlyingChestType.Blessing)
        {
            // While seconds are left the -40 is in place, whether or not its timer runs.
            m_buffTimer?.Stop();
            if (MainModel.flyingChestSkillCooldownRemainTime >= 1)
                GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.SkillCooldown, BlessingModel.ChestCooldownBonus);
            MainModel.UpdateFlyingChestSkillCooldownRemainTime(FlyingChestModel.BuffSeconds);
            GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.SkillCooldown, -BlessingModel.ChestCooldownBonus);
            StartBuffTimer();
        }
        Land();
    }

    void StartBuffTimer()
    {
        m_buffTimer?.Stop();
        m_buffTimer = Run(IBuffTimer());
    }

    IEnumerable<Wait> IBuffTimer()
    {
        while (MainModel.flyingChestSkillCooldownRemainTime >= 1)
        {
            yield return Wait.Seconds(1);
            MainModel.UpdateFlyingChestSkillCooldownRemainTime(-1);
        }
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.SkillCooldown, BlessingModel.ChestCooldownBonus);
        m_buffTimer = null;
    }
}
