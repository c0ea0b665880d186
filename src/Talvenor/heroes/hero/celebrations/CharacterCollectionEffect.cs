/*
 * Plays a full-screen celebration when a level-increase event finds the hero at level 1. The
 * constructor builds the widgets once and subscribes for as long as the panel lives. Show puts the
 * widgets back to their start state and runs one tween sequence, and CloseOnClick takes the panel
 * down. The two share m_canClose, which stays false during the sequence so that a click on the
 * mask does nothing until the last step.
 */
namespace Talvenor;

/// <summary>Celebrates every new hero, wherever it came from.</summary>
public sealed class CharacterCollectionEffect : Panel
{
    readonly Widget m_mask = new Widget().Clipped().At(Anchor.Center);
    readonly HeroFigure m_figure = new HeroFigure(2.6f).At(0, -230);
    readonly Widget m_flash = new Widget().At(0, 60);
    readonly Widget m_captions = new Widget().Fill();
    readonly Label m_name = Kit.Value(76).Named("name");
    readonly Image m_rarityIcon = Kit.Icon(null, 104), m_frameRarity = Kit.Icon(null, 140);
    readonly Widget m_buttonClose = Kit.ContinueHint().Named("close").At(0, -680);
    bool m_canClose;

    public CharacterCollectionEffect()
    {
        this.Named("new-hero").Fill().Hidden().Blocking().With(
            new Button(Sprite.White).Named("mask").Tinted(Color.Clear).Still().Fill().OnClick(CloseOnClick),
            m_mask.With(new Image("hero_celebration").Size(Screen.Width, Screen.Height).At(Anchor.Center)),
            m_flash.With(new Particles("rays") { Scale = new(2.4f) }, new Particles("fireworks") { Y = 380 },
                new Particles("hero_flash")),
            m_figure,
            m_captions.With(
                new Ribbon("HERO_NEW", "ribbon_gold").Band().At(0, 690),
                new Image("panel_night").Padding(30, 26, 60, 26).At(0, -430)
                    .With(new Row(36, m_frameRarity.With(m_rarityIcon), m_name))),
            m_buttonClose);
        WhileAlive(CharacterController.increaseCharacterLevelEvent, characterID =>
        {
            // Level 1 right after an increase means the hero has just been gained; a rise from 1
            // to 2 reads 2 here and shows nothing.
            if (CharacterModel.characterConfig.GetCharacter(characterID) is { level: 1 } hero) Show(hero);
        });
    }

    protected override void OnAndroidBack()
    {
        // The back key skips the wait: without this, CloseOnClick would return while the entrance
        // still runs.
        m_canClose = true;
        CloseOnClick();
    }

    void Show(Character hero)
    {
        var config = CharacterModel.characterConfig;
        // Another hero may arrive during the celebration, so the running sequence must stop before
        // the start values are set.
        this.KillTweens();
        (m_rarityIcon.Sprite, m_frameRarity.Sprite) = (config.GetRarityIcon(hero.rarity), config.GetRarityFrame(hero.rarity));
        (m_name.Key, m_canClose, m_flash.Active, m_captions.Alpha, m_mask.Size) = (hero.nameKey, false, false, 0, new(200));
        m_figure.Scale = m_buttonClose.Scale = Vector2.Zero;
        m_figure.Show(hero);
        m_figure.Cheer();

        BringToFront();
        Active = MainModel.hasCustomZonePopupDisplayed = true;
        UIStackManager.AddPopup(this);
        SoundManager.PlaySound("hero_new");
        // The steps run one after another, so a click can close the panel after 0.5 + 3 * 0.25 =
        // 1.25 seconds.
        Tween.Sequence(this)
            .Then(m_mask.TweenSize(new(Screen.Height), 0.5f))
            .Call(() => m_flash.Active = true)
            .Then(m_figure.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .Then(m_captions.TweenAlpha(1, 0.25f))
            .Then(m_buttonClose.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .Call(() => m_canClose = true);
    }

    void CloseOnClick()
    {
        if (!m_canClose) return;
        SoundManager.PlayClick();
        this.KillTweens();
        Active = false;
        // While BattlePassModel.isShowed holds, the shared flag stays set and this close leaves it
        // alone.
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = false;
        ModuleBridge.CloseCollectCharacterEffect();
        if (IAPManager.tempFirstPurchase) CharacterController.ShowFirstPurchase();
    }
}
