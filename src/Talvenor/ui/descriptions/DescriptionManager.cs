/*
 * Owns the description panels as its children and ties each request event to one of them in the
 * constructor. Resources and topics are looked up here, and a null result ends the request;
 * equippable items go by type to a panel that does its own lookup, and the remaining events call
 * their panel directly. Ordinary and season resources share m_panelDefault.
 */
namespace Talvenor;

/// <summary>Routes each request for a description to its panel. What the configuration does not know opens nothing.</summary>
public sealed class DescriptionManager : Node
{
    readonly ResourceTooltip m_panelDefault = new();
    readonly PanelDescriptionInfo m_panelDescriptionInfo = new();
    readonly PanelGearInfo m_panelGear = new();
    readonly PanelSkillInfo m_panelSkill = new();
    readonly PanelCompanionInfo m_panelCompanion = new();
    readonly PanelCharacterInfo m_panelCharacter = new();

    public DescriptionManager()
    {
        this.With(m_panelDescriptionInfo, m_panelGear, m_panelSkill, m_panelCompanion, m_panelCharacter, m_panelDefault);
        WhileAlive(GameController.showItemDescriptionEvent, OnShowItemDescription);
        WhileAlive(GameController.showDescriptionInfoEvent, OnShowDescriptionInfo);
        WhileAlive(GameController.showEquippableDescriptionEvent, SetPanelEquippable);
        WhileAlive(GameController.showCharacterDescriptionEvent, m_panelCharacter.Init);
        // Add hands back the new panel, so its method can be subscribed at once and no field is
        // needed.
        WhileAlive(GameController.showToyDescriptionEvent, Add(new PanelToyInfo()).InitItem);
        // Only the season's screens ask for these, and they fill only while the season is played.
        WhileAlive(GameController.showRelicDescriptionEvent, Add(new PanelRelicInfo()).Init);
        WhileAlive(GameController.showTreasureDescriptionEvent, Add(new PanelTreasureInfo()).Init);
        WhileAlive(ModeEventController.showItemDescriptionEvent, OnShowSeasonResourceDescription);
    }

    // A season's resource is named and drawn by the season being played.
    void OnShowSeasonResourceDescription(EventResourceType type, Vector2 pos)
    {
        // With no season config the lookup gives null, the pattern fails and nothing opens.
        if (ModeEventModel.currentConfig?.GetResource(type) is { } row)
            m_panelDefault.Show(row.icon, row.GetLocalizedName(), row.GetLocalizedDescription(), pos, grows: false);
    }

    void OnShowItemDescription(ResourceType type, Vector2 pos)
    {
        if (ConfigLoader.resourceConfig.GetResource(type) is { } row)
            m_panelDefault.Show(row.icon, row.GetLocalizedName(), row.GetLocalizedDescription(), pos);
    }

    void OnShowDescriptionInfo(DescriptionInfoType type)
    {
        if (ConfigLoader.descriptionConfig.GetDescriptionData(type) is { } row) m_panelDescriptionInfo.Init(row);
    }

    /// <summary>
    /// Gear takes no level, so forceLevel is dropped for it; skills and companions receive it, and
    /// during a season read -1 as the level held there. The last branch takes every type not named
    /// before it, so a newly added type would land in the companion panel.
    /// </summary>
    void SetPanelEquippable(string itemID, EquippableItemType type, int forceLevel)
    {
        if (type is EquippableItemType.Weapon or EquippableItemType.Armor) m_panelGear.InitItem(itemID);
        else if (type is EquippableItemType.Skill) m_panelSkill.InitItem(itemID, forceLevel);
        else m_panelCompanion.InitItem(itemID, forceLevel);
    }
}
