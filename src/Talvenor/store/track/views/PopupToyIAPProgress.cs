namespace Talvenor;

/// <summary>The toy track, one page per chain. Its first opening starts the display cycle.</summary>
public sealed class PopupToyIAPProgress : SecondZonePopup
{
    const int Pages = 3;

    readonly List<ToyIAPProgressManager> m_packs = [.. Enumerable.Range(0, Pages).Select(_ => new ToyIAPProgressManager().Hidden())];
    readonly ScrollView m_scroll;

    public PopupToyIAPProgress()
    {
        m_scroll = new ScrollView(new Row(40, m_packs), Axes.Horizontal) { Paged = true, Elastic = true }.Named("pages").Height(1130);
        ToyModel.needToSuggestIAPProgress = false;
    }

    public IReadOnlyList<ToyIAPProgressManager> packs => m_packs;

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() => Kit.DarkDialog("TOY_TRACK_TITLE", Close, m_scroll).Width(1000);

    protected override void OnShown() => Run(IBuild());

    IEnumerable<Wait> IBuild()
    {
        yield return Wait.Frames(2);
        foreach (var (index, page) in m_packs.Index())
        {
            if (ToyModel.toyConfig.GetIAPProgressBundleByIndex(index) is not { } bundle) continue;
            page.Active = true;
            page.Init(bundle);
            page.PopIn(0.25f, from: 0.7f);
        }
        if (!ToyModel.ToyIAPProgressFirstShowed()) ToyIAPProgressController.StartVisiblePhase();
    }
}
