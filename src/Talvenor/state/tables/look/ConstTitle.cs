/*
 * Keys UIConfig's constLanguages, through which GetMutipleLanguageByType finds a word's text, or
 * returns the caller's default when that text is empty.
 */
namespace Talvenor;

/// <summary>Words that many screens share.</summary>
public enum ConstTitle
{
    OwnedEffect,
    Equip,
    Enhance,
    EnhanceAll,
    Remove,
    EquippedEffect,
    Close,
    OK,
    ViewAds,
    Promotion,
    Equipped,
    Unowned,
    MaxLevel,
    ItemLevel,
    Day,
    Price,
    EnhanceMaterial,
    NotiNotEnoughCopperOffering,
    NotiNotEnoughSilverOffering,
    NotiNotEnoughGoldOffering,
    New,
    UniqueSkills,
    ReachHeroLevel,
    NotiNotEnoughMaterial,
}
