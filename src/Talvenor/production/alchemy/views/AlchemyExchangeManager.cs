namespace Talvenor;

/// <summary>Trades hero fragments of one kind for another, two for one.</summary>
public sealed class AlchemyExchangeManager : Widget
{
    const int m_costPerExchange = 2;

    readonly Button m_targetSlot, m_costSlot;
    readonly Image m_targetIcon = new Image("slot_plus").Named("icon").Size(110);
    readonly Image m_costIcon = new Image("slot_plus").Named("icon").Size(110);
    readonly Label m_targetAmountText = Kit.Value(34).Named("amount");
    readonly Label m_costAmountText = Kit.Value(34).Named("amount");
    readonly Label m_exchangeValueText = Kit.Value(48).Named("quantity");
    readonly KitButton m_buttonExchange = Kit.Button("exchange", "ALCHEMY_EXCHANGE").Size(340, 120);
    readonly AlchemyFragmentSelection m_selection;
    readonly Row m_exchangeContainer;
    bool m_exchangeShown;
    int m_targetType = -1, m_costType = -1;
    double m_currentAmount = 1, m_min, m_max;
    bool m_hasEnoughResource;

    public AlchemyExchangeManager()
    {
        m_selection = new AlchemyFragmentSelection(OnChosen);
        m_targetSlot = Slot("target", m_targetIcon, m_targetAmountText).OnClick(TargetSlotOnClick);
        m_costSlot = Slot("cost", m_costIcon, m_costAmountText).OnClick(CostSlotOnClick);
        m_exchangeContainer = new Row(18,
            Kit.Button("min", "ALCHEMY_MIN", ButtonLook.Neutral).Size(150, 100).OnClick(() => MinMaxOnClick(false)),
            Kit.IconButton("minus", "icon_minus").OnClick(() => UpdateExchangeValueOnClick(false)),
            Kit.Pill(m_exchangeValueText).Width(220),
            Kit.IconButton("plus", "icon_plus").OnClick(() => UpdateExchangeValueOnClick(true)),
            Kit.Button("max", "ALCHEMY_MAX", ButtonLook.Neutral).Size(150, 100).OnClick(() => MinMaxOnClick(true)));
        // Keeps its room from the start, so that nothing below moves as it grows in.
        m_exchangeContainer.Named("quantity-area").AlignSelf(Anchor.Center).Scale = Vector2.Zero;
        this.Named("exchange").With(new Column(28,
            new Row(40,
                new Column(10, Kit.Text("ALCHEMY_EXCHANGE_COST", 32), m_costSlot, Caption("ALCHEMY_HELD_NEEDED")),
                Kit.Icon("icon_double_arrow", 90),
                new Column(10, Kit.Text("ALCHEMY_EXCHANGE_TARGET", 32), m_targetSlot, Caption("ALCHEMY_HELD"))).AlignSelf(Anchor.Center),
            Kit.Text("ALCHEMY_EXCHANGE_RATE", 32).Set(text => text.Color = Palette.Dim).AlignSelf(Anchor.Center),
            m_exchangeContainer,
            m_buttonExchange.OnClick(ExchangeOnClick).AlignSelf(Anchor.Center)).Width(940).At(Anchor.Center), m_selection);
    }

    // The numbers in the slots are the balance against one exchange's price, and the balance that the exchange adds to.
    static Label Caption(string key) => Kit.Text(key, 26, Palette.Dim).AlignSelf(Anchor.Center);

    static Button Slot(string name, Image icon, Label amount) =>
        new Button("panel_well").Named(name).Size(220, 230).With(icon.At(0, 20), amount.At(Anchor.Bottom, y: 12));

    protected override void OnShown()
    {
        // Balances follow what arrives meanwhile; the quantity is held to its bounds only when a kind is chosen or traded.
        WhileShown(GameController.updateResourceEvent, (ResourceType _, double _) => Refresh(bounds: false));
        Refresh();
        ShowHideExchangeComp();
    }

    /// <summary>The quantity area grows in the first time the page shows, and stands from then on.</summary>
    void ShowHideExchangeComp()
    {
        if (m_exchangeShown) return;
        m_exchangeShown = true;
        m_exchangeContainer.Scale = Vector2.Zero;
        m_exchangeContainer.TweenScale(1, 0.7f).Eased(Ease.Linear).OnComplete(Refresh);
    }

    void Refresh() => Refresh(bounds: true);

    void Refresh(bool bounds)
    {
        UpdateSlot(m_targetIcon, m_targetAmountText, m_targetType);
        UpdateSlot(m_costIcon, m_costAmountText, m_costType);
        m_targetIcon.Scale = new Vector2(m_targetType >= 0 ? 1.5f : 1);
        if (bounds && m_costType >= 0 && m_targetType >= 0) CalculateExchangeValue();
        UpdateExchangeValueUI();
    }

    static void UpdateSlot(Image icon, Label amount, int type)
    {
        icon.Sprite = type >= 0 ? ConfigLoader.resourceConfig.GetIconResource((ResourceType)type) : "slot_plus";
        icon.Color = type >= 0 ? Color.White : Color.White.WithAlpha(0.5f);
        amount.Text = type >= 0 ? GameUtils.DoubleToString(MainModel.GetResource((ResourceType)type)) : "";
    }

    void CalculateExchangeValue()
    {
        m_min = 1;
        m_max = Math.Max(1, Math.Floor(MainModel.GetResource((ResourceType)m_costType) / m_costPerExchange));
        m_currentAmount = Math.Clamp(m_currentAmount, m_min, m_max);
    }

    void UpdateExchangeValueUI()
    {
        m_exchangeValueText.Text = GameUtils.DoubleToString(m_currentAmount);
        double balance = m_costType >= 0 ? MainModel.GetResource((ResourceType)m_costType) : 0;
        m_hasEnoughResource = m_costType >= 0 && balance >= m_currentAmount * m_costPerExchange;
        // Past what the cost kind pays for, the quantity reads red until it is lowered.
        if (m_costType >= 0) m_exchangeValueText.Color = m_hasEnoughResource ? Color.White : new Color(1, 0, 0, 1);
        m_buttonExchange.Grey = !m_hasEnoughResource || m_targetType < 0;
        m_costAmountText.Text = m_costType >= 0
            ? $"{GameUtils.DoubleToString(balance)}/{m_currentAmount * m_costPerExchange}" : "";
        m_costAmountText.Color = balance >= m_costPerExchange ? Color.White : new Color(1, 0, 0, 1);
    }

    void TargetSlotOnClick()
    {
        SoundManager.PlayClick();
        m_selection.Show(choosingTarget: true, except: -1);
    }

    void CostSlotOnClick()
    {
        if (m_targetType < 0)
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            return;
        }
        SoundManager.PlayClick();
        m_selection.Show(choosingTarget: false, except: m_targetType);
    }

    void OnChosen(bool target, ResourceType type)
    {
        if (target)
        {
            m_targetType = (int)type;
            // The same kind on both sides would take two and give one back.
            if (m_costType == m_targetType) m_costType = -1;
        }
        else m_costType = (int)type;
        Refresh();
    }

    void UpdateExchangeValueOnClick(bool increase)
    {
        SoundManager.PlayClick();
        m_currentAmount = Math.Max(1, m_currentAmount + (increase ? 1 : -1));
        UpdateExchangeValueUI();
    }

    void MinMaxOnClick(bool isMax)
    {
        SoundManager.PlayClick();
        m_currentAmount = isMax ? m_max : m_min;
        UpdateExchangeValueUI();
    }

    void ExchangeOnClick()
    {
        if (!m_hasEnoughResource || m_costType < 0 || m_targetType < 0
            || !AlchemyController.ExchangeFragments((ResourceType)m_costType, (ResourceType)m_targetType, m_currentAmount,
                m_costPerExchange))
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            return;
        }
        SoundManager.PlayClick();
        SoundManager.PlaySound("alchemy_exchange");
        SoundManager.PlaySound("claim");
        FindAbove<PopupAlchemy>()?.ShowReceipt((ResourceType)m_targetType, m_currentAmount);
        Refresh();
    }
}

/// <summary>
/// The four kinds of fragment to choose from, with what the player holds of each. A click chooses one at once and
/// outlines it; the list stays open until it is confirmed or closed.
/// </summary>
public sealed class AlchemyFragmentSelection(Action<bool, ResourceType> chosen) : InnerPanel
{
    readonly Row m_container = new(20);
    readonly Image m_selectedOutline = Kit.Selection().Named("outline");
    readonly Image m_ramadanDecor = Kit.SeasonDecor();
    bool m_target;

    protected override float seconds => 0.3f;

    protected override Widget Build() => Kit.Dialog("ALCHEMY_SELECT_FRAGMENT", Close,
        m_container.Named("fragments").AlignSelf(Anchor.Center),
        Kit.Choices(Kit.Button("confirm", "WORD_OK").OnClick(Close))).Width(920).With(m_ramadanDecor);

    public void Show(bool choosingTarget, int except)
    {
        m_target = choosingTarget;
        Open();
        // The season's decoration hangs over the list of targets only.
        m_ramadanDecor.Active = choosingTarget && RemoteConfig.ramadanDecor;
        // Out of the cells before they go, so the outline outlives them.
        m_selectedOutline.SetParent(null);
        m_container.DestroyChildren();
        foreach (var type in AlchemyConstant.FRAGMENTS.Where(type => (int)type != except))
        {
            var amount = Kit.Value(32).Named("amount-text");
            amount.Text = GameUtils.DoubleToString(MainModel.GetResource(type));
            var cell = new Button("panel_well").Named(type.ToString()).Size(190, 210).With(
                Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(type), 110).At(0, 20), amount.At(Anchor.Bottom, y: 12));
            m_container.Add(cell.OnClick(() =>
            {
                SoundManager.PlayClick();
                cell.Add(m_selectedOutline).Active = true;
                chosen(m_target, type);
            }));
        }
    }
}
