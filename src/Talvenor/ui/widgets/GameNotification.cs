namespace Talvenor;

/// <summary>The short messages that slide in and leave by themselves. A new one replaces the last of its kind.</summary>
public sealed class GameNotification : Node
{
    static readonly float[] m_startHeights = [-160, 160];

    // In the sky over the hero, under the stage's progress bar and above the ribbon of the tallest bar popup.
    const float RestY = 618, RestWidth = 760, HeightStep = 30;
    const int HeightSteps = 52;
    const float FieldGap = 16;

    readonly Label m_text = Message(), m_systemText = Message(), m_itemText = Message();
    readonly Image m_itemIcon = Kit.Icon(null, 80);
    readonly Label m_itemAmount = Kit.Value(40, Palette.Gold).Named("amount");
    readonly Frame m_frame, m_systemFrame, m_itemFrame, m_saveFailed;
    readonly DeviceStore m_store = DeviceStore.Current;

    // Below the place of the short notices, which stack beside it.
    const float SaveFailedY = 330;

    public GameNotification()
    {
        m_frame = Add(new Frame("notice", m_text).MaxSize(width: RestWidth));
        m_systemFrame = Add(new Frame("system-notice", m_systemText).MaxSize(width: RestWidth));
        // The words first, then what they are about: "Rewards!" and the potion, x3.
        m_itemFrame = Add(new Frame("item-notice", new Row(10, m_itemText, m_itemIcon, m_itemAmount)));
        // Stays in sight for as long as the progress is not reaching the disk, and leaves once a save succeeds.
        m_saveFailed = Add(new Frame("save-failed", Kit.Text("SAVE_FAILED", 34).Named("text").Wrapped()));
        Frames = [m_frame, m_systemFrame, m_itemFrame, m_saveFailed];
        WhileAlive(GameController.showNotificationEvent, OnShow);
        WhileAlive(GameController.showNotificationOverEvent, OnShowOver);
        WhileAlive(GameController.noticeEvent, OnShowSystemMessage);
        WhileAlive(GameController.showNotificationItemEvent, OnShowNotificationItem);
        WhileAlive(GameController.putAwayNotificationEvent, content =>
        {
            if (m_frame.IsShown && m_text.Text == content) m_frame.Active = false;
        });
        World.Get<LateLook>().notices = this;
    }

    static Label Message() => Kit.Value(40).Named("text").Wrapped();

    void OnShow(string content, int startPosHeight)
    {
        m_text.Text = content;
        float rest = Placed(m_frame, new(0, RestY), overField: true);
        m_frame.Slide(rest + m_startHeights[Math.Clamp(startPosHeight, 0, m_startHeights.Length - 1)], to: rest, seconds: 0.2f);
    }

    // Centred on what it is about: it names no thing of its own, so it says so by where it stands; off the panels' words
    // all the same.
    void OnShowOver(string content, Rect over)
    {
        m_text.Text = content;
        float rest = Placed(m_frame, over.Center, overField: false);
        m_frame.Slide(rest + m_startHeights[0], to: rest, seconds: 0.2f);
    }

    // A panel that opens while a notice shows would come up under it, since its place was found before: as the panel pops
    // in, the notice stands at once in a place near by clear of it, or where the panel leaves none, it goes. It looks a
    // little ahead of the new panel's edges, which grow as the panel pops in. Panels open when it came keep their rule.
    void KeepOffOpenedPanels()
    {
        if (GameScene.current is not { } scene) return;
        foreach (var frame in Frames)
            if (frame.IsShown) KeepOffOpenedPanels(scene, frame);
    }

    // Apart from the look through the frames, which runs in every frame: its query's closure is made only for a shown one.
    void KeepOffOpenedPanels(GameScene scene, Frame frame)
    {
        var opened = new List<Rect>();
        foreach (var panel in Panels(scene))
            if (!frame.panelsBefore.Contains(panel))
                foreach (var rect in PanelParts(panel)) opened.Add(rect.Expanded(Ahead));
        if (!opened.Exists(frame.WorldRect.Overlaps)) return;
        float at = Place(frame, frame.near, frame.overField);
        var place = frame.WorldRect with { Y = frame.WorldRect.Y + at - frame.AnchoredPosition.Y };
        if (Math.Abs(at - frame.AnchoredPosition.Y) <= Reach && !opened.Exists(place.Overlaps)) frame.MoveTo(at);
        else frame.Active = false;
    }

    const float Ahead = 40, Reach = 240;

    // It looks once the frame's popups and tweens have moved, so that a panel is seen in the frame it pops in: looked at
    // before them, a panel stood a frame under the notice.
    sealed class LateLook : IWorldSystem
    {
        public GameNotification? notices;

        public Phase Phase => Phase.Late;

        public void Step()
        {
            if (notices is { IsShown: true } shown) shown.KeepOffOpenedPanels();
        }
    }

    protected override void OnDestroyed()
    {
        if (World.Find<LateLook>() is { } look && look.notices == this) look.notices = null;
    }

    // The panels shown on the panels' layers, each a layer's child.
    static IEnumerable<Node> Panels(GameScene scene) =>
        PanelLayers(scene).SelectMany(layer => layer.Children).Where(panel => panel is Widget { IsShown: true });

    // What a panel says and holds: its words, its frame and its cells. Loops rather than queries that end in rectangles,
    // which are compiled when the first notice shows.
    static List<Rect> PanelParts(Node panel)
    {
        var parts = ClearPlace.Words(panel);
        foreach (var node in panel.Descendants())
            if (node is Widget part && ClearPlace.Holds(part)) parts.Add(part.WorldRect);
        return parts;
    }

    // Made once: every frame looks through them.
    Frame[] Frames { get; }

    // The quit dialog tells the same fault in its own words: one message for it at a time.
    protected override void OnUpdate()
    {
        bool failing = m_store.IsFailing && GameScene.current?.secondZone.Descendants().OfType<PopupQuitGame>().Any(popup => popup.IsShown) != true;
        if (failing == m_saveFailed.IsShown) return;
        if (failing) m_saveFailed.Stay(Placed(m_saveFailed, new(0, SaveFailedY), overField: true));
        else m_saveFailed.Active = false;
    }

    // The layers whose panels a notice keeps off: the season's too while it is played, as a notice of its fight never
    // lies on their ribbons or titles.
    static Node[] PanelLayers(GameScene scene) => scene.season.IsShown
        ? [scene.secondZone, scene.overlays, scene.rewards, scene.descriptions, scene.season.popups, scene.season.secondZone]
        : [scene.secondZone, scene.overlays, scene.rewards, scene.descriptions];

    // The panels' frames, the seven-day login's among them: while it stands open the battle runs on behind it, and the
    // fallen hero's notice came again and again over its cells.
    static List<Rect> Dialogs(GameScene scene, Vector2 near, bool overField)
    {
        var dialogs = new List<Rect>();
        foreach (var layer in scene.season.IsShown ? [scene.secondZone, scene.overlays, scene.season.secondZone] : (Node[])[scene.secondZone, scene.overlays])
            foreach (var node in layer.Descendants())
                if (node is Dialog { IsShown: true, Covered: false } dialog && (overField || !dialog.WorldRect.Contains(near)))
                    dialogs.Add(dialog.WorldRect);
        return dialogs;
    }

    // The one band of every notice: the place nearest the one asked for where it hides no words, neither an open panel's,
    // nor its title, nor the stage's, nor the feature buttons' or the quest panel's, nor another notice still shown, which
    // it stacks beside. Over an open dialog it keeps off the dialog and the header where the screen has room. Where the
    // field holds no such place, the buttons give way before the panels' words.
    /// <param name="overField">A notice of the field's own, which stands right of the hero; else it stands at its place.</param>
    float Place(Frame frame, Vector2 near, bool overField)
    {
        if (GameScene.current is not { } scene) return near.Y;
        var words = ClearPlace.Words(PanelLayers(scene));
        bool onField = overField && words.Count == 0 && scene.bar.openType is null && scene.main.IsShown && !scene.season.IsShown;
        // The bar's tiles are words too, and so are an open bar popup's once it stands: a summon's result names its best
        // item where a notice rests. As the popup rises in, its ribbon grows past the usual place: its words would send
        // the notice away from where it will stand.
        if (!scene.bar.openEntering) words.AddRange(ClearPlace.Words(scene.bar));
        // The stage's bars too, as the boss's time runs there, with the wave's arrow under them; and the counters over them.
        foreach (var node in scene.main.stage.Descendants())
            if (node is Label label && ClearPlace.Seen(label)) words.Add(label.WorldRect);
        foreach (var node in scene.main.stage.Descendants())
            if (node is MarkedBar { IsShown: true } bar) words.Add(ClearPlace.WithParts(bar));
        words.Add(scene.main.header.WorldRect);
        if (BattleFieldController.instance?.spawner.warning.bandRect is { } band) words.Add(band);
        foreach (var other in Frames)
            if (other != frame && other.IsShown) words.Add(other.restRect);
        // A notice about a thing in a dialog stands by it, over the dialog though off its words: kept off the whole dialog, a
        // tall one sent it to the screen's foot, far from what it was about.
        var dialogs = Dialogs(scene, near, overField);
        Widen(frame, RestWidth, near, overField);
        if (!onField) return NearestOfTwoWidths(frame, near, overField, [.. words, .. dialogs]) ?? BetweenWords(frame, near, words) ?? near.Y;

        foreach (var layer in (Node[])[scene.main.upgrades, scene.main.skillBar])
            foreach (var node in layer.Descendants())
                if (node is Label label && ClearPlace.Seen(label)) words.Add(label.WorldRect);
        var buttons = ClearPlace.ColumnRects(scene.main.leftColumn);
        buttons.AddRange(ClearPlace.ColumnRects(scene.main.rightColumn));
        float rightEdge = ClearPlace.RightColumnEdge(scene.main);
        if (scene.main.quest.IsShown) buttons.Add(scene.main.quest.WorldRect);
        // A notice of the field stands in the field: on the skill bar it hides the skills, words or not.
        buttons.Add(scene.main.skillBar.WorldRect);
        var hero = HeroRect();

        // Over the field it stands right of the hero, left of the right column: on the hero's head it hides the fight.
        float width = Math.Clamp(rightEdge - hero.Right - 2 * FieldGap, Frame.MinWidth, RestWidth);
        frame.MaxSize(width: width).Nudge(rightEdge - FieldGap - width / 2, frame.AnchoredPosition.Y);
        if (Free(frame, near.Y, [.. words, .. buttons, hero]) is { } y) return y;
        // Where an open drawer narrows the field, over the hero's legs rather than off the field: its head stays clear.
        var head = Rect.Between(new(hero.Left, hero.Center.Y), hero.Max);
        if (Free(frame, near.Y, [.. words, .. buttons, head]) is { } low) return low;
        frame.MaxSize(width: RestWidth).Nudge(0, frame.AnchoredPosition.Y);
        return Free(frame, near.Y, [.. words, .. buttons, hero]) ?? Free(frame, near.Y, [.. words, .. buttons])
            ?? Free(frame, near.Y, words) ?? near.Y;
    }

    static void Widen(Frame frame, float width, Vector2 near, bool overField)
    {
        float half = frame.MaxSize(width: width).Nudge(0, frame.AnchoredPosition.Y).WorldRect.Width / 2;
        frame.Nudge(overField ? 0 : Math.Clamp(near.X, Screen.Bounds.Left + FieldGap + half, Screen.Bounds.Right - FieldGap - half), frame.AnchoredPosition.Y);
    }

    // Where its two lines stand too tall for the nearest gap and one wider line fits it, the notice takes the wider line:
    // a refusal stood above a panel in one language and below it, over what the panel left in sight, in a longer one.
    static float? NearestOfTwoWidths(Frame frame, Vector2 near, bool overField, List<Rect> keepOff)
    {
        float? rest = Free(frame, near.Y, keepOff);
        if (rest == near.Y) return rest;
        Widen(frame, Frame.MaxWidth, near, overField);
        if (Free(frame, near.Y, keepOff) is { } wide && (rest is not { } y || Math.Abs(wide - near.Y) < Math.Abs(y - near.Y))) return wide;
        Widen(frame, RestWidth, near, overField);
        return rest;
    }

    // A notice as it comes: the panels open then are those it was placed among.
    float Placed(Frame frame, Vector2 near, bool overField)
    {
        (frame.near, frame.overField) = (near, overField);
        frame.panelsBefore = GameScene.current is { } scene ? [.. Panels(scene)] : [];
        return Place(frame, near, overField);
    }

    static float? Free(Widget frame, float from, List<Rect> keepOff) => ClearPlace.Nearest(frame.WorldRect, frame.AnchoredPosition.Y,
        ClearPlace.Outward(from, HeightStep, HeightSteps), keepOff);

    // A panel as tall as the screen leaves a notice no room beside it, only a gap between two of its rows of words, such as
    // a list's foot and its tabs, a little taller than the notice: it is looked for in finer steps, and where two lines
    // still stand too tall for it, in one line as wide as the notice goes.
    static float? BetweenWords(Frame frame, Vector2 near, List<Rect> words)
    {
        foreach (float width in (float[])[RestWidth, Frame.MaxWidth])
        {
            float half = frame.MaxSize(width: width).Nudge(0, frame.AnchoredPosition.Y).WorldRect.Width / 2;
            frame.Nudge(Math.Clamp(near.X, Screen.Bounds.Left + FieldGap + half, Screen.Bounds.Right - FieldGap - half), frame.AnchoredPosition.Y);
            if (ClearPlace.Nearest(frame.WorldRect, frame.AnchoredPosition.Y, ClearPlace.Outward(near.Y, FineStep, FineSteps), words) is { } y)
                return y;
        }
        frame.MaxSize(width: RestWidth);
        return null;
    }

    const float FineStep = 10;
    const int FineSteps = HeightSteps * 3;

    // The hero's middle half (its box holds the cape and the staff at its sides); with no field, a place left of the screen.
    static Rect HeroRect()
    {
        if (BattleFieldController.instance?.player.body is not { } body) return Rect.Around(new(Screen.Bounds.Left, Screen.Bounds.Bottom), Vector2.Zero);
        var hero = body.Bounds.Transformed(body.WorldMatrix);
        return Rect.Between(new(hero.Left + hero.Width / 4, hero.Bottom), new(hero.Right - hero.Width / 4, hero.Top));
    }

    void OnShowSystemMessage(string message)
    {
        m_systemText.Text = message;
        float rest = Placed(m_systemFrame, new(0, RestY), overField: true);
        m_systemFrame.Slide(rest + m_startHeights[0], to: rest, seconds: 0.5f);
    }

    void OnShowNotificationItem(Sprite icon, int amount, string message)
    {
        // The amount says what it counts where the icon is a resource's: "Elixir x3", as a reward cell's name does.
        string? name = ConfigLoader.resourceConfig.resources.Find(resource => resource.icon == icon)?.GetLocalizedName(amount);
        string counted = GameUtils.AmountText(amount);
        (m_itemIcon.Sprite, m_itemAmount.Text, m_itemText.Text) = (icon, name is { Length: > 0 } ? $"{name} {counted}" : counted, message);
        float rest = Placed(m_itemFrame, new(0, RestY), overField: true);
        m_itemFrame.Slide(rest + m_startHeights[0], to: rest, seconds: 0.2f);
    }

    sealed class Frame : Image
    {
        // A short line stays a second; a longer one as long as it takes to read, at some 24 letters a second.
        const float StaySeconds = 1, MostSeconds = 5, LettersPerSecond = 24;

        public const float MinWidth = 560, MaxWidth = 1000;

        public Frame(string name, Widget content) : base("panel_notice") =>
            this.Named(name).At(Anchor.Center).Padding(52, 18).MinSize(width: MinWidth).MaxSize(width: MaxWidth).With(content).Hidden();

        /// <summary>How long a notice stays once in place: long enough to read all of its words.</summary>
        static float ReadingSeconds(Widget frame)
        {
            int letters = frame.Descendants().OfType<Label>().Where(label => label.IsShown).Sum(label => label.Text.Length);
            return Math.Clamp(letters / LettersPerSecond, StaySeconds, MostSeconds);
        }

        float m_restY;
        double m_endsAt;

        /// <summary>Where it was asked to stand, and whether of the field's own: a panel opening under it sends it anew.</summary>
        public Vector2 near;
        public bool overField;

        /// <summary>The panels open when it came.</summary>
        public HashSet<Node> panelsBefore = [];

        /// <summary>Where it stands once it has slid in.</summary>
        public Rect restRect => WorldRect with { Y = WorldRect.Y + m_restY - AnchoredPosition.Y };

        public void Slide(float from, float to, float seconds)
        {
            m_restY = to;
            this.KillTweens();
            this.Nudge(AnchoredPosition.X, from).Active = true;
            m_endsAt = Time.Seconds + seconds + ReadingSeconds(this);
            this.TweenAnchoredY(to, seconds);
        }

        /// <summary>Stands it there until it is put away.</summary>
        public void Stay(float at)
        {
            this.KillTweens();
            this.Nudge(AnchoredPosition.X, m_restY = at).Active = true;
            m_endsAt = double.PositiveInfinity;
        }

        /// <summary>Stands it elsewhere, at once, for the rest of its time.</summary>
        public void MoveTo(float to)
        {
            this.KillTweens();
            this.Nudge(AnchoredPosition.X, m_restY = to);
        }

        protected override void OnUpdate()
        {
            if (Time.Seconds >= m_endsAt) Active = false;
        }
    }
}
