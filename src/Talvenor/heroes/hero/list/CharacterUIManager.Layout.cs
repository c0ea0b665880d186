/*
 * Declares the controls of the hero list and puts them together in OnBuild: the stage with its
 * side buttons, the hero's card, a row of actions and the scrolling grid of heroes. Which of the
 * actions are visible is decided later by RefreshControls. OnBuild also fills m_equipPlace,
 * m_growPlace and, through HeldUpgradeButton, m_hold, so it has to run before anything refreshes
 * the controls.
 */
namespace Talvenor;

public sealed partial class CharacterUIManager
{
    readonly HeroStage m_stage = new HeroStage(heroScale: 1.18f).Height(436);
    readonly HeroCard m_card = new();
    readonly WornCell m_toySlot = new WornCell("HUB_TOY").Named("toy");
    readonly KitButton m_buttonAutoToy = Kit.Button("auto-toy", "HERO_AUTO", ButtonLook.Neutral).Size(144, 84);
    readonly FeatureButton m_buttonEvolution = new("evolution", "icon_evolution", "HERO_EVOLUTION");
    readonly KitButton m_buttonEquip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral).Width(400);
    readonly KitButton m_buttonUpgrade = Kit.Button("upgrade", "HERO_UPGRADE").Width(400);
    readonly KitButton m_buttonPromote = Kit.Button("promote", "HERO_PROMOTE").Width(400);
    readonly KitButton m_buttonBuyWithGem = Kit.Button("buy", "HERO_BUY", ButtonLook.Premium).Width(400);
    readonly KitButton m_buttonObtain = Kit.Button("obtain", "HERO_OBTAIN", ButtonLook.Neutral).Width(400);
    readonly Label m_source = Kit.Value(40, Palette.Gold).Named("source");
    /// <summary>
    /// Stands in the action row for an unowned hero that can be neither bought nor reached at
    /// present. It holds m_source above or beside a "coming soon" text.
    /// </summary>
    readonly Column m_closedSource = new();
    readonly Widget m_equipped = Kit.EquippedMark();
    readonly Widget m_finished = Kit.MaxLevelMark();
    /// <summary>
    /// Set while OnBuild creates the action row. Each holds alternatives that share one spot of 400
    /// by 120, and RefreshControls hides both for an unowned hero.
    /// </summary>
    Widget m_equipPlace = null!, m_growPlace = null!;
    readonly PanelPromotion m_popupPromote = new();
    readonly PanelTooltip m_help = new("HERO_LIST_TITLE", new TipList(
        ("icon_exp", "HERO_HELP_LEVEL"), ("stat_atk", "HERO_HELP_EFFECTS"),
        ("stat_hero_unique_skill_damage", "HERO_HELP_SKILL"), ("icon_star", "HERO_HELP_PROMOTION")));

    protected override void OnBuild()
    {
        m_buttonAutoToy.Caption.FontSize = 32;
        // The click handlers read m_currentChar when they are pressed, so a new selection needs no
        // rewiring.
        m_stage.With(
            new Column(28,
                m_toySlot.OnClick(() => m_hub.ToyOnClick(m_currentChar)),
                m_buttonAutoToy.OnClick(() => m_hub.AutoEquipToyOnClick(m_currentChar))).At(Anchor.BottomLeft, 34, 34),
            Kit.InfoButton().OnClick(TooltipOnClick).At(Anchor.TopRight, -14, -14),
            m_buttonEvolution.OnClick(EvolutionOnClick).At(Anchor.BottomRight, -52, 40));

        // An owned hero's two places stay put: an equip leaves its mark under the pointer, never Upgrade.
        var buttons = new Row(24,
            m_equipPlace = Kit.Place(400, 120, m_buttonEquip.OnClick(EquipOnClick), m_equipped),
            m_growPlace = Kit.Place(400, 120, HeldUpgradeButton(), m_buttonPromote.OnClick(PromoteOnClick), m_finished),
            m_buttonBuyWithGem.OnClick(BuyWithGemOnClick),
            m_buttonObtain.OnClick(ObtainOnClick),
            m_closedSource.AlignChildren(Anchor.Center).With(m_source, Kit.Text("BAR_COMING_SOON", 32, Palette.Dim))).Height(120).Named("actions");

        // The cells are made once, here, and afterwards update themselves through events. Live-ops
        // heroes are left out of the grid.
        var heroes = CharacterModel.characterConfig.GetCharacters(includeLiveOpsChar: false);
        var list = new Grid(columns: 6, gap: 16, heroes.Select(hero => new CharacterUIItem(hero, m_hub)));
        list.Gap = new(16, 26);
        var sheet = Kit.Sheet("HERO_LIST_TITLE", 1600, m_stage, Kit.Card(m_card), buttons, Kit.ScrollWell(list));
        sheet.Body.Gap = 14;
        // Closing the sheet takes the same path as the back button, so both leave through the hub.
        this.With(sheet.Closable(OnAndroidBack), m_popupPromote, m_help);
    }
}
