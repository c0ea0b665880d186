namespace Talvenor;

/// <summary>The banner that announces a change of the hero's attack power.</summary>
public sealed class AttackChangeEffect : Widget
{
    const float Place = -310, RibbonGap = 8, Widest = 460, Step = 40;
    // From the words' ends to where the sparks start: half their spread and their largest size, and a little air.
    const float SparkGap = 66;

    // Over the dim of a panel: above the panels and notices, under the tutorial's mask and the dialogs that stop the game.
    const int OverPanels = 50;

    // Over a tutorial's mask, under the dialogs: the change the step's tap made is the answer to it, and grey under the
    // mask it read as mud.
    const int OverTutorial = GameScene.TutorialLayer + 50;

    // As wide as its words: a banner of fixed width ran over the labels of the feature buttons at the sides of the sky.
    readonly Image m_bg = new Image("banner_glow").Named("banner").Mode(ImageMode.Stretch).Height(104).Padding(60, 0)
        .MinSize(width: Widest).Hidden();
    readonly Label m_text = Kit.Value(52).Named("change");
    readonly Particles m_effect = new("power_up") { PlaysWhenShown = false };
    // Thrown out from the ends of the words once they have shrunk to their size: from fixed places, or while the words
    // still grew in, they crossed the first and last figures of a long change.
    readonly Particles[] m_sparks =
        [new("power_up_sparks") { PlaysWhenShown = false }, new("power_up_sparks") { PlaysWhenShown = false, Scale = new(-1, 1) }];
    readonly Func<IDataSet?> m_source;
    readonly bool m_followsShown;
    readonly Func<float?> m_openTop;
    IDataSet? m_dataSet;
    double m_lastValue, m_shownFrom;
    long m_shownAt = -1;
    Routine? m_showRoutine;
    // Gathered anew in every frame that the banner shows, into one list.
    readonly List<FeatureButton> m_buttons = [];

    /// <param name="dataSet">Whose attack power it announces, for as long as it lives; the main game's by default.</param>
    public AttackChangeEffect(IDataSet? dataSet = null)
        : this(() => dataSet ?? MainModel.mainDataSet, followsShown: false, () => GameScene.current?.bar.openTop) { }

    /// <summary>
    /// For a screen whose data set is made anew at each entry: it follows the one given while it is shown, and stands clear
    /// of the screen's own open popup, whose top <paramref name="openTop"/> tells.
    /// </summary>
    public AttackChangeEffect(Func<IDataSet?> dataSet, Func<float?> openTop) : this(dataSet, followsShown: true, openTop) { }

    AttackChangeEffect(Func<IDataSet?> dataSet, bool followsShown, Func<float?> openTop) : base("attack-change")
    {
        (m_source, m_followsShown, m_openTop) = (dataSet, followsShown, openTop);
        this.At(Anchor.Top, y: Place).With(m_bg.With(m_effect, m_sparks[0], m_sparks[1], m_text));
    }

    double power => m_dataSet?.stats.attackPower ?? 0;

    protected override void OnCreated()
    {
        if (m_followsShown) return;
        m_dataSet = m_source();
        Follow(m_dataSet!, whileShown: false);
    }

    protected override void OnShown()
    {
        if (!m_followsShown) return;
        var dataSet = m_source();
        // A new entry: its first change is counted from here.
        if (dataSet != m_dataSet) (m_dataSet, m_lastValue) = (dataSet, dataSet?.stats.attackPower ?? 0);
        if (dataSet is not null) Follow(dataSet, whileShown: true);
    }

    void Follow(IDataSet dataSet, bool whileShown)
    {
        if (!whileShown) m_lastValue = power;
        // A mode can change what the power is made of; its first change is counted from its start.
        On(GameController.startModeEvent, (_, _) => m_lastValue = power);
        if (dataSet.upgradeFinishedEvent is { } finished)
            On(finished, (stat, force) =>
            {
                if (stat is PlayerStats.ATK or PlayerStats.AdvanceAttack) Show(force);
            });
        if (dataSet.bonusChangedEvent is { } bonus) On(bonus, OnBonus);
        // A season's sheet has no flat bonuses to announce.
        if (dataSet.stats.flatBonuses is not null) On(GameController.updateBonusMainStatsEvent, OnBonus);

        void On<T1, T2>(Event<T1, T2> raised, Action<T1, T2> handler)
        {
            if (whileShown) WhileShown(raised, handler);
            else WhileAlive(raised, handler);
        }
    }

    // Over an open bar popup the banner rises to stand clear of its title ribbon, where it can still be read. Behind a
    // panel's dim it would not be read at all: it stands over the dim then, clear of the panel on top.
    protected override void OnUpdate()
    {
        // A change heard under another stat (a roll of traits taking back what the last one gave) would leave the banner
        // saying a power that the counter above it no longer shows: while it shows, it says the power as it is.
        if (m_bg.IsShown && m_dataSet is not null && power != m_lastValue) Show(force: true);
        // The bar's own shade is a light one, and the banner rises over its popup's title as it is.
        bool behindPanel = m_bg.IsShown && Veil.Covers(this, ignoring: OfABar);
        float y = Place;
        if (m_bg.IsShown && m_openTop() is { } top)
            y += Math.Max(0, top + RibbonGap - (m_bg.WorldRect.Bottom - AnchoredPosition.Y + Place));
        // A popup whose title stands too high leaves no room above it, as a summon's result fills the screen: the banner
        // then stands over the popup, clear of its cells and words, rather than being cut by the top of the screen.
        bool noRoom = y - Place + m_bg.WorldRect.Top - AnchoredPosition.Y + Place > Screen.Bounds.Top - RibbonGap;
        bool lifted = behindPanel || m_bg.IsShown && noRoom;
        // Above a bar popup it still stands over the bar's shade: greyed under it, it read as a left-over.
        Layer = lifted ? OverPanels : !m_bg.IsShown ? 0 : TutorialMask.anyShown ? OverTutorial : Veil.Covers(this) ? OverPanels : 0;
        if (lifted)
        {
            float clear = ClearOfTheTopPanel(overField: !behindPanel);
            if (AnchoredPosition.Y != clear) AnchoredPosition = new(0, clear);
            return;
        }
        if (m_bg.IsShown)
        {
            FitBetweenCaptions(y - AnchoredPosition.Y);
            y = UnderTutorialWords(y);
        }
        if (AnchoredPosition.Y != y) AnchoredPosition = new(0, y);
    }

    // Nor does it lie on the feature buttons at the sides of the sky, their pictures or their words, which it would hide
    // while it shows: at its height it is no wider than the way between them, its words shrinking to fit. A caption alone
    // let it lie on a drawer's picture, whose short word stands below the banner.
    void FitBetweenCaptions(float shift)
    {
        var box = m_bg.WorldRect;
        float half = Screen.Width / 2;
        m_buttons.Clear();
        GameScene.current?.FindAll(m_buttons);
        foreach (var button in m_buttons)
        {
            if (!button.IsShown || ContainerFeatureUI.FoldedAround(button) is not null) continue;
            var (icon, caption) = (button.Icon.WorldRect, button.Caption.WorldRect);
            var words = button.Caption.IsShown ? Rect.Between(Vector2.Min(icon.Min, caption.Min), Vector2.Max(icon.Max, caption.Max)) : icon;
            if (words.Bottom < box.Top + shift && box.Bottom + shift < words.Top)
                half = Math.Min(half, words.Right < 0 ? -words.Right : Math.Max(0, words.Left));
        }
        float widest = 2 * (half - RibbonGap);
        m_bg.MaxSize = m_bg.MaxSize with { X = widest };
        m_bg.MinSize = m_bg.MinSize with { X = Math.Min(Widest, widest) };
    }

    // Over the mask it would hide the step's words, which the step that raised the power may still show: it stands under
    // them. Where that lays it on the title ribbon of the panel below, as the gear step's words over the Weapon panel, it
    // stands in the nearest place clear of the words, the ribbon and that panel's words, flush against one of them.
    float UnderTutorialWords(float y)
    {
        if (GameScene.current is not { } scene || scene.Find<TutorialCaption>(includeHidden: false) is not { shownAt: { } words }) return y;
        var box = m_bg.WorldRect;
        float from = AnchoredPosition.Y;
        var at = box with { Y = box.Y + y - from };
        if (!at.Overlaps(words)) return y;
        float under = y - (at.Top - words.Bottom + RibbonGap);
        List<Rect> keepOff = [words];
        foreach (var ribbon in scene.Descendants().OfType<Ribbon>())
        {
            if (!ribbon.IsShown || ribbon.Alpha == 0 || Veil.Covers(ribbon)) continue;
            keepOff.Add(ribbon.WorldRect);
            if (ribbon.Parent is Widget panel) keepOff.AddRange(ClearPlace.Words(panel));
        }
        var heights = ClearPlace.Flush(box, from, keepOff, gap: 0).OrderBy(height => Math.Abs(height - under)).Prepend(under);
        return ClearPlace.Nearest(box, from, heights, keepOff) ?? under;
    }

    static bool Within(Node node, Node parent)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above == parent) return true;
        return false;
    }

    static bool OfABar(Node veil)
    {
        for (var above = veil.Parent; above is not null; above = above.Parent)
            if (above is PopupManager or EventLOPopupManager) return true;
        return false;
    }

    // The place nearest the usual one clear of the top panel's frame, cells and words, and of the header; where the panel
    // fills the screen, clear of its words and title alone.
    /// <param name="overField">The main screen lies under the open popup, and its words are hidden already.</param>
    float ClearOfTheTopPanel(bool overField)
    {
        if (GameScene.current is not { } scene) return Place;
        List<Rect> frames = [scene.main.header.WorldRect], words = [];
        var under = overField ? scene.main : null;
        foreach (var part in scene.Descendants().OfType<Widget>())
        {
            if (part == this || !part.IsShown || part.FindAbove<AttackChangeEffect>() is not null || Veil.Covers(part)) continue;
            if (under is not null && Within(part, under)) continue;
            if (ClearPlace.Says(part)) words.Add(part.WorldRect);
            else if (ClearPlace.Holds(part)) frames.Add(part.WorldRect);
        }
        var box = m_bg.WorldRect;
        float from = AnchoredPosition.Y;
        // Up as well as down: looked for downward only, it passed the gap between the header and a panel's ribbon and
        // stood under the panel, over the list of the screen below.
        var heights = ClearPlace.Outward(Place, Step, (int)(Screen.Bounds.Height / Step));
        return ClearPlace.Nearest(box, from, heights, [.. frames, .. words])
            ?? ClearPlace.Nearest(box, from, heights, words) ?? Place;
    }

    // A banner cut short is over: its routine ends with the hiding, so the next change need not wait for it.
    protected override void OnHidden()
    {
        m_bg.KillTweens();
        m_text.KillTweens();
        m_bg.Active = false;
    }

    void OnBonus(PlayerStats stat, float _)
    {
        if (stat == PlayerStats.ATK) Show(force: true);
    }

    // The changes of one moment count together, so that a summon's many owned effects read as one rise. A change that
    // would read as 0 is no change to the player yet: it waits for the next ones, which add up with it, since a summon of
    // small owned effects would otherwise raise the power with no word at all.
    void Show(bool force)
    {
        if (m_showRoutine is { IsRunning: true } && !force) return;
        double from = m_shownAt == Time.Frame ? m_shownFrom : m_lastValue, power = this.power, delta = power - from;
        string change = GameUtils.DoubleToString(Math.Abs(delta));
        if (change == "0") return;
        (m_lastValue, m_shownFrom, m_shownAt) = (power, from, Time.Frame);

        string arrow = delta > 0 ? "<sprite name=\"icon_up\"> <color=#4EF837>" : "<sprite name=\"icon_down\"> <color=#FF2B00>";
        m_text.Text = $"<sprite name=\"icon_fire\"> {GameUtils.DoubleToString(power)} {arrow}{change}";
        m_showRoutine?.Stop();
        m_showRoutine = Run(Announce());
    }

    IEnumerable<Wait> Announce()
    {
        m_bg.KillTweens();
        m_text.KillTweens();
        (m_bg.Active, m_bg.Alpha, m_text.Active) = (true, 0, false);
        m_bg.TweenAlpha(1, 0.2f);
        yield return Wait.Seconds(0.2f);

        (m_text.Active, m_text.Scale) = (true, new Vector2(2));
        m_text.TweenScale(1, 0.3f).Eased(Ease.InSine);
        m_effect.Restart();
        yield return Wait.Seconds(0.3f);

        float end = m_text.LocalRect.Width / 2 + SparkGap;
        for (int side = 0; side < m_sparks.Length; side++)
        {
            m_sparks[side].Position = new((side == 0 ? -1 : 1) * end, 0);
            m_sparks[side].Restart();
        }
        yield return Wait.Seconds(1.2f);

        m_bg.TweenAlpha(0, 0.3f);
        yield return Wait.Seconds(0.3f);
        m_bg.Active = false;
    }
}
