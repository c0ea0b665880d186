/*
 * Lays the toy track's chains side by side in a horizontally paged scroll view, with a row of dots
 * to jump between them. The pages are created hidden; showing the popup runs a routine that fills
 * those with a configured bundle, then builds the dots from the pages now active. If the track was
 * never shown before, the routine ends by starting the first visible phase. Page changes recolour
 * the dots.
 */
namespace Talvenor;

/// <summary>The toy track, one page per chain. Its first opening starts the display cycle.</summary>
public sealed class PopupToyIAPProgress : SecondZonePopup
{
    const int Pages = 3;

    readonly List<ToyIAPProgressManager> m_packs = [.. Enumerable.Range(0, Pages).Select(_ => new ToyIAPProgressManager().Hidden())];
    readonly ScrollView m_scroll;
    // One dot a trail: without them nothing says that another trail lies a swipe away.
    readonly Row m_dots = new Row(24).Named("page-dots").AlignSelf(Anchor.Center);

    public PopupToyIAPProgress()
    {
        m_scroll = new ScrollView(new Row(40, m_packs), Axes.Horizontal) { Paged = true, Elastic = true }.Named("pages").Height(1190);
        ToyModel.needToSuggestIAPProgress = false;
    }

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() => Kit.DarkDialog("TOY_TRACK_TITLE", Close, m_scroll, m_dots).Width(1000);

    protected override void OnShown()
    {
        WhileShown(m_scroll.PageChanged, ShowPage);
        Run(IBuild());
    }

    void BuildDots()
    {
        m_dots.DestroyChildren();
        // Counts active pages, so IBuild must activate them first: two chains give two dots, while
        // one or none hides the row.
        int shown = m_packs.Count(page => page.Active);
        foreach (int page in Enumerable.Range(0, shown))
            m_dots.Add(Kit.PictureButton("page-dot", "page_dot", 40).OnClick(() =>
            {
                SoundManager.PlayClick();
                m_scroll.GoToPage(page);
            }));
        m_dots.Active = shown > 1;
        ShowPage(m_scroll.Page);
    }

    void ShowPage(int page)
    {
        foreach (var (index, dot) in m_dots.Children.OfType<Button>().Index())
            ((Image)dot.Child("icon")!).Color = index == page ? Palette.Gold : Palette.Dim;
    }

    IEnumerable<Wait> IBuild()
    {
        yield return Wait.Frames(2);
        foreach (var (index, page) in m_packs.Index())
        {
            // An index without a bundle leaves its page hidden, and so without a dot.
            if (ToyModel.toyConfig.GetIAPProgressBundleByIndex(index) is not { } bundle) continue;
            page.Active = true;
            page.Init(bundle);
            page.PopIn(0.25f, from: 0.7f);
        }
        BuildDots();
        if (!ToyModel.ToyIAPProgressFirstShowed()) ToyIAPProgressController.StartVisiblePhase();
    }
}
