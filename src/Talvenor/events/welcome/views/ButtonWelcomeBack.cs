namespace Talvenor;

/// <summary>Hides for a while after each visit. A wait that ran out while the game was closed opens the popup.</summary>
public sealed class ButtonWelcomeBack : GatedFeatureButton
{
    const int StartFrames = 5;

    readonly IWelcomeBackContext m_game;
    bool m_showing;

    public ButtonWelcomeBack(IWelcomeBackContext game)
        : base("welcome", "feature_welcome_back", "WELCOME_BACK_BUTTON", game.unlock)
    {
        m_game = game;
        game.OnPopupClosed(this, StartHiding);
        // A button that was showing has no wait saved: a new one starts now, and the button hides for all of it.
        if (isUnlocked && game.isPlayed && game.times.hasPeriod) game.times.display?.Resume(game.hideSeconds);
        Follow(GameController.updateDailyTimerEvent);
        if (m_showing && game.opensByItself)
        {
            WelcomeBackController.isGreeting = true;
            World.Host.Run(IOpenByItself());
        }
    }

    protected override bool isOffered => m_showing && MainModel.currentPlayMode == m_game.playMode;
    protected override bool hasFreeReward => true;

    protected override void Open() => m_game.OpenPopup(onReturn: false);

    protected override void Refresh()
    {
        if (isUnlocked && !m_showing && m_game.isPlayed)
        {
            var wait = m_game.times.display;
            WelcomeBackController.StartFirstPeriod(m_game);
            wait?.Resume(m_game.hideSeconds);
            m_showing = wait is not { isRunning: true };
            if (m_showing) wait?.Clear();
        }
        base.Refresh();
    }

    void StartHiding()
    {
        m_showing = false;
        m_game.times.display?.Clear();
        Refresh();
    }

    IEnumerable<Wait> IOpenByItself()
    {
        try
        {
            yield return Wait.Frames(StartFrames);
            yield return Wait.While(() => TutorialModel.hasTutorial);
            if (m_showing && !IsGone) m_game.OpenPopup(onReturn: true);
        }
        finally
        {
            WelcomeBackController.isGreeting = false;
        }
    }
}
