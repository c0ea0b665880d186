namespace Talvenor.Engine;

/// <summary>A clipboard that lasts as long as the run; a host with a window derives one that reaches the system's.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
