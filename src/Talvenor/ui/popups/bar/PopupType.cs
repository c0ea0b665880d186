namespace Talvenor;

/// <summary>The large popups that the bottom bar opens.</summary>
public enum PopupType
{
    CharacterEquipment,
    Summon,
    Companion,
    ModeSelection,
    Castle,
    MagicItem,
}
