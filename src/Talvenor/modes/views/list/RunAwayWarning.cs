/*
 * Sets the battle to its pause speed while the question is on screen and puts the default speed
 * back when the panel hides. Staying only closes the panel; leaving closes it and then fails the
 * battle of the mode being played.
 */
namespace Talvenor;

/// <summary>Holds the legion's battle while the player decides whether to give it up.</summary>
sealed class RunAwayWarning : InnerPanel
{
    protected override Widget Build() =>
        Kit.Dialog("MODE_RUN_AWAY", Close,
            Kit.PaperText("MODE_RUN_AWAY_WARNING", 38).Wrapped(),
            Kit.Choices(
                Kit.Button("stay", "MODE_STAY", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("leave", "MODE_RUN_AWAY", ButtonLook.Close).OnClick(RunModeLegionOnClick)));

    protected override void OnShown() => GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
    protected override void OnHidden() => GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);

    void RunModeLegionOnClick()
    {
        Close();
        GameController.FailBattle(MainModel.currentPlayMode);
    }
}
