namespace Talvenor;

/// <summary>One option card. A ring option is gold-lettered and sends a star to the ring when picked.</summary>
sealed class LegionOptionUIItem : Button
{
    const float CardWidth = 300, CardHeight = 470;
    const string RingColor = "#FFD24A", BattleColor = "#6FD3FF";

    readonly Image m_iconBooster = Kit.Icon(null, 116).Named("icon");
    // The effect is the choice, so it is the largest line; the kind of option heads the card in smaller letters.
    readonly Label m_textTitle = Kit.Value(30, Palette.Gold).Named("title");
    readonly Label m_textEnhance = Kit.Value(26).Named("enhance");
    readonly Label m_textDescription = Kit.Value(34).Named("description");
    readonly PointingHand m_handObject = new();
    readonly Image m_fade = Image.Solid(Color.White.WithAlpha(0.35f)).Named("fade").Fill(8);
    readonly Widget m_content;
    readonly Action<LegionOptionUIItem> m_onChoose;

    public LegionOptionUIItem(object option, int ringLevel, bool refresh, bool showHand, Action<LegionOptionUIItem> onChoose)
        : base("card_legion_option")
    {
        (this.option, m_onChoose) = (option, onChoose);
        m_textDescription.Wrap = m_textEnhance.Wrap = true;
        m_content = new Column(10, m_textTitle, m_iconBooster.AlignSelf(Anchor.Center), m_textEnhance, m_textDescription)
            // Hung from the card's top, so that the titles of three cards stand level whether or not an effect wraps.
            .Named("content").Width(CardWidth).Padding(18, 0).AlignChildren(Anchor.Center).At(Anchor.Top, y: -56);
        this.Named("option").Size(CardWidth, CardHeight).With(m_content, m_fade, m_handObject);
        this.OnClick(ChooseOptionOnclick);

        m_fade.Scale = new(0, 1);
        if (option is RingBattleOption battle) RingModel.ringConfig.UpdateValueBattleOption(battle, refresh);
        bool isRing = option is RingOption;
        var (icon, text) = LegionOptionText.Describe(option, ringLevel);
        m_iconBooster.Sprite = icon;
        m_textTitle.Text = LegionOptionText.Title(isRing ? KeyTitleRing.ConstRingOption : KeyTitleRing.ConstBattleOption);
        m_textEnhance.Text = $"<color={(isRing ? RingColor : BattleColor)}>"
            + LegionOptionText.Title(isRing ? KeyTitleRing.ConstEnhanceReward : KeyTitleRing.ConstEnhanceHero) + "</color>";
        m_textDescription.Text = text;
        if (showHand) After(Wait.NextFrame, () => m_handObject.PointAt(this));
    }

    public object option { get; }

    /// <summary>The card refuses taps: while the cards fade in, after a pick and in a replay.</summary>
    public bool hasChooseOption { get; private set; }

    public bool isRing => option is RingOption;

    public void LockChooseOption(bool locked) => hasChooseOption = locked;

    public bool HasRingOption(object? picked) => ReferenceEquals(option, picked);

    public void HideContent() => m_content.Active = false;

    public void PlayFade(bool fast)
    {
        m_content.Active = true;
        m_content.PopIn(fast ? 0.2f : 0.3f);
    }

    public void FxEffectChoose()
    {
        Sprite = Sprite.Get("card_legion_option_picked");
        After(Wait.Seconds(0.2f), () => m_fade.TweenScale(Vector2.One, 0.2f));
    }

    /// <summary>The picked card lights up; a ring option's star flies to the ring, and its arrival may raise the grade shown.</summary>
    public void FxEffectLight(Widget ring, bool fast, Action? arrived)
    {
        Sprite = Sprite.Get("card_legion_option_picked");
        if (!isRing) return;
        SoundManager.PlaySound("legion_flying_star");
        var star = Parent!.Parent!.Add(Kit.Icon("icon_legion_star", 80).Named("star"));
        star.WorldPosition = WorldPosition;
        float seconds = fast ? 0.35f : 0.7f;
        star.TweenWorldPosition(ring.WorldPosition, seconds).Delay(fast ? 0.1f : 0.2f).OnComplete(() =>
        {
            arrived?.Invoke();
            star.Destroy();
        });
    }

    void ChooseOptionOnclick()
    {
        SoundManager.PlaySound("legion_card_click");
        if (hasChooseOption) return;
        FxEffectChoose();
        m_onChoose(this);
    }
}
