namespace Talvenor.Tools;

// Clicks at random points would mostly close what has just opened. So the monkey aims at controls, prefers those that it has
// tried least, and now and then goes back to one of them by the clicks that first revealed it.
sealed partial class Monkey
{
    const int Rivals = 3, InputsBetweenErrands = 30, ErrandLength = 15;

    readonly Dictionary<(Type? Panel, Type Kind, string Name), Control> m_known = [];
    readonly List<(Widget Widget, Control Control)> m_shown = [];
    Control? m_lastTried, m_errand;
    // Counted in aims, not inputs: the way back to the battle aims many times within one input.
    int m_aims, m_errandEnd;

    (Vector2 Point, string Target) Aim()
    {
        m_aims++;
        m_shown.Clear();
        Gather(World.Root, null);
        var point = (OneIn(20) ? null : PointOnErrand() ?? PointOnLittleTried()) ?? RandomPoint();
        return (point, $"{Input.HitAt(point)?.Path ?? "nothing"} at {point:F0}");
    }

    void Gather(Node node, Panel? panel)
    {
        if (node is Panel shown) PanelsSeen.Add((panel = shown).GetType());
        if (node is Widget { Interactable: false } or Widget { InputEnabled: false }) return;
        if (node is Widget widget and (Button or Slider or TextField) && (!EndsTheRun(widget, panel) || OneIn(300)))
        {
            var key = (panel?.GetType(), widget.GetType(), widget.Parent is Grid { Children.Count: > 8 } ? "" : widget.Name);
            if (!m_known.TryGetValue(key, out var control)) m_known[key] = control = new Control(m_lastTried);
            m_shown.Add((widget, control));
        }
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active) Gather(node.Children[i], panel);
    }

    /// <summary>A restart costs as much time as hundreds of clicks.</summary>
    static bool EndsTheRun(Widget widget, Panel? panel) =>
        (panel is PopupQuitGame && widget.Name == "ok") || (panel is PanelLanguage && !Closes(widget));

    static bool Closes(Widget widget) => widget.Name is "close" or "mask";

    Vector2? PointOnErrand()
    {
        if (m_aims > m_errandEnd && OneIn(InputsBetweenErrands))
        {
            m_errand = m_random.GetItems([.. m_known.Values], Rivals).MinBy(control => control.Tries);
            m_errandEnd = m_aims + ErrandLength;
        }
        if (m_aims > m_errandEnd) return null;

        for (var step = m_errand; step != null; step = step.RevealedBy)
        {
            if (Reachable(m_shown.FindAll(shown => shown.Control == step)).FirstOrDefault() is not ({ } widget, _)) continue;
            if (step == m_errand) m_errandEnd = 0;
            return Try(widget, step);
        }
        return null;
    }

    Vector2? PointOnLittleTried()
    {
        // What lies outside the foremost panel is mostly covered, and finding that out takes long.
        var top = UIStackManager.top;
        if (top is Panel && !OneIn(6)) m_shown.RemoveAll(shown => !shown.Widget.IsInside(top));

        var rivals = Reachable(m_shown).Take(OneIn(4) ? 1 : Rivals).ToList();
        if (rivals.Count == 0) return null;
        var (widget, control) = rivals.MinBy(rival => rival.Control.Tries * (Closes(rival.Widget) ? 4 : 1));
        return Try(widget, control);
    }

    /// <summary>In random order. Empties the list as it goes.</summary>
    IEnumerable<(Widget Widget, Control Control)> Reachable(List<(Widget Widget, Control Control)> candidates)
    {
        while (candidates.Count > 0)
        {
            int index = m_random.Next(candidates.Count);
            var candidate = candidates[index];
            candidates.RemoveAt(index);
            if (PointOn(candidate.Widget) != null) yield return candidate;
        }
    }

    Vector2? Try(Widget widget, Control control)
    {
        (m_lastTried = control).Tries++;
        return PointOn(widget) ?? Reach.PointOn(widget);
    }

    Vector2? PointOn(Widget widget)
    {
        if (widget.FindAbove<ScrollView>() is { } list && !list.WorldRect.Contains(widget.WorldRect.Center))
        {
            if (Input.HitAt(list.WorldRect.Center)?.IsInside(list) != true) return null;
            Reach.ScrollTo(widget);
        }
        var point = widget.ToWorld(widget.LocalRect.Min + widget.Size * RandomFractions());
        return Input.HitAt(point) == widget ? point : null;
    }

    /// <summary>All the widgets of one kind and name in one kind of panel, or all the cells of a large grid.</summary>
    sealed class Control(Control? revealedBy)
    {
        public Control? RevealedBy => revealedBy;
        public int Tries { get; set; }
    }
}
