namespace Talvenor.Engine;

public sealed partial class ScrollView
{
    const float SnapSeconds = 0.3f, FlickSpeed = 400;

    int m_pageAtDrag;

    /// <summary>Comes to rest with one of the content's children in the middle; each of them is a page.</summary>
    public bool Paged { get; set; }

    public int Page { get; private set; }
    public int PageCount => Content.Flow.Count;
    public Event<int> PageChanged { get; } = new();

    public void GoToPage(int page, float seconds = SnapSeconds)
    {
        if (PageCount == 0) return;
        page = Math.Clamp(page, 0, PageCount - 1);
        FocusOn(Content.Flow[page], seconds);
        SetPage(page);
    }

    /// <summary>A flick turns the page even when it was too short to bring the next one nearer.</summary>
    void SnapAfterDrag()
    {
        int page = NearestPage();
        float speed = m_velocity.X + m_velocity.Y;
        GoToPage(page == m_pageAtDrag && Math.Abs(speed) > FlickSpeed ? page + Math.Sign(speed) : page);
    }

    /// <summary>Near the ends several pages can share an offset; the present one then stays.</summary>
    int NearestPage()
    {
        int nearest = Math.Clamp(Page, 0, Math.Max(0, PageCount - 1));
        for (int i = 0; i < PageCount; i++)
            if (DistanceTo(i) < DistanceTo(nearest)) nearest = i;
        return nearest;

        float DistanceTo(int page) => Vector2.Distance(OffsetOf(Content.Flow[page]), Shift);
    }

    void SetPage(int page)
    {
        if (Page == page) return;
        Page = page;
        PageChanged.Raise(page);
    }
}
