namespace Talvenor;

// TODO(art): once a table's pictures are all drawn, give its fields the type Sprite, which is checked at load
/// <summary>A sprite that content names before it has been drawn. Until then it shows as a blank square.</summary>
public readonly record struct LazySprite(string Name)
{
    public static LazySprite Parse(string name) => new(name);

    public static implicit operator Sprite(LazySprite lazy) => Sprite.TryGet(lazy.Name, out var sprite) ? sprite : Sprite.White;
}
