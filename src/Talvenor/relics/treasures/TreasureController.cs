namespace Talvenor;

// TODO(treasures): the rest of the treasures' events and operations
public static partial class TreasureController
{
    /// <summary>What the hero throws, and its damage in percent of a basic shot.</summary>
    public static readonly Event<ThrowBullet, double> updateThrowBulletEvent = new();
}
