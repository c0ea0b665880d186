namespace Talvenor;

/// <summary>A promoted hero cheers in the middle of the screen, then rises to make room for its new step.</summary>
public sealed class PanelPromoteComplete() : HeroCheerPanel("HERO_PROMOTED")
{
    const float StartY = -220, EndY = 20;

    public void Init(Character character)
    {
        var promotion = CharacterModel.characterConfig.GetPromotion(character.promoteLevel);
        iconLabel.Text = character.promoteLevel.ToString();
        Show(character, character.characterName, "icon_star", promotion?.GetDescription(character.rarity) ?? "");
        Particles.Spawn("confetti", this, new(0, StartY));
    }

    protected override IEnumerable<Wait> Enter()
    {
        hero.KillTweens();
        hero.AnchoredPosition = new(0, StartY);
        yield return Wait.Seconds(1);
        hero.TweenAnchoredY(EndY, 0.5f);
        yield return Wait.Seconds(0.5f);
    }
}
