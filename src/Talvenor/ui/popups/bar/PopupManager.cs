namespace Talvenor;

/// <summary>The bottom bar and its popups, of which at most one is open. It has the last word on the back key.</summary>
public sealed class PopupManager : Node, IBackKeyHandler
{
    /// <summary>The tab that the hero hub shows when it next opens; the hub sets it back to 0.</summary>
    public static int charEquipmentTab;

    readonly Dictionary<PopupType, Popup> m_firstZonePopups = [];
    readonly Button m_blockInput = Kit.Mask().Tinted(Palette.Mask.WithAlpha(0.5f)).Hidden();
    readonly Node m_sheets = new("sheets");
    readonly BottomFeatureToggle[] m_mainToggles;
    readonly Image m_strip;
    BottomFeatureToggle? m_target;

    public PopupManager() : base("first-zone")
    {
        PairValueToggle[] pairValueToggles =
        [
            new(PopupType.CharacterEquipment, "hero", "nav_hero", "BAR_HERO", Unlock.Named("start")),
            new(PopupType.Companion, "pets", "nav_companion", "BAR_COMPANIONS", Unlock.Named("companions")),
            new(PopupType.ModeSelection, "modes", "nav_modes", "BAR_MODES", Unlock.Named("modes")),
            new(PopupType.Castle, "castle", "nav_castle", "BAR_CASTLE", Unlock.Named("castle")),
            new(PopupType.Summon, "summon", "nav_summon", "BAR_SUMMON", Unlock.Named("summon")),
            new(PopupType.MagicItem, "magic", "nav_magic", "BAR_MAGIC", Unlock.Named("magic-items")),
        ];
        m_mainToggles = [.. pairValueToggles.Select(pair => new BottomFeatureToggle(pair))];
        foreach (var toggle in m_mainToggles) toggle.OnClick(() => ToggleOnClick(toggle));

        m_strip = Image.Solid(Palette.Well).Named("bar").Blocking().Dock(Anchor.Bottom).Height(Kit.BottomBarHeight).With(
            Image.Solid(Palette.Ink).Dock(Anchor.Top).Height(6),
            new Row(6, m_mainToggles).AlignSelf(Anchor.Center).Margin(top: 6));
        this.With(m_blockInput, m_sheets, m_strip);
        UIStackManager.AddPopup(this);
    }

    /// <summary>
    /// The open popup was closed, also on the way to another, and no second-zone popup is up: the moment for an offer that
    /// has waited.
    /// </summary>
    public Event allClosedEvent { get; } = new();

    /// <summary>Set by a screen that must not be left just now; the bar then ignores the player and other features.</summary>
    public bool isFrozen { get; set; }

    /// <summary>A side mode's panel takes the bar's place while it is fought.</summary>
    public bool showsToggles { get => m_strip.Active; set => m_strip.Active = value; }

    /// <summary>
    /// Whether the open popup dims the main screen and keeps the pointer from it. The modes' panel does while it lists the
    /// modes, as every panel does, and not while a mode is fought above it, whose field and skills are played.
    /// </summary>
    public bool dimsMain { get => m_blockInput.Active; set => m_blockInput.Active = value && m_target is not null; }

    public PopupType? openType => m_target?.pair.popupType;

    /// <summary>Whether the open popup still rises into its place.</summary>
    public bool openEntering => openType is { } type && m_firstZonePopups.TryGetValue(type, out var popup) && popup.isEntering;

    /// <summary>The top of the open popup's title ribbon, or of its panel, in world units; null while none is shown.</summary>
    public float? openTop
    {
        get
        {
            if (openType is not { } type || !m_firstZonePopups.TryGetValue(type, out var popup) || !popup.IsShown) return null;
            return TopOf(popup);
        }
    }

    /// <summary>The top of a shown popup's title ribbon, or of its panel, in world units.</summary>
    public static float? TopOf(Widget popup)
    {
        // A popup's panel may fill the screen around its sheet, so the ribbon tells where the sheet begins.
        float? top = null;
        foreach (var ribbon in popup.Descendants().OfType<Ribbon>())
            if (ribbon.IsShown) top = Math.Max(top ?? float.MinValue, ribbon.WorldRect.Top);
        return top ?? (popup.Child("panel") as Widget)?.WorldRect.Top;
    }

    public BottomFeatureToggle this[PopupType type] => m_mainToggles.First(toggle => toggle.pair.popupType == type);

    /// <summary>A tile without a popup stays locked.</summary>
    public T Register<T>(T popup) where T : Popup
    {
        m_firstZonePopups.Add(popup.myType, popup);
        return m_sheets.Add(popup);
    }

    public void OnAndroidBack()
    {
        if (MainModel.currentPlayMode != PlayMode.Normal || isFrozen) return;
        if (m_target is not null && !MainModel.hasSecondZonePopupDisplayed) CloseAllFirstZonePopups();
        else GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.fakePopupClickEvent, OnFakeClick);
        WhileAlive(GameController.fakeCloseAllPopupClickEvent, CloseAllFirstZonePopups);
        WhileAlive(Unlock.changes, UpdateAllMainToggleLocks);
        UpdateAllMainToggleLocks();
    }

    protected override void OnDestroyed()
    {
        MainModel.hasFirstZonePopupDisplayed = false;
        MainModel.battleVolume = GameConstant.BATTLE_VOLUME_DEFAULT;
    }

    void ToggleOnClick(BottomFeatureToggle toggle)
    {
        if (isFrozen) return;
        if (toggle.isLocked)
        {
            SoundManager.PlayRefusal();
            ShowToggleLockCondition(toggle, startPosHeight: 0);
        }
        else if (toggle.isOn) CloseAllFirstZonePopups();
        else Open(toggle);
    }

    void OnFakeClick(PopupType type, object? data)
    {
        if (isFrozen) return;
        var toggle = this[type];
        if (toggle.isLocked) ShowToggleLockCondition(toggle, startPosHeight: 1);
        else if (!toggle.isOn) Open(toggle);
        if (toggle.isOn && data is not null) m_firstZonePopups[type].OnDeepLink(data);
    }

    void Open(BottomFeatureToggle toggle)
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLICK_TAB);
        bool wasOpen = m_target is not null;
        CloseOpenPopup();
        if (wasOpen && !MainModel.hasSecondZonePopupDisplayed) allClosedEvent.Raise();
        (m_target, toggle.isOn, m_blockInput.Active) = (toggle, true, toggle.pair.activeBlockInput);
        if (!MainModel.hasPopupDisplayed && toggle.pair.popupType != PopupType.ModeSelection)
            GameController.AdjustBattleVolume(GameConstant.BATTLE_VOLUME_LOWER);
        MainModel.hasFirstZonePopupDisplayed = true;
        GameController.OpenPopup(toggle.pair.popupType);
    }

    void CloseAllFirstZonePopups()
    {
        if (isFrozen) return;
        CloseOpenPopup();
        if (!MainModel.hasPopupDisplayed) allClosedEvent.Raise();
    }

    void CloseOpenPopup()
    {
        if (m_target is not { } toggle) return;
        (m_target, toggle.isOn, m_blockInput.Active) = (null, false, false);
        MainModel.hasFirstZonePopupDisplayed = false;
        if (!MainModel.hasPopupDisplayed) GameController.AdjustBattleVolume(GameConstant.BATTLE_VOLUME_DEFAULT);
        GameController.ClosePopup(toggle.pair.popupType);
    }

    void UpdateAllMainToggleLocks()
    {
        foreach (var toggle in m_mainToggles)
            toggle.isLocked = !toggle.isOn && !(toggle.pair.unlock.isMet && m_firstZonePopups.ContainsKey(toggle.pair.popupType));
    }

    void ShowToggleLockCondition(BottomFeatureToggle toggle, int startPosHeight) => GameController.ShowNotification(
        m_firstZonePopups.ContainsKey(toggle.pair.popupType) ? toggle.pair.unlock.text : Strings.Get("BAR_COMING_SOON"),
        startPosHeight);
}
