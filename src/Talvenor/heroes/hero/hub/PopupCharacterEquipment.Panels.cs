namespace Talvenor;

/// <summary>A sub-panel of the hub that waits for the end of its entrance.</summary>
public interface IOpenComplete
{
    void OnOpenComplete();
}

// The sub-panels, of which one at a time lies over the hub on a mask.
public sealed partial class PopupCharacterEquipment
{
    readonly Widget m_otherPanelContainer = new Widget("sub-panels").Fill().With(Kit.Mask()).Hidden();
    readonly List<Widget> m_otherPanels = [];
    readonly Dictionary<GearType, Widget> m_inventories = [];
    readonly EquippedToyWarning m_toyWarning;

    /// <summary>Adds a sub-panel, which has the whole screen to lay its frame out in.</summary>
    public T AddPanel<T>(T panel) where T : Widget
    {
        m_otherPanels.Add(m_otherPanelContainer.Add(panel.Fill().Hidden()));
        return panel;
    }

    /// <summary>Adds the sub-panel that a gear slot opens. Until it has one, the slot is locked.</summary>
    public void AddInventory(GearType type, Widget panel) => m_inventories[type] = AddPanel(panel);

    /// <summary>Pops a sub-panel up in place of any other.</summary>
    public void ShowPanel(Widget panel, float seconds = 0.25f)
    {
        ActivateOtherPanel(true);
        panel.KillTweens();
        panel.PopIn(seconds, from: 0.8f).OnComplete(() =>
        {
            if (panel is IOpenComplete listener && panel.IsShown) listener.OnOpenComplete();
        });
        panel.Active = true;
    }

    /// <summary>Hides every sub-panel. True leaves the mask up, for the caller to show its own panel on.</summary>
    public void ActivateOtherPanel(bool toActive)
    {
        foreach (var panel in m_otherPanels) panel.Active = false;
        m_otherPanelContainer.Active = toActive;
        // Looking into an inventory marks its news as seen.
        if (!toActive && isOpen) UpdateNews();
    }

    public void CloseAllOtherPanel() => ActivateOtherPanel(false);

    public bool IsSlotOpen(GearType type) => m_inventories.ContainsKey(type) && UnlockOf(type).isMet;

    /// <summary>Opens a slot's inventory, or says why it is locked.</summary>
    public void SlotOnClick(GearType type)
    {
        if (!IsSlotOpen(type))
        {
            GameController.Refuse(UnlockOf(type).text, 1);
            return;
        }
        SoundManager.PlayClick();
        OpenInventory(type);
    }

    /// <summary>Does not ask whether the slot is locked.</summary>
    public void OpenInventory(GearType type)
    {
        if (m_inventories.TryGetValue(type, out var panel)) ShowPanel(panel);
    }

    public void ToyOnClick(Character hero)
    {
        if (RequireCollected(hero)) ToyController.OpenToyPanel(hero.characterID);
    }

    /// <summary>Puts on the best of the hero's exclusive toys, asking first if another hero wears it.</summary>
    public void AutoEquipToyOnClick(Character hero)
    {
        if (!RequireCollected(hero)) return;
        if (HeroToys.BestFor(hero) is not var (toy, wearer, equip))
        {
            GameController.Refuse(Strings.Get("CONST_NO_AVAILABLE_TOY_TO_EQUIP"));
            return;
        }
        SoundManager.PlayClick();
        if (wearer is null) equip();
        else if (wearer == hero) GameController.ShowNotification(Strings.Get("CONST_ALREADY_EQUIP_EXCLUSIVE_TOY"));
        else m_toyWarning.Ask(toy, wearer, hero, equip);
    }

    static Unlock UnlockOf(GearType type) =>
        ConfigLoader.gameConfig.GetFeatureUnlockCondition(Enum.Parse<GameFeature>(type.ToString()))!.unlock;

    static bool RequireCollected(Character hero)
    {
        if (!hero.isCollected) GameController.Refuse(Strings.Get("CONST_CHARACTER_NOT_COLLECTED"));
        return hero.isCollected;
    }
}
