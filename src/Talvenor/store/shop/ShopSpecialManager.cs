namespace Talvenor;

/// <summary>
/// Advertisement removal, for good or for some days, the loot packs, and a hero of a battle pass that the player can no longer
/// earn.
/// </summary>
public sealed class ShopSpecialManager : PackPage
{
    readonly PackCard m_limitedCard;
    // Drawn at the size its name plate needs, then scaled into the card's picture, so that a long name stays inside.
    const float FigureScale = 0.7f;
    readonly HeroStage m_figure = new HeroStage(heroScale: 1.1f / FigureScale).Size(250 / FigureScale, 290 / FigureScale);
    readonly KitButton m_buttonSwapCharacter;
    readonly PanelSwapCharacter m_panelSwapCharacter;
    List<string> m_limitedCharacters = [];
    int m_currentCharacterId;

    public ShopSpecialManager() : base("shop-special", "STORE_SPECIAL")
    {
        var packs = StoreShop.packs.special;
        foreach (var pack in packs.Where(pack => pack.product != IAPManager.PRODUCT_CHARACTER_LIMITED_2)) AddCard(pack);
        Add(new VipSweepPackUI());
        Add(new IAPProductForeverUI(IAPManager.PRODUCT_AUTO_BLESSING, "CONST_IAP_AUTO_BLESSING"));
        m_buttonSwapCharacter = Kit.Button("swap", "STORE_SWAP_HERO", ButtonLook.Neutral).OnClick(() => SwapCharacterOnclick(true));
        m_limitedCard = AddCard(packs.Single(pack => pack.product == IAPManager.PRODUCT_CHARACTER_LIMITED_2),
            new Column(8, new Widget().Size(250, 290).With(m_figure.Set(it => it.Scale = new(FigureScale))), m_buttonSwapCharacter.Width(250)).AlignChildren(Anchor.Center).Named("figure").Width(250));
        m_panelSwapCharacter = new PanelSwapCharacter(ChooseCharacter);
        Add(m_panelSwapCharacter);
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
        m_panelSwapCharacter.Show(m_limitedCharacters, m_currentCharacterId);
    }

    public void SwapCharacterOnclick(bool show)
    {
        SoundManager.PlayClick();
        if (show) m_panelSwapCharacter.Open();
        else m_panelSwapCharacter.Close();
    }

    void ChooseCharacter(int index)
    {
        m_currentCharacterId = index;
        UpdateSwapCharacterUI(false);
        m_panelSwapCharacter.Close();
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

/// <summary>The heroes that the limited hero pack may bring; a tap chooses one.</summary>
public sealed class PanelSwapCharacter(Action<int> chosen) : InnerPanel
{
    readonly Grid m_characterContainer = new Grid(4, 16).Named("heroes");

    protected override Widget Build() => Kit.DarkDialog("STORE_SWAP_HERO", Close, m_characterContainer);

    public void Show(IReadOnlyList<string> heroes, int current)
    {
        m_characterContainer.DestroyChildren();
        foreach (var (index, id) in heroes.Index())
        {
            if (CharacterModel.characterConfig.GetCharacter(id) is not { } hero) continue;
            var cell = new ItemCell(168).Named(id);
            cell.Show(hero.GetIcon(), ItemRarity.Mythic).Selected = index == current;
            cell.OnClick(() =>
            {
                SoundManager.PlayClick();
                chosen(index);
            });
            m_characterContainer.Add(cell);
        }
    }
}
