namespace Talvenor;

/// <summary>A hero beside the toy that was made for it.</summary>
public sealed class ToyCollectionItem : Widget
{
    public ToyCollectionItem(Character hero, Toy toy) =>
        this.Named("pair").Size(132, 116).With(
            Kit.Icon(hero.GetIconCircle(), 92).At(Anchor.TopLeft), Kit.Icon(toy.GetIcon(), 76).At(Anchor.BottomRight));
}
