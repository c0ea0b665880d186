namespace Talvenor.Tools;

/// <summary>Follows whatever a tutorial points at, as a new player does: nothing else can be tapped meanwhile.</summary>
sealed class TutorialChore : Chore
{
    const int MostSteps = 40;

    protected override bool IsDue => IsHeld;

    protected override bool StartsAtHome => false;

    protected override float RestSeconds => 0;

    public static bool IsHeld => TutorialModel.hasTutorial || mask is { IsShown: true };

    static TutorialMask? mask => World.Root.Find<TutorialMask>(includeHidden: true);

    protected override void Do()
    {
        for (int step = 0; step < MostSteps && IsHeld; step++) FollowOnce(Game);
    }

    /// <summary>
    /// Taps the tutorial's target, or waits while its blocker is up with nothing to tap: a show that asks for none, or the
    /// wait for a step's next target. False when no tutorial holds, when its target is covered, or when only the claim's hint
    /// holds and the claim is out of reach: those are for the player's other ways out.
    /// </summary>
    public static bool FollowOnce(TestGame game)
    {
        if (!IsHeld) return false;
        if (mask is { IsShown: true } shown)
        {
            if (shown.center is { AcceptsInput: true } target && game.CanClick(target.Path)) game.Click(target);
            else if (shown.center is not null) return false;
        }
        else if (!game.IsShown(Blocker))
        {
            // The hand alone waits at the claim, and the back key is off: what covers the claim closes by its X or its tile.
            // The battle may be paused all the same, by what the claim's hint does not own, such as a won side mode.
            if (game.CanClick(Claim)) game.Click(Claim);
            else if (UIStackManager.top?.FindByName("close") is Widget { AcceptsInput: true } close && game.CanClick(close.Path))
                game.Click(close);
            else if (GameScene.current?.bar is { openType: { } open } bar && bar[open].AcceptsInput && game.CanClick(bar[open].Path))
                game.Click(bar[open]);
            else return false;
        }

        game.Wait(0.5f);
        return true;
    }

    const string Claim = "quest/turn-in", Blocker = "tutorial/block-input";
}
