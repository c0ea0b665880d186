namespace Talvenor;

/// <summary>One card of the hand: its face or back, its highlight, and its place in the hand or in the exchange panel.</summary>
public sealed class EventLOCardBonusItemUI : Button
{
    const float TurnSeconds = 0.05f, SelectLift = 150;

    readonly Image m_frameSuit = new Image("season_card_back").Size(124, 174);
    readonly Label m_rank = Kit.PaperValue(38).Named("rank").Size(64, 50);
    readonly Image m_shine = new Image("season_card_glow").Named("shine").Hidden();
    readonly EventLOPopupCardBonus m_popup;
    Tween? m_motion;

    public EventLOCardBonusItemUI(EventLOPopupCardBonus popup, int index) : base(null)
    {
        m_popup = popup;
        Index = index;
        Name = "card";
        this.Size(124, 174).With(m_shine.Fill(-10), m_frameSuit, m_rank.At(Anchor.TopLeft, 2, -4)).OnClick(ChoseOnClick);
    }

    public int Index { get; }
    public EventLOCardBonusData? CardData { get; private set; }
    public bool IsSelected { get; private set; }
    public bool IsMoving { get; private set; }
    public bool inCombo { get; private set; }
    public bool inExchange { get; set; }

    public void InitData(EventLOCardBonusData? cardData) => CardData = cardData;

    void ShowFace()
    {
        if (CardData is null || ModeEventModel.currentConfig?.cardSuitSprites.GetValueOrDefault(CardData.Suit) is not { } sprites) return;
        m_frameSuit.Sprite = sprites.large;
        m_rank.Text = CardData.RankToString();
        m_rank.Color = CardData.Suit is EventLOCardSuit.Hearts or EventLOCardSuit.Diamonds ? Palette.PaperBad : Palette.Ink;
    }

    void ShowBack()
    {
        m_frameSuit.Sprite = "season_card_back";
        m_rank.Text = "";
    }

    // Each quick turn flashes: to the edge, back and to the edge again, so the face seems to flicker as it turns.
    Tween QuickTurn(float width) => this.TweenScale(new Vector2(width, 1), TurnSeconds).Eased(Ease.Flash);

    Tween Turn(Action atEdge) => Tween.Sequence(this).Then(QuickTurn(0)).Call(atEdge).Then(QuickTurn(1));

    void Play(Tween motion, bool staysMoving = false)
    {
        m_motion?.Kill();
        IsMoving = true;
        m_motion = motion.OnComplete(() => IsMoving = staysMoving && IsMoving);
    }

    /// <summary>
    /// Flies face down from where the hand's cards appear to its own place, tilted by its place in the fan, then turns over
    /// upright and settles with a squeeze.
    /// </summary>
    /// <param name="from">Where the cards appear, in the hand's space.</param>
    public void DoMove(Vector2 from, float angle)
    {
        ShowBack();
        AnchoredPosition = from - (Position - AnchoredPosition);
        Rotation = angle;
        Scale = Vector2.One * 1.4f;
        Play(Tween.Sequence(this)
            .Then(this.TweenAnchoredPosition(Vector2.Zero, 0.2f).Eased(Ease.OutQuad)).Join(this.TweenScale(Vector2.One, 0.15f).Eased(Ease.OutQuad))
            .Gap(0.5f)
            .Then(QuickTurn(0)).Join(this.TweenRotation(0, TurnSeconds))
            .Call(ShowFace).Then(QuickTurn(1))
            .Call(() => Scale = Vector2.One * 1.1f).Then(this.TweenScale(0.75f, 0.1f).Eased(Ease.InOutExpo))
            .Then(this.TweenScale(1, 0.05f).Eased(Ease.OutBack)));
    }

    /// <summary>A card of the best combination shines; its clip ends by calling <see cref="AnimCompleted"/>.</summary>
    public void DoAnimInCombo()
    {
        inCombo = true;
        m_shine.Active = true;
        Play(Tween.Sequence(this).Then(this.PunchScale(0.12f, 0.3f, 2)).Call(AnimCompleted), staysMoving: true);
    }

    public void AnimCompleted() => IsMoving = false;

    public void UpdateInCombo(bool status)
    {
        inCombo = status;
        m_shine.Active = status;
        if (status) this.PunchScale(0.1f, 0.2f, 1);
    }

    void ChoseOnClick()
    {
        if (IsMoving || !inExchange || (!IsSelected && ModeEventModel.GetCardExchangeCount() >= 2)) return;
        SoundManager.PlayClick();
        PlayAimSelected();
    }

    void PlayAimSelected()
    {
        IsSelected = !IsSelected;
        ModeEventController.UpdateCardExchangeCount(IsSelected ? 1 : -1);
        float tilt = Index < 3 ? 10 : Index > 3 ? -10 : 0;
        Play(Tween.Sequence(this).Then(this.TweenAnchoredPosition(IsSelected ? new Vector2(tilt, SelectLift) : Vector2.Zero, 0.15f).Eased(Ease.OutBack))
            .Join(this.TweenRotation(IsSelected ? tilt : 0, 0.1f)));
    }

    /// <summary>Back from the exchange panel: deselected, without changing the count, which the panel resets when it opens.</summary>
    public void DoMoveBack()
    {
        inExchange = false;
        IsSelected = false;
        Rotation = 0;
        // A card of the combination shines again once it is back in the hand.
        bool replays = inCombo;
        Play(this.TweenAnchoredPosition(Vector2.Zero, 0.15f).Eased(Ease.OutBack), staysMoving: replays);
        if (replays) m_motion!.OnComplete(DoAnimInCombo);
    }

    /// <summary>Shows the card that the exchange already drew: back, then the new face.</summary>
    public void DoExchange(EventLOCardBonusData card)
    {
        CardData = card;
        IsSelected = false;
        ModeEventController.UpdateCardExchangeCount(-1);
        Play(Tween.Sequence(this).Then(this.TweenAnchoredPosition(Vector2.Zero, 0.15f).Eased(Ease.OutBack)).Join(this.TweenRotation(0, 0.1f))
            .Then(Turn(ShowBack)).Then(Tween.Delayed(this, 0.1f, () => { })).Then(Turn(ShowFace)).Then(this.PunchScale(0.1f, 0.2f, 1)));
    }
}
