namespace Talvenor;

/// <summary>The attack bonus of a hero's present promotion step or of its next; hidden where there is no such step.</summary>
public sealed class CharacterPromotionOwnedEffectDisplay : CharacterOwnedEffectUI
{
    const string Star = "<sprite name=\"icon_star\">";

    public CharacterPromotionOwnedEffectDisplay() : base("frame_legendary") => Name = "promotion-effect";

    public void Init(Character character, bool first)
    {
        var promotion = CharacterModel.characterConfig.GetPromotion(character.promoteLevel + (first ? 0 : 1));
        Active = promotion is not null;
        if (promotion is null) return;
        Bind(PlayerStats.ATK);
        ShowLocked(!first);
        tag.Text = Star + (character.promoteLevel == 0 ? 0 : promotion.promotionLevel);
        description.Text = promotion.GetDescription(character.rarity);
        note.Text = $"{Strings.Get("CONST_EFFECT_INCREASE_AT")} {Star} {promotion.promotionLevel}";
    }
}
