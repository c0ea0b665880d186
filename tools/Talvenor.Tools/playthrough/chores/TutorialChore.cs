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

    /// <summary>Taps the tutorial's target, or waits for a show that asks for no tap. False when no tutorial holds.</summary>
    public static bool FollowOnce(TestGame game)
    {
        if (!IsHeld) return false;
        if (mask is { IsShown: true, center: { AcceptsInput: true } target } && game.CanClick(target.Path)) game.Click(target);
        else if (mask is not { IsShown: true } && QuestController.isCurrentQuestComplete && game.CanClick("quest/turn-in")) game.Click("quest/turn-in");
        game.Wait(0.5f);
        return true;
    }
}
