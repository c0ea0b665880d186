namespace Talvenor;

/// <summary>Offers the hero that the first purchase of any product earns, until it is claimed.</summary>
public sealed class PanelFirstPurchaseCharacter : InnerPanel
{
    readonly Character m_character;
    readonly HeroStage m_stage = new HeroStage(heroScale: 1.9f).Height(680);
    readonly HeroCard m_card = new() { isPreview = true };
    readonly Label m_title = Kit.Value(42, Palette.Gold).Named("offer").Wrapped();
    readonly KitButton m_buttonReceive = Kit.Button("receive", "HERO_RECEIVE").Width(440);

    public PanelFirstPurchaseCharacter(Character character)
    {
        (Name, m_character) = ("first-purchase", character);
        WhileAlive(CharacterController.showFirstPurchaseCharacterEvent, Show);
    }

    protected override float seconds => 0.1f;

    static bool canClaim => IAPManager.firstPurchase && !CharacterModel.firstPurchaseCharacterCollected;

    protected override Widget Build()
    {
        m_stage.Add(new Particles("rays") { Scale = new(0.95f) }).SendToBack();
        // What the hero takes stands right over the button that it opens, so a grey Receive reads with its reason.
        return Kit.DarkDialog("HERO_FIRST_PURCHASE", Close,
            m_stage, Kit.Card(m_card), m_title, new Row(0, m_buttonReceive.OnClick(ClaimOnClick)));
    }

    void Show()
    {
        if (m_character.isCollected) return;
        Open();
        m_stage.Show(m_character);
        m_card.Show(m_character);
        m_title.Key = IAPManager.firstPurchase ? "CONST_OBTAIN_NEW_HERO" : "CONST_BUY_ANY_PACK_TO_COLLECT!";
        m_buttonReceive.Grey = !canClaim;
    }

    void ClaimOnClick()
    {
        if (canClaim && CharacterController.CollectCharacter(m_character.characterID)) Active = false;
        else if (!IAPManager.firstPurchase) GameController.Refuse(Strings.Get("CONST_BUY_ANY_PACK_TO_COLLECT!"));
        else SoundManager.PlayRefusal();
    }
}
