namespace Talvenor;

/// <summary>Asks before the game ends, and tells the player when the progress would be lost by quitting.</summary>
public sealed class PopupQuitGame : SecondZonePopup
{
    Widget m_asking = null!, m_unsaved = null!;

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    /// <summary>
    /// The window's close button. While saves fail the player is asked as by the back key, so that what would be lost is
    /// told; a second close, with the question up, quits. Where the back key would not ask, neither does this.
    /// </summary>
    public static bool AskBeforeClosing()
    {
        if (!DeviceStore.Current.IsFailing || MainModel.currentPlayMode != PlayMode.Normal || MainModel.hasSecondZonePopupDisplayed)
            return false;
        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
        return true;
    }

    protected override Widget Build()
    {
        m_asking = new Column(22,
            new Widget().Height(250).With(IdleHero(CharacterModel.currentHero)),
            Kit.PaperText("QUIT_QUESTION", 42, Palette.Ink).Wrapped(),
            Kit.PaperText(DeviceStore.Current.IsFailing ? "QUIT_HINT_FAILING" : "QUIT_HINT", 32).Named("hint").Wrapped(),
            Kit.Choices(
                Kit.Button("cancel", "QUIT_STAY", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("ok", "QUIT_LEAVE", ButtonLook.Close).OnClick(QuitOnceSaved))).Named("asking");
        m_unsaved = new Column(22,
            Kit.Inset(Kit.PaperText("QUIT_UNSAVED", 36, Palette.Ink).Named("unsaved-text").Wrapped()).Padding(32),
            Kit.Choices(
                Kit.Button("try-again", "QUIT_TRY_AGAIN").OnClick(QuitOnceSaved),
                Kit.Button("quit-anyway", "QUIT_ANYWAY", ButtonLook.Close).OnClick(World.RequestQuit))).Named("unsaved").Hidden();
        return Kit.Dialog("QUIT_TITLE", Close, m_asking, m_unsaved);
    }

    // The quit saves again, but by then the player can no longer choose to stay.
    void QuitOnceSaved()
    {
        GameTimerManager.SaveOnLeaving();
        if (!DeviceStore.Current.IsFailing)
        {
            World.RequestQuit();
            return;
        }
        m_asking.Active = false;
        m_unsaved.Active = true;
    }

    static Figure IdleHero(Character hero) =>
        new Figure(hero.GetSkin(), hero.GetWeaponSkin()) { Y = -120 }.Set(figure => figure.Play(hero.animationIdle, loop: true));
}
