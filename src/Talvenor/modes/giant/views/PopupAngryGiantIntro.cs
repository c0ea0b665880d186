namespace Talvenor;

/// <summary>The season's way in: entering joins the current season, with new rivals, and starts a free run.</summary>
public sealed class PopupAngryGiantIntro : SecondZonePopup
{
    readonly Label m_timerText = Kit.PaperValue(40).Named("timer");

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("MODE_ANGRY_GIANT", Close,
        new Image("banner_angry_giant").Height(208),
        Kit.PaperText("GIANT_INTRO", 34).Named("about").Set(label => label.Wrap = true),
        Kit.Fact(Kit.PaperText("GIANT_SEASON_ENDS"), m_timerText),
        Kit.Choices(Kit.Button("enter", "GIANT_JOIN").OnClick(EnterOnClick)));

    protected override void OnShown()
    {
        UpdateTimerText(AngryGiantRuns.SeasonLeft());
        WhileShown(ModeController.updateSeasonalTimerEvent, UpdateTimerText);
    }

    // Only its buttons leave the season's entry.
    protected override void OnAndroidBack() { }

    void UpdateTimerText(TimeSpan left) => m_timerText.Text = AngryGiantRuns.TimeLeft(left);

    void EnterOnClick()
    {
        SoundManager.PlayClick();
        AngryGiantModel.RenewSeasonal();
        Dismiss();
        AngryGiantRuns.Start();
    }
}
