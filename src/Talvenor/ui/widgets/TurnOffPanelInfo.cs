namespace Talvenor;

/// <summary>
/// An unseen sheet over the screen that carries a small piece of information; hidden at first. Any click puts it away, and
/// so does the back key, which goes on to the top panel.
/// </summary>
public class TurnOffPanelInfo : Button
{
    public TurnOffPanelInfo(params IEnumerable<Node?> content) => this.Still().Fill().With(content).OnClick(Hide).Hidden();

    protected override void OnShown() => WhileShown(GameController.androidBackEvent, Hide);

    void Hide() => Active = false;
}
