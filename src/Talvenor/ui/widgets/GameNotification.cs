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
    readonly Frame m_frame, m_systemFrame, m_itemFrame;

    public GameNotification()
    {
        m_frame = Add(new Frame("notice", m_text).MaxSize(width: RestWidth));
        m_systemFrame = Add(new Frame("system-notice", m_systemText).MaxSize(width: RestWidth));
        // The words first, then what they are about: "Rewards!" and the potion, x3.
        m_itemFrame = Add(new Frame("item-notice", new Row(10, m_itemText, m_itemIcon, m_itemAmount)));
        WhileAlive(GameController.showNotificationEvent, OnShow);
        WhileAlive(GameController.showNotificationOverEvent, OnShowOver);
        WhileAlive(GameController.noticeEvent, OnShowSystemMessage);
        WhileAlive(GameController.showNotificationItemEvent, OnShowNotificationItem);
    }

    static Label Message() => Kit.Value(40).Named("text").Wrapped();

    void OnShow(string content, int startPosHeight)
    {
        m_text.Text = content;
        float rest = FreeHeight(m_frame);
        m_frame.Slide(rest + m_startHeights[Math.Clamp(startPosHeight, 0, m_startHeights.Length - 1)], to: rest, seconds: 0.2f);
    }

    // Centred on what it is about, inside the screen: it names no thing of its own, so it says so by where it stands.
    void OnShowOver(string content, Rect over)
    {
        m_text.Text = content;
        m_frame.MaxSize(width: RestWidth).Nudge(0, over.Center.Y);
        float half = m_frame.WorldRect.Width / 2, margin = FieldGap;
        float x = Math.Clamp(over.Center.X, Screen.Bounds.Left + margin + half, Screen.Bounds.Right - margin - half);
        m_frame.Nudge(x, over.Center.Y).Slide(over.Center.Y + m_startHeights[0], to: over.Center.Y, seconds: 0.2f);
    }

    // The one band of every notice: the rest place nearest the usual one where it hides no words, neither an open panel's,
    // nor its title, nor the stage's, nor the feature buttons' or the quest panel's, nor another notice still shown, which
    // it stacks beside. Over an open dialog it keeps off the dialog and the header where the screen has room. Where the
    // field holds no such place, the buttons give way before the panels' words.
    float FreeHeight(Widget frame)
    {
        if (GameScene.current is not { } scene) return RestY;
        // The season's panels are panels too: a notice of its fight never lies on their ribbons or titles.
        var words = scene.season.IsShown
            ? PanelWords(scene.secondZone, scene.overlays, scene.rewards, scene.descriptions, scene.season.popups, scene.season.secondZone)
            : PanelWords(scene.secondZone, scene.overlays, scene.rewards, scene.descriptions);
        bool overField = words.Count == 0 && scene.bar.openType is null && scene.main.IsShown && !scene.season.IsShown;
        // The bar's tiles are words too. An open bar popup's ribbon stands below the usual place, but grows past it as the
        // popup pops in: its words would send the notice away from where it will stand.
        if (scene.bar.openType is null) words.AddRange(PanelWords(scene.bar));
        // The stage's bars too, as the boss's time runs there; and the counters over them.
        words.AddRange(scene.main.stage.Descendants().OfType<Widget>()
            .Where(part => part is Label label && Seen(label) || part is MarkedBar { IsShown: true }).Select(part => part.WorldRect));
        words.Add(scene.main.header.WorldRect);
        if (BattleFieldController.instance?.spawner.warning.bandRect is { } band) words.Add(band);
        foreach (var other in new[] { m_frame, m_systemFrame, m_itemFrame })
            if (other != frame && other.IsShown) words.Add(other.restRect);
        var dialogs = scene.secondZone.Descendants().Concat(scene.season.IsShown ? scene.season.secondZone.Descendants() : [])
            .OfType<Dialog>().Where(dialog => dialog.IsShown && !dialog.Covered).Select(dialog => dialog.WorldRect).ToList();
        frame.MaxSize(width: RestWidth).Nudge(0, frame.AnchoredPosition.Y);
        if (!overField) return FreeHeight(frame, [.. words, .. dialogs]) ?? FreeHeight(frame, words) ?? RestY;

        words.AddRange(scene.main.upgrades.Descendants().Concat(scene.main.skillBar.Descendants()).OfType<Label>()
            .Where(Seen).Select(label => label.WorldRect));
        var rightColumn = ColumnRects(scene.main.rightColumn);
        var buttons = ColumnRects(scene.main.leftColumn).Concat(rightColumn).ToList();
        float rightEdge = rightColumn.Select(button => button.Left).DefaultIfEmpty(Screen.Bounds.Right).Min();
        if (scene.main.quest.IsShown) buttons.Add(scene.main.quest.WorldRect);
        // A notice of the field stands in the field: on the skill bar it hides the skills, words or not.
        buttons.Add(scene.main.skillBar.WorldRect);
        var hero = HeroRect();

        // Over the field it stands right of the hero, left of the right column: on the hero's head it hides the fight.
        float width = Math.Clamp(rightEdge - hero.Right - 2 * FieldGap, Frame.MinWidth, RestWidth);
        frame.MaxSize(width: width).Nudge(rightEdge - FieldGap - width / 2, frame.AnchoredPosition.Y);
        if (FreeHeight(frame, [.. words, .. buttons, hero]) is { } y) return y;
        // Where an open drawer narrows the field, over the hero's legs rather than off the field: its head stays clear.
        var head = Rect.Between(new(hero.Left, hero.Center.Y), hero.Max);
        if (FreeHeight(frame, [.. words, .. buttons, head]) is { } low) return low;
        frame.MaxSize(width: RestWidth).Nudge(0, frame.AnchoredPosition.Y);
        return FreeHeight(frame, [.. words, .. buttons, hero]) ?? FreeHeight(frame, [.. words, .. buttons])
            ?? FreeHeight(frame, words) ?? RestY;
    }

    static List<Rect> ColumnRects(ContainerFeatureUI column) =>
        [.. column.Children.OfType<Widget>().Where(button => button.IsShown && !column.IsFolded(button)).Select(ButtonRect)];

    // The hero's middle half (its box holds the cape and the staff at its sides); with no field, a place left of the screen.
    static Rect HeroRect()
    {
        if (BattleFieldController.instance?.player.body is not { } body) return Rect.Around(new(Screen.Bounds.Left, Screen.Bounds.Bottom), Vector2.Zero);
        var hero = body.Bounds.Transformed(body.WorldMatrix);
        return Rect.Between(new(hero.Left + hero.Width / 4, hero.Bottom), new(hero.Right - hero.Width / 4, hero.Top));
    }

    static List<Rect> PanelWords(params Node[] layers) => [.. layers.SelectMany(layer => layer.Descendants()).OfType<Widget>()
        .Where(part => part is Ribbon { IsShown: true } || part is Label label && Seen(label) || part.IsShown && part.Get<KeptClear>() is not null)
        .Select(part => part.WorldRect)];

    /// <summary>Marks a panel's picture that says as much as its words, such as a track of chests: a notice keeps off it too.</summary>
    public sealed class KeptClear : Component;

    // With its caption, which may stand wider than the button.
    static Rect ButtonRect(Widget button) => button.Descendants().OfType<Widget>().Where(part => part.IsShown)
        .Aggregate(button.WorldRect, (rect, part) => Rect.Between(Vector2.Min(rect.Min, part.WorldRect.Min), Vector2.Max(rect.Max, part.WorldRect.Max)));

    static float? FreeHeight(Widget frame, List<Rect> keepOff)
    {
        for (int step = 0; step <= HeightSteps; step++)
            foreach (float y in new[] { RestY + step * HeightStep, RestY - step * HeightStep })
            {
                frame.Nudge(frame.AnchoredPosition.X, y);
                var place = frame.WorldRect;
                if (Screen.Bounds.Contains(place) && !keepOff.Exists(part => part.Overlaps(place))) return y;
            }
        return null;
    }

    /// <summary>Whether a label shows words on the screen: one scrolled out of its list does not.</summary>
    public static bool Seen(Label label)
    {
        if (!label.IsShown || label.Text.Length == 0) return false;
        for (var parent = label.Parent; parent is not null; parent = parent.Parent)
            if (parent is ScrollView view && !view.WorldRect.Overlaps(label.WorldRect)) return false;
        return true;
    }

    void OnShowSystemMessage(string message)
    {
        m_systemText.Text = message;
        float rest = FreeHeight(m_systemFrame);
        m_systemFrame.Slide(rest + m_startHeights[0], to: rest, seconds: 0.5f);
    }

    void OnShowNotificationItem(Sprite icon, int amount, string message)
    {
        // The amount says what it counts where the icon is a resource's: "Elixir x3", as a reward cell's name does.
        string? name = ConfigLoader.resourceConfig.resources.Find(resource => resource.icon == icon)?.GetLocalizedName(amount);
        string counted = GameUtils.AmountText(amount);
        (m_itemIcon.Sprite, m_itemAmount.Text, m_itemText.Text) = (icon, name is { Length: > 0 } ? $"{name} {counted}" : counted, message);
        float rest = FreeHeight(m_itemFrame);
        m_itemFrame.Slide(rest + m_startHeights[0], to: rest, seconds: 0.2f);
    }

    sealed class Frame : Image
    {
        // A short line stays a second; a longer one as long as it takes to read, at some 24 letters a second.
        const float StaySeconds = 1, MostSeconds = 5, LettersPerSecond = 24;

        public const float MinWidth = 560;

        public Frame(string name, Widget content) : base("panel_notice") =>
            this.Named(name).At(Anchor.Center).Padding(52, 18).MinSize(width: MinWidth).MaxSize(width: 1000).With(content).Hidden();

        /// <summary>How long a notice stays once in place: long enough to read all of its words.</summary>
        static float ReadingSeconds(Widget frame)
        {
            int letters = frame.Descendants().OfType<Label>().Where(label => label.IsShown).Sum(label => label.Text.Length);
            return Math.Clamp(letters / LettersPerSecond, StaySeconds, MostSeconds);
        }

        float m_restY;

        /// <summary>Where it stands once it has slid in.</summary>
        public Rect restRect => WorldRect with { Y = WorldRect.Y + m_restY - AnchoredPosition.Y };

        public void Slide(float from, float to, float seconds)
        {
            m_restY = to;
            this.KillTweens();
            this.Nudge(AnchoredPosition.X, from).Active = true;
            Tween.Sequence(this).Then(this.TweenAnchoredY(to, seconds)).Gap(ReadingSeconds(this))
                .OnComplete(() => Active = false);
        }
    }
}
