namespace Talvenor;

/// <summary>What a fuse makes of a toy, for paper: the new toy in its glow, and rarity and top level before and after.</summary>
public sealed class ToyFuseSummary : Row
{
    const string Arrow = " <sprite name=\"arrow_horizontal\"> ";

    readonly ItemCell m_cell = new ItemCell(190) { InputEnabled = false }.Named("result");
    readonly Label m_name = Kit.PaperValue(42).Named("name").Left();
    readonly Label m_hero = Kit.PaperValue(32, Palette.PaperCaption).Named("hero").Left();
    readonly Label m_rarity = Kit.PaperValue(30).Named("rarity"), m_maxLevel = Kit.PaperValue(30).Named("max-level");
    readonly Label m_random = Kit.PaperText("CONST_RANDOM_FUSE_ACCESSORY", 36).Named("random").Left().Wrapped().Hidden();
    readonly Label m_newOption =
        Kit.Text("TOY_NEW_OPTION", 32, Palette.Good).Named("new-option").Width(250).At(Anchor.Bottom, y: 12);

    readonly Widget m_changes;

    public ToyFuseSummary() : base(gap: 22) =>
        this.Named("summary").With(
            Kit.Well(new Particles("rays"), m_cell, m_newOption).Size(270, 300).Clipped(),
            new Column(10, m_name, m_hero, m_random,
                m_changes = new Column(10, Kit.Inset(m_rarity).Padding(20, 4).Height(60),
                    ToyHeader.Line(Kit.PaperText("CONST_MAX_LEVEL", 28), m_maxLevel))).AlignChildren(Anchor.Center).Grow());

    /// <summary>One possible result; of the top rarity the picture says that it is drawn at random.</summary>
    public void UpdateTargetToy(ToyData target)
    {
        var result = target.GetTargetFuseToy();
        Show(target.GetToyRarity(), result, target.exclusiveHero, ToyText.Level(target.toyEnhanceLevel));
        m_cell.Sprite = ConfigLoader.uiConfig.GetRarityCircleFrame(result.rarity);
        m_newOption.Active = ToyModel.GainsOption(target, result.rarity);
        m_random.Active = target.GetToyRarity() == ItemRarity.Ancient;
        // A toy of the top rarity stays of it, at the same top level: the line of the random draw says all there is,
        // in the name's place, as no one toy's name or hero is what the fuse gives.
        m_changes.Active = m_name.Active = m_hero.Active = !m_random.Active;
        if (m_random.Active) m_cell.Icon.Sprite = Sprite.Get("toy_random");
    }

    public void ShowResult(ItemRarity before, ToyData fused)
    {
        var toy = fused.GetToy();
        (m_random.Active, m_changes.Active, m_name.Active, m_hero.Active) = (false, true, true, true);
        Show(before, toy, fused.exclusiveHero, ToyText.Level(fused));
        m_newOption.Active = toy.rarity != before && ToyModel.toyConfig.buffUnlockConditions.Contains(toy.rarity);
    }

    static string TopLevelOf(ItemRarity rarity) => ToyText.Level(ToyModel.toyConfig.GetToyRarityConfig(rarity).GetMaxLevel());

    void Show(ItemRarity before, Toy after, Character? hero, string level)
    {
        m_cell.Show(after.GetIcon(), after.rarity).Level.Text = level;
        (m_name.Text, m_hero.Text) = (ToyText.Name(after), ToyText.Hero(hero));
        m_rarity.Text = ToyText.Rarity(before) + Arrow + ToyText.Rarity(after.rarity);
        m_maxLevel.Text = TopLevelOf(before) + Arrow + TopLevelOf(after.rarity);
    }
}
