namespace Talvenor;

/// <summary>
/// A framed column under a title ribbon. <see cref="Kit"/> makes its three forms. Behind a <see cref="Veil"/> it gives up its
/// ribbon and its X, so that a stack of panels shows only those of the top one.
/// </summary>
public sealed class Dialog : Image
{
    const float FadeSeconds = 0.1f;

    readonly Ribbon m_ribbon;
    KitButton? m_close;

    public Dialog(Sprite frame, string? titleKey, Action? onClose, IEnumerable<Node?> rows) : base(frame)
    {
        Body = Add(new Column(22, rows));
        m_ribbon = Add(new Ribbon(titleKey).Pin(Anchor.Top, y: -8).Hidden(titleKey is null));
        if (onClose is not null) AddClose(onClose, -38, -18);
        this.Blocking();
    }

    public Column Body { get; }
    public Label Title => m_ribbon.Title;

    /// <summary>Dresses the frame and its ribbon in another look, such as a season's, or back.</summary>
    public void Restyle(Sprite frame, Sprite ribbon) => (Sprite, m_ribbon.Sprite) = (frame, ribbon);

    /// <summary>Gives a sheet an X. It sits further in than a dialog's, as a sheet is as wide as the screen.</summary>
    public Dialog Closable(Action onClose) => this.Set(sheet => sheet.AddClose(onClose, -56, -18));

    protected override void OnShown() => FadeHeading(1);

    protected override void OnUpdate() => FadeHeading(Time.Delta / FadeSeconds);

    void AddClose(Action onClose, float x, float y) => m_close = Add(Kit.CloseButton(onClose).Pin(Anchor.TopRight, x, y));

    void FadeHeading(float step)
    {
        m_ribbon.Alpha = Maths.Clamp01(m_ribbon.Alpha + (Veil.Covers(this) ? -step : step));
        m_close?.Alpha = m_ribbon.Alpha;
    }
}
