namespace Talvenor.Tools;

// Clicks at random points would mostly close what has just opened, so the monkey aims, and prefers what it has tried least.
sealed partial class Monkey
{
    const int Rivals = 3;

    readonly Dictionary<(Type? Panel, Type Kind, string Name), int> m_tries = [];
    readonly List<(Widget Widget, Panel? Panel)> m_controls = [];

    (Vector2 Point, string Target) Aim()
    {
        var point = (OneIn(20) ? null : PointOnAControl()) ?? RandomPoint();
        return (point, $"{Input.HitAt(point)?.Path ?? "nothing"} at {point:F0}");
    }

    Vector2? PointOnAControl()
    {
        m_controls.Clear();
        Gather(World.Root, null);

        // What lies outside the foremost panel is mostly covered, and finding that out takes long.
        var top = UIStackManager.top;
        if (top is Panel && !OneIn(6)) m_controls.RemoveAll(control => !control.Widget.IsInside(top));

        (Widget Widget, (Type?, Type, string) Key, int Tries)? best = null;
        for (int found = 0; found < Rivals && m_controls.Count > 0;)
        {
            int index = m_random.Next(m_controls.Count);
            var (widget, panel) = m_controls[index];
            m_controls[index] = m_controls[^1];
            m_controls.RemoveAt(m_controls.Count - 1);
            if ((EndsTheRun(widget, panel) && !OneIn(200)) || PointOn(widget) == null) continue;

            found++;
            var key = (panel?.GetType(), widget.GetType(), widget.Parent is Grid ? "" : widget.Name);
            int tries = m_tries.GetValueOrDefault(key) * (widget.Name is "close" or "mask" ? 4 : 1);
            if (best == null || tries < best.Value.Tries) best = (widget, key, tries);
            if (OneIn(4)) break;
        }
        if (best is not var (chosen, chosenKey, _)) return null;
        m_tries[chosenKey] = m_tries.GetValueOrDefault(chosenKey) + 1;
        return PointOn(chosen);
    }

    void Gather(Node node, Panel? panel)
    {
        if (node is Panel shown) PanelsSeen.Add((panel = shown).GetType());
        if (node is Widget { Interactable: false } or Widget { InputEnabled: false }) return;
        if (node is Button or Slider or TextField) m_controls.Add(((Widget)node, panel));
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active) Gather(node.Children[i], panel);
    }

    /// <summary>A restart costs as much time as hundreds of clicks.</summary>
    static bool EndsTheRun(Widget widget, Panel? panel) =>
        (panel is PopupQuitGame && widget.Name == "ok") || (panel is PanelLanguage && widget.Name is not ("close" or "mask"));

    Vector2? PointOn(Widget widget)
    {
        if (widget.FindAbove<ScrollView>() is { } list && !list.WorldRect.Contains(widget.WorldRect.Center))
        {
            if (Input.HitAt(list.WorldRect.Center)?.IsInside(list) != true) return null;
            Reach.ScrollTo(widget);
        }
        var point = widget.ToWorld(widget.LocalRect.Min + widget.Size * new Vector2(m_random.NextSingle(), m_random.NextSingle()));
        return Input.HitAt(point) == widget ? point : null;
    }
}
