namespace Talvenor;

/// <summary>Shows a hero: figure, name, rarity and type; in a season also its season level, with the owned effects.</summary>
public sealed class PanelCharacterInfo : InnerPanel
{
    /// <summary>Above this level the season's row reads as the top.</summary>
    const int TopLevel = 99;

    readonly Figure m_figure = new() { Y = -185, Scale = new Vector2(1.4f) };
    readonly Image m_rarityIcon = Kit.Icon(null, 110), m_fragmentIcon = Kit.Icon(null, 72);
    readonly Label m_nameText = Kit.PaperValue(52).Named("name");
    readonly Label m_typeText = Kit.PaperValue(36, Palette.PaperCaption).Named("type");
    readonly Label m_levelText = Kit.PaperValue(34).Named("level");
    readonly ProgressBar m_levelProgressBar = new ProgressBar("bar_blue").Named("progress");
    readonly Row m_ownedEffectDisplays = new Row(10).Named("owned-effects");
    readonly CharacterSkillOwnedEffectDisplay m_skillOwnedEffectDisplay = new();
    readonly Column m_season;

    public PanelCharacterInfo() =>
        m_season = new Column(14, m_levelText.AlignSelf(Anchor.Center), m_levelProgressBar.Width(590).AlignSelf(Anchor.Center),
            m_ownedEffectDisplays.AlignSelf(Anchor.Center), m_skillOwnedEffectDisplay).Named("season");

    public void Init(string characterId, int forceLevel)
    {
        var config = CharacterModel.characterConfig;
        if (config.GetCharacter(characterId) is not { } hero) return;
        m_figure.SetSkins(hero.GetSkin(), hero.GetWeaponSkin());
        m_figure.Play(hero.animationIdle, loop: true);
        m_rarityIcon.Sprite = config.GetRarityIcon(hero.rarity);
        m_fragmentIcon.Sprite = config.GetCharacterTypeIcon(hero.fragmentType);
        // The type alone, beside its icon, read like a place rather than what kind of hero this is.
        (m_nameText.Text, m_typeText.Text) =
            (hero.characterName, Strings.Get("HERO_TYPE_LINE", ("type", config.GetCharacterTypeNameDisplay(hero.fragmentType))));
        m_season.Active = !MainModel.dataSet.hasMainProgress;
        if (m_season.Active) UpdateUIEvent(hero, forceLevel);
        Open();
    }

    /// <summary>A partner keeps no experience of its own, so its bar starts each level empty.</summary>
    void UpdateUIEvent(Character hero, int forceLevel)
    {
        // A level past the partner table shows the table's top.
        int level = ModeEventModel.LevelShown(hero, forceLevel);
        m_levelText.Text = GameUtils.LevelText(level);
        int needed = ModeEventModel.currentConfig?.levelProgression.ElementAtOrDefault(level)?.expToNextLevel ?? 0;
        // A partner at the top of its own table has nothing more to gain either.
        var partnerRows = ModeEventModel.currentConfig?.partnersAreHeroes == true ? ModeEventModel.currentConfig.heroPartnerProgression.datas : null;
        bool top = level > TopLevel || (partnerRows is { Count: > 0 } && level >= partnerRows.Max(row => row.level));
        m_levelProgressBar.Label.Text = top ? Strings.Get("CONST_MAX_LEVEL") : $"0/{GameUtils.DoubleToString(needed)}";
        m_levelProgressBar.Value = top ? 1 : 0;

        while (m_ownedEffectDisplays.Children.Count < hero.ownedEffects.Count) m_ownedEffectDisplays.Add(new CharacterOwnedEffectDisplay());
        foreach (var (index, display) in m_ownedEffectDisplays.Children.Cast<CharacterOwnedEffectDisplay>().Index())
            display.Init(hero, index);
        m_skillOwnedEffectDisplay.Init(hero);
    }

    protected override Widget Build() =>
        Kit.Dialog("BAR_HERO", Close,
            Kit.Well(new Particles("rays"), m_figure, m_rarityIcon.At(Anchor.TopLeft, 20, -20)).Height(500).Clipped(),
            m_nameText, new Row(12, m_fragmentIcon, m_typeText).AlignSelf(Anchor.Center), m_season).Width(820);
}
