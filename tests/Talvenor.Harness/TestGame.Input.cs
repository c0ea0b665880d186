namespace Talvenor.Harness;

// Paths are explained at NodePath.
public sealed partial class TestGame
{
    /// <summary>How long a player would wait for a panel to slide in or a mask to lift.</summary>
    const float Patience = 2;

    const int DragSteps = 10;

    /// <summary>Waits briefly for the widget to be in reach, scrolls to it and clicks it. Fails if a player could not.</summary>
    public TestGame Click(string path) => ClickAt(PointOn(path));

    public TestGame Click(Widget widget) => ClickAt(PointOn(widget.Name, () => [(widget, 0)]));

    /// <summary>Clicks whatever lies at a point of the world, if anything does.</summary>
    public TestGame ClickAt(Vector2 point) => HoldAt(point, 0);

    /// <summary>The second click falls on the same point a moment later, whatever is there by then.</summary>
    public TestGame DoubleClick(string path)
    {
        var point = PointOn(path);
        return ClickAt(point).ClickAt(point);
    }

    public TestGame Hold(string path, float seconds) => HoldAt(PointOn(path), seconds);

    /// <summary>Puts the pointer down and leaves it there until <see cref="Release"/>.</summary>
    public TestGame Press(string path)
    {
        Input.Current.PointerDown(PointOn(path));
        return Step();
    }

    public TestGame Release()
    {
        Input.Current.PointerUp(Input.Current.Pointer);
        Input.Current.PointerLeave();
        return Step();
    }

    public TestGame Drag(string path, Vector2 by)
    {
        Press(path);
        var from = Input.Current.Pointer;
        for (int step = 1; step <= DragSteps; step++)
        {
            Input.Current.PointerMove(from + by * step / DragSteps);
            Step();
        }
        return Release();
    }

    /// <summary>Clicks a text field and types at the end of its text.</summary>
    public TestGame Type(string path, string text)
    {
        Click(path);
        if (Input.Current.Focus == null) throw new HarnessException($"\"{path}\" does not take the keyboard.");
        Key(EditKey.End);
        foreach (var letter in text.EnumerateRunes()) Input.Current.Type(letter.ToString());
        return Step();
    }

    public TestGame Key(EditKey key)
    {
        Input.Current.Key(key);
        return Step();
    }

    public TestGame Back()
    {
        Input.Current.Back();
        return Step();
    }

    /// <summary>Whether a click would reach it right now, after scrolling to it.</summary>
    public bool CanClick(string path) => InReach(NodePath.Matches(path)).Count > 0;

    /// <summary>The point that <see cref="Click(string)"/> would press.</summary>
    public Vector2 PointOn(string path) => PointOn(path, () => NodePath.Matches(path));

    static List<(Node Node, int Depth)> InReach(List<(Node Node, int Depth)> matches) => matches.FindAll(match =>
    {
        if (match.Node is not Widget widget) return false;
        if (Reach.PointOn(widget) != null) return true;
        Reach.ScrollTo(widget);
        return Reach.PointOn(widget) != null;
    });

    Vector2 PointOn(string path, Func<List<(Node Node, int Depth)>> find)
    {
        List<(Node Node, int Depth)> reached = [];
        if (!TryWaitUntil(() => (reached = InReach(find())).Count > 0, Patience))
        {
            var reasons = find().ConvertAll(match => Reach.WhyNot(match.Node));
            throw new HarnessException(reasons.Count == 0 ? NodePath.WhyMissing(path) : string.Join("\n", reasons));
        }

        // Trying the other matches may have scrolled this one away.
        var chosen = (Widget)NodePath.Single(path, reached);
        if (Reach.PointOn(chosen) == null) Reach.ScrollTo(chosen);
        return Reach.PointOn(chosen) ?? throw new HarnessException(Reach.WhyNot(chosen));
    }

    public TestGame HoldAt(Vector2 point, float seconds)
    {
        Input.Current.PointerDown(point);
        return Wait(seconds).Release();
    }
}
