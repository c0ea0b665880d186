namespace Talvenor;

/// <summary>Blocks the screen, the back key included, while the game waits for a service.</summary>
public sealed class MaskLoading : Panel
{
    public MaskLoading() => this.Fill().WhileAlive(GameController.activeLoadingEvent, (bool active) => Active = active);

    protected override void OnBuild()
    {
        this.With(Kit.Mask(),
            Kit.Icon("loading_spinner", 200).At(0, 60).Into(out var spinner),
            Kit.Text("LOADING_WAIT", 44).At(0, -100));
        spinner.Attach(new Timeline()).Play(new Clip("spin", 1.2f, ("turn", "0:0 100:-360")), loop: true);
    }

    protected override void OnAndroidBack() { }
}
