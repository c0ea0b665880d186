/*
 * Shows the reward that FlyingChestModel.Draw last stored and pays it out after a rewarded video.
 * The constructor prepares one hidden pill per chest type, and OnShown copies type and value from
 * MainModel.flyingChestData and reveals the matching pill. The claim button's callback pays gems
 * or coins itself, then raises claimFlyingChestEvent, on which FlyingChest starts the buff if
 * there is one and lands.
 */
namespace Talvenor;

/// <summary>
/// What the chest carries, for an advertisement. It keeps the reward that it shows: a chest that flies off or starts a
/// new flight meanwhile changes nothing here.
/// </summary>
public sealed class PopupFlyingChest : SecondZonePopup
{
    /// <summary>Carries the kind claimed, so that the chest starts the buff only for a buff.</summary>
    public static readonly Event<FlyingChestType> claimFlyingChestEvent = new();

    /// <summary>
    /// Indexed by the number of FlyingChestType, so the order must stay Gem, Gold, Blessing, as
    /// must that of the icons in the constructor.
    /// </summary>
    static readonly string[] m_rewardDescriptionLocaleKeys = ["FLYING_CHEST_GEM", "FLYING_CHEST_GOLD", "FLYING_CHEST_SKILLCD"];

    readonly Image m_icon = Kit.Icon("flying_chest_1", 260).Named("icon");
    readonly Label m_descriptionText = Kit.PaperValue(34).Named("description").Wrapped();
    readonly Image m_ramadanDecor = Kit.Icon("decor_lanterns", 140).Named("decor").Hidden();
    readonly Widget[] m_rewardDisplayObjects;
    readonly Label[] m_rewardTexts = [.. Enumerable.Range(0, 3).Select(_ => Kit.Value(48, Palette.Gold).Named("text"))];
    readonly KitButton m_buttonClaim = Kit.Button("claim", "FLYING_CHEST_CLAIM", ButtonLook.Premium).Size(420, 130);
    FlyingChestType m_rewardType;
    double m_rewardValue;
    /// <summary>
    /// Set by the first reward callback, so that a repeated one pays nothing.
    /// </summary>
    bool m_claimed;

    public PopupFlyingChest()
    {
        string[] icons = ["icon_gem", "icon_coin", "stat_skill_cooldown"];
        // One index picks the icon, the label and the enum name, which lets OnShown find the pill
        // and its text by the type's number.
        m_rewardDisplayObjects = [.. icons.Select((icon, index) =>
            (Widget)Kit.Pill(new Row(12, Kit.Icon(icon, 64), m_rewardTexts[index])).Named(((FlyingChestType)index).ToString()).Hidden())];
    }

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("FLYING_CHEST_TITLE", Close,
        Kit.Well(new Particles("rays"), m_icon.Pin(Anchor.Center), m_ramadanDecor.At(Anchor.TopLeft, 10, -10)).Height(320).Clipped(),
        m_descriptionText,
        new Widget("reward").Height(100).With(m_rewardDisplayObjects.Select(display => display.Pin(Anchor.Center))),
        Kit.Choices(m_buttonClaim.OnClick(ClaimOnClick))).Width(860);

    protected override void OnShown()
    {
        (m_rewardType, m_rewardValue) = ((FlyingChestType)MainModel.flyingChestData.rewardType, MainModel.flyingChestData.rewardValue);
        int index = (int)m_rewardType;
        // Sprites count from one while the enum counts from zero: Gold is 1 and shows
        // flying_chest_2, the same picture that FlyingChest.Fly gives the chest.
        m_icon.Sprite = $"flying_chest_{index + 1}";
        m_descriptionText.Text = Strings.Get(m_rewardDescriptionLocaleKeys[index]);
        foreach (var (i, display) in m_rewardDisplayObjects.Index()) display.Active = i == index;
        // A Blessing's value is a number of seconds, 600 from Draw, so it reads as a duration; the
        // other two are amounts.
        m_rewardTexts[index].Text = m_rewardType == FlyingChestType.Blessing
            ? GameUtils.DurationText(m_rewardValue)
            : GameUtils.DoubleToString(m_rewardValue, 0);
        m_buttonClaim.Caption.Text = $"{Kit.adIcon} {Strings.Get("FLYING_CHEST_CLAIM")}".TrimStart();
        if (RemoteConfig.ramadanDecor)
        {
            m_ramadanDecor.Active = true;
            m_ramadanDecor.Scale = new(0.7f);
            m_ramadanDecor.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        }
    }

    void ClaimOnClick()
    {
        SoundManager.PlayClick();
        // Granted at once: the icons only show it, so a quit while they fly loses nothing.
        AdsManager.api.ShowVideoReward(FlyingChestModel.Placement(m_rewardType), () =>
        {
            if (m_claimed) return;
            m_claimed = true;
            var from = m_icon.WorldPosition;
            double value = m_rewardValue;
            // Blessing has no case because nothing is paid here: FlyingChest.OnClaim adds
            // BuffSeconds and applies the cooldown bonus when the event below arrives.
            switch (m_rewardType)
            {
                case FlyingChestType.Gem:
                    GameController.UpdateTotalGem(value);
                    TrackingManager.ResourceSourceCostCenterV2("gem", value, CostCenterItemSource.flyingchest_gem);
                    GameController.UpdateResourceUI(ResourceType.Gem, from, 0);
                    break;
                case FlyingChestType.Gold:
                    GameController.UpdateTotalCoin(value);
                    TrackingManager.ResourceSourceCostCenterV2("coin", value, CostCenterItemSource.flyingchest_coin);
                    GameController.UpdateResourceUI(ResourceType.Coin, from, 0);
                    break;
            }
            // Raised for all three types, since the chest must also land after gems or gold;
            // landing hides it and restarts its wait.
            claimFlyingChestEvent.Raise(m_rewardType);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.OpenFlyingChest, 1);
            Close();
        });
    }
}
