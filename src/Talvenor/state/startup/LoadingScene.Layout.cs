namespace Talvenor;

public sealed partial class LoadingScene : Widget
{
    const float BarWidth = 840;

    readonly ProgressBar m_process = new ProgressBar("bar_gold", 52).Named("bar").Width(BarWidth);
    readonly Figure m_ball = SplashCast.Actor("marker", new(-BarWidth / 2, 8), 0.7f, "run", "pet_loppy");
    readonly Label m_caption = Kit.Text("LOADING", 40).Named("caption");

    float progress
    {
        get => m_process.Value;
        set => (m_process.Value, m_ball.X) = (value, (value - 0.5f) * BarWidth);
    }

    protected override void OnBuild()
    {
        Sprite[] splashes = [Sprite.Get("splash_day"), Sprite.Get("splash_dusk"), Sprite.Get("splash_night")];
        int index = Math.Clamp(DeviceStore.Current.GetInt(RemoteConfig.SplashScreenKey), 0, splashes.Length - 1);
        this.Fill().With(
            new Image(splashes[index]).Named("splash").Fill(),
            SplashCast.Title(),
            SplashCast.Monsters("idle"),
            SplashCast.Heroes("idle"),
            m_process.At(0, -770).With(m_ball),
            m_caption.At(0, -846));
    }

    /// <summary>Before a new game takes the place of a save that could not be read, says so and where its files are.</summary>
    void ShowSaveLost(Action onStart)
    {
        var store = DeviceStore.Current;
        string kept = string.Join("\n", store.DamagedFiles.Select(file => System.IO.Path.GetFileName(file.Path)).Prepend(store.Folder));
        m_caption.Active = false;
        Node mask = Kit.Mask(), dialog = null!;
        dialog = Kit.Dialog("SAVE_LOST_TITLE", null,
            Kit.PaperText("SAVE_LOST_TEXT", 38, Palette.Ink).Wrapped(),
            Kit.Inset(Kit.PaperValue(28).Named("files").Wrapped().Saying(kept)),
            Kit.Choices(Kit.Button("ok", "SAVE_LOST_START").OnClick(() =>
            {
                mask.Destroy();
                dialog.Destroy();
                m_caption.Active = true;
                onStart();
            }))).Named("save-lost");
        this.With(mask, dialog);
    }

    void ShowFailure(string problem)
    {
        m_caption.Active = false;
        // The player is told what to do, and given the one way out, Quit, with no close mark beside it; the loader's own
        // words stay, small and in the loader's language, under a label that says they are for a report.
        this.With(Kit.Mask(), Kit.Dialog("LOADING_FAILED_TITLE", null,
            Kit.PaperText("LOADING_FAILED", 38).Wrapped(),
            Kit.Inset(new Column(6,
                Kit.PaperText("LOADING_FAILED_DETAIL", 24, Palette.PaperFaint).Wrapped(),
                Kit.PaperValue(26, Palette.PaperFaint).Named("problem").Wrapped().Saying(problem))),
            Kit.Choices(Kit.Button("quit", "LOADING_QUIT", ButtonLook.Close).OnClick(World.RequestQuit))).Named("load-failed"));
    }
}
