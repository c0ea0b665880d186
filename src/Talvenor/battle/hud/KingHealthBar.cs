namespace Talvenor;

/// <summary>The bar of a foe that comes back stronger each time it is emptied, with the chests earned so far.</summary>
sealed class KingHealthBar : MarkedBar
{
    readonly Image m_health = new Image("bar_red").Filled(FillDirection.Right).Fill(5);
    readonly Label m_amountChest = Kit.Value(40).Named("chests").Pin(Anchor.BottomRight, -10, 12);
    Tween? m_trail, m_blink;
    int m_currentWaveKing;

    // The bar's own fill is the pale trail; the health lies over it.
    public KingHealthBar() : base("bar_gold", "nav_summon", 440, 42)
    {
        Name = "king";
        Add(m_health);
        Goal.With(m_amountChest).BringToFront();
    }

    public void Reset()
    {
        this.KillTweens();
        m_health.KillTweens();
        (Value, m_health.FillAmount, Color, m_currentWaveKing, m_amountChest.Text) = (1, 1, Color.White, 1, "1");
    }

    /// <param name="bar">Counted from 1.</param>
    public void Show(float amount, int bar)
    {
        bool isNew = bar != m_currentWaveKing;
        m_health.FillAmount = amount;
        m_trail?.Kill();
        if (isNew && amount >= 1)
        {
            Value = 1;
            // The frame blinks; the fills stay as they are.
            if (m_blink is not { IsActive: true })
                m_blink = this.TweenColor(Color.White.WithAlpha(0), 0.25f).Eased(Ease.Linear).Loops(2, yoyo: true);
        }
        else
        {
            m_trail = TweenValue(m_health.FillAmount, 0.2f).Eased(Ease.Linear).Delay(0.05f);
        }
        if (!isNew) return;
        (m_currentWaveKing, m_amountChest.Text) = (bar, bar.ToString());
        Goal.KillTweens();
        Goal.PunchScale(0.2f, 0.2f);
    }
}
