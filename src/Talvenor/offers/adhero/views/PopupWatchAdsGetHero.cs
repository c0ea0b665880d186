/*
 * Leads the player from watching advertisements to claiming the hero with a single button. OnShown
 * loads the hero, its row and the saved count, and UpdateUI draws the button from them. Each
 * finished advertisement saves a higher count and redraws, until the same button claims.
 */
namespace Talvenor;

/// <summary>The hero on offer, the advertisements watched for it, and its claim once they are enough.</summary>
public sealed class PopupWatchAdsGetHero : SecondZonePopup
{
    readonly HeroStage m_figure = new HeroStage(heroScale: 1.2f, rarityOnTag: false).Named("figure").Size(420, 420);
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Wrapped();
    readonly Image m_iconRarity = Kit.Icon(null, 90).Named("rarity");
    readonly KitButton m_frameButton = Kit.Button("watch", "AD_HERO_WATCH", ButtonLook.Premium).Size(460, 130);
    readonly Widget m_star = new Widget("star").Fill().Hidden();
    Character? m_character;
    WatchAdsGetHero? m_watchAdsGetHeroData;
    int m_watchAdsCount;

    protected override Widget Build() => Kit.Dialog("AD_HERO_TITLE", Close,
        Kit.Well(new Particles("rays"), m_figure.Pin(Anchor.Center), m_iconRarity.At(Anchor.TopLeft, 16, -16), m_star).Height(440).Clipped(),
        m_textDescription,
        Kit.Choices(m_frameButton.OnClick(WatchAdsOnClick))).Width(860);

    protected override void OnShown()
    {
        m_character = WatchAdsGetHeroModel.currentWatchAdsGetHero is { } id ? CharacterModel.characterConfig.GetCharacter(id) : null;
        m_watchAdsGetHeroData = WatchAdsGetHeroModel.currentRow;
        // The choice can be empty, or its row or character missing, so the popup leaves without
        // animation before anything below reads them.
        if (m_character is null || m_watchAdsGetHeroData is null)
        {
            Dismiss(anim: false);
            return;
        }
        m_figure.Show(m_character);
        // Saved progress belongs to one hero: if the text holds another hero's count, GetCount
        // overwrites it with 0 for this one.
        m_watchAdsCount = WatchAdsGetHeroModel.GetCount(m_character.characterID);
        m_iconRarity.Sprite = CharacterModel.characterConfig.GetRarityIcon(m_character.rarity);
        m_textDescription.Text = Strings.Raw("AD_HERO_DESCRIPTION")
            .Replace("/0/", $"{m_watchAdsGetHeroData.requirementAds}").Replace("/1/", m_character.characterName);
        UpdateUI();
    }

    /// <summary>
    /// Only valid once OnShown has found a row. With 3 required, a count of 2 still watches and 3
    /// claims.
    /// </summary>
    bool claimable => m_watchAdsCount >= m_watchAdsGetHeroData!.requirementAds;

    void UpdateUI()
    {
        m_frameButton.Look = claimable ? ButtonLook.Confirm : ButtonLook.Premium;
        // TrimStart drops the space left in front when the icon's text is empty.
        m_frameButton.Caption.Text = claimable
            ? Strings.Get("AD_HERO_CLAIM")
            : $"{Kit.adIcon} {Strings.Get("AD_HERO_WATCH")} <color=#FFFD79>({m_watchAdsCount}/{m_watchAdsGetHeroData!.requirementAds})</color>".TrimStart();
    }

    void WatchAdsOnClick()
    {
        if (m_character is not { } hero || m_watchAdsGetHeroData is null) return;
        SoundManager.PlayClick();
        if (!claimable)
        {
            // The count rises only in this callback, and is saved before the redraw. Going from 2
            // to 3 of 3 turns the button into a claim, which takes another tap.
            AdsManager.api.ShowVideoReward("WATCH_AD_GET_HERO", () =>
            {
                WatchAdsGetHeroModel.SaveCount(hero.characterID, ++m_watchAdsCount);
                UpdateUI();
                m_star.Active = true;
                // Clears the particles of the previous advertisement, so that repeated watching
                // does not pile them up.
                m_star.DestroyChildren();
                m_star.Add(new Particles("ad_hero_star"));
                if (!MainModel.removeAd) TrackingManager.WatchAdsGetHero(hero.characterID, m_watchAdsCount);
            });
            return;
        }
        // Raised before the hero is collected, so a check that collecting sets off already reads
        // the new number, which ends the offer for an ad-free player.
        WatchAdsGetHeroModel.quantityReceived++;
        Dismiss();
        CharacterController.CollectCharacter(hero.characterID);
        TrackingManager.ClaimHeroAds(hero.characterID, WatchAdsGetHeroModel.quantityReceived);
    }
}
