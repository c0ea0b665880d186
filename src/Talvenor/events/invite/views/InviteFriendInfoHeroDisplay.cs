namespace Talvenor;

/// <summary>A hero of the ladder with its owned effects. It is made for one showing.</summary>
public sealed class InviteFriendInfoHeroDisplay(Character hero) : InnerPanel
{
    readonly HeroStage m_stage = new(heroScale: 1.4f);

    protected override Widget Build() => Kit.DarkDialog("BAR_HERO", Close,
        m_stage.Height(540),
        Kit.Card(new Row(18,
            Kit.PaperText("WORD_OWNED_EFFECT").Wrapped().Grow(),
            new Row(18, hero.ownedEffects.Select(effect => new InviteFriendCharacterOwnedEffectUI(effect))))));

    protected override void OnShown() => m_stage.Show(hero);
    protected override void OnHidden() => Destroy();
}
