/*
 * Helpers for widget tests: nodes go under the world's root, pointer input goes through the
 * current Input, and the outcome is read back as rectangles or drawn quads.
 */
namespace Talvenor.Engine.Tests;

public abstract class WidgetTest : EngineTest
{
    protected static Input Input => Input.Current;

    protected static T Show<T>(T node) where T : Node => World.Root.Add(node);

    protected static Image Box(float width, float height) => Image.Solid(Color.White).Size(width, height);

    /// <summary>
    /// The distances between both pairs of corners are summed, so position and size share one
    /// tolerance of 0.01.
    /// </summary>
    protected static void AssertRect(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f,
        $"({actual.X}, {actual.Y}, {actual.Width}, {actual.Height}) is not at {expected}");

    protected static void Tap(Vector2 point)
    {
        Input.PointerDown(point);
        Input.PointerUp(point);
    }

    /// <summary>Presses and travels, one step at a time, without letting go.</summary>
    protected void Pull(Vector2 from, Vector2 travel, int steps = 10)
    {
        Input.PointerDown(from);
        for (int i = 1; i <= steps; i++)
        {
            // Measured from the start, not the last point: a travel of 100 in 10 steps gives 10,
            // 20, up to exactly 100.
            Input.PointerMove(from + travel * i / steps);
            Step();
        }
    }

    protected Quad[] Draw()
    {
        var list = new DrawList();
        World.Draw(list);
        return list.Quads.ToArray();
    }
}
