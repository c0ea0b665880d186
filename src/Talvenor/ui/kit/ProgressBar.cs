namespace Talvenor;

/// <summary>A rounded bar with an optional text on it. It is as wide as the room that it is given.</summary>
public class ProgressBar : Image
{
    const float Rim = 5;

    readonly Image m_fill;

    /// <param name="fill">One of the bar sprites: bar_blue, bar_green, bar_gold, bar_red, bar_purple, bar_grey.</param>
    public ProgressBar(Sprite fill, float height = 42) : base("bar_track")
    {
        FixedHeight = height;
        PatternScale = height / Sprite!.Size.Y;
        m_fill = AddFill(fill);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => m_fill.FillAmount; set => m_fill.FillAmount = value; }

    public Sprite? FillSprite { get => m_fill.Sprite; set => m_fill.Sprite = value; }
    public Label Label => field ??= Add(Kit.Value(28).Named("amount").Fill(4, -8));

    /// <summary>Fills the bar and writes "6/10" on it.</summary>
    public void Show(double have, double need)
    {
        Value = need > 0 ? (float)(have / need) : 1;
        Label.Text = $"{GameUtils.DoubleToString(have)}/{GameUtils.DoubleToString(need)}";
    }

    public Tween TweenValue(float end, float duration) => Tween.To(this, () => Value, value => Value = value, end, duration);

    protected Image AddFill(Sprite fill) =>
        Add(new Image(fill) { PatternScale = (FixedHeight!.Value - 2 * Rim) / fill.Size.Y }
            .Filled(FillDirection.Right, 0).Fill(Rim));
}
