namespace Talvenor;

/// <summary>The collider layers of the field.</summary>
public static class BattleLayers
{
    public const int Enemy = 1;
}
