namespace Talvenor.Engine;

/// <summary>The order of a step. First frames and updates run between <see cref="Input"/> and <see cref="Routines"/>.</summary>
public enum Phase { Input, Routines, Tweens, Animation, Overlaps, Late, EndOfFrame }

/// <summary>A service that has work in every step.</summary>
public interface IWorldSystem
{
    Phase Phase { get; }

    void Step();
}
