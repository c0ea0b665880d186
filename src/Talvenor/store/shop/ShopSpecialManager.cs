namespace Talvenor;

/// <summary>
/// Advertisement removal, for good or for some days, the loot packs, and a hero of a battle pass that the player can no longer
/// earn.
/// </summary>
public sealed class ShopSpecialManager : PackPage
{
    readonly PackCard m_limitedCard;
    // Drawn at the size its name plate needs, then scaled into the card's picture, so that a long name stays inside; the
    // picture clips a hero whose weapon or flame reaches past it, so nothing lies over the pack's name.
    const float FigureScale = 0.7f;
    readonly HeroStage m_figure = new HeroStage(heroScale: 1.1f / FigureScale).Size(250 / FigureScale, 290 / FigureScale);
    readonly KitButton m_buttonSwapCharacter;
    PanelSwapCharacter? m_panelSwapCharacter;
    List<string> m_limitedCharacters = [];
    int m_currentCharacterId;

    public ShopSpecialManager() : base("shop-special", "STORE_SPECIAL")
    {
        var packs = StoreShop.packs.special;
        foreach (var pack in packs.Where(pack => pack.product != IAPManager.PRODUCT_CHARACTER_LIMITED_2)) AddCard(pack);
        Add(new VipSweepPackUI());
        Add(new IAPProductForeverUI(IAPManager.PRODUCT_AUTO_BLESSING, "CONST_IAP_AUTO_BLESSING", "pack_auto_blessing", "CONST_IAP_AUTO_BLESSING_DESCRIPTION"));
        m_buttonSwapCharacter = Kit.Button("swap", "STORE_SWAP_HERO", ButtonLook.Neutral).OnClick(() => SwapCharacterOnclick(true));
        m_limitedCard = AddCard(packs.Single(pack => pack.product == IAPManager.PRODUCT_CHARACTER_LIMITED_2),
            new Column(8, new Widget().Size(250, 290).Clipped().With(m_figure.Set(it => it.Scale = new(FigureScale))), m_buttonSwapCharacter.Width(250)).AlignChildren(Anchor.Center).Named("figure").Width(250));
    }

    /// <summary>The heroes of passes whose seasons are over, in the order of the passes.</summary>
    public IReadOnlyList<string> limitedCharacters => m_limitedCharacters;

    public string? chosenCharacter => m_limitedCharacters.Count > 0 ? m_limitedCharacters[m_currentCharacterId] : null;

    static List<string> GetLimitedCharacters() => BattlePassModel.GetAllCharacterBattlePassEndDate();

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateSwapCharacterUI(true);
        WhileAlive(IAPManager.updateProductBoughtEvent, _ => UpdateUnlockProducts());
    }

    protected override void OnShown()
    {
        base.OnShown();
        // A season may have ended, or the hero screen may ask for a hero, since the page was last shown.
        if (BattlePassModel.obtainedCharacterId != "" || !GetLimitedCharacters().SequenceEqual(m_limitedCharacters))
            UpdateSwapCharacterUI(false);
    }

    // A pack for good leaves once bought.
    protected override bool Allows(PackData pack) => base.Allows(pack)
        && !(pack.removeAdSeconds < 0 && IAPManager.IsBought(pack.product))
        && (pack.product != IAPManager.PRODUCT_CHARACTER_LIMITED_2 || m_limitedCharacters.Count > 0);

    public void UpdateSwapCharacterUI(bool isInit)
    {
        m_limitedCharacters = GetLimitedCharacters();
        if (isInit || m_currentCharacterId >= m_limitedCharacters.Count) m_currentCharacterId = 0;
        // The hero screen asks for the hero that it showed.
        if (m_limitedCharacters.IndexOf(BattlePassModel.obtainedCharacterId) is >= 0 and var asked) m_currentCharacterId = asked;
        BattlePassModel.obtainedCharacterId = "";
        UpdateUnlockProducts();
        if (chosenCharacter is not { } id || CharacterModel.characterConfig.GetCharacter(id) is not { } hero) return;
        m_buttonSwapCharacter.Active = m_limitedCharacters.Count > 1;
        m_figure.Show(hero);
        if (m_limitedCard.FindByName("hero") is ItemReward cell) cell.Icon.Sprite = hero.GetIcon();
    }

    public void SwapCharacterOnclick(bool show)
    {
        if (!show)
        {
            // Closing plays the click.
            m_panelSwapCharacter?.Close();
            return;
        }
        SoundManager.PlayClick();
        // The picker covers the whole popup: inside the page's list it would be clipped to the list.
        m_panelSwapCharacter ??= FindAbove<PopupSummon>()!.Add(new PanelSwapCharacter(ChooseCharacter));
        m_panelSwapCharacter.Open(m_limitedCharacters, m_currentCharacterId);
    }

    void ChooseCharacter(int index)
    {
        m_currentCharacterId = index;
        UpdateSwapCharacterUI(false);
        SwapCharacterOnclick(false);
    }

    protected override void Grant(PackCard card)
    {
        var data = card.data;
        if (data.removeAdSeconds is < 0) GameController.BuyRemoveAdForever();
        else if (data.removeAdSeconds is { } seconds) GameController.UpdateRemoveAdTime(seconds);
        if (data.product != IAPManager.PRODUCT_CHARACTER_LIMITED_2)
        {
            base.Grant(card);
            return;
        }
        // The hero is the one chosen when the purchase was asked for; the pack row names none.
        string? hero = chosenCharacter;
        PackGrant.Grant(card, WorldPosition);
        if (hero is not null) CharacterController.CollectCharacter(hero);
        UpdateSwapCharacterUI(true);
    }
}

/// <summary>The heroes that the limited hero pack may bring, the card's one shown whole; a tap on a hero takes it.</summary>
public sealed class PanelSwapCharacter(Action<int> chosen) : InnerPanel
{
    const float CellSize = 168;
    readonly HeroStage m_stage = new HeroStage(heroScale: 1.1f).Named("chosen").Size(520, 430);
    readonly Label m_story = Kit.PaperText("STORE_SWAP_HERO_NOTE", 28, Palette.PaperCaption).Wrapped();
    readonly Row m_characterContainer = new Row(24).Named("heroes");

    protected override Widget Build() => Kit.Dialog("STORE_SWAP_HERO", Close,
        m_stage.AlignSelf(Anchor.Center),
        m_story,
        // The well fits its cells, rather than a wide tray with two faces in it.
        Kit.Inset(m_characterContainer.AlignChildren(Anchor.Center)).Padding(22).AlignSelf(Anchor.Center)).Width(860);

    /// <summary>Opens on the hero that the card shows, which is marked.</summary>
    public void Open(IReadOnlyList<string> heroes, int current)
    {
        Open();
        m_characterContainer.DestroyChildren();
        var config = CharacterModel.characterConfig;
        foreach (var (index, id) in heroes.Index())
        {
            var cell = m_characterContainer.Add(new ItemCell(CellSize).Named(id));
            if (config.GetCharacter(id) is not { } hero) continue;
            cell.Show(hero.GetAvatarIcon(), ItemRarity.Common).Sprite = config.GetRarityFrame(hero.rarity);
            cell.Selected = index == current;
            cell.OnClick(() => Choose(index));
            if (index == current) m_stage.Show(hero);
        }
    }

    void Choose(int index)
    {
        if (!IsClosing) chosen(index);
    }
}
