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

    void ShowFailure(string problem)
    {
        m_caption.Active = false;
        this.With(Kit.Mask(), Kit.Dialog("GAME_TITLE", World.RequestQuit,
            Kit.PaperText("LOADING_FAILED", 40).Wrapped(),
            Kit.Inset(Kit.PaperValue(28).Named("problem").Wrapped().Saying(problem))));
    }
}
