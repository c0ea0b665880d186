namespace Talvenor;

/// <summary>What a treasure makes the hero throw.</summary>
public enum ThrowBullet { ThrowShuriken, ThrowWeapon, ThrowGlowBall, ShootFireBall }
