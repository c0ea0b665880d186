namespace Talvenor;

/// <summary>The campaign that a stage display shows: the main game's, or a season's.</summary>
public interface IStageContext
{
    /// <summary>The play mode in which the campaign runs.</summary>
    PlayMode playMode { get; }

    int wave { get; }

    /// <summary>The boss won, and waits for the player to call it again.</summary>
    bool waitBossWave { get; }

    /// <summary>Every campaign gives its boss the same time, lengthened by the battle time limit stat.</summary>
    float bossSeconds => GameConstant.TIME_COOLDOWN_ATTACK_BOSS + (float)MainModel.GetStatsValue(PlayerStats.BattleTimeLimit);

    /// <summary>The boss button waits for the popups to close and the quest hand points at it; a season's does neither.</summary>
    bool guidesPlayer => true;

    /// <summary>Whether this display, and not another campaign's, speaks for a mode.</summary>
    bool Shows(PlayMode mode);

    void StartBossWave();

    /// <summary>The boss has outlasted its countdown.</summary>
    void TimeUp();
}
