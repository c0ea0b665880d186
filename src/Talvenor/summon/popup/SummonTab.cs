namespace Talvenor;

/// <summary>A tab of the summon popup, with an icon that grows when it is chosen.</summary>
public sealed class SummonTab : Tab
{
    readonly Image m_icon;
    readonly Func<Widget>? m_makePage;
    Action<Widget>? m_place;

    /// <param name="page">Without one the tab stays locked.</param>
    public SummonTab(string name, string captionKey, Sprite icon, Widget? page) : base(name, captionKey)
    {
        this.page = page?.Hidden();
        Caption.FontSize = 28;
        m_icon = this.Height(140).Padding(8, 90, 8, 12).Add(Kit.Icon(icon, 76).At(Anchor.Top, y: -12));
        m_icon.Scale = new(0.9f);
    }

    /// <summary>
    /// A tab whose page is made when it is first chosen: a store page that the player never opens costs its popup nothing.
    /// </summary>
    public SummonTab(string name, string captionKey, Sprite icon, Func<Widget> makePage)
        : this(name, captionKey, icon, page: null) => m_makePage = makePage;

    /// <summary>The tab's page; null until first chosen for a page made then.</summary>
    public Widget? page { get; private set; }

    public bool hasPage => page is not null || m_makePage is not null;

    /// <summary>Where a page made later goes, among the pages that the other tabs show.</summary>
    public void PlacePageWith(Action<Widget> place) => m_place = place;

    protected override void MakeRoomForLock(Image padlock)
    {
        (m_icon.Grey, m_icon.Alpha) = (Locked, Locked ? 0.35f : 1);
        padlock.Size(52).At(Anchor.Top, y: -32).BringToFront();
    }

    protected override void OnSwitched()
    {
        base.OnSwitched();
        if (IsOn && page is null && m_makePage is not null)
        {
            page = m_makePage().Hidden();
            m_place!(page);
        }
        page?.Active = IsOn;
        m_icon.KillTweens();
        m_icon.TweenScale(IsOn ? 1.2f : 0.9f, 0.25f);
    }
}
