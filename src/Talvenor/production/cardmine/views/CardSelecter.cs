namespace Talvenor;

/// <summary>One card of the board: pressed, it shows what its ticket would turn; clicked, it spends the ticket.</summary>
public sealed class CardSelecter : Button
{
    const float QuarterTurn = 0.05f, AppearSeconds = 0.1f;

    /// <summary>How long a turned card shows its find.</summary>
    public const float ShowSeconds = 0.6f;
    const float CardWidth = 196, CardHeight = 236;
    const float FlyHeight = 100, FlySeconds = 0.5f, FadeSeconds = 0.2f, SubTextDrop = 75;
    static readonly Color s_bonusColor = new(1, 0.92156863f, 0.015686275f, 1);

    readonly PopupCastleCard m_board;
    readonly Image m_iconReward = new Image().Named("reward").Size(112).At(0, 20).Hidden();
    readonly Image m_frameChoose = new Image("card_highlight").Named("highlight").Fill(-8).Hidden();
    bool m_readyToFlip;

    public CardSelecter(PopupCastleCard board, int row, int column) : base("card_back")
    {
        (m_board, indexRow, indexCol) = (board, row, column);
        this.Named($"card-{row}-{column}").Size(CardWidth, CardHeight).With(m_iconReward, m_frameChoose);
        this.OnClick(EnterOnClick);
        Pressed.Subscribe(EventEnterCard);
        Released.Subscribe(EventExitCard);
    }

    public int indexRow { get; }
    public int indexCol { get; }
    public bool isReady => m_readyToFlip;

    /// <summary>The kind drawn last; kept when a draw picks nothing.</summary>
    public CardInfo? cardInfo { get; private set; }

    public void InitCard()
    {
        Scale = Vector2.Zero;
        this.TweenScale(1, AppearSeconds).OnComplete(() => m_readyToFlip = true);
    }

    public void SetEffectChoose(bool isChoose) => m_frameChoose.Active = isChoose;

    public void EventEnterCard()
    {
        if (CastleModel.GetAmountTicketInUse() > 0 && m_readyToFlip) CastleController.ChooseCard(indexRow, indexCol);
    }

    static void EventExitCard() => CastleController.ExitChooseCard();

    /// <summary>Spends the ticket in use on this card, or asks for a pack when there is none.</summary>
    public void EnterOnClick()
    {
        if (!m_readyToFlip || m_board.isLocked) return;
        var ticket = CastleModel.ticketInUse;
        if (CastleModel.GetAmountTicketInUse() > 0)
        {
            CastleModel.CountTicketUsed();
            CastleController.HandleFlipCard(indexRow, indexCol, WorldPosition);
            GameController.UpdateResource(ticket, -1, true);
            return;
        }
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
        GameController.SuggestIAP(ticket switch
        {
            ResourceType.CardDrillTicket => "product-weekly-drill",
            ResourceType.CardBombTicket => "product-daily-bomb",
            _ => "product-daily-card",
        });
        this.TweenColor(new Color(1, 0, 0, 1), 0.1f).OnComplete(() => this.TweenColor(Color.White, 0.1f));
    }

    /// <summary>Turns the card over, pays it and turns it back; a card that is still turning ignores it.</summary>
    public void FlipCard()
    {
        if (!m_readyToFlip) return;
        m_readyToFlip = false;
        SetEffectChoose(false);
        if (CastleController.DrawKind() is { } drawn) cardInfo = drawn;
        Run(IFlip());
    }

    IEnumerable<Wait> IFlip()
    {
        yield return QuarterTurnTo(0);
        Sprite = "card_face";
        m_iconReward.Sprite = cardInfo?.cardIcon;
        m_iconReward.Active = cardInfo is not null;
        yield return QuarterTurnTo(1);
        UpdateReward();
        yield return Wait.Seconds(ShowSeconds);
        yield return QuarterTurnTo(0);
        Sprite = "card_back";
        m_iconReward.Active = false;
        yield return QuarterTurnTo(1);
        m_readyToFlip = true;
    }

    // A quarter turn about the card's upright axis: the card narrows to an edge, or widens back.
    Wait QuarterTurnTo(float width)
    {
        var turn = this.TweenScale(new Vector2(width, 1), QuarterTurn).Eased(Ease.Flash);
        return Wait.Until(() => !turn.IsActive);
    }

    void UpdateReward()
    {
        if (cardInfo is not { } card) return;
        int value = CastleController.DrawValue(card);
        if (value == 0)
        {
            m_iconReward.Active = false;
            Particles.Spawn("card_burn", m_board.flyLayer, WorldPosition);
            return;
        }
        if (card.cardType == CardType.Null)
        {
            // An empty card pays nothing, so it says nothing either.
            if (CastleModel.ticketInUse == ResourceType.CardPickaxeTicket) SoundManager.PlaySound("card_flip_fail");
            return;
        }
        FlyText($"+{value}", Color.White, 50, subText: false);
        if (card.cardType == CardType.OreCude && CastleController.GetOreBonus(value) is { } bonus)
            FlyText($"+{bonus}", s_bonusColor, 40, subText: true);
        CastleController.GrantCard(card.cardType, value, WorldPosition);
    }

    /// <summary>A value rises from the find and fades; a sub-text starts below it. Above the board, so it stays upright.</summary>
    void FlyText(string text, Color color, float size, bool subText)
    {
        var label = Kit.Value(size, color).Named(subText ? "bonus" : "amount").Size(CardWidth, size + 20).Saying(text);
        m_board.flyLayer.Add(label);
        var from = m_iconReward.WorldPosition - new Vector2(0, subText ? SubTextDrop : 0);
        label.WorldPosition = from;
        label.TweenWorldPosition(from + new Vector2(0, FlyHeight), FlySeconds)
            .OnComplete(() => label.TweenAlpha(0, FadeSeconds).OnComplete(label.Destroy));
    }
}
