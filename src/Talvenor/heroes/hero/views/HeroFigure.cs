namespace Talvenor;

/// <summary>A hero inside a screen. The widget is the point between its feet.</summary>
public sealed class HeroFigure : Widget
{
    Character? m_hero;

    public HeroFigure(float scale) : base("figure") => this.Size(0).Add(figure).Scale = new(scale);

    public Figure figure { get; } = new();

    public void Show(Character hero)
    {
        Dress(hero);
        figure.Play(hero.animationIdle, loop: true);
    }

    /// <summary>Takes the hero's present skins without interrupting what it is doing.</summary>
    public void Dress(Character hero)
    {
        m_hero = hero;
        figure.SetSkins(hero.GetSkin(), hero.GetWeaponSkin());
    }

    public void Cheer()
    {
        figure.Play(m_hero!.animationPromotion);
        figure.Queue(m_hero.animationIdle, loop: true);
    }
}
