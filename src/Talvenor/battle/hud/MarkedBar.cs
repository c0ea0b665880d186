namespace Talvenor;

/// <summary>A bar under the stage's caption, with a picture of what waits at its end.</summary>
public class MarkedBar : ProgressBar
{
    public MarkedBar(Sprite fill, Sprite goal, float width = 400, float height = 36) : base(fill, height)
    {
        Goal = Add(Kit.Icon(goal, 80).Pin(Anchor.Right, 10, 2));
        // The margins keep bar and picture centred together, and every bar on one line.
        this.Width(width).Margin(0, 28 - height / 2, 36, 36 - height / 2);
    }

    protected Image Goal { get; }
}
