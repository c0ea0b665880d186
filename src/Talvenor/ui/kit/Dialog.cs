namespace Talvenor;

/// <summary>A framed column under a title ribbon. <see cref="Kit"/> makes its three forms.</summary>
public sealed class Dialog : Image
{
    readonly Ribbon m_ribbon;

    public Dialog(Sprite frame, string? titleKey, Action? onClose, IEnumerable<Node?> rows) : base(frame)
    {
        Body = Add(new Column(22, rows));
        m_ribbon = Add(new Ribbon(titleKey).Pin(Anchor.Top, y: -8).Hidden(titleKey is null));
        this.Blocking().With(onClose is null ? null : Kit.CloseButton(onClose).Pin(Anchor.TopRight, -30, -22));
    }

    public Column Body { get; }
    public Label Title => m_ribbon.Title;
}
