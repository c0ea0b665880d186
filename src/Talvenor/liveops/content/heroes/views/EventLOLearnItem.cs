/*
 * Shows one step of the learn path and offers it together with the steps before it. Init sets the
 * item and its position, and UpdateInfo derives the cost, the colours and the picture from the
 * season's current state. BuyOnClick compares the tickets held with that cost and leaves the
 * purchase to the manager.
 */
namespace Talvenor;

/// <summary>One card of the learn path: what it brings, its level, and the tickets that reach it from the head of the path.</summary>
public sealed class EventLOLearnItem : Widget
{
    const float CardWidth = 240, CardHeight = 300;

    readonly EventLOLearnManager m_manager;
    readonly Image m_frame = new Image("frame_learn_partner").Size(CardWidth, CardHeight);
    readonly Image m_icon = new Image("icon_season_unknown_hero").Size(160);
    readonly Label m_levelText = Kit.Value(38).Named("level");
    readonly Image m_newTag = Kit.Tag(Kit.Text("LEARN_NEW", 28)).Named("new").Hidden();
    readonly Image m_light = new Image("panel_selection").Named("light").Hidden();
    readonly Image m_currencyIcon = new Image("icon_season_learn").Size(52);
    readonly Label m_costText = Kit.Value(38).Named("cost");
    readonly KitButton m_buyButton;

    public EventLOLearnItem(EventLOLearnManager manager) : base("learn-item")
    {
        m_manager = manager;
        m_buyButton = Kit.Button("buy", "LEARN_BUY", ButtonLook.Unavailable).OnClick(BuyOnClick);
        this.With(new Column(10,
            new Widget("card").Size(CardWidth, CardHeight).With(
                m_light.Fill(-8), m_frame, m_icon.At(0, 26), m_levelText.At(Anchor.Bottom, 0, 30), m_newTag.At(Anchor.TopLeft, 6, -6),
                Kit.InfoButton().OnClick(InforOnClick).At(Anchor.TopRight, 8, 8)),
            new Row(6, m_currencyIcon, m_costText).AlignSelf(Anchor.Center),
            m_buyButton.Width(CardWidth)));
    }

    public LearnItemData? data { get; private set; }

    /// <summary>Counted from the head of the path.</summary>
    public int index { get; private set; }

    /// <summary>Every ticket from the head of the path up to this card.</summary>
    public int cost { get; private set; }

    public bool isNew => data?.level == 1;

    /// <summary>The hero of its partner slot, once that slot is filled.</summary>
    Character? m_character;

    /// <summary>
    /// Null hides the card. The remembered hero is dropped too, so a card given another item does
    /// not keep the former one's picture.
    /// </summary>
    public void Init(LearnItemData? itemData, int position)
    {
        (data, index, m_character) = (itemData, position, null);
        Scale = Vector2.One * (itemData is null ? 0 : 1);
        Active = itemData is not null;
        UpdateInfo();
    }

    /// <summary>
    /// The value is added to the position, not put in its place, so a negative one moves the card
    /// towards the head of the path.
    /// </summary>
    public void UpdateIndex(int value)
    {
        index += value;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Without an item or a season config, nothing is touched and cost keeps its last value.
        if (data is not { } item || ModeEventModel.currentConfig is not { } config) return;
        m_icon.Sprite = item.icon;
        m_frame.Sprite = item.frameSprite;
        m_currencyIcon.Sprite = config.GetResource(EventResourceType.LearnTicket)?.icon ?? m_currencyIcon.Sprite;
        m_newTag.Active = item.level == 1;
        int start = ModeEventModel.collectedLearnItem;
        // With 4 items collected and index 2, this sums rows 4, 5 and 6; costs of 10, 20 and 30
        // give 60. After one purchase and a shift to index 1, rows 5 and 6 give 50. Rows past the
        // end add nothing.
        cost = config.learnItems.items.Skip(start).Take(index + 1).Sum(row => row.cost);
        bool affordable = ModeEventModel.GetResource(EventResourceType.LearnTicket) >= cost;
        m_costText.Text = cost.ToString();
        m_costText.Color = affordable ? Color.White : Palette.Bad;
        m_buyButton.Look = affordable ? ButtonLook.Confirm : ButtonLook.Unavailable;
        m_light.Active = affordable;
        if (item.isHero)
        {
            // Slots are asked for from 1 but partnerIds is read from 0: itemIndex 0 checks slot 1
            // and reads entry 0. The check comes first because reading an unfilled slot would
            // throw. A hero once found is kept until the next Init.
            if (m_character is null && ModeEventModel.IsPartnerSlotLearned(item.itemIndex + 1))
                m_character = config.GetCharacter(ModeEventModel.partnerIds[item.itemIndex]);
            // Replaces the item's own icon set above, with the unknown-hero picture until the slot
            // is filled.
            m_icon.Sprite = m_character?.itemIcon ?? config.unknownCharacterIcon;
        }
        m_levelText.Text = GameUtils.LevelText(item.level);
    }

    public void TryToBuy() => m_manager.TryToBuy(this);

    void BuyOnClick()
    {
        if (data is null) return;
        // The balance is read at the tap, while cost dates from the last UpdateInfo. Too few
        // tickets lead to the refusal below.
        if (ModeEventModel.GetResource(EventResourceType.LearnTicket) >= cost)
        {
            SoundManager.PlayClick();
            m_manager.BuyItem(index);
            return;
        }
        EventLOText.RefuseShort(EventResourceType.LearnTicket);
    }

    void InforOnClick()
    {
        if (data is null) return;
        SoundManager.PlayClick();
        ModeEventController.ShowLearnItemDescription(data);
    }
}
