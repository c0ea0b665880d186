/*
 * Plays a staged presentation of one hero when showHeroEffectEvent arrives with a pass id and a
 * character id. The handler fills in picture, hero, price and origin text, resets each animated
 * part to its hidden start, and runs one tween sequence that brings them in. The close button is
 * ignored until the sequence's last step sets m_canClose, while the back key skips that wait. Both
 * ways out go through CloseOnClick, which stops the sequence and hides the panel.
 */
namespace Talvenor;

/// <summary>
/// Presents the hero of a pass's reward: the season's picture opens out of a growing mask, the hero steps in with its
/// promotion, its name and rarity fade in, and then the premium pass and close buttons pop up.
/// </summary>
public sealed class BattlePassHeroEffect : Panel
{
    readonly Widget m_mask = new Widget().Named("mask").Clipped().At(Anchor.Center);
    readonly Image m_iconBG = new Image(null).Named("background").Size(Screen.Width, Screen.Height).At(Anchor.Center);
    readonly HeroFigure m_figure = new HeroFigure(1).At(0, -200);
    readonly Label m_nameText = Kit.Value(76).Named("name");
    readonly Label m_titleRarityIcon = Kit.Text("BATTLE_PASS_HERO_RARITY", 34, Palette.Dim).Named("rarity-title");
    readonly Image m_rarityIcon = Kit.Icon(null, 104), m_frameRarity = Kit.Icon(null, 140);
    // Where in the pass the hero is won, so that the price beside Close says what it buys.
    readonly Label m_from = Kit.Value(36).Named("from").At(0, -575);
    readonly KitButton m_buttonPremiumPass = new KitButton(ButtonLook.Premium).Named("premium").Size(420, 130).At(-230, -700);
    readonly KitButton m_buttonClose = Kit.Button("close", "WORD_CLOSE", ButtonLook.Neutral).Size(360, 130).At(230, -700);
    /// <summary>
    /// False from the start of a showing until its sequence ends, and false again once closed.
    /// </summary>
    bool m_canClose;

    public BattlePassHeroEffect()
    {
        m_buttonPremiumPass.Caption.Wrapped().Active = true;
        this.Named("pass-hero").Fill().Hidden().Blocking().With(
            Kit.Mask(),
            m_mask.With(m_iconBG),
            new Particles("rays") { Y = -60, Scale = new(2) },
            m_figure,
            new Image("panel_night").Padding(30, 20, 60, 20).At(0, -420).With(
                new Row(30, m_frameRarity.With(m_rarityIcon), new Column(4, m_titleRarityIcon.Left(), m_nameText.Left()))),
            m_from,
            m_buttonPremiumPass.OnClick(PremiumPassOnclick),
            m_buttonClose.OnClick(CloseOnClick));
        WhileAlive(BattlePassController.showHeroEffectEvent, OnShowCharacterEffect);
    }

    /// <summary>The price text: the title, and under it the store's price when there is one.</summary>
    public void Init(StoreProduct? product)
    {
        string title = BattlePassModel.config.GetTitleLanguage(KeyTitleBattlePass.ConstPremiumPass, "Premium Pass");
        // Without a store product the caption is the title alone; otherwise the price goes on a
        // second line.
        m_buttonPremiumPass.Caption.Text = product is null ? title : $"{title}\n{product.priceText}";
    }

    void OnShowCharacterEffect(string battlePassId, string characterID)
    {
        m_iconBG.Sprite = BattlePassModel.config.GetSeasonBattlePass(battlePassId)?.backGround;
        // An id with no character stops here, before the panel is made active, so no empty
        // presentation opens.
        if (CharacterModel.characterConfig.GetCharacter(characterID) is not { } hero) return;
        // Looked up at every showing, so the caption follows what the store knows at that moment.
        Init(IAPManager.GetProduct(BattlePassConstant.PRODUCT_PREMIUM_PASS));
        var config = CharacterModel.characterConfig;
        // A showing may start while an earlier one still plays. Its tweens would pull against the
        // reset values below, and its last step would allow closing too early.
        this.KillTweens();
        BringToFront();
        (Active, m_canClose) = (true, false);
        SoundManager.PlaySound("pass_hero");
        m_iconBG.Color = Color.White;
        m_figure.Show(hero);
        m_figure.Cheer();
        (m_rarityIcon.Sprite, m_frameRarity.Sprite, m_nameText.Key) =
            (config.GetRarityIcon(hero.rarity), config.GetRarityFrame(hero.rarity), hero.nameKey);
        m_titleRarityIcon.Set("rarity", hero.rarity.ToString());
        // The pattern matches only when WonAt found a level, so a hero who is no reward of this
        // pass gets an empty line.
        m_from.Text = WonAt(battlePassId, characterID) is var (level, type)
            ? Strings.Get(type switch
            {
                BattlePassType.PremiumPlus => "BATTLE_PASS_HERO_FROM_PLUS",
                BattlePassType.Premium => "BATTLE_PASS_HERO_FROM_PREMIUM",
                _ => "BATTLE_PASS_HERO_FROM_FREE",
            }, ("level", level))
            : "";
        // The start values for the sequence below: whatever it scales or fades in must be zeroed
        // here, or it would already be visible on a second showing.
        m_figure.Scale = m_buttonPremiumPass.Scale = m_buttonClose.Scale = Vector2.Zero;
        m_nameText.Alpha = m_frameRarity.Alpha = m_rarityIcon.Alpha = m_titleRarityIcon.Alpha = m_from.Alpha = 0;
        m_mask.Size = new(200);
        // Then starts a step after the one before, Join runs beside it: 0.5 s for the mask, then
        // 0.25 s each for hero, texts and buttons, so closing is allowed after 1.25 s.
        Tween.Sequence(this)
            .Then(m_mask.TweenSize(new(Screen.Height), 0.5f))
            .Then(m_figure.TweenScale(3, 0.25f).Eased(Ease.OutBack))
            .Then(m_nameText.TweenAlpha(1, 0.25f)).Join(m_titleRarityIcon.TweenAlpha(1, 0.25f))
            .Join(m_rarityIcon.TweenAlpha(1, 0.25f)).Join(m_frameRarity.TweenAlpha(1, 0.25f)).Join(m_from.TweenAlpha(1, 0.25f))
            .Then(m_buttonPremiumPass.TweenScale(1, 0.25f).Eased(Ease.OutBack)).Join(m_buttonClose.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .Call(() => m_canClose = true);
    }

    // The first level and track of the pass whose reward is this hero.
    static (int level, BattlePassType type)? WonAt(string battlePassId, string characterID)
    {
        // Rows are searched in their stored order, and within a row free comes before premium and
        // premium plus. A hero in the premium track of the first row therefore wins over the same
        // hero in the free track of a later one. An unknown pass counts as having no rows.
        foreach (var row in BattlePassModel.config.GetSeasonBattlePass(battlePassId)?.rewardData ?? [])
            foreach (var type in new[] { BattlePassType.Normal, BattlePassType.Premium, BattlePassType.PremiumPlus })
                if (row.Of(type).config is HeroBPRewardConfig { heroId: var id } && id == characterID) return (row.level, type);
        return null;
    }

    void PremiumPassOnclick()
    {
        SoundManager.PlayClick();
        // Only raises the purchase suggestion; the panel stays open behind it and the price text
        // is not touched.
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS);
    }

    void CloseOnClick()
    {
        if (!m_canClose) return;
        SoundManager.PlayClick();
        // Stops the sequence before hiding, so that its last step cannot set m_canClose again on a
        // closed panel.
        this.KillTweens();
        (m_canClose, Active) = (false, false);
    }

    protected override void OnAndroidBack()
    {
        // Opens the guard first, so the back key closes the panel even in the middle of the
        // presentation.
        m_canClose = true;
        CloseOnClick();
    }
}
