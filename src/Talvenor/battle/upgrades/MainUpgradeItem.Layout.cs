/*
 * Builds the row of one stat and keeps its look in step with level, purse and locks. BuildLayout
 * runs once from the constructor; UpdateInforUI then redraws everything when the row is shown,
 * marked stale or has bought levels. In the frames between, ShowAffordable touches only the price,
 * and only if its look is out of date. Celebrate plays the effects of a batch.
 */
namespace Talvenor;

public sealed partial class MainUpgradeItem
{
    const float RowHeight = 158;

    readonly Label m_levelText = Kit.PaperText("WORD_LEVEL_SHORT", 32, Palette.PaperFaint).Named("level").Right();
    readonly Label m_valueText = new Label(TextStyle.Plain(50) with { Font = Font.Black }).Named("value").Left();
    // A flat inset where the button was: gold would read as something to buy, and nothing is left to do here.
    readonly Image m_maxLevelButton = Kit.Inset(Kit.PaperText("CONST_MAX_LEVEL", 34, Palette.PaperFaint).Named("caption"))
        .Named("max").Size(284, 130);
    readonly Image m_light = new Image("panel_selection").Named("light").Fill(-7).Hidden();
    readonly Image m_notiCurrentQuest = Kit.QuestMark();
    readonly LockCover m_lock = new();
    readonly Column m_texts = new(2);
    /// <summary>
    /// Set in BuildLayout, since their sprites depend on the stat.
    /// </summary>
    Image m_tile = null!, m_tileIcon = null!;
    /// <summary>
    /// The running punches, kept so that the next batch can stop them.
    /// </summary>
    Tween? m_punch, m_bounce;

    public KitButton buttonEnhance { get; } = Kit.Button("enhance", "WORD_ENHANCE").Size(284, 130);

    /// <summary>
    /// Needs m_stats and m_table, and must run before the hold and tutorial are attached to the
    /// button.
    /// </summary>
    void BuildLayout()
    {
        var name = Kit.PaperText(m_table.localeKey, 38).Named("name").Left().Grow();
        m_tileIcon = Kit.Icon(ConfigLoader.uiConfig.GetMainStatsIcon(m_stats), 92);
        var tile = m_tile = new Image(TileOf(m_stats)).Size(126).With(m_tileIcon);
        m_lock.Condition.Left().FontSize = 34;
        m_lock.Condition.Grow();
        this.Named(m_stats.ToString()).Height(RowHeight).Padding(14, 8, 14, 14).With(
            new Row(20, tile,
                m_texts.With(new Row(12, name, m_levelText), m_valueText.AlignSelf(Anchor.Left).Pivot(Anchor.Left))
                    .AlignChildren(Anchor.Center).Margin(right: 8).Grow(),
                buttonEnhance.With(m_light, m_notiCurrentQuest), m_maxLevelButton),
            m_lock.Fill(146, 10, 10, 16));
    }

    void UpdateInforUI()
    {
        // Cleared here, so many events in one frame cost a single redraw.
        m_stale = false;
        var totals = m_context.sheet.totals;
        m_valueText.Text = m_stats switch
        {
            PlayerStats.ATK => GameUtils.DoubleToString(m_context.sheet.attackPower),
            PlayerStats.HP => GameUtils.DoubleToString(totals[m_stats]),
            PlayerStats.HPRecovery or PlayerStats.ASPD => GameUtils.DoubleToString(totals[m_stats], -1),
            _ => GameUtils.PercentText(totals[m_stats]),
        };
        // Levels are stored from 0 and shown from 1.
        m_levelText.Set("level", level + 1);
        (buttonEnhance.Active, m_maxLevelButton.Active) = (!isMaxLevel, isMaxLevel);
        ShowPrice();
        ShowLock();
    }

    void ShowPrice()
    {
        bool affordable = looksAffordable;
        buttonEnhance.ShowPrice(m_context.coinIcon, GameUtils.DoubleToString(price), affordable);
        // The quest's mark asks for a tap that the purse can pay.
        m_notiCurrentQuest.Active = affordable && m_context.IsQuestMarked(m_stats);
    }

    void ShowAffordable()
    {
        // Grey should be the opposite of affordable. When the two are equal the button is out of
        // date: grey though the purse suffices, or coloured though it does not. This spares a new
        // price text in every frame.
        if (buttonEnhance.Grey == looksAffordable) ShowPrice();
    }

    void ShowLock()
    {
        // Stays null when no condition is unmet, which means unlocked.
        string? reason = FindUnmetCondition() is { } unmet
            ? Strings.Get("UPGRADE_LOCKED", ("level", unmet.conditionValue),
                ("localized-stats-name", m_context.sheet.config.GetStatsName(unmet.conditionStats)))
            : null;
        // The quest lock comes last and so wins over an unmet stat condition.
        if (m_context.IsQuestLocked(m_stats)) reason = m_context.config.questLock.text;
        m_lock.Active = reason is not null;
        // Hidden through Alpha, because the button's Active already tells whether the maximum
        // level is reached.
        m_texts.Alpha = buttonEnhance.Alpha = m_lock.Active ? 0 : 1;
        // A locked row's picture greys beside its lock, as a locked item's does.
        m_tile.Grey = m_tileIcon.Grey = m_lock.Active;
        if (reason is not null) m_lock.Condition.Text = $"<color={Palette.Dim}>{m_table.GetLocalizedName()}</color>\n{reason}";
    }

    void Celebrate()
    {
        SoundManager.PlaySound(m_context.upgradeSound ?? (isAuto ? "upgrade_step" : "upgrade"));
        // Stays lit through a hold until FinishHold puts it out.
        m_light.Active = true;
        // In a hold batches follow quickly, so the old punch is killed before a new one acts on
        // the same scale.
        m_bounce?.Kill();
        m_bounce = buttonEnhance.PunchScale(0.06f, 0.12f, swings: 1);
        m_punch?.Kill();
        // A hold's punch lasts 0.07 seconds instead of 0.2, to keep pace with the repeats.
        m_punch = isAuto ? m_valueText.PunchScale(0.5f, 0.07f, swings: 1) : m_valueText.PunchScale(0.3f, 0.2f, swings: 1);
    }

    /// <summary>
    /// Rarity only lends its frame colour here; a stat not listed gets the Exotic one.
    /// </summary>
    static Sprite TileOf(PlayerStats stat) => ConfigLoader.GetItemRarityFrame(stat switch
    {
        PlayerStats.ATK or PlayerStats.AdvanceAttack => ItemRarity.Mythic,
        PlayerStats.HP => ItemRarity.Ancient,
        PlayerStats.HPRecovery => ItemRarity.Uncommon,
        PlayerStats.ASPD => ItemRarity.Rare,
        PlayerStats.CriticalHitChance or PlayerStats.NormalEnemyDamage => ItemRarity.Legendary,
        PlayerStats.CriticalHitDamage => ItemRarity.Epic,
        _ => ItemRarity.Exotic,
    });
}
