/*
 * Names the panels by which DescriptionConfig looks up its rows.
 */
namespace Talvenor;

/// <summary>The information panels.</summary>
public enum DescriptionInfoType
{
    RemoveAds,
    ModeBoss,
    ModeGold,
    ModeVillageRaid,
    ModeDwarvenKing,
    ModeLegion,
    ModeSecretUndeadRoom,
    EventLOThrow,
}
