namespace Talvenor;

/// <summary>A tab of the summon popup, with an icon that grows when it is chosen.</summary>
public sealed class SummonTab : Tab
{
    readonly Image m_icon;

    /// <param name="page">Without one the tab stays locked.</param>
    public SummonTab(string name, string captionKey, Sprite icon, Widget? page) : base(name, captionKey)
    {
        this.page = page?.Hidden();
        Caption.FontSize = 28;
        m_icon = this.Height(140).Padding(8, 90, 8, 12).Add(Kit.Icon(icon, 76).At(Anchor.Top, y: -12));
        m_icon.Scale = new(0.9f);
    }

    public Widget? page { get; }

    protected override void MakeRoomForLock(Image padlock)
    {
        (m_icon.Grey, m_icon.Alpha) = (Locked, Locked ? 0.35f : 1);
        padlock.Size(52).At(Anchor.Top, y: -32).BringToFront();
    }

    protected override void OnSwitched()
    {
        base.OnSwitched();
        page?.Active = IsOn;
        m_icon.KillTweens();
        m_icon.TweenScale(IsOn ? 1.2f : 0.9f, 0.25f);
    }
}
