namespace Talvenor;

/// <summary>Previews what taking back an item's levels, or its last fuse, would return, and does either.</summary>
public sealed class MIRollbackPanel : MIPanel
{
    const float CellSize = 146;

    readonly MIDisplay m_selectedDisplay = new MIDisplay(190) { showMaxLevel = true, InputEnabled = false }.Named("portrait");
    readonly Label m_nameText = Kit.Value(44).Named("name");
    readonly Row m_sides = new(gap: 20);

    public void Show(MagicItemData data)
    {
        m_selectedDisplay.Init(data);
        m_nameText.Text = $"{config.GetTypeSpriteAssetName(data.type)} {data.item?.itemName}";
        var firstLevel = data.ShallowCopy();
        firstLevel.magicItemEnhanceLevel = 0;

        var split = MagicItemModel.GetResultRollbackItems(data);
        m_sides.DestroyChildren();
        m_sides.With(
            Side("level-side", "MI_ROLLBACK_LEVEL", Strings.Get("MI_ROLLBACK_LEVEL_HINT"), "MI_ROLLBACK_LEVEL_LOCK",
                data.magicItemEnhanceLevel > 0 ? [firstLevel] : [], MagicItemController.RollbackItemLevel),
            Side("grade-side", "MI_GRADE", GradeHint(split), "MI_ROLLBACK_GRADE_LOCK", split, MagicItemController.RollbackItemGrade));
        Open();
    }

    protected override Widget Build() => Frame("MI_ROLLBACK", m_selectedDisplay.AlignSelf(Anchor.Center), m_nameText, m_sides);

    // Names the grade the item splits into, with its step's mark: a step within one rarity ("Epic II" to "Epic I") keeps
    // its colour, so "one grade lower" read as the same grade it came from.
    static string GradeHint(List<MagicItemData> split) => split.FirstOrDefault(each => !each.isKit) is { } item
        ? Strings.Get("MI_ROLLBACK_GRADE_TO", ("grade", GradeText(item.grade) + "</color>"))
        : Strings.Get("MI_ROLLBACK_GRADE_HINT");

    // With nothing to take back the item would come out as it is: shown so, faint under the lock, the side reads as
    // about this item rather than as an empty well.
    static MIDisplay Unchanged(MagicItemData data)
    {
        var cell = MIDisplay.Of(data, CellSize);
        (cell.InputEnabled, cell.Icon.Grey, cell.Locked) = (false, true, true);
        return cell;
    }

    /// <param name="returned">Nothing locks the side.</param>
    Widget Side(
        string name, string titleKey, string hint, string lockKey, List<MagicItemData> returned,
        Action<MagicItemData, double> rollback)
    {
        var data = m_selectedDisplay.data!;
        int usedCore = config.UsedMagicCore(data.magicItemEnhanceLevel);
        bool possible = returned.Count > 0;
        List<Widget> cells = [.. returned.Select(item => MIDisplay.Of(item, CellSize))];
        if (usedCore >= 1) cells.Add(ReceiveMagicItemEffect.CoreCell(usedCore, CellSize));

        Widget preview = possible
            ? new Grid(2, 22, cells) { CentersLastRow = true }
            : new Column(16, Unchanged(data), Kit.PaperText(lockKey, 30).Wrapped()).Named("lock").Width(340);
        return Kit.Card(new Column(12,
            Kit.PaperText(titleKey, 44, Palette.Ink),
            Kit.PaperValue(28).Named("hint").Saying(hint).Wrapped().Height(76),
            Kit.Inset(preview.At(Anchor.Center)).Height(360),
            Kit.Button("confirm", "MI_ROLLBACK", ButtonLook.Close).AlignSelf(Anchor.Center)
                .Set(button => button.Grey = !possible).OnClick(() =>
            {
                if (!possible) SoundManager.PlayRefusal();
                if (!possible || !Dismiss()) return;
                SoundManager.PlayClick();
                MagicItemModel.tempDatas = returned;
                rollback(data, usedCore);
            }))).Named(name).Width(464);
    }
}
