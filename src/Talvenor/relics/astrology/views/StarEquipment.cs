namespace Talvenor;

/// <summary>
/// The panel that slides up under a focused star: the star's bonus at its level, its requirements as chips, and everyone
/// who could sit on it. An undiscovered star shows only how to find it.
/// </summary>
public sealed class StarEquipment : Widget
{
    const float Shown = 0, HiddenY = -1200, ChipPadding = 40, FullHeight = 1000, LockedHeight = 560;
    const int HeroColumns = 4, ItemColumns = 5;

    readonly Label m_starStatsText = Kit.Value(36).Named("bonus");
    readonly Label m_lockText = Kit.Text("ASTRO_STAR_LOCKED", 34).Named("lock-text").Set(label => label.Wrap = true);
    // An undiscovered star's panel is the telescope turned on its outline, over its padlock and the one sentence that says
    // how to find it: the sentence alone left the lower half of the screen an empty sky.
    readonly Column m_lockRow;
    readonly Row m_conditionContainer = new Row(12).Named("chips");
    // The chips are what a holder must be, so the row says so: a level chip beside the star's own level would read as a second level.
    readonly Label m_needsText = Kit.Text("ASTRO_NEEDS", 30).Named("needs");
    readonly Grid m_grid = new Grid(HeroColumns, 6).Named("candidates");
    readonly ScrollView m_itemContainer;
    readonly List<StarEquipmentSelecter> m_items = [];
    readonly List<Widget> m_conditionDisplays = [];
    Tween? m_slide;
    AstrologyStatsConfig? m_statsConfig;
    StarView? m_starView;

    public StarEquipment(Widget buttons)
    {
        m_conditionContainer.Add(m_needsText);
        // A notice keeps off the list as off words: the refusal that asks for a pick stood on the cards it points to.
        m_itemContainer = new ScrollView(m_grid.AlignSelf(Anchor.Top)).Named("candidate-list").Grow();
        m_itemContainer.Attach(new ClearPlace.KeptClear());
        m_lockRow = new Column(20, new Image("astro_star_unfound").Named("unfound").Size(880, 330).AlignSelf(Anchor.Center),
            new Row(20, Kit.Icon("astro_lock", 72), m_lockText.Left().MaxSize(width: 760)).AlignSelf(Anchor.Center)).Named("locked");
        Name = "star-equipment";
        this.Dock(Anchor.Bottom).Height(FullHeight).With(new Image("panel_night").Fill().Blocking().With(
            new Column(18, m_starStatsText.AlignSelf(Anchor.Center), m_conditionContainer.AlignSelf(Anchor.Center),
                m_lockRow.AlignSelf(Anchor.Center), m_itemContainer, buttons).Padding(0, 50, 0, 36)));
        AnchoredPosition = new(0, HiddenY);
        Active = false;
    }

    public IReadOnlyList<StarEquipmentSelecter> items => m_items;

    public void Activate(bool toShow, StarView? starView)
    {
        m_starView = starView;
        if (toShow) Show();
        else Hide();
    }

    public void Show()
    {
        if (m_starView is null) return;
        ClearAllItems();
        var star = m_starView.star;
        bool discovered = AstrologyModel.IsStarDiscovered(star.starID);
        m_lockRow.Active = !discovered;
        m_starStatsText.Active = m_conditionContainer.Active = m_itemContainer.Active = discovered;
        Height = discovered ? FullHeight : LockedHeight;
        Active = true;
        Fade(true, 0.5f, null);
        if (!discovered) return;

        m_statsConfig = AstrologyModel.config.GetStatsConfig(star.astrologyStatsType, star.useBasicStats);
        float value = m_statsConfig?.GetStatsValue(AstrologyModel.GetStarLevel(star.starID)) ?? 0;
        m_starStatsText.Text = star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion
            ? Strings.Get("ASTROLOGY_COMPANION_TAG").Replace("/0/", CompanionModel.GetCompanionType(star.bonusCompanionTag)?.companionTypeName)
            : $"{Strings.Get(m_statsConfig?.nameLocaleKey)} <color=#4EF837>{(value >= 0 ? "+" : "")}{value:0.##}%";

        List<string> chips = star.GetConditionString();
        if (star.levelCondition > 0) chips.Add(GameUtils.LevelText(star.levelCondition));
        m_needsText.Active = chips.Count > 0;
        foreach (string chip in chips)
        {
            var label = Kit.Value(30).Named("text").Saying(chip);
            var display = Kit.Pill(label).Named("chip").Padding(ChipPadding / 2, 8);
            m_conditionContainer.Add(display);
            m_conditionDisplays.Add(display);
        }

        bool heroes = star.eligibles.FirstOrDefault() is Character;
        m_grid.Columns = heroes ? HeroColumns : ItemColumns;
        // Hero cells hold their own margin, so that four of them span the panel.
        m_grid.Gap = new(heroes ? 0 : 14);
        foreach (var eligible in star.eligibles)
        {
            StarEquipmentSelecter entry = heroes ? new StarEquipmentCharacter() : new StarEquipmentItem();
            m_grid.Add(entry);
            entry.Init(eligible, star);
            m_items.Add(entry);
        }
        m_itemContainer.ScrollToStart();
        EndOnAWholeRow(heroes ? StarEquipmentCharacter.CellSize : StarEquipmentItem.CellSize + ItemCell.BarOverhang, m_grid.Gap.Y);
    }

    // The panel gives up what a last row cut through its names would take, so the list ends on whole cells.
    void EndOnAWholeRow(float cell, float gap)
    {
        Height = FullHeight;
        float room = m_itemContainer.Height, rows = MathF.Max(1, MathF.Floor((room + gap) / (cell + gap)));
        Height = FullHeight - MathF.Max(0, room - (rows * (cell + gap) - gap));
    }

    /// <summary>Chooses the entry that the star holds, if any, as a tap on it would.</summary>
    public void SelectHeld()
    {
        if (m_starView?.star is not { } star) return;
        foreach (var entry in m_items)
            if (AstrologyModel.IsStarHasItem(star.starID, AstrologyModel.IdOf(entry.equipment)))
                AstrologyController.SelectStarEquipmentItem(entry.equipment, entry.canEquip);
    }

    public void Hide() => Fade(false, 0.5f, () =>
    {
        ClearAllItems();
        Active = false;
    });

    public void Fade(bool toShow, float duration, Action? cb)
    {
        m_slide?.Kill();
        m_slide = this.TweenAnchoredY(toShow ? Shown : HiddenY, duration).Eased(Ease.OutCubic);
        if (cb is not null) m_slide.OnComplete(cb);
        foreach (var item in m_items) item.Fade(toShow ? 1 : 0, duration);
    }

    public void ClearAllItems()
    {
        foreach (var item in m_items) item.Destroy();
        foreach (var chip in m_conditionDisplays) chip.Destroy();
        m_items.Clear();
        m_conditionDisplays.Clear();
    }
}
