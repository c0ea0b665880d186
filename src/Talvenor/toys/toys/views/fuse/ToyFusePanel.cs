/*
 * Runs the board on which a target and its materials are picked from the owned toys and fused.
 * Clicks do not change the slots directly: they go through ToyController, whose events lead back
 * to OnSelectFuseTargetToy and OnSelectMaterialToy. Those two fill the slots and call Refresh,
 * which derives the masks and the fuse button from them. A toy that is not yet chosen passes
 * through ToyFuseInfo first, and Place puts it in a slot once it is confirmed.
 */
namespace Talvenor;

/// <summary>Fuses one toy, the target, with one or two of its rarity. The slots hold the choice; all else follows them.</summary>
public sealed class ToyFusePanel : ToyPanel
{
    const float SlideSeconds = 0.25f, FadeSeconds = 0.2f, SlotGap = 24;

    readonly ToyFuseSummary m_preview = new();
    readonly Label m_prompt = Kit.PaperText("TOY_FUSE_PICK", 36).Wrapped();
    readonly FuseSelectedToy m_target = new FuseSelectedToy().At(Anchor.Center);
    readonly FuseMaterialToy[] m_materials = [new(0), new(1)];
    readonly Row m_materialBox = new Row(SlotGap).At(Anchor.Center);
    readonly Grid m_grid = new(columns: 5, gap: 16);
    readonly KitButton m_fuse = Kit.Button("fuse", "TOY_FUSE");
    readonly ToyFuseAll m_fuseAll = new ToyFuseAll().Named("rarities");
    List<ToyFuseItem> m_items = [];
    ToyFuseInfo m_info = null!;

    ToyData? target => m_target.toyData;
    /// <summary>
    /// The first visible slot without a toy, or -1 when there is none. A hidden second slot is
    /// skipped, so a target that costs one toy is full after one material.
    /// </summary>
    int freeSlot => Array.FindIndex(m_materials, slot => slot.Active && slot.toyData is null);
    bool isFull => target != null && freeSlot < 0;

    public void Show(ToyData toy)
    {
        Open();
        m_grid.DestroyChildren();
        m_items = [.. ToyModel.toys.Select(owned => new ToyFuseItem(owned))];
        foreach (var cell in m_items) m_grid.Add(cell.OnClick(() => CellOnClick(cell)));
        // Comes after the cells are built, because the handler of the target event ends in
        // Refresh, which gives every cell in m_items its role.
        ToyController.SelectTargetFuseToy(toy);
    }

    protected override Widget Build()
    {
        this.With(m_info = new ToyFuseInfo(Place).Named("candidate"), m_fuseAll);
        m_materialBox.With(Kit.Icon("icon_plus", 64), Kit.Well(new Row(16, m_materials)).Padding(13));
        return Kit.DarkDialog("TOY_FUSE", Close,
            Kit.Card(m_preview, m_prompt).Height(350),
            new Widget().Height(186).With(m_materialBox, m_target),
            Kit.ScrollWell(m_grid).Named("board"),
            Kit.Choices(
                Kit.Button("fuse-all", "TOY_FUSE_ALL", ButtonLook.Neutral)
                    .OnClick(SoundManager.PlayClick).OnClick(m_fuseAll.Open),
                m_fuse.OnClick(FuseOnClick))).Height(1614).At(Anchor.Bottom, y: Kit.BottomBarHeight + 6);
    }

    protected override void OnShown()
    {
        WhileShown(ToyController.selectFuseTargetToyEvent, OnSelectFuseTargetToy);
        WhileShown(ToyController.selectMaterialToyEvent, OnSelectMaterialToy);
        // Behind the button's word, which the sparks would otherwise cross.
        WhileShown(ToyController.enoughFuseMaterialEvent, () => Particles.Spawn("sparkle", m_fuse).SiblingIndex = 0);
        WhileShown(ToyController.fuseToyEvent, () => Dismiss());
    }

    protected override void OnHidden() => m_grid.DestroyChildren();

    void CellOnClick(ToyFuseItem cell)
    {
        // Chosen cells are masked too, so the mask alone cannot decide: a click on a chosen toy
        // takes it back, while one on any other masked toy only gives the disabled sound.
        bool chosen = cell.toyData == target || SlotOf(cell.toyData) >= 0;
        SoundManager.PlaySound(chosen || !cell.isMasked ? GameConstant.AUDIO_CLICK : GameConstant.AUDIO_CLICK_DISABLE);
        if (cell.toyData == target) ToyController.SelectTargetFuseToy(null);
        else if (SlotOf(cell.toyData) is >= 0 and var slot) ToyController.SelectMaterialToy(null, slot);
        else if (!cell.isMasked) m_info.ShowToyInfor(cell.toyData);
    }

    int SlotOf(ToyData toy) => Array.FindIndex(m_materials, slot => slot.toyData == toy);

    void Place(ToyData toy)
    {
        // The target is filled before any material. With all places taken, the toy is ignored.
        if (target is null) ToyController.SelectTargetFuseToy(toy);
        else if (!isFull) ToyController.SelectMaterialToy(toy, freeSlot);
    }

    void OnSelectFuseTargetToy(ToyData? toy)
    {
        m_target.toyData = toy;
        // Materials must share the target's rarity, so a change of target empties both slots.
        foreach (var slot in m_materials) slot.toyData = null;
        (m_preview.Active, m_prompt.Active) = (toy != null, toy is null);
        if (toy != null)
        {
            m_preview.UpdateTargetToy(toy);
            // The second slot shows only for a cost of 2; the first stays in use for any target.
            m_materials[1].Active = toy.GetToy().fuseCost == 2;
        }

        // With materials beside it the target steps aside, so that the two are centred together.
        m_materialBox.Nudge((m_target.Width + SlotGap) / 2, 0).KillTweens();
        m_materialBox.TweenAlpha(toy is null ? 0 : 1, FadeSeconds);
        m_target.KillTweens();
        // The target moves left by half of the box and gap, as the box sits right by half of the
        // target and gap. With a target 160 wide and a box 400 wide, their centres are at -212 and
        // 92, and the whole spans -292 to 292.
        m_target.TweenAnchoredPosition(new(toy is null ? 0 : -(m_materialBox.Width + SlotGap) / 2, 0), SlideSeconds);
        Refresh();
    }

    void OnSelectMaterialToy(ToyData? toy, int slot)
    {
        m_materials[slot].toyData = toy;
        Refresh();
        // Checked after the slot is set, so it is raised by the pick that completes the set;
        // clearing a slot leaves it free and raises nothing.
        if (isFull) ToyController.EnoughFuseMaterial();
    }

    void Refresh()
    {
        m_fuse.Grey = !isFull;
        foreach (var cell in m_items)
        {
            // Without a target any toy can join, as it would become the target. With one, only
            // toys of its rarity can, and only while a slot is free.
            cell.ShowRole(cell.toyData == target, SlotOf(cell.toyData) >= 0,
                canJoin: target is null || (!isFull && cell.toyData.GetToyRarity() == target.GetToyRarity()));
        }
    }

    void FuseOnClick()
    {
        // OfType drops the null of a hidden slot, so a cost of one sends a single material.
        if (isFull) ToyController.FuseToy([target!], [.. m_materials.Select(slot => slot.toyData).OfType<ToyData>()]);
        else SoundManager.PlayRefusal();
    }
}
