namespace Talvenor;

/// <summary>The legion's way in. Every way in leads to the choice of heroes, from which the run starts.</summary>
public sealed class PopupLegionIntro() : LevelIntroPopup(PlayMode.Legion, DescriptionInfoType.ModeLegion, null)
{
    readonly Label m_rewardText = Kit.PaperValue(40).Named("ring-level");

    protected override IEnumerable<Widget> BuildRows()
    {
        ModeModel.quickSweepLegion = false;
        // A sweep level below 0 (none recorded yet) opens every level below the reached one to the sweep.
        if (ModeModel.modeSweepLevels[playMode] < 0)
            ModeModel.UpdateModeSweepLevel(playMode, ModeModel.modeLevels[playMode] - 1);
        foreach (var row in base.BuildRows()) yield return row;
        yield return Kit.Fact(Kit.PaperText("LEGION_RING_START"), m_rewardText);
    }

    protected override void UpdateInfor()
    {
        base.UpdateInfor();
        m_rewardText.Text = GameUtils.LevelText(level + 1);
    }

    protected override void Begin()
    {
        ModeModel.currentLevelLegion = level;
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionSelectCharacter);
    }
}
