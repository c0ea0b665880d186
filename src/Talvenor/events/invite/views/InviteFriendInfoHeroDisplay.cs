namespace Talvenor;

/// <summary>A hero of the ladder with its owned effects. It is made for one showing.</summary>
public sealed class InviteFriendInfoHeroDisplay(Character hero) : InnerPanel
{
    readonly HeroStage m_stage = new(heroScale: 1.4f);

    protected override Widget Build() => Kit.DarkDialog("BAR_HERO", Close,
        m_stage.Height(540),
        Kit.Text("WORD_OWNED_EFFECT", 38, Palette.Gold),
        Kit.Well(new Row(24, hero.ownedEffects.Select(effect => new InviteFriendCharacterOwnedEffectUI(effect)))
            .AlignSelf(Anchor.Center)).Padding(26));

    protected override void OnShown() => m_stage.Show(hero);
    protected override void OnHidden() => Destroy();
}
