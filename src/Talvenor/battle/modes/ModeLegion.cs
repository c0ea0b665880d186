namespace Talvenor;

/// <summary>The chosen heroes fight in turn, without a countdown, and an option is picked between the waves.</summary>
public sealed class ModeLegion : SideMode
{
    public ModeLegion(LegionConfig modeConfig, int difficulty) : base(modeConfig, difficulty)
    {
        this.modeConfig = modeConfig;
        ModeModel.currentCharacterLegion = 0;
    }

    public LegionConfig modeConfig { get; }

    static List<string> Heroes => ModeModel.currentCharacterSelectLegion;

    public override float GetTimePlayMode() => 0;
    public override string GetLevelText() => LocalizedName;

    public (bool ringOption, bool battleOption) GetFirstRandomRate() => modeConfig.legionOptionRandomRate.GetFirstRandom();
    public (bool ringOption, bool battleOption) GetRefreshRandomRate() => modeConfig.legionOptionRandomRate.GetRefreshRandom();
    public bool HasGradeIncrease() => modeConfig.isMaxOptionGradeIncrease;

    /// <summary>The fighting hero fell. The battle is lost only with the last.</summary>
    public override void FailStage()
    {
        if (isDecided) return;
        int fallen = ModeModel.currentCharacterLegion++;
        if (fallen + 1 >= Heroes.Count)
        {
            base.FailStage();
            return;
        }

        ModeController.UpdateLegionCharacter(fallen);
        SwitchTo(Heroes[fallen + 1]);
    }

    public override void Destroy()
    {
        base.Destroy();
        SwitchTo(ModeModel.historyCharacterSelectLegion.FirstOrDefault());
        ModeController.ClearLegionCharacter();
        GameLogic.instance.ClearAllEnemies();
        GameLogic.instance.ClearAllBullets();
    }

    /// <summary>A ring option picked before the wave joins the ring now that it is over.</summary>
    protected override void OnWaveCleared() => ModeController.UpdateChooseOptionRing();

    /// <summary>The popup starts the next wave.</summary>
    protected override void StartNextWave()
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionChooseOptionCharacter, false);
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
    }

    /// <summary>The run's row stores the ring before it opens the result.</summary>
    protected override void OnWon() => Transition(() => GameController.WinBattle(PlayMode));

    protected override void OnLost()
    {
        ModeController.ClearLegionCharacter();
        SwitchTo(Heroes.FirstOrDefault());
        GameController.FailBattle(PlayMode);
    }

    static void SwitchTo(string? characterID)
    {
        if (characterID is not null) CharacterController.ChangeCharacter(characterID);
    }
}
