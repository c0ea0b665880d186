namespace Talvenor;

/// <summary>The king is always fought from his first form, so his intro shows the record, which a sweep repeats.</summary>
public sealed class PopupDwarvenKingIntro()
    : ModeIntroPopup(PlayMode.DwarvenKing, DescriptionInfoType.ModeDwarvenKing, TutorialUIType.PlayBullDemonKing)
{
    protected override int level => 0;
    protected override bool clicksOnEnter => false;
    protected override bool hasQuickSweep => ModeModel.modeSweepLevels[playMode] >= ModeModel.dwarvenLevelRecord;

    protected override IEnumerable<Widget> BuildRows()
    {
        var badge = new LevelBadge();
        badge.Show(ModeModel.dwarvenLevelRecord, cleared: ModeModel.dwarvenDamageRecord > 0);
        var record = Kit.PaperText("MODE_HIGHEST_RECORD", 42).Named("record")
            .Set("dwarven-highest-record", GameUtils.DoubleToString(ModeModel.dwarvenDamageRecord));
        return [badge.AlignSelf(Anchor.Center), record];
    }
}
