namespace Talvenor;

/// <summary>
/// Lists what was granted, over rays, until it is clicked away. A second list joins the one on screen, and rewards
/// of one kind show as one cell of their sum: five cells of "x200" gems read as a list nobody added up.
/// </summary>
public abstract class RewardScreen : Button
{
    const int Columns = 5;
    const float PopSeconds = 0.25f, PopInterval = 0.05f, LongestWait = 0.6f;

    readonly Ribbon m_ribbon = new(null, "ribbon_gold");
    readonly Grid m_grid = new(Columns, gap: 26) { CentersLastRow = true, InputEnabled = false };
    // Rays behind the cells, on the band: fireworks in the sky over the dimmed field read as a stray effect of the fight.
    readonly Particles m_rays = new("rays");
    readonly List<Entry> m_rewards = [];
    readonly List<Action> m_callBacks = [];

    protected RewardScreen(string name) : base(Sprite.White)
    {
        this.Named(name).Tinted(Palette.Mask.WithAlpha(0.9f)).Still().Fill().Hidden();
        this.OnClick(SoundManager.PlayClick).OnClick(CloseOnClick).With(
            new Column(64,
                new Image("banner_band").Padding(0, 110, 0, 70).With(
                    m_rays, m_grid.AlignSelf(Anchor.Center), m_ribbon.Pin(Anchor.Top)),
                Kit.ContinueHint()).Width(Screen.Width).At(Anchor.Center));
        Attach(new Veil());
        WhileAlive(World.Current.Quitting, RunCallBacks);
    }

    /// <param name="rewards">Those of one icon in one frame add up into one cell, with those already on screen.</param>
    /// <param name="eachApart">Each keeps a cell of its own, for a reveal that counts its rewards out one by one.</param>
    protected void Show(string title, IEnumerable<(Sprite? icon, Sprite frame, double amount)> rewards,
        Action? callBack = null, bool eachApart = false) =>
        Show(title, callBack, () =>
        {
            foreach (var (icon, frame, amount) in rewards)
            {
                var same = icon is null || eachApart ? null : m_rewards.Find(entry => entry.Kind == (icon, frame));
                if (same is not null) same.Amount += amount;
                else m_rewards.Add(new Entry(null, eachApart ? null : (icon, frame), amount, (icon, frame)));
            }
            m_folds |= eachApart;
        });

    const float FoldWait = 0.5f;

    void Fold()
    {
        if (!Active) return;
        List<Entry> folded = [];
        foreach (var entry in m_rewards)
        {
            var same = entry.Apart && entry.Look.icon is not null
                ? folded.Find(other => other.Apart && other.Look == entry.Look) : null;
            if (same is not null) same.Amount += entry.Amount;
            else folded.Add(entry.Apart ? new Entry(null, null, entry.Amount, entry.Look) : entry);
        }
        if (folded.Count == m_rewards.Count) return;
        m_rewards.Clear();
        m_rewards.AddRange(folded);
        FillGrid(0);
    }

    /// <param name="rewards">Each makes its cell at the size that it is given.</param>
    /// <param name="callBack">Runs once, when the screen or the game closes.</param>
    protected void Show(string title, IEnumerable<Func<float, Widget>> rewards, Action? callBack = null) =>
        Show(title, callBack, () => m_rewards.AddRange(rewards.Select(make => new Entry(make, null, 0))));

    void Show(string title, Action? callBack, Action add)
    {
        if (callBack is not null) m_callBacks.Add(callBack);
        int known = m_rewards.Count;
        add();
        // An empty ribbon would look unfinished: an untitled list has none.
        (m_ribbon.Title.Text, m_ribbon.Active, Active) = (title, title != "", true);
        SoundManager.PlaySound("claim");
        m_rays.Restart();
        FillGrid(known);
        // Counted out one by one, the cells then fold into one of their sum: five "x200" left side by side read as a
        // sum the game left undone.
        if (m_folds) After(Wait.Seconds(LongestWait + PopSeconds + FoldWait), Fold);
        m_folds = false;
    }

    bool m_folds;

    void CloseOnClick()
    {
        Active = false;
        m_rewards.Clear();
        m_grid.DestroyChildren();
        RunCallBacks();
    }

    // A callback may show the next list, whose own callback must wait for the next click.
    void RunCallBacks()
    {
        Action[] due = [.. m_callBacks];
        m_callBacks.Clear();
        foreach (var callBack in due) Log.Guard(callBack);
    }

    // A long list gets more columns of smaller cells, so that it never needs scrolling.
    void FillGrid(int known)
    {
        int columns = Math.Max(Columns, (int)Math.Ceiling(Math.Sqrt(m_rewards.Count * 0.8)));
        m_grid.DestroyChildren();
        (m_grid.Columns, m_grid.Gap) = (Math.Min(columns, m_rewards.Count), new Vector2(130f / columns));
        foreach (var (index, entry) in m_rewards.Index())
        {
            var cell = m_grid.Add(entry.Cell(870f / columns));
            if (index < known) continue;
            cell.PopIn(PopSeconds).Delay(Math.Min((index - known) * PopInterval, LongestWait));
        }
    }

    /// <param name="kind">What it adds up with; none for a cell of its own.</param>
    sealed class Entry(Func<float, Widget>? make, (Sprite? icon, Sprite frame)? kind, double amount, (Sprite? icon, Sprite frame) look = default)
    {
        public (Sprite? icon, Sprite frame)? Kind => kind;
        public (Sprite? icon, Sprite frame) Look => look;

        /// <summary>A cell of a count-out, kept apart while the count runs.</summary>
        public bool Apart => make is null && kind is null;
        public double Amount { get; set; } = amount;

        public Widget Cell(float size) =>
            make?.Invoke(size) ?? new ItemReward(size).Named("cell").SetUI(look.icon, look.frame, Amount);
    }
}
