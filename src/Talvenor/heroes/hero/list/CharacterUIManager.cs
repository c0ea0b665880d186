/*
 * Keeps the selected hero in m_currentChar and makes the panel follow it. Selection runs through
 * CharacterController: its event calls OnSelect, which updates the toy and evolution models, the
 * stage and the card, then RefreshControls. Events about resources, levels, promotions and toys
 * call RefreshControls directly. The click handlers pass requests to the controllers and leave the
 * redrawing to those events.
 */
namespace Talvenor;

/// <summary>The hero list: every hero, and for the selected one all that can be done with it.</summary>
public sealed partial class CharacterUIManager : Panel
{
    readonly PopupCharacterEquipment m_hub;
    readonly HeroCelebrations m_celebrations;
    Character m_currentChar = CharacterModel.currentHero;

    public CharacterUIManager(PopupCharacterEquipment hub, HeroCelebrations celebrations)
    {
        (m_hub, m_celebrations) = (hub, celebrations);
        this.Named("hero-list").Fill();
    }

    string heroID => m_currentChar.characterID;

    protected override void OnShown()
    {
        WhileShown(CharacterController.selectCharacterUIEvent, OnSelect);
        // Equipping a hero also selects it, so OnSelect refreshes the controls; that is why this
        // event is missing from the RefreshControls list below.
        WhileShown(CharacterController.changeCharacterEvent, (_, hero) => CharacterController.SelectCharacterUI(hero));
        WhileShown(CharacterController.increaseCharacterLevelEvent, OnLevelUp);
        WhileShown(CharacterController.promoteCharacterEvent, () => m_celebrations.promoted.Init(m_currentChar));
        WhileShown(CharacterController.activateCharacterBonusEffectEvent, effect =>
        {
            // The celebration may appear while the upgrade button is still held, and without this
            // the hold would go on spending shards behind it.
            StopHold();
            m_celebrations.effectUnlocked.Init(m_currentChar, effect);
        });
        WhileShown(CharacterController.activateCharacterSkillEffectEvent, skill =>
        {
            StopHold();
            m_celebrations.skillUnlocked.Init(m_currentChar, skill);
        });
        WhileShown(GameController.showHandDirectionQuestEvent, PointAtUpgrade);
        WhileShown([
            GameController.updateResourceEvent, GameController.updateTotalCoinEvent, GameController.updateTotalGemEvent,
            CharacterController.increaseCharacterLevelEvent, CharacterController.promoteCharacterEvent,
            .. HeroToys.changes], RefreshControls);
        // Comes after the subscriptions, since OnSelect must already be listening to fill the
        // stage, card and buttons.
        CharacterController.SelectCharacterUI(CharacterModel.currentHero);
    }

    protected override void OnAndroidBack() => m_hub.ActivatePopupCharacter(false);

    void OnSelect(Character hero)
    {
        // Set before the rest, because RefreshControls reads this field and not the parameter.
        m_currentChar = hero;
        HeroToys.Select(hero);
        EvolutionModel.SetCharacterTarget(hero);
        m_stage.Show(hero);
        m_card.Show(hero);
        RefreshControls();
    }

    /// <summary>
    /// Works out every control from the selected hero's present state. An unowned hero sold for
    /// gems gets only the buy button; one from Alchemy gets the obtain button, or the closed source
    /// while Alchemy is locked. An owned hero gets the equip and growth places instead.
    /// </summary>
    void RefreshControls()
    {
        var hero = m_currentChar;
        m_equipPlace.Active = m_growPlace.Active = hero.isCollected;
        // The inner assignment shows Equip for a hero not in use, and the outer one gives the mark
        // the opposite value, so exactly one of the two is on.
        m_equipped.Active = !(m_buttonEquip.Active = !CharacterModel.IsCurrentCharacter(heroID));
        m_buttonUpgrade.Active = CharacterModel.IsGrowing(heroID);
        m_buttonPromote.Active = CharacterModel.AwaitsPromotion(heroID);
        m_buttonUpgrade.Dot.Active = m_buttonPromote.Dot.Active = CharacterModel.CanImprove(heroID);
        // The need is fixed at 1 because each press or repeat spends one shard.
        m_buttonUpgrade.ShowHaveNeed("icon_exp",
            GameUtils.DoubleToString(MainModel.GetResource(ResourceType.EXPShard), 1), "1", CharacterModel.hasShards);
        // The button can vanish during a hold, when the hero stops growing; the repeats have to
        // end with it.
        if (!m_buttonUpgrade.Active) StopHold();

        m_buttonBuyWithGem.Active = !hero.isCollected && hero.obtainSource == CharacterObtainSource.Gem;
        m_buttonBuyWithGem.ShowPrice("icon_gem", GameUtils.DoubleToString(hero.gemCost, 1), MainModel.totalGem >= hero.gemCost);
        m_buttonObtain.Active = !hero.isCollected && RouteTo(hero) is not null;
        m_source.Key = SourceKeyOf(hero);
        // Reads the two buttons set just above, so it must stay below them.
        m_closedSource.Active = !hero.isCollected && !m_buttonBuyWithGem.Active && !m_buttonObtain.Active;
        // Likewise depends on Upgrade and Promote being set already: an owned hero with neither
        // has nothing left to gain here.
        m_finished.Active = hero.isCollected && !m_buttonUpgrade.Active && !m_buttonPromote.Active;

        m_buttonEvolution.Active = hero.hasEvolution;
        // Only the icon turns grey. The button still answers a press, and EvolutionOnClick then
        // names the level that is needed.
        m_buttonEvolution.Icon.Grey = hero.level < EvolutionModel.evolutionConfig.heroLevel;
        bool toysOpen = m_buttonAutoToy.Active = m_hub.IsSlotOpen(GearType.Toy);
        // While toys are closed the slot gets no item, which makes it lock itself and show the
        // hero's exclusive toy faintly.
        m_toySlot.Show(toysOpen ? HeroToys.WornBy(hero) : null, toysOpen, hero);
    }

    void EquipOnClick()
    {
        SoundManager.PlayClick();
        CharacterController.ChangeCharacter(heroID);
        // Follows ChangeCharacter because the resulting selection calls m_stage.Show, whose idle
        // animation would replace a cheer begun earlier.
        m_stage.figure.Cheer();
    }

    void PromoteOnClick()
    {
        SoundManager.PlayClick();
        m_popupPromote.Init(m_currentChar);
    }

    void BuyWithGemOnClick()
    {
        if (!CharacterController.BuyWithGems(m_currentChar)) SoundManager.PlayRefusal();
    }

    /// <summary>
    /// The route is looked up again at the press, so nothing happens if it has closed since the
    /// last refresh.
    /// </summary>
    void ObtainOnClick() => RouteTo(m_currentChar)?.Invoke();

    void EvolutionOnClick()
    {
        int level = EvolutionModel.evolutionConfig.heroLevel;
        if (m_currentChar.level < level)
        {
            GameController.Refuse(Strings.Get("WORD_REACH_HERO_LEVEL", ("value", level)));
            return;
        }
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Evolution, playAnim: false);
    }

    void TooltipOnClick()
    {
        SoundManager.PlayClick();
        m_help.Open();
    }

    /// <summary>What takes the player to where the hero is had; none while that place is closed.</summary>
    static Action? RouteTo(Character hero) => hero.obtainSource switch
    {
        CharacterObtainSource.FirstPurchase => CharacterController.ShowFirstPurchase,
        CharacterObtainSource.LoginTime => Login7DaysController.ShowLogin7Days,
        CharacterObtainSource.IAPPack => () => GameController.FakePopupClick(PopupType.Summon, PopupSummon.PacksTab),
        CharacterObtainSource.Alchemy when AlchemyModel.unlocked => () =>
        {
            AlchemyModel.targetTab = AlchemyConstant.TAB_CRAFT;
            GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: false);
        }
        ,
        CharacterObtainSource.BattlePass => () => ShowBattlePassOf(hero),
        CharacterObtainSource.AngryGiantNewBie when AngryGiantModel.unlocked
            && (AngryGiantModel.IsCharacterInSeasonal(hero.characterID) || AngryGiantModel.IsBuyCharacterInShop(hero.characterID)) => () =>
        {
            GameController.FakeCloseAllPopupClick();
            AngryGiantModel.hasShowStoreBuyCharacter = true;
            GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        }
        ,
        _ => null,
    };

    // The hero's first season while it runs, or else the special shop, which sells heroes of seasons that have ended.
    static void ShowBattlePassOf(Character hero)
    {
        // Only the first id that passes the test is tried. If its season is not running, later ids
        // are not examined and the shop opens.
        if (hero.battlePassIds.Find(id => id != "") is { } passId && BattlePassModel.IsSeasonInActive(passId))
        {
            BattlePassController.ShowBattlePassEvent(passId, true);
            return;
        }
        BattlePassModel.obtainedCharacterId = hero.characterID;
        GameController.FakePopupClick(PopupType.Summon, PopupSummon.SpecialTab);
    }

    /// <summary>
    /// The text is seen only while m_closedSource is on, for example for an Alchemy hero before
    /// Alchemy is unlocked.
    /// </summary>
    static string SourceKeyOf(Character hero) => hero.obtainSource switch
    {
        CharacterObtainSource.LoginTime => "HERO_SOURCE_LOGIN",
        CharacterObtainSource.IAPPack => "HERO_SOURCE_PACK",
        CharacterObtainSource.Alchemy => "HERO_SOURCE_ALCHEMY",
        CharacterObtainSource.BattlePass => "HERO_SOURCE_BATTLE_PASS",
        CharacterObtainSource.AngryGiantNewBie => "HERO_SOURCE_ANGRY_GIANT",
        _ => "WORD_UNOWNED",
    };
}
