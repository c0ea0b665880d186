namespace Talvenor;

/// <summary>A season's main fighter; its partners are of the other kind.</summary>
public enum EventCharacterType
{
    Hero = 0,
    Companion = 1,
}
