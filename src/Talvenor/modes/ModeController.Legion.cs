namespace Talvenor;

/// <summary>The legion's heroes and options, from the choice of heroes to the last pick.</summary>
public static partial class ModeController
{
    /// <summary>A hero of the list was tapped, by its id.</summary>
    public static readonly Event<string> legionSelectCharacterEvent = new();

    /// <summary>An option was picked: a <see cref="RingOption"/> or a <see cref="RingBattleOption"/>.</summary>
    public static readonly Event<object> legionChooseOptionEvent = new();

    public static void LegionSelectCharacter(string characterId) => legionSelectCharacterEvent.Raise(characterId);

    /// <summary>The whole legion is saved as the history; the followers alone take the field.</summary>
    public static void RenewLegionCharacters(List<string> legion)
    {
        ModeModel.historyCharacterSelectLegion.Value = [.. legion];
        renewLegionCharacterEvent.Raise([.. legion.Skip(1)]);
    }

    public static void PlayModeHeroLegion(int level)
    {
        ModeModel.currentChooseOptionLegion = null;
        ModeModel.pendingChooseOptionLegion = false;
        ModeModel.historyOptionLegion = [];
        GameController.StartMode(PlayMode.Legion, level);
        GameController.CloseSecondZonePopup(SecondZonePopupType.LegionSelectCharacter);
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionChooseOptionCharacter, false);
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
        // The legion is news until a run of it starts, not merely until its heroes are looked at.
        if (ModeModel.showNoticeLegion) return;
        ModeModel.UpdateLegionNotice();
        UpdateModeNotice(PlayMode.Legion, false);
    }

    /// <summary>A battle option joins the ring at once; a ring option waits for the end of the wave.</summary>
    public static void LegionChooseOptionBattle(object option)
    {
        ModeModel.currentChooseOptionLegion = option;
        ModeModel.pendingChooseOptionLegion = true;
        legionChooseOptionEvent.Raise(option);
        if (option is RingBattleOption) UpdateChooseOptionRing();
    }

    /// <summary>Adds the pending pick to the ring, once.</summary>
    public static void UpdateChooseOptionRing()
    {
        if (!ModeModel.pendingChooseOptionLegion) return;
        ModeModel.pendingChooseOptionLegion = false;
        switch (ModeModel.currentChooseOptionLegion)
        {
            case RingOption option:
                RingController.AddRingOption(option);
                break;
            case RingBattleOption option:
                RingController.AddRingBattleOption(option);
                ModeModel.currentChooseOptionLegion = null;
                break;
        }
    }
}
