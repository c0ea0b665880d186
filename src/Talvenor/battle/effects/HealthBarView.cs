namespace Talvenor;

/// <summary>The bar under a fighter's feet. What a hit took lingers for a moment in gold.</summary>
public sealed class HealthBarView : ProgressBar
{
    const float BarHeight = 28, DrainPerSecond = 1.4f;

    readonly Image m_lost;

    public HealthBarView(Sprite fill, float width) : base(fill, BarHeight)
    {
        this.Width(width).At(0, -BarHeight);
        m_lost = AddFill("bar_gold");
        m_lost.SendToBack();
        Refill();
    }

    public void UpdateValue(float percent) => Value = percent;

    public void Refill() => m_lost.FillAmount = Value = 1;

    protected override void OnUpdate() => m_lost.FillAmount = Math.Max(Value, m_lost.FillAmount - DrainPerSecond * Time.Delta);
}
