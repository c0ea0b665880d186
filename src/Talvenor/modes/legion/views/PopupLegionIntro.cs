namespace Talvenor;

/// <summary>The legion's way in. Every way in leads to the choice of heroes, from which the run starts.</summary>
public sealed class PopupLegionIntro() : LevelIntroPopup(PlayMode.Legion, DescriptionInfoType.ModeLegion, null)
{
    readonly Label m_rewardText = Kit.PaperValue(40).Named("ring-level");

    protected override IEnumerable<Widget> BuildRows()
    {
        ModeModel.quickSweepLegion = false;
        foreach (var row in base.BuildRows()) yield return row;
        yield return Kit.Fact(Kit.PaperText("LEGION_RING_START"), m_rewardText);
    }

    protected override void UpdateInfor()
    {
        base.UpdateInfor();
        m_rewardText.Text = Strings.Get("LEGION_RING_LEVEL", ("level", level + 1));
    }

    protected override void Begin()
    {
        ModeModel.currentLevelLegion = level;
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionSelectCharacter);
    }

    protected override void OnEntered()
    {
        if (ModeModel.showNoticeLegion) return;
        ModeModel.UpdateLegionNotice();
        ModeController.UpdateModeNotice(playMode, false);
    }
}
