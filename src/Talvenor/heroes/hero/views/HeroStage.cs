namespace Talvenor;

/// <summary>A hero on a dais in the land of its type, under its rarity, name and type.</summary>
public sealed class HeroStage : Image
{
    const float FeetHeight = 62;

    readonly Image m_rarity = Kit.Icon(null, 68), m_type = Kit.Icon(null, 60);
    readonly Label m_name = Kit.Value(44).Named("name");
    readonly Particles m_promoted = new("hero_promoted") { Active = false };
    Character? m_hero;

    /// <param name="tagScale">Below 1 for a small stage, whose tag would otherwise spill over its neighbours.</param>
    /// <param name="rarityOnTag">False where the screen shows the rarity badge itself, so it is not shown twice.</param>
    public HeroStage(float heroScale, float tagScale = 1, bool rarityOnTag = true)
    {
        m_rarity.Active = rarityOnTag;
        figure = new HeroFigure(heroScale).At(Anchor.Bottom, y: FeetHeight);
        figure.Add(m_promoted).SendToBack();
        this.Named("stage").With(figure, Kit.Pill(new Row(14, m_rarity, m_name, m_type)).Padding(18, 4).At(Anchor.Top, y: -18)
            .Set(tag => tag.Scale = new Vector2(tagScale)));
    }

    public HeroFigure figure { get; }

    public void Show(Character hero)
    {
        var config = CharacterModel.characterConfig;
        m_hero = hero;
        Sprite = config.GetCharacterTypeConfig(hero.fragmentType)!.stage;
        m_rarity.Sprite = config.GetRarityIcon(hero.rarity);
        m_type.Sprite = config.GetCharacterTypeIcon(hero.fragmentType);
        m_name.Key = hero.nameKey;
        figure.Show(hero);
        Refresh();
    }

    protected override void OnShown()
    {
        WhileShown(EvolutionController.nodeCompletedEvent, Refresh);
        WhileShown(CharacterController.promoteCharacterEvent, Refresh);
    }

    void Refresh()
    {
        if (m_hero is null) return;
        figure.Dress(m_hero);
        m_promoted.Active = m_hero.promoteLevel > 0;
    }
}
