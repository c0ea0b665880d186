namespace Talvenor;

/// <summary>A hero's level, owned effects, promotion bonuses and unique skill. It follows the hero's growth by itself.</summary>
public sealed class HeroCard : Column
{
    readonly Label m_step = Kit.PaperValue(36).Named("step"), m_level = Kit.PaperValue(36).Named("level");
    readonly ProgressBar m_bar = new ProgressBar("bar_blue", 46).Named("progress").Grow();
    readonly Row m_levelRow;
    readonly Row m_effects = new(20);
    // A cell's box opens down over the whole unique skill, inside the card: above, it would hide the level row and the
    // hero's picture with its badges.
    readonly CharacterPromotionOwnedEffectDisplay m_promotion = new(), m_nextPromotion = new();
    readonly CharacterSkillOwnedEffectDisplay m_skill = new();
    Character? m_hero;

    public HeroCard() : base(14)
    {
        m_levelRow = new Row(10, Kit.Icon("icon_star", 48), m_step, new Spacer(12), m_level, new Spacer(6), m_bar);
        this.Named("card").With(m_levelRow, new Row(20, m_effects, m_promotion, m_nextPromotion).Margin(bottom: 6), m_skill);
        m_promotion.opensOver = m_nextPromotion.opensOver = m_skill;
    }

    /// <summary>Leaves out the player's level and promotions, for a hero that is only being described.</summary>
    public bool isPreview { get; init; }

    public void Show(Character hero)
    {
        m_hero = hero;
        while (m_effects.Children.Count < hero.ownedEffects.Count) m_effects.Add(new CharacterOwnedEffectDisplay { opensOver = m_skill });
        foreach (var (index, cell) in m_effects.Children.Cast<CharacterOwnedEffectDisplay>().Index()) cell.Init(hero, index);
        m_skill.Init(hero);
        m_levelRow.Active = m_promotion.Active = m_nextPromotion.Active = !isPreview;
        Refresh();
    }

    protected override void OnShown()
    {
        WhileShown(CharacterController.increaseCharacterLevelEvent, RefreshLevel);
        WhileShown(CharacterController.promoteCharacterEvent, Refresh);
        WhileShown(CharacterController.increaseCharacterExpEvent, RefreshLevel);
    }

    void Refresh()
    {
        if (m_hero is null || isPreview) return;
        m_promotion.Init(m_hero, first: true);
        m_nextPromotion.Init(m_hero, first: false);
        RefreshLevel();
    }

    void RefreshLevel()
    {
        if (m_hero is null) return;
        var (gained, needed) = m_hero.CalculateExp();
        bool atCap = CharacterModel.IsCharacterReachMaxAvailableLevel(m_hero.characterID);
        m_step.Text = m_hero.promoteLevel.ToString();
        m_level.Set("level", m_hero.level).Key = "WORD_LEVEL_SHORT";
        m_bar.FillSprite = atCap ? Sprite.Get("bar_gold") : Sprite.Get("bar_blue");
        m_bar.Value = atCap ? 1 : needed > 0 ? (float)gained / needed : 0;
        if (atCap) m_bar.Label.Key = "CONST_MAX_LEVEL";
        else if (!m_hero.isCollected) m_bar.Label.Key = "WORD_UNOWNED";
        else m_bar.Label.Text = $"{gained}/{needed}";
    }
}
