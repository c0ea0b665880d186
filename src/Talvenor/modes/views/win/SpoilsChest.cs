namespace Talvenor;

/// <summary>
/// A chest on a win popup's stage, with the number that it counts down. A chest of the room's spoils says that its number is
/// of chests still to open, and drops it once all are open, so that it never reads as a second count beside the opened ones.
/// </summary>
sealed class SpoilsChest : Widget
{
    const float AttackSpeed = 3;
    const string ANIM_APPEAR = "appear", ANIM_IDLE = "idle", ANIM_OPEN = "open", ANIM_OPEN_LOOP = "open_loop";
    const string ANIM_ATTACK = "attack", ANIM_ATTACK_END = "attack_end";

    readonly Label m_counter;
    readonly bool m_toOpen;

    public SpoilsChest(EarringChestType look, int count, bool toOpen = false) : base($"{look}-chest")
    {
        m_toOpen = toOpen;
        m_counter = Kit.Value(toOpen ? 44 : 64).Named("counter").At(Anchor.Bottom, y: -8);
        figure = new Figure(ChestEarringItemUI.SkinOf(look)) { Y = -134 };
        this.Size(300, 410).With(figure, m_counter);
        this.count = count;
        figure.Play(ANIM_APPEAR);
        figure.Queue(ANIM_IDLE, loop: true);
    }

    public Figure figure { get; }
    public int count
    {
        get;
        set
        {
            field = value;
            m_counter.Text = m_toOpen ? Strings.Get("MODE_CHESTS_TO_OPEN", ("count", value)) : $"{value}";
            if (m_toOpen) m_counter.Active = value > 0;
        }
    }

    /// <summary>Once it has landed, the chest opens and strikes for each that it counts. An empty one stays shut.</summary>
    public IEnumerable<Wait> IStrikeOpen()
    {
        yield return Wait.Until(() => figure.Clip == ANIM_IDLE);
        if (count == 0) yield break;

        foreach (var wait in IPlay(ANIM_OPEN)) yield return wait;
        for (figure.Speed = AttackSpeed; count > 0; count--)
            foreach (var wait in IPlay(ANIM_ATTACK)) yield return wait;
        figure.Speed = 1;
        figure.Play(ANIM_ATTACK_END, loop: true);
    }

    IEnumerable<Wait> IPlay(string clip)
    {
        figure.Play(clip);
        figure.Queue(ANIM_OPEN_LOOP, loop: true);
        yield return Wait.Until(() => figure.Clip != clip);
    }
}
