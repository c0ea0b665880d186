namespace Talvenor;

/// <summary>Crosses the screen from right to left with the old and the new summon level.</summary>
public sealed class SummonLevelUpBanner : Widget
{
    readonly Label m_lastLevel = Kit.Value(84, Palette.Dim).Named("last");
    readonly Label m_currentLevel = Kit.Value(112, Palette.Gold).Named("current");
    readonly Label m_description = Kit.Text("SUMMON_LEVEL_UP_DESCRIPTION", 38);
    readonly Image m_band = new Image("banner_band").Width(Screen.Width).Padding(20, 76, 20, 50).At(Anchor.Center);

    // Only a picture: the pages stay clickable under it.
    readonly Image m_shade = Image.Solid(Palette.Mask).Fill();

    public SummonLevelUpBanner() : base("level-up") =>
        this.Fill().Hidden().With(m_shade, m_band.With(
            new Column(4,
                new Row(36, m_lastLevel, Kit.Icon("arrow_horizontal", 80), m_currentLevel).AlignSelf(Anchor.Center),
                m_description),
            new Ribbon("SUMMON_LEVEL_UP", "ribbon_gold").Band().Pin(Anchor.Top)));

    public void Show(int oldLevel, int currentLevel)
    {
        (m_lastLevel.Text, m_currentLevel.Text, Active) = ($"{oldLevel + 1}", $"{currentLevel + 1}", true);
        StopRoutines();
        m_band.KillTweens();
        m_shade.KillTweens();
        Run(Cross());
    }

    protected override void OnHidden() => Active = false;

    IEnumerable<Wait> Cross()
    {
        m_shade.Alpha = 0;
        // As deep as every mask: lighter, the rows above and below the band read as lying beside it, not under it.
        m_shade.TweenAlpha(1, 0.4f);
        m_band.Nudge(Screen.Width, 0).TweenAnchoredX(0, 0.8f).Eased(Ease.OutCubic);
        yield return Wait.Seconds(1);
        m_lastLevel.PunchScale(0.5f, 0.5f, swings: 1);
        yield return Wait.Seconds(0.5f);
        m_currentLevel.PunchScale(0.5f, 0.5f, swings: 1);
        // On the band behind its words, which the sparks would otherwise cross.
        Particles.Spawn("sparkle", m_band, m_currentLevel.WorldPosition).SiblingIndex = 0;
        yield return Wait.Seconds(0.7f);
        m_description.PunchScale(-0.1f, 1, swings: 2);
        yield return Wait.Seconds(2);
        m_shade.TweenAlpha(0, 0.5f);
        m_band.TweenAnchoredX(-Screen.Width, 0.5f).Eased(Ease.InCubic).OnComplete(() => Active = false);
    }
}
