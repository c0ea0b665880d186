/*
 * Lists the config's relic groups as folding sections in a popup, with one row for each relic.
 * Build lays out the empty frame, and OnShown clears and refills it, so the rows carry the found
 * and equipped state of the moment of showing and do not follow later changes. A link tapped in a
 * row's description goes through RelicTexts.TargetOf to ShowInfoDisplay, which fills the one
 * target panel that the rows share.
 */
namespace Talvenor;

/// <summary>Every relic of the game, group by group, found or not, with the effect each gives at its level.</summary>
public sealed class RelicCollectionDetail : SecondZonePopup
{
    readonly Column m_container = new Column(12).Named("groups");
    readonly RelicTargetPanel m_panelInfo = new RelicTargetPanel().Named("target");

    protected override Widget Build()
    {
        Add(m_panelInfo);
        return Kit.DarkDialog("RELIC_COLLECTION_TITLE", CloseOnclick, Kit.ScrollWell(m_container, fadesFoot: true).Height(1300));
    }

    protected override void OnShown()
    {
        // Build adds the panel before it returns the dialog, so raising it here keeps it above the
        // list.
        m_panelInfo.BringToFront();
        // Without this, a second showing would add the groups again below the old ones.
        m_container.DestroyChildren();
        foreach (var group in RelicModel.config.relicGroups)
        {
            var rows = new Column(10, group.relicGroups.Select(id => new RelicCollectionItemDetail(this, group, id)));
            var arrow = CollectionFold.Arrow();
            CollectionFold.Add(m_container, new Button("panel_card").Named($"group-{group.relicGroupName.ToLowerInvariant()}").Padding(20, 10).With(
                new Row(20, Kit.Icon(group.icon, 80), Kit.PaperValue(38).Saying(group.LocalizedNameString).Left().Grow(), arrow)), arrow, rows);
        }
    }

    public void ShowInfoDisplay(string relicId, BonusTarget bonusTarget)
    {
        var (title, items) = RelicTexts.Listing(relicId, bonusTarget);
        m_panelInfo.Show(title, items, RelicModel.GetRelicData(relicId)?.LocalizedName, RelicTexts.Description(relicId));
    }

    protected override void OnAndroidBack() => CloseOnclick();

    void CloseOnclick()
    {
        // A second tap or back press during closing is dropped, so the sound and Close do not run
        // twice.
        if (IsClosing) return;
        SoundManager.PlayClick();
        Close();
    }
}

/// <summary>One relic of the collection: masked until found, lit while equipped.</summary>
public sealed class RelicCollectionItemDetail : Image
{
    public RelicCollectionItemDetail(RelicCollectionDetail collectionDetail, RelicGroup group, string relicId)
        : base("treasure_row")
    {
        // An id without data gives null; the row is still built, with no icon and an empty name.
        var data = RelicModel.GetRelicData(relicId);
        bool equipped = RelicModel.GetOutfitRelicId(group.relicGroupId) == relicId, collected = RelicModel.IsCollected(relicId);
        // Built from the English name, so it stays the same in every language: "Old Ring" becomes
        // "relic-old-ring".
        Name = $"relic-{data?.relicName.ToLowerInvariant().Replace(' ', '-')}";
        Sprite = equipped ? "treasure_row_equipped" : "treasure_row";
        var description = Kit.PaperValue(28).Named("description").Left().Wrapped();
        description.Text = RelicTexts.Description(relicId);
        description.OnLink(link =>
        {
            var target = RelicTexts.TargetOf(link);
            // Leaves before the sound, so a link that leads to no target is silent.
            if (target == BonusTarget.None) return;
            SoundManager.PlayClick();
            collectionDetail.ShowInfoDisplay(relicId, target);
        });
        // The mask and the tick are built for each row and only hidden when they do not apply.
        this.Padding(20, 14, 20, 14).With(
            new Row(20,
                new Widget().Size(120).With(Kit.Icon(data?.icon, 112).Named("icon"), CollectionFold.Mask(data?.icon, 112).Hidden(collected)),
                new Column(6, Kit.PaperValue(34).Saying(data?.LocalizedName ?? "").Named("relic-name").Left(), description).Grow()),
            Kit.Icon("icon_tick", 52).Named("equipped").At(Anchor.TopRight, -10, -10).Hidden(!equipped));
    }
}
