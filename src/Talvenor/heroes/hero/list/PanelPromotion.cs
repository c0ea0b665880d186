/*
 * Presents a hero's next promotion and buys it on confirmation. Init is the way in: it stores the
 * hero and the promotion, fills the labels and then opens the panel. While shown, coin and
 * resource events refresh the costs, and the promotion event closes it.
 */
namespace Talvenor;

/// <summary>What a hero's next promotion gives and costs.</summary>
public sealed class PanelPromotion : InnerPanel
{
    readonly HeroFigure m_figure = new(1.3f);
    readonly Label m_name = Kit.PaperValue(46), m_steps = Kit.Value(56);
    readonly Label m_levelCap = Kit.PaperText("HERO_PROMOTION_LEVEL", 36).Named("cap");
    readonly Label m_bonus = Kit.PaperValue(36, Palette.PaperCaption);
    readonly CounterPill m_coinCost = new("icon_coin", 280), m_tearCost = new("icon_tear", 280);
    readonly KitButton m_confirm = Kit.Button("confirm", "HERO_PROMOTE").Width(420);
    Character m_character = null!;
    /// <summary>
    /// Null until Init finds a promotion, and RefreshCosts reads it, so the panel must be opened
    /// through Init only.
    /// </summary>
    CharacterPromotion m_promotion = null!;

    protected override float seconds => 0.5f;

    /// <summary>Opens, unless the hero has no further step.</summary>
    public void Init(Character character)
    {
        if (CharacterModel.NextPromotion(character.characterID) is not { } promotion) return;
        (m_character, m_promotion) = (character, promotion);
        m_figure.Show(character);
        m_name.Key = character.nameKey;
        m_steps.Text = $"<sprite name=\"icon_star\"> {character.promoteLevel} <sprite name=\"arrow_horizontal\"> "
            + $"<sprite name=\"icon_star\"> {promotion.promotionLevel}";
        // Sets the cap at the hero's present step beside the cap after the promotion.
        m_levelCap.Set("last-max", CharacterModel.characterConfig.GetLevelCap(character.promoteLevel))
            .Set("max", promotion.maxCharacterLevel);
        // The text marks its gap with "/0/", which is filled by hand with the bonus for this
        // hero's rarity.
        m_bonus.Text = Strings.Raw("ENHANCE_PROMOTION_OWNED_EFFECT")
            .Replace("/0/", GameUtils.DoubleToString(promotion.GetBonusStats(character.rarity)));
        RefreshCosts();
        Open();
    }

    public override void Close()
    {
        // Ignores a request to close while the panel is still moving.
        if (!isMoving) base.Close();
    }

    protected override Widget Build() =>
        Kit.Dialog("WORD_PROMOTION", Close,
            Kit.Inset().Height(380).With(
                new Widget().At(Anchor.Left, 230).With(new Particles("rays") { Scale = new(0.55f) }),
                m_figure.At(Anchor.BottomLeft, 220, 36),
                new Column(20, m_name, m_steps).At(200, 0)),
            Kit.Inset(new Column(14, m_levelCap, m_bonus)),
            new Row(50, m_coinCost.Named("coin"), m_tearCost.Named("tear")).Height(90),
            new Row(0, m_confirm.OnClick(ConfirmPromoteOnClick)));

    protected override void OnShown()
    {
        WhileShown(GameController.updateTotalCoinEvent, RefreshCosts);
        WhileShown(GameController.updateResourceEvent, RefreshCosts);
        // Switches the panel off directly, without Close, so a promotion hides it even while it is
        // moving.
        WhileShown(CharacterController.promoteCharacterEvent, () => Active = false);
    }

    void RefreshCosts()
    {
        // A cost is white when the player has enough and takes the Bad colour otherwise, each
        // currency judged separately.
        Show(m_coinCost.Amount, m_promotion.coin, m_promotion.hasEnoughCoin);
        Show(m_tearCost.Amount, m_promotion.tear, m_promotion.hasEnoughTear);
        m_confirm.Grey = !m_promotion.isAffordable;

        static void Show(Label label, double cost, bool enough) =>
            (label.Text, label.Color) = (GameUtils.DoubleToString(cost), enough ? Color.White : Palette.Bad);
    }

    void ConfirmPromoteOnClick()
    {
        // Success only plays a sound here, as promoteCharacterEvent does the closing.
        if (CharacterController.BuyPromotion(m_character))
        {
            SoundManager.PlaySound("hero_promotion");
            return;
        }
        SoundManager.PlayClick();
        // The offer depends on tears alone: a player short of coins but not of tears hears just
        // the click.
        if (!m_promotion.hasEnoughTear) GameController.SuggestIAP("product-promotion-pack");
    }
}
