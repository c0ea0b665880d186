/*
 * Lays out the current hero with three gear slots on either side, a card below and two buttons.
 * OnBuild creates the widgets, and OnShown fills them and then listens for changes while the tab
 * is visible. Bind points the stage and the card at the current hero, while RefreshButtons handles
 * the dot and the toy button. The slots refresh themselves.
 */
namespace Talvenor;

/// <summary>The hub's first tab: the hero in play between its six gear slots.</summary>
public sealed class PanelHero(PopupCharacterEquipment hub) : Column(18)
{
    readonly HeroStage m_stage = new(heroScale: 1.6f);
    readonly HeroCard m_card = new();
    readonly KitButton m_heroes = Kit.Button("heroes", "HERO_LIST_TITLE").Width(440);
    readonly KitButton m_autoToy = Kit.Button("auto-toy", "HERO_AUTO_TOY", ButtonLook.Neutral).Width(440);

    protected override void OnBuild()
    {
        var left = new Column(30,
            Slot(GearType.Weapon, "HUB_WEAPON"), Slot(GearType.Armor, "HUB_ARMOR"), Slot(GearType.Ring, "HUB_RING"));
        var right = new Column(30,
            Slot(GearType.Talisman, "HUB_TALISMAN"), Slot(GearType.Toy, "HUB_TOY"), Slot(GearType.Earring, "HUB_EARRING"));
        // The auto-toy handler reads currentHero at the click, so a change of hero needs no new
        // handler.
        this.With(
            m_stage.Grow().With(left.At(Anchor.Left, 34, 6), right.At(Anchor.Right, -34, 6)),
            Kit.Card(m_card),
            new Row(24,
                m_autoToy.OnClick(() => hub.AutoEquipToyOnClick(CharacterModel.currentHero)),
                m_heroes.OnClick(() => hub.ActivatePopupCharacter(true))));

        GearSlot Slot(GearType type, string captionKey) => new(hub, type, captionKey);
    }

    protected override void OnShown()
    {
        // Changes made while the tab was hidden went unheard, so everything is read afresh on
        // showing.
        Bind();
        RefreshButtons();
        WhileShown(CharacterController.changeCharacterEvent, Bind);
        WhileShown(CharacterController.promoteCharacterEvent, RefreshButtons);
        WhileShown(CharacterController.increaseCharacterLevelEvent, RefreshButtons);
        WhileShown(GameController.updateResourceEvent, RefreshButtons);
    }

    void Bind()
    {
        m_stage.Show(CharacterModel.currentHero);
        m_card.Show(CharacterModel.currentHero);
    }

    void RefreshButtons()
    {
        m_heroes.Dot.Active = CharacterModel.CheckNotiUpgradeCharacter();
        // Hidden until the hub has a toy inventory and the toy feature's unlock condition is met.
        m_autoToy.Active = hub.IsSlotOpen(GearType.Toy);
    }
}
