namespace Talvenor;

/// <summary>
/// A season's relic or treasure: icon, level (or red "unowned"), the owned ATK and HP, and its effect whose highlighted words
/// open a box of the skills or companions that they name. A piece the catalogue lacks opens nothing.
/// </summary>
/// <param name="effectKey">The heading of the effect box, where the effect's text does not say when it holds.</param>
public abstract class SeasonPieceInfo(string titleKey, string? effectKey = null) : InnerPanel
{
    protected readonly Image m_icon = Kit.Icon(null, 150).Named("icon");
    protected readonly Label m_name = Kit.PaperValue(44).Named("name");
    protected readonly Label m_level = Kit.PaperValue(32).Named("level");
    protected readonly Label m_description = Kit.PaperValue(30).Named("description").Wrapped();
    protected readonly Label m_ownedAtk = Kit.PaperValue(30).Named("owned-atk"), m_ownedHp = Kit.PaperValue(30).Named("owned-hp");
    readonly Label m_ownedCaption = Kit.PaperText("WORD_OWNED_EFFECT", 26).Named("owned-caption");
    protected readonly RelicTargetPanel m_box = new RelicTargetPanel().Named("target");
    protected string m_id = "";

    static readonly Color Held = Color.White, NotHeld = Color.Hex(0x8a8494);

    /// <summary>
    /// The level shown (the forced one, else the season's) and the level of the row read: a piece neither held nor forced
    /// past 0 reads its first row, so that its effect says what it will give.
    /// </summary>
    protected static (int level, int rowLevel) LevelsOf(bool held, int forceLevel, int seasonLevel)
    {
        int level = forceLevel == -1 ? seasonLevel : forceLevel;
        return (level, held || forceLevel >= 1 ? Math.Max(level, 1) : 1);
    }

    protected sealed override Widget Build()
    {
        Add(m_box);
        m_description.OnLink(OnLink);
        return Kit.Dialog(titleKey, Close,
            new Row(24, Kit.Well(m_icon).Size(190), new Column(10, m_name.Left(), m_level.Left(),
                // Named as on the main relic screens, so the held bonus reads apart from the effect below it.
                m_ownedCaption.Left(), new Row(24, m_ownedAtk, m_ownedHp).AlignSelf(Anchor.Left)).Grow()),
            Kit.Inset(new Column(6, effectKey is null ? null : Kit.PaperText(effectKey, 26).Named("effect-caption"), m_description))).Width(900);
    }

    protected abstract void OnLink(string link);

    protected void ShowPiece(Sprite icon, string name, bool held, int level, double ownedAtk, double ownedHp, Func<double, string> owned)
    {
        m_icon.Sprite = icon;
        m_icon.Color = held ? Held : NotHeld;
        m_name.Text = name;
        m_level.Text = held
            ? $"<color=#5b4068>{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.ItemLevel, "Level {level}").Replace("{level}", $"{level}")}</color>"
            : $"<color=red>{ConfigLoader.uiConfig.GetMutipleLanguageByType(ConstTitle.Unowned, "Unowned")}</color>";
        m_ownedCaption.Key = ItemText.OwnedCaptionKey(held);
        m_ownedAtk.Text = $"{EventLOText.StatName(PlayerStats.ATK)} +{owned(ownedAtk)}%";
        m_ownedHp.Text = $"{EventLOText.StatName(PlayerStats.HP)} +{owned(ownedHp)}%";
        m_box.Close();
        Open();
    }

    // The box first: the back key closes it before the panel.
    protected override void OnAndroidBack()
    {
        if (m_box.IsShown) m_box.Close();
        else Close();
    }
}

// A relic acts only in its group's slot, and its effect's text never says so: the box says it, apart from the owned bonus.
public sealed class PanelRelicInfo() : SeasonPieceInfo("SEASON_RELIC_TITLE", "WORD_EQUIPPED_EFFECT")
{
    /// <param name="forceLevel">−1 for the level that the season holds.</param>
    public void Init(string relicId, int forceLevel)
    {
        if (ModeEventModel.GetRelicData(relicId) is not { } data) return;
        m_id = relicId;
        bool held = ModeEventModel.currentRelics.ContainsKey(relicId);
        var (level, rowLevel) = LevelsOf(held, forceLevel, ModeEventModel.GetRelicLevel(relicId));
        var row = data.GetRelicStatByLevel(rowLevel);
        m_description.Text = RelicTexts.DescriptionAt(relicId, row.level);
        ShowPiece(data.icon, data.LocalizedName, held, level, row.ownedAtk, row.ownedHp, GameUtils.PercentNumber);
    }

    protected override void OnLink(string link)
    {
        var target = RelicTexts.TargetOf(link);
        if (target == BonusTarget.None) return;
        SoundManager.PlayClick();
        var (title, items) = RelicTexts.Listing(m_id, target);
        m_box.Show(title, items, ModeEventModel.GetRelicData(m_id)?.LocalizedName);
    }
}

public sealed class PanelTreasureInfo() : SeasonPieceInfo("TREASURE_TITLE")
{
    /// <param name="forceLevel">−1 for the level that the season holds.</param>
    public void Init(string treasureId, int forceLevel)
    {
        if (TreasureModel.config.GetTreasureData(treasureId) is not { } data) return;
        m_id = treasureId;
        bool held = ModeEventModel.currentTreasures.ContainsKey(treasureId);
        var (level, rowLevel) = LevelsOf(held, forceLevel, ModeEventModel.GetTreasureLevel(treasureId));
        var row = data.GetStatByLevel(rowLevel);
        m_description.Text = TreasureTexts.DescriptionAt(treasureId, row.level);
        ShowPiece(data.icon, data.LocalizedName, held, level, row.ownedAtk, row.ownedHp, TreasureTexts.Owned);
    }

    protected override void OnLink(string link)
    {
        int slot = TreasureTexts.SlotOf(link);
        if (slot < 0) return;
        SoundManager.PlayClick();
        var (title, items) = TreasureTexts.Listing(m_id, slot);
        m_box.Show(title, items, TreasureModel.config.GetTreasureData(m_id)?.LocalizedName);
    }
}
