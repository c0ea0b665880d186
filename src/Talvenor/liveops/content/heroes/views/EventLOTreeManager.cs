/*
 * Builds four fixed rows of slot widgets once and refills them from ModeEventModel on every
 * showing. OnShown gives Fill, for each row, a way to get from a slot's position to an id and from
 * the id to a level; Fill then looks up the learn path's entry for that kind, slot and level with
 * IsSlot. The entry goes to the slot's Init, which sets its look and keeps it for a later tap.
 * Nothing here listens for season changes, so the page shows the state at its last showing.
 */
namespace Talvenor;

/// <summary>
/// What the season's learn path has brought: a row of slots for each kind, each learned slot at its level, empty ones
/// locked and those the season lacks dark; over them, the main character's attack.
/// </summary>
public sealed class EventLOTreeManager : Widget
{
    const int RowLength = 6;

    readonly Label m_partnerTitleText = Kit.Value(34).Named("partner-title");
    readonly Label m_attackText = Kit.Value(40, Palette.Gold).Named("attack");
    readonly List<EventLOTreeItem> m_partners = [], m_skills = [], m_relics = [], m_treasures = [];

    public EventLOTreeManager() : base("tree-tab")
    {
        Widget Row(Label title, List<EventLOTreeItem> slots)
        {
            // The lists are filled before any showing, as Fill loops over the slots already there
            // and creates none.
            for (int i = 0; i < RowLength; i++) slots.Add(new EventLOTreeItem());
            return new Column(8, title, new Row(10, slots));
        }
        this.With(EventLOText.Sheet(new Column(18,
            // The ribbon and the tab name the page; its head is the tree's attack, with the page's information beside it.
            new Row(10, new Spacer().Width(80), new Spacer().Grow(), Kit.Text("TREE_ATTACK", 34), m_attackText, new Spacer().Grow(),
                Kit.InfoButton().Named("page-info").OnClick(InfoOnClick)),
            Row(m_partnerTitleText, m_partners), Row(Kit.Text("TREE_SKILLS", 34), m_skills),
            Row(Kit.Text("TREE_RELICS", 34), m_relics), Row(Kit.Text("TREE_TREASURES", 34), m_treasures))));
    }

    protected override void OnShown()
    {
        // Without a season the page keeps its last content; Fill relies on this check when it
        // reads the config as non-null.
        if (ModeEventModel.currentConfig is not { } config) return;
        m_partnerTitleText.Text = Strings.Get(config.partnersAreHeroes ? "CONST_HERO" : "CONST_COMPANION");
        // AdvanceAttack counts as a percentage on top of ATK, and a stat missing from the totals
        // as zero: 200 ATK with 50 AdvanceAttack shows 200 * 1.5 = 300.
        var totals = ModeEventModel.totalStats;
        m_attackText.Text = GameUtils.DoubleToString(totals.GetValueOrDefault(PlayerStats.ATK)
            * (1 + totals.GetValueOrDefault(PlayerStats.AdvanceAttack) / 100), 0);
        var partners = ModeEventModel.partnerIds;
        // Partners take their ids from the player's own list; the other three rows take them from
        // the config, in its order, and use the owned list only for how many slots are open.
        Fill(m_partners, LearnItemData.Partner, config.partnerCount, i => partners.ElementAtOrDefault(i), ModeEventModel.GetPartnerLevel);
        Fill(m_skills, LearnItemData.SkillKind, config.skillCount,
            i => ModeEventModel.currentSkills.Count > i ? config.skills.ElementAtOrDefault(i)?.itemID : null, ModeEventModel.GetSkillLevel);
        Fill(m_relics, LearnItemData.Relic, config.relicCount,
            i => ModeEventModel.currentRelics.Count > i ? config.relics.ElementAtOrDefault(i) : null, ModeEventModel.GetRelicLevel);
        Fill(m_treasures, LearnItemData.Treasure, config.treasuresCount,
            i => ModeEventModel.currentTreasures.Count > i ? config.treasures.ElementAtOrDefault(i) : null, ModeEventModel.GetTreasureLevel);
    }

    static void Fill(List<EventLOTreeItem> slots, string kind, int count, Func<int, string?> idAt, Func<string, int> levelOf)
    {
        var path = ModeEventModel.currentConfig!.learnItems.items;
        for (int i = 0; i < slots.Count; i++)
        {
            LearnItemData? item = null;
            // Path ids number their slots from 1, hence i + 1. A missing id, a level of 0 or a
            // level with no entry in the path leaves the item null, and the slot shows as locked.
            if (i < count && idAt(i) is { } id && levelOf(id) is var level and > 0)
                item = path.FirstOrDefault(row => IsSlot(row.itemID, kind, i + 1) && row.level == level);
            slots[i].Init(item, i, i < count);
        }
    }

    /// <summary>The id names the kind, followed by the slot's whole number, so slot 1 never takes slot 10's item.</summary>
    public static bool IsSlot(string itemID, string kind, int slot)
    {
        int at = itemID.IndexOf(kind, StringComparison.Ordinal);
        if (at < 0) return false;
        // For the kind "relic", "relic-10" leaves "10", which matches slot 10 and not slot 1.
        var rest = itemID.AsSpan(at + kind.Length).TrimStart('-');
        int digits = 0;
        while (digits < rest.Length && char.IsAsciiDigit(rest[digits])) digits++;
        // An id with no digit after the kind is refused, and a number too large for an int fails
        // to parse instead of throwing.
        return digits > 0 && int.TryParse(rest[..digits], out int number) && number == slot;
    }

    void InfoOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.TreeFeatureInfor);
    }
}

/// <summary>One slot of the hero tree.</summary>
public sealed class EventLOTreeItem : Button
{
    readonly Image m_frame = new Image("hex_learn_empty").Size(150);
    readonly Image m_icon = new Image("icon_season_unknown_hero").Size(92).Named("icon");
    readonly Label m_levelText = Kit.Value(28).Named("level");
    readonly Image m_lock = Kit.Icon("icon_lock", 56).Named("lock");
    readonly Image m_none = new Image("hex_learn_none").Size(150).Named("none").Hidden();
    LearnItemData? m_itemData;

    public EventLOTreeItem() : base(null)
    {
        Name = "tree-slot";
        this.Size(150).With(m_frame, m_none, m_icon, m_lock, m_levelText.At(Anchor.Bottom, 0, 14)).OnClick(OnClick);
    }

    public void Init(LearnItemData? itemData, int index, bool openable)
    {
        // Slots are reused between showings, so each branch sets again whatever the other may have
        // hidden or changed.
        m_itemData = itemData;
        m_none.Active = !openable;
        if (!openable)
        {
            (m_frame.Sprite, m_levelText.Active, m_icon.Active, m_lock.Active) = (Sprite.Get("hex_learn_unavailable"), false, false, false);
            return;
        }
        m_lock.Active = itemData is null;
        m_icon.Active = itemData is not null;
        m_levelText.Active = true;
        m_frame.Sprite = itemData?.hexagonFrameSprite ?? Sprite.Get("hex_learn_empty");
        // Cleared before the return, so that a slot now empty does not keep an earlier level.
        m_levelText.Text = "";
        if (itemData is null) return;
        // A hero entry shows the character the player holds at that partner position; if none is
        // found, the entry's own icon stands in.
        m_icon.Sprite = itemData.isHero && ModeEventModel.partnerIds.ElementAtOrDefault(itemData.itemIndex) is { } hero
            && ModeEventModel.currentConfig?.GetCharacter(hero) is { } character ? character.itemIcon : itemData.icon;
        m_levelText.Text = GameUtils.LevelText(itemData.level);
    }

    void OnClick()
    {
        // Locked and dark slots hold no item, so a tap on them makes no sound and opens nothing.
        if (m_itemData is null) return;
        SoundManager.PlayClick();
        ModeEventController.ShowLearnItemDescription(m_itemData);
    }
}
