namespace Talvenor;

/// <summary>The top of a toy's details, for paper: its picture and name, its stats, and the hero that it was made for.</summary>
public sealed class ToyHeader : Row
{
    readonly Label m_name = Kit.PaperValue(42).Named("name").Left().Grow();
    readonly RarityTag m_rarity = new();
    readonly Label m_attack = Kit.PaperValue(32).Named("atk"), m_health = Kit.PaperValue(32).Named("hp");
    readonly Label m_attackTitle = Kit.PaperValue(30, Palette.PaperCaption);
    readonly Label m_healthTitle = Kit.PaperValue(30, Palette.PaperCaption);
    readonly Image m_heroIcon = Kit.Icon(null, 64), m_link = Kit.Icon("icon_plus", 26), m_toyIcon = Kit.Icon(null, 58);
    // A long name wraps rather than shrinks, and the value keeps its gap: "(inactivo)" is longer than "(inactive)".
    readonly Label m_heroName = Kit.PaperValue(28).Named("hero").Left().Wrapped().Grow().Margin(left: 6);
    readonly Label m_skillDamage = Kit.PaperValue(32).Named("skill-damage").Margin(left: 12);

    /// <param name="underPortrait">A control that belongs to the toy.</param>
    public ToyHeader(Widget? underPortrait = null) : base(gap: 24) =>
        this.Named("sheet").With(
            new Column(8, portrait, underPortrait?.AlignSelf(Anchor.Center)).AlignSelf(Anchor.Center),
            new Column(8,
                new Row(16, m_name, m_rarity).Height(56),
                Line(m_attackTitle, m_attack),
                Line(m_healthTitle, m_health),
                new Row(4, m_heroIcon, m_link, m_toyIcon, m_heroName, m_skillDamage).Padding(right: 20)).Grow());

    public ToyCell portrait { get; } = new ToyCell { InputEnabled = false }.Named("portrait");

    /// <summary>A slim <see cref="Kit.Fact"/>.</summary>
    public static Widget Line(Label caption, Label value) => Kit.Fact(caption, value).Padding(20, 4).MinSize(height: 60);

    /// <param name="heroID">The hero that would wear it; without one, nothing is doubled and nothing is greyed.</param>
    public void Show(ToyData toyData, string? heroID = null)
    {
        var (toy, hero) = (toyData.GetToy(), toyData.exclusiveHero);
        bool isExclusive = toy.bonusUniqueSkillCharacterID == heroID;
        portrait.Show(toyData);
        m_name.Text = ToyText.Name(toy);
        m_rarity.Show(toy.rarity);
        (m_attackTitle.Text, m_attack.Text) = (ItemText.NameOf(PlayerStats.ATK), ToyText.Bonus(toyData.GetAttack(), isExclusive ? hero : null));
        (m_healthTitle.Text, m_health.Text) = (ItemText.NameOf(PlayerStats.HP), ToyText.Bonus(toyData.GetHP(), isExclusive ? hero : null));

        (m_heroIcon.Sprite, m_toyIcon.Sprite) = (hero?.GetIconCircle(), toy.GetIcon());
        m_heroIcon.Grey = m_link.Grey = m_toyIcon.Grey = heroID != null && !isExclusive;
        // A bonus as every other on the card: "+40%" in green, greyed with its hero when another hero would wear it, and
        // then said to be inactive, so that the grey is not read as a second number form.
        bool greyed = heroID != null && !isExclusive;
        m_heroName.Text = Strings.Get(greyed ? "TOY_HERO_BONUS_INACTIVE" : "TOY_HERO_BONUS",
            ("hero", hero?.characterName ?? ""), ("stat", ItemText.NameOf(PlayerStats.SkillDamage)));
        m_skillDamage.Text = ItemText.Plus(toy.bonusSkillDamage);
        m_heroName.Color = greyed ? Palette.PaperFaint : Palette.Ink;
        m_skillDamage.Color = greyed ? Palette.PaperFaint : Palette.PaperGood;
    }
}
