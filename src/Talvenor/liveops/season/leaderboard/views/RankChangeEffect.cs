using System.Globalization;

namespace Talvenor;

/// <summary>
/// The banner of a change of the player's rank: a band slides in, the rank frame pops up and counts from the old rank
/// to the new, then the change shows with its arrow and a rise or fall effect. A rank below 1 shows nothing.
/// </summary>
public sealed class RankChangeEffect : Widget
{
    // The band rests clear of the right column of buttons, whose captions it would cover: from the left edge to short of it.
    const float BandStart = -1100, BandEnd = 1100, BandWidth = 880, BandRest = -(1080 - BandWidth) / 2;

    readonly Widget m_container;
    readonly Image m_line = new Image("rank_change_band").Named("band").Size(BandWidth, 150);
    readonly Widget m_frame;
    readonly Label m_rankText = Kit.Value(64, Palette.Gold).Named("rank");
    readonly Label m_deltaText = Kit.Value(40).Named("delta");
    // A number in a shield with an arrow reads as a level gained: the band says that it is the ranking.
    readonly Label m_title = Kit.Text("LIVE_OPS_RANK_BANNER", 40).Named("title").MaxSize(width: 280);
    readonly Particles[] m_deltaEffects = [new Particles("rank_rise") { Name = "rise" }, new Particles("rank_fall") { Name = "fall" }];
    Routine? m_showCoroutine;
    Tween? m_textTweener;

    public RankChangeEffect() : base("rank-change")
    {
        m_frame = new Image("rank_change_frame").Named("frame").Size(220).With(m_rankText);
        // Left of the frame as the change stands right of it, riding in and out with the band.
        m_title.MinFontSize = 30;
        m_line.With(m_title.At(Anchor.Center, -BandRest - 250, 0));
        m_container = new Widget("banner").Size(1080, 260).With(m_line, m_frame, m_deltaText.At(Anchor.Center, 210, 0),
            m_deltaEffects[0], m_deltaEffects[1]).Hidden();
        this.Dock(Anchor.Top).Height(260).Margin(top: 380).With(m_container);
        InputEnabled = false;
    }

    protected override void OnShown() => WhileShown(ModeEventController.updateUserRankEvent, Show);

    protected override void OnHidden() => Hide();

    public void Show(int oldRank, int newRank)
    {
        if (oldRank < 1 || newRank < 1 || oldRank == newRank) return;
        m_showCoroutine?.Stop();
        m_rankText.Text = oldRank.ToString(CultureInfo.InvariantCulture);
        bool rise = newRank < oldRank;
        m_deltaText.Text = string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\"> <color={1}>{2}",
            rise ? "icon_up" : "icon_down", rise ? "#4EF837" : "#FF2B00", Math.Abs(newRank - oldRank));
        m_showCoroutine = Run(IShow(oldRank, newRank, rise));
    }

    IEnumerable<Wait> IShow(int oldRank, int newRank, bool rise)
    {
        StopMotion();
        foreach (var each in m_deltaEffects) each.Active = false;
        m_deltaText.Active = false;
        m_line.Nudge(BandStart, 0);
        m_frame.Scale = Vector2.Zero;
        m_container.Active = true;

        yield return Done(m_line.TweenAnchoredX(BandRest, 0.3f));
        yield return Done(m_frame.TweenScale(1, 0.5f).Eased(Ease.OutBack));
        m_textTweener = Tween.Value(this, oldRank, newRank, 0.5f,
            value => m_rankText.Text = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture));
        yield return Done(m_textTweener);
        yield return Wait.Seconds(0.5f);
        yield return Done(m_frame.PunchScale(0.5f, 0.5f, 0));
        m_deltaText.Active = true;
        m_deltaText.PopIn(0.25f);
        var effect = m_deltaEffects[rise ? 0 : 1];
        effect.Active = true;
        effect.Play();
        yield return Wait.Seconds(2);
        m_frame.TweenScale(0, 0.5f).Eased(Ease.InBack);
        m_line.TweenAnchoredX(BandEnd, 0.5f);
        yield return Wait.Seconds(0.5f);
        Hide();
    }

    static Wait Done(Tween tween)
    {
        bool done = false;
        tween.OnComplete(() => done = true);
        return Wait.Until(() => done || !tween.IsActive);
    }

    void StopMotion()
    {
        m_line.KillTweens();
        m_frame.KillTweens();
        m_textTweener?.Kill();
    }

    public void Hide()
    {
        m_showCoroutine?.Stop();
        m_showCoroutine = null;
        StopMotion();
        foreach (var effect in m_deltaEffects) effect.Active = false;
        m_container.Active = false;
    }
}
