/*
 * Draws granted boxes and plays their reveals one after another. Each event turns a box into a
 * batch and queues it; Show plays the batch at the head, and Close removes it, starts the next and
 * calls back. The batch on display stays in m_queue until it is closed, so OnShow can tell from
 * the count whether the panel is idle.
 */
namespace Talvenor;

/// <summary>Shows the summon boxes that other features grant, one at a time.</summary>
public sealed class ShowResultBoxSummon : Panel
{
    const int Columns = 5;

    /// <summary>
    /// A hundred draws with nothing valuable take about 100 × 0.02 s plus the reveal's last look of
    /// 0.4 s, so 2.4 s in all.
    /// </summary>
    static readonly RevealPace m_pace = new(timeBetweenItems: 0.02f, buildUp: 0.4f, timeBetweenItemsValuable: 0.4f);

    readonly Queue<(ResourceType boxType, SummonBatch batch, Action? callback)> m_queue = [];
    readonly SummonReveal m_reveal = new();
    readonly Ribbon m_title = new(null, "ribbon_gold");
    readonly Widget m_textClose = Kit.ContinueHint().Named("click-to-close");
    readonly ScrollView m_scroll;

    public ShowResultBoxSummon()
    {
        m_scroll = new ScrollView(new Button().Still().OnClick(Close).Padding(0, 56).With(m_reveal));
        this.Named("summon-box").Fill().Hidden().With(
            new Button("summon_backdrop").Named("mask").Still().Fill().OnClick(Close),
            new Column(8, m_title.AlignSelf(Anchor.Center), m_reveal.stage, m_scroll.MaxSize(height: 1200).Grow(0),
                new Widget().Height(100).With(m_textClose)).Width(Screen.Width).At(Anchor.Center));
        WhileAlive(GameController.showResultBoxSummonEvent, OnShow);
        WhileAlive(m_reveal.turningEvent, (Widget card) => m_scroll.FocusOn(card, 0.25f));
    }

    protected override void OnAndroidBack() => Close();

    protected override void OnHidden() => m_reveal.LetGo();

    void OnShow(ResourceType boxType, Action? callback)
    {
        // Granted at once, so that a box that still waits is not lost when the game closes.
        if (SummonDraw.OpenBox(boxType) is not { } batch) return;
        m_queue.Enqueue((boxType, batch, callback));
        // A count of 1 means that nothing was on display before this box. From 2 on, Close starts
        // it when its turn comes.
        if (m_queue.Count == 1) Show();
    }

    void Show()
    {
        var (boxType, batch, _) = m_queue.Peek();
        m_title.Title.Key = ConfigLoader.resourceConfig.GetResource(boxType)!.localeNameKey;
        (m_textClose.Active, Active) = (false, true);
        BringToFront();
        m_scroll.ScrollToStart();
        SoundManager.PlaySound("summon_box_claim");
        Run(Display(batch));
    }

    IEnumerable<Wait> Display(SummonBatch batch)
    {
        yield return Wait.For(m_reveal.Play(batch, Columns, center: false, m_pace, shaken: m_scroll, stacked: true));
        // The stacks stand best first, so the list ends at its top, under the heading that names that item.
        m_scroll.ScrollToStart();
        m_textClose.Active = true;
    }

    void Close()
    {
        // The hint appears only once the reveal is over, so a tap or the back button before that
        // neither cuts the reveal short nor dequeues a batch.
        if (!m_textClose.IsShown) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        ModuleBridge.CloseCollectCharacterEffect();
        Active = false;
        var callback = m_queue.Dequeue().callback;
        if (m_queue.Count > 0) Show();
        // Comes last because a callback may grant another box. Called before the check above with
        // the queue empty, it would show that box itself, and the check would then show it a
        // second time.
        callback?.Invoke();
    }
}
