namespace Talvenor;

public enum HubTab { Hero, Skill, Relic, Mastery, Trait }

/// <summary>The hero hub: five tabs, six gear slots and the sub-panels that other features plug into it.</summary>
public sealed partial class PopupCharacterEquipment : Popup
{
    /// <summary>A sub-panel made with <see cref="Kit.Sheet"/> of this height covers the hub exactly.</summary>
    public const float SheetHeight = 1320;

    readonly CharacterEquipmentToggle[] m_toggles =
    [
        new(HubTab.Hero, "HUB_HERO", Unlock.Named("start")),
        new(HubTab.Skill, "HUB_SKILL", Unlock.Named("skills")),
        new(HubTab.Relic, "HUB_RELIC", Unlock.Named("relics")),
        new(HubTab.Mastery, "HUB_MASTERY", Unlock.Named("mastery")),
        new(HubTab.Trait, "HUB_TRAIT", Unlock.Named("traits")),
    ];

    readonly Widget m_pages = new Widget("pages").Grow();
    readonly TabBar m_tabs;
    readonly Dialog m_sheet;

    public PopupCharacterEquipment() : base(PopupType.CharacterEquipment)
    {
        Name = "hub";
        m_tabs = new TabBar(m_toggles);
        m_tabs.Chosen.Subscribe(ShowTab);
        m_sheet = Kit.Sheet("HUB_HERO", SheetHeight, m_pages, m_tabs);
        // A question or a card asked from a tab stands over the hub, which stays in sight under its shade: hidden, the
        // field showed behind the question, as though it were about the field.
        m_sheet.ShowsUnderShade = true;
        AddTab(HubTab.Hero, new PanelHero(this).Named("hero-tab"));
        AddPanel(m_toyWarning = new(this));
        WatchGear();
        WhileAlive(GameController.fakePopupClickEvent, (PopupType type, object? _) =>
        {
            if (type == PopupType.Summon) ActivatePopupCharacter(false);
        });
    }

    /// <summary>Lies over the hero tab.</summary>
    public Widget? heroList { get; set; }

    /// <summary>False keeps the player on the present tab.</summary>
    public bool canChangeTab { get => m_tabs.Interactable; set => m_tabs.Interactable = value; }

    /// <summary>The scene's hub, made by whichever feature asks for it first.</summary>
    public static PopupCharacterEquipment Of(GameScene scene) =>
        scene.bar.Find<PopupCharacterEquipment>(includeHidden: true) ?? scene.bar.Register(new PopupCharacterEquipment());

    /// <summary>Gives a tab its page, which fills the room above the tabs and is shown while the tab is chosen.</summary>
    public void AddTab(HubTab tab, Widget page) => m_toggles[(int)tab].page = m_pages.Add(page.Hidden());

    public void ActivatePopupCharacter(bool toActive)
    {
        SoundManager.PlayClick();
        ShowHeroList(toActive);
    }

    protected override Widget Build() => new Widget().Fill().With(m_sheet, heroList?.Hidden(), m_otherPanelContainer);

    protected override Tween Enter() => Stretch(m_sheet);

    protected override void OnShown()
    {
        // An inventory left open would hide the tab that another feature has sent the player to.
        if (PopupManager.charEquipmentTab != 0) ActivateOtherPanel(false);
        ChooseTab((HubTab)PopupManager.charEquipmentTab);
        PopupManager.charEquipmentTab = 0;
        FollowNews();
    }

    public override void OnDeepLink(object data)
    {
        switch (data)
        {
            case "open-panel-character":
                Uncover(HubTab.Hero);
                ActivatePopupCharacter(true);
                break;
            case "open-panel-ring":
                OpenInventory(GearType.Ring);
                break;
            case "open-panel-relic":
                Uncover(HubTab.Relic);
                break;
            case "open-panel-skill":
                Uncover(HubTab.Skill);
                break;
        }
    }

    void Uncover(HubTab tab)
    {
        CloseAllOtherPanel();
        ChooseTab(tab);
    }

    void ChooseTab(HubTab tab) => m_tabs.Index = m_toggles[(int)tab].page is null ? 0 : (int)tab;

    void ShowTab(int index)
    {
        var chosen = m_toggles[index];
        SoundManager.PlayClick();
        if (index != (int)HubTab.Hero) ShowHeroList(false);
        foreach (var toggle in m_toggles.Where(toggle => toggle != chosen)) toggle.page?.Active = false;
        chosen.page?.Active = true;
        m_sheet.Title.Key = chosen.Caption.Key;
    }

    void ShowHeroList(bool shown)
    {
        m_sheet.Active = !shown;
        heroList?.Active = shown;
    }
}
