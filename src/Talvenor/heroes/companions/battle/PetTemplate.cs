namespace Talvenor;

/// <summary>All kinds of pet behave alike; each names a <see cref="PetTemplate"/>.</summary>
public enum PetKind
{
    BabySeed, Bluely, Chipy, FlameGolem, ForestWorm, Golem, HermitCrab, Kagoru, Phoenix, Pipo, Plinky, Rockworm, Scout, Starfish,
}

/// <param name="shootPoint">From the pet's feet.</param>
public sealed record PetTemplate(Vector2 shootPoint, float bulletSpeed, Sprite miniBombSample, SoundClip? audioShoot = null);
