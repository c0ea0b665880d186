namespace Talvenor;

/// <summary>A chest on a win popup's stage, with the number that it counts down.</summary>
sealed class SpoilsChest : Widget
{
    const float AttackSpeed = 3;

    readonly Label m_counter = Kit.Value(64).Named("counter").At(Anchor.Bottom, y: -8);

    public SpoilsChest(EarringChestType look, int count) : base($"{look}-chest")
    {
        figure = new Figure(ChestEarringItemUI.SkinOf(look)) { Y = -134 };
        this.Size(300, 410).With(figure, m_counter);
        this.count = count;
        figure.Play("appear");
        figure.Queue("idle", loop: true);
    }

    public Figure figure { get; }
    public int count { get; set { field = value; m_counter.Text = $"{value}"; } }

    /// <summary>Once it has landed, the chest opens and strikes for each that it counts. An empty one stays shut.</summary>
    public IEnumerable<Wait> IStrikeOpen()
    {
        yield return Wait.Until(() => figure.Clip == "idle");
        if (count == 0) yield break;

        SoundManager.PlaySound("chest_open");
        foreach (var wait in IPlay("open")) yield return wait;
        for (figure.Speed = AttackSpeed; count > 0; count--)
        {
            SoundManager.PlaySound("ui_tick");
            foreach (var wait in IPlay("attack")) yield return wait;
        }
        figure.Speed = 1;
        figure.Play("attack_end", loop: true);
    }

    IEnumerable<Wait> IPlay(string clip)
    {
        figure.Play(clip);
        figure.Queue("open_loop", loop: true);
        yield return Wait.Until(() => figure.Clip != clip);
    }
}
