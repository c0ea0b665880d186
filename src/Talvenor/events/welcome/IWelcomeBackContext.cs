namespace Talvenor;

/// <summary>The game that a welcome back belongs to: the campaign, or a live-ops season.</summary>
public interface IWelcomeBackContext
{
    WelcomeBackConfig config { get; }
    WelcomeBackTimes times { get; }
    Unlock unlock { get; }

    /// <summary>The mode in which the button shows.</summary>
    PlayMode playMode { get; }

    Sprite coinIcon { get; }
    double coinPerMinute { get; }

    /// <summary>The bonus panel's picture: a hoard of this game's own coins.</summary>
    Sprite hoard => Sprite.Get("welcome_hoard");

    /// <summary>How long the button stays hidden after a visit.</summary>
    double hideSeconds => RemoteConfig.welcomebackDuration;

    /// <summary>A wait that ran out while the game was closed opens the popup at the start.</summary>
    bool opensByItself => true;

    /// <summary>Whether its game is the one played, so that its times may be read and written.</summary>
    bool isPlayed => true;

    /// <summary>The sound of the main claim.</summary>
    string claimSound => "claim";

    /// <summary>The total of the AbsenceReward stat, in percent.</summary>
    double absenceReward { get; }

    /// <summary>The popup was asked to close.</summary>
    Subscription OnPopupClosed(Behaviour owner, Action handler);

    /// <param name="onReturn">Opened by itself for a player who comes back, rather than by its button during play.</param>
    void OpenPopup(bool onReturn);
    IEnumerable<EquippableItem> GetOwnedWeapons(ItemRarity rarity);

    /// <summary>Adds the reward to the wallet and reports it to quests and analytics.</summary>
    void Grant(WelcomeBackReward reward, bool isBonus);
}
