namespace Talvenor.Tools;

/// <summary>Opens each screen in a game of its own, once per language, and notes what is wrong with it.</summary>
sealed class Photographer(Album album, float scale, List<string> problems)
{
    const float OverviewWidth = 2240, OverviewScale = 0.5f;

    readonly DrawList m_list = new();
    readonly HashSet<string> m_knownFlaws = [];

    public void Take(ShotList list)
    {
        for (int locale = 0; locale < Strings.Locales.Count; locale++)
        {
            string language = Strings.Locales[locale];
            var overview = new ContactSheet(OverviewWidth);
            foreach (var shot in list.Shots)
            {
                string name = $"screens/{list.Feature}/{shot.Name}.{language}";
                if (!album.Wants(name)) continue;
                m_list.Clear();
                Take(shot, locale, name, $"{list.Feature}/{shot.Name}", language);
                overview.Add(shot.Name, Screen.Bounds, OverviewScale, m_list.Quads.ToArray());
            }
            overview.Save(album, $"screens/{list.Feature}.{language}");
        }
    }

    void Take(Shot shot, int locale, string name, string screen, string language)
    {
        try
        {
            using var game = TestGame.Start(shot.Save, before: _ => TLLocalizationManager.ChangeLocale(locale, saveData: true));
            try
            {
                shot.Open(game);
                game.Wait(shot.Settle);
                SettleTheFadeIns(game);
            }
            finally
            {
                // The picture of a failure shows how far it got.
                game.World.Draw(m_list);
                album.Save(name, album.Render(m_list, Screen.Size, scale));
            }
            NoteFlaws(name);
            NoteTexts(name, screen, language);
        }
        catch (Exception error)
        {
            problems.Add($"{name}: {(error is HarnessException or ContentException ? error.Message : error)}");
        }
    }

    /// <summary>
    /// An enemy fades in over a moment as it steps out from behind the right column: a picture taken in that moment showed
    /// it as a ghost at the column's edge, which a player hardly sees. The picture waits, a few frames at most, until it
    /// stands whole.
    /// </summary>
    static void SettleTheFadeIns(TestGame game)
    {
        for (int frame = 0; frame < 12 && GameLogic.instance.enemies.Exists(enemy => enemy.Alpha is > 0 and < 1); frame++)
            game.Step();
    }

    /// <summary>A widget of the main screen is behind every popup, and is reported only once.</summary>
    void NoteFlaws(string name)
    {
        var overflows = World.Root.FindAll<Label>().Where(label => label.Overflows || IsCutByTheEdge(label))
            .Select(label => $"\"{label.Text}\" overflows {label.Path}");
        var smallTargets = World.Root.FindAll<Widget>().Where(IsSmallTarget).Select(it => $"{it.Path} is too small to click");
        problems.AddRange(overflows.Concat(smallTargets).Concat(Stacked()).Concat(ShrunkAlone()).Where(m_knownFlaws.Add)
            .Select(flaw => $"{name}: {flaw}"));
    }

    /// <summary>
    /// The labels of one kind in a list (the same place in each row, the same size) are drawn at one size: a long title
    /// shrunk beside its siblings at their full size reads as a thing of another kind. Where two or more of the kind stand
    /// at full size, a shorter word or a wrap mends the one that shrank.
    /// </summary>
    static IEnumerable<string> ShrunkAlone()
    {
        var kinds = World.Root.FindAll<Label>().Where(label => IsSeen(label) && label.PlainText.Trim() != "")
            .GroupBy(KindInList).Where(kind => kind.Count() >= 3);
        foreach (var kind in kinds)
        {
            if (kind.Count(label => label.ShownFontSize >= label.FontSize) < 2) continue;
            foreach (var label in kind.Where(label => label.ShownFontSize < label.FontSize * 0.9f))
                yield return $"\"{label.PlainText}\" shrinks to {label.ShownFontSize} beside its siblings at {label.FontSize}, {label.Path}";
        }
    }

    /// <summary>
    /// The list that a label stands in and its place in each row: the nearest row above it is a node with two or more
    /// siblings of its own type, as the rows of a list, the cells of a grid or the cards of a choice are.
    /// </summary>
    static (string list, string place, float size) KindInList(Label label)
    {
        string place = label.Name;
        for (Node it = label; it.Parent is { } parent; place = $"{parent.Name}/{place}", it = parent)
            if (it != label && parent.Children.Count(child => child.GetType() == it.GetType()) >= 3)
                return (parent.Path, place[(place.IndexOf('/') + 1)..], label.FontSize);
        return (label.Path, "", label.FontSize);
    }

    /// <summary>Dialogs stacked on dialogs show one title ribbon and one X, the top one's, and one hand points.</summary>
    static IEnumerable<string> Stacked()
    {
        var closes = World.Root.FindAll<KitButton>().Where(button => button.Name == "close" && IsSeen(button)).ToList();
        if (closes.Count > 1) yield return $"{closes.Count} close buttons show: {string.Join(", ", closes.Select(it => it.Path))}";
        var ribbons = World.Root.FindAll<Ribbon>().Where(ribbon => ribbon.FindAbove<Dialog>() is not null && IsSeen(ribbon)).ToList();
        if (ribbons.Count > 1) yield return $"{ribbons.Count} dialog ribbons show: {string.Join(", ", ribbons.Select(it => it.Path))}";
        // A dialog under another steps out of sight: its frame round the top one would read as a second panel. The one that
        // stays in sight by its own rule is the place the top one was opened from.
        var frames = World.Root.FindAll<Dialog>().Where(IsSeen).ToList();
        var stacked = frames.Where(low => !low.ShowsUnderShade && frames.Any(top => top != low && (Veil.IsInFront(top, low) || Inside(top, low)) && top.WorldRect.Overlaps(low.WorldRect))).ToList();
        if (stacked.Count > 0) yield return $"a dialog frame shows under another: {string.Join(", ", stacked.Select(it => it.Path))}";
        // The player is pointed one way at a time.
        var hands = World.Root.FindAll<Image>().Where(image => image.Sprite?.Name == "hand" && IsSeen(image)).ToList();
        if (hands.Count > 1) yield return $"{hands.Count} pointing hands show: {string.Join(", ", hands.Select(it => it.Path))}";
        // A hand or its words over another button seems to point at that one.
        foreach (var picture in hands)
        {
            if (picture.FindAbove<PointingHand>() is not { } hand) continue;
            if (hand.Parent is not { } target) continue;
            var parts = hand.Children.OfType<Widget>().Where(IsSeen).Select(part => part.WorldRect).ToList();
            List<(Button button, Rect rect)> controls = [];
            ClearPlace.OtherControls(hand, target, controls);
            var under = controls.Where(control => parts.Any(part => part.Overlaps(control.rect))).ToList();
            if (under.Count > 0) yield return $"the hand {hand.Path} lies over {string.Join(", ", under.Select(it => it.button.Path))}";
        }
    }

    static bool Inside(Node node, Node outer)
    {
        for (var it = node.Parent; it is not null; it = it.Parent)
            if (it == outer) return true;
        return false;
    }

    static bool IsSeen(Node node)
    {
        if (!node.IsShown) return false;
        float alpha = 1;
        for (var it = node; it is not null; it = it.Parent)
        {
            if (it is Dialog { Covered: true, ShowsUnderShade: false }) return false;
            alpha *= it.Alpha;
        }
        return alpha > 0.05f;
    }

    /// <summary>Writes down every text that the screen shows, and notes each that breaks a rule of <see cref="TextRules"/>.</summary>
    void NoteTexts(string name, string screen, string language)
    {
        var panels = new Dictionary<Dialog, List<TextSeen>>();
        foreach (var label in World.Root.FindAll<Label>())
        {
            if (!label.IsShown || label.PlainText.Trim() is not { Length: > 0 } text) continue;
            var seen = new TextSeen(screen, language, label.Path, text, label.FindAbove<KitButton>()?.Caption == label);
            album.WriteText(seen);
            problems.AddRange(TextRules.Check(seen).Where(m_knownFlaws.Add).Select(flaw => $"{name}: {flaw}"));
            if (label.FindAbove<Dialog>() is { } panel)
                (panels.TryGetValue(panel, out var texts) ? texts : panels[panel] = []).Add(seen);
        }
        foreach (var texts in panels.Values)
            problems.AddRange(TextRules.CheckPanel(texts).Where(m_knownFlaws.Add).Select(flaw => $"{name}: {flaw}"));
    }

    /// <summary>A floating label is as wide as its text, so its only box is the screen, unless it scrolls.</summary>
    static bool IsCutByTheEdge(Label label) =>
        label.PlainText != "" && label.FindAbove<ScrollView>() is null && label.FindAbove<Camera>() is null
        && label.FindAbove<TextField>() is null && !Screen.Bounds.Expanded(1).Contains(label.WorldRect);

    static bool IsSmallTarget(Widget widget) => widget is (Button or Toggle) and { IsShown: true, InputEnabled: true }
        && MathF.Round(Math.Min(widget.Width, widget.Height)) < Kit.SmallestTarget;
}
