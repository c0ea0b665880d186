namespace Talvenor;

sealed class LootCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Loot;
    public override Unlock unlock => Unlock.Named("looting");
}
