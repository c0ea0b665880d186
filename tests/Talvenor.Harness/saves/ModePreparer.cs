/*
 * Writes the progress of the play modes straight into the models. Most levels come from the quests
 * already turned in, so the quest chain must be caught up before this runs; only the king's level
 * and the undead room's are given as numbers.
 */
namespace Talvenor.Harness;

/// <summary>The levels that the quests have asked for, and a record against the king. Late, also the VIP sweep.</summary>
sealed class ModePreparer : SavePreparer
{
    public override void MidGame(TestGame game) => CatchUp(kingLevel: 7);

    public override void LateGame(TestGame game)
    {
        CatchUp(kingLevel: 36);
        Clear(PlayMode.SecretUndeadRoom, levels: 24);
        ModeModel.UpdateSecretUndeadRoomNotice();
        VipSweepModel.startVipSweep = Clock.UtcNow.AddDays(28).Ticks;
    }

    static void CatchUp(int kingLevel)
    {
        Clear(PlayMode.BossRush, Asked(QuestPropertyType.BossRush));
        Clear(PlayMode.GoldRush, Asked(QuestPropertyType.GoldRush));
        Clear(PlayMode.VillageRaid, Asked(QuestPropertyType.VillageRaid));

        var king = (DwarvenKingConfig)ModeModel.config.GetModeConfig(PlayMode.DwarvenKing)!;
        // Called for its effect, with the answer dropped. The record pairs a damage total with a
        // level: for level 7, the summed health of the king's first seven forms.
        ModeModel.IsHighestDwarvenRecord((king.dwarvenKingDatas.Take(kingLevel).Sum(form => form.bossHP), kingLevel));
        ModeModel.UpdateModeSweepLevel(PlayMode.DwarvenKing, kingLevel);
        QuestModel.questDungeons[(int)PlayMode.DwarvenKing] = Asked(QuestPropertyType.BullDemonKing);
    }

    /// <summary>
    /// Cuts the chain to the completed quests and takes the latest of this kind, so the value is
    /// what was last asked for. Last throws if no such quest is completed yet.
    /// </summary>
    static int Asked(QuestPropertyType kind) =>
        QuestChain.All().Take(QuestModel.totalQuestCompleted).Last(quest => quest.condition == kind).requirementValue;

    static void Clear(PlayMode mode, int levels)
    {
        ModeModel.modeLevels[mode] = levels;
        // The sweep level stays one below the level reached: 24 levels give 23.
        ModeModel.UpdateModeSweepLevel(mode, levels - 1);
        if (mode != PlayMode.SecretUndeadRoom) QuestModel.questDungeons[(int)mode] = levels;
    }
}
