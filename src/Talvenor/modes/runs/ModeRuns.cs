namespace Talvenor;

/// <summary>How a side mode's run ends. A win is booked here at once, so that its popup only has to show it.</summary>
public static class ModeRuns
{
    /// <summary>
    /// From a run's result back to the campaign, whose battle starts afresh also after a sweep made from it. A season
    /// entered while the result stood open keeps its field: its own close button leads out of it, behind the doors.
    /// </summary>
    public static void BackToTheCampaign()
    {
        if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent) GameController.StartMode(PlayMode.Normal, -1);
    }

    public static void Win(PlayModeConfig mode)
    {
        int level = ModeModel.currentDifficultyMode;
        ModeController.UpdateModeTicket(mode.playMode, -1);
        GameController.OpenSecondZonePopup(mode.popupWin, data: mode switch
        {
            ResourceRushConfig rush => WinRush(rush, level),
            DwarvenKingConfig king => WinDwarvenKing(king),
            SecretUndeadRoomConfig => WinUndeadRoom(level),
            LegionConfig => LegionResult.End(level),
            _ => null,
        });
    }

    /// <summary>A legion run still keeps its ring, so it costs an entry and shows the ring before the intro returns.</summary>
    public static void Fail(PlayModeConfig mode)
    {
        LegionResult? result = null;
        if (mode is LegionConfig)
        {
            result = LegionResult.End(ModeModel.currentDifficultyMode);
            ModeController.UpdateModeTicket(mode.playMode, -1);
        }
        // The campaign goes before the result opens, so that the result finds it going, opened now or after a wait.
        GameController.StartMode(PlayMode.Normal, -1);
        if (result != null) GameController.OpenSecondZonePopup(mode.popupWin, data: result);
        GameController.OpenSecondZonePopup(mode.popupIntro);
    }

    /// <summary>A legion's sweep is still chosen and picked through; only its waves are skipped.</summary>
    public static void Sweep(PlayModeConfig mode, int difficulty)
    {
        if (mode is LegionConfig)
        {
            (ModeModel.quickSweepLegion, ModeModel.currentLevelLegion) = (true, difficulty);
            GameController.CloseSecondZonePopup(mode.popupIntro);
            GameController.OpenSecondZonePopup(SecondZonePopupType.LegionSelectCharacter);
            return;
        }
        ModeModel.currentDifficultyMode = difficulty;
        if (mode is DwarvenKingConfig)
            ModeModel.currentDwarvenResult = (ModeModel.dwarvenDamageRecord, ModeModel.dwarvenLevelRecord);
        if (mode is SecretUndeadRoomConfig room)
        {
            ModeModel.undeadRoomWin = false;
            ModeModel.currentSecretUndeadRoomReward[EarringChestType.Normal] = room.sweepNormalChests;
            ModeModel.currentSecretUndeadRoomReward[EarringChestType.Gold] = room.sweepGoldChests;
        }
        GameController.CloseSecondZonePopup(mode.popupIntro);
        GameController.WinBattle(mode.playMode);
    }

    static RushReward WinRush(ResourceRushConfig mode, int level)
    {
        OpenNextLevel(mode.playMode, level);
        ModeModel.unclaimedPrizes[mode.playMode] = level;
        return new(mode, level);
    }

    static DwarvenSpoils WinDwarvenKing(DwarvenKingConfig mode)
    {
        int level = ModeModel.currentDwarvenResult.level;
        TrackingManager.CompleteDwarvenKing(level);
        ModeModel.IsHighestDwarvenRecord(ModeModel.currentDwarvenResult);
        ModeModel.UpdateModeSweepLevel(mode.playMode, level);

        var spoils = DwarvenSpoils.Draw(mode, level,
        [
            .. ConfigLoader.gearConfig.GetAllGears(), .. ConfigLoader.skillConfig.GetAllSkills(),
            .. CompanionModel.config.GetAllCompanions(),
        ]);
        GameController.UpdateResource(ResourceType.TraitPoint, spoils.traitPoints);
        GameController.GrantItems(spoils.items);
        return spoils;
    }

    static UndeadRoomSpoils WinUndeadRoom(int level)
    {
        if (ModeModel.undeadRoomWin) OpenNextLevel(PlayMode.SecretUndeadRoom, level);
        var (chests, earrings) = (ModeModel.currentSecretUndeadRoomReward, ConfigLoader.earringConfig);
        var rewards = earrings.GetRandomEarringsByDifficulty(
            level, chests.Sum(chest => earrings.GetChestSlotReward(chest.Key) * chest.Value));
        GameController.GrantItems([.. rewards.Select(reward => (reward.equippableItem, reward.amount))]);
        return new(chests[EarringChestType.Normal], chests[EarringChestType.Gold], rewards);
    }

    static void OpenNextLevel(PlayMode mode, int levelWon)
    {
        if (levelWon != ModeModel.modeLevels[mode]) return;
        ModeModel.UpdateModeSweepLevel(mode, levelWon);
        ModeController.UpdateModeLevel(mode, 1);
        ModeModel.RememberedLevel(mode) = ModeModel.modeLevels[mode];
    }
}

/// <summary>The chests of a run in the undead room, and the earrings that they held.</summary>
public sealed record UndeadRoomSpoils(int normalChests, int goldChests, List<EarringChestReward> earrings);
