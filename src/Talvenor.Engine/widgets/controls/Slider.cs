namespace Talvenor.Engine;

/// <summary>A horizontal track with a bar and a handle. The padding keeps the handle's travel away from the ends.</summary>
public class Slider : Image
{
    float m_value;

    public Slider(Sprite? track = null, Sprite? bar = null, Sprite? handle = null) : base(track)
    {
        (BlocksInput, HitMargin, Mode) = (true, 24, ImageMode.Stretch);
        Bar = new Image(bar).Named("bar").Mode(ImageMode.Stretch).Fill();
        Handle = new Image(handle).Named("handle");
        this.With(Bar, new Widget("travel").With(Handle));
        ShowValue();
    }

    public Image Bar { get; }
    public Image Handle { get; }
    public Event<float> Changed { get; } = new();

    /// <summary>From 0 to 1; tells of every real change, also of one made by code.</summary>
    public float Value
    {
        get => m_value;
        set
        {
            float old = m_value;
            SetSilently(value);
            if (m_value != old) Changed.Raise(m_value);
        }
    }

    public void SetSilently(float value)
    {
        m_value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        ShowValue();
    }

    protected override float MeasureWidth() => Sprite?.Size.X ?? 0;
    protected override float MeasureHeight(float width) => Sprite?.Size.Y ?? 0;

    protected internal override void OnPress(Vector2 point) => Follow(point);
    protected internal override bool TakesDrag(Vector2 travel) => true;
    protected internal override void OnDrag(Vector2 from, Vector2 to) => Follow(to);

    void Follow(Vector2 point) => Value = Maths.Clamp01((ToLocal(point).X - ContentRect.Left) / ContentRect.Width);

    void ShowValue()
    {
        Bar.FillAmount = m_value;
        Handle.Pin(new Vector2(m_value, 0.5f));
    }
}
