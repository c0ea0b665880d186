/*
 * Draws one loot area and turns taps on it into selecting or claiming. UpdateUI is the full
 * redraw: it reads the area's state from LootModel and picks the bubble, ring, glow and figure
 * from it. Controller events lead there or to smaller updates, and those that carry an area name
 * are ignored by the other items. The ring alone is read in every frame. The first frame records
 * the bubble's resting position, which the bobbing starts from and returns to, so it has to be
 * taken before any bobbing begins.
 */
namespace Talvenor;

/// <summary>
/// One area on the loot map: its looter, its level, a lock until the looting level opens it, and a bubble that shows what it
/// waits for or stores, and claims it.
/// </summary>
public sealed class LootAreaItemUI : Button
{
    /// <summary>
    /// UpdateUI picks from these by position: 0 to upgrade, 1 to place a hero, 2 for a store with
    /// room or without a hero, 3 for a full one. Reordering them changes what the bubble says.
    /// </summary>
    static readonly Sprite[] m_spriteCircleStatus =
        ["loot_bubble_upgrade", "loot_bubble_hero", "loot_bubble_store", "loot_bubble_full"];

    static readonly Sprite[] m_spriteFrameLevel = ["loot_badge_level", "loot_badge_level_max"];

    readonly Figure m_figure;
    readonly Image m_place;
    readonly Widget m_lock;
    readonly Label m_textUnLock = Kit.Text("LOOT_LOCKED", 30).Named("unlock");
    readonly Image m_frameLevelArea = new Image("loot_badge_level").Named("level").Size(100, 64);
    readonly Label m_textLevelArea = Kit.Value(30);
    readonly Button m_frameCircleStatus = new Button("loot_bubble_store").Named("bubble").Size(124);
    readonly Image m_circleProgress = new Image("loot_ring").Named("ring").Fill().Filled(FillDirection.Clockwise, 0);
    // Both inside the bubble's round, where the amount is widest room: lower down it spills onto the looter's head.
    readonly Image m_iconResource = Kit.Icon(null, 42).Named("offering").At(0, 22);
    readonly Label m_textStorageCurrent = Kit.Value(26).Named("stored").At(0, -10);
    readonly Image m_lightFx = new Image("loot_glow").Named("glow").Size(240).At(0, 20).Hidden();
    readonly Image m_frameFx = Kit.Selection();
    readonly Image m_notiFirst = Kit.Dot().Size(44);
    readonly Widget m_notice, m_name;
    Tween? m_moveYTweenr, m_punchLockTweenr, m_punchIcon;
    /// <summary>
    /// Where the bubble rests. The default value means that it has not been recorded yet.
    /// </summary>
    Vector2 m_circlePosDefault;

    public LootAreaItemUI(LootAreaConfig areaConfig) : base(null)
    {
        m_areaConfig = areaConfig;
        m_figure = new Figure(areaConfig.figure) { Y = -70, Scale = new(0.62f) };
        m_place = new Image($"loot_place_{(int)areaConfig.lootAreaName}").Named("place").Size(240, 160).At(0, -20);
        m_lock = new Widget("lock").Fill().With(
            Kit.Icon("icon_lock", 80).At(0, 10), Kit.Tag(m_textUnLock).MaxSize(width: 250).At(Anchor.Bottom, y: -10)).Hidden();
        m_notice = Kit.Pill(Kit.Text("LOOT_FIRST_HINT", 28)).Named("hint").At(Anchor.Right, 150, 10).Hidden();
        m_name = Kit.Tag(Kit.Text(areaConfig.localeNameKey, 26).Named("name")).MaxSize(width: 250).At(Anchor.Bottom, y: -10);
        // Over the top of its own place, clear of the looter's face, yet short of the label of the area above.
        m_frameCircleStatus.With(m_circleProgress, m_iconResource, m_textStorageCurrent).At(Anchor.Top, y: 16);
        m_frameCircleStatus.OnClick(ClaimOnClick);
        m_frameLevelArea.With(m_textLevelArea).At(Anchor.BottomLeft, 4, 24);
        this.Named(areaConfig.lootAreaName.ToString()).Size(250, 230).With(
            m_frameFx, m_lightFx, m_place, m_figure, m_name, m_frameLevelArea, m_lock, m_frameCircleStatus, m_notiFirst, m_notice);
        this.OnClick(AreaOnClick);
    }

    public LootAreaConfig m_areaConfig { get; }

    /// <summary>While the map is zoomed onto another area, this one's texts lie off the view.</summary>
    public bool showsTexts
    {
        get;
        set
        {
            field = value;
            UpdateUI();
        }
    } = true;
    LootAreaName area => m_areaConfig.lootAreaName;
    bool m_unlocked => LootModel.IsAreaUnlocked(m_areaConfig);

    protected override void OnCreated()
    {
        WhileAlive(LootController.levelUpLootingEvent, OnLevelUpLooting);
        WhileAlive(LootController.levelUpAreaEvent, OnLevelUpArea);
        WhileAlive(LootController.updateStorageCurrentEvent, OnShowStorageCurrent);
        WhileAlive(LootController.updateCharacterAreaEvent, OnUpdateCharacterArea);
        WhileAlive(LootController.closePopupAreaInfoEvent, OnClosePopupAreaInfo);
        WhileAlive(LootController.claimResourceEvent, OnUpdateUiWhenClaim);
        WhileAlive(LootController.fullStorageEvent, OnUpdateUiWhenClaim);
        WhileAlive(LootController.updateAreaDataWithLevelUpEvent, UpdateUI);
        WhileAlive(LootController.selectAreaEvent, OnSelecArea);
        WhileAlive(LootController.gotoAreaEvent, OnGotoArea);
    }

    protected override void OnFirstFrame()
    {
        // Read before UpdateUI, which may start the bobbing; a position taken in mid-swing would
        // become the new rest.
        m_circlePosDefault = m_frameCircleStatus.AnchoredPosition;
        ShowFirstNotice();
        m_notiFirst.Active = LootModel.GetAreaLevel(area) == 0 && m_unlocked;
        UpdateUI();
    }

    /// <summary>
    /// Polled because the period's progress changes as the game runs. An area without an entry
    /// shows an empty ring.
    /// </summary>
    protected override void OnUpdate() =>
        m_circleProgress.FillAmount = LootModel.progressLootings.GetValueOrDefault(area);

    void ShowFirstNotice() => m_notice.Active = area == LootAreaName.Area1 && !LootModel.GetFirstNotiStatus() && m_unlocked;

    public void UpdateUI()
    {
        // Put out on each redraw, as only the full case below lights it again.
        m_lightFx.Active = false;
        bool locked = !m_unlocked;
        (m_lock.Active, m_name.Active) = (locked && showsTexts, !locked && showsTexts);
        // A locked place is drawn grey under its lock, its looter a ghost.
        m_place.Grey = locked;
        m_figure.Alpha = locked ? 0.35f : 1;
        if (locked)
        {
            m_textUnLock.Set("level", m_areaConfig.levelLootingUnlock);
            (m_frameCircleStatus.Active, m_frameLevelArea.Active) = (false, false);
            m_figure.Play("idle", loop: true);
            return;
        }

        // The old tween has to end before another may start, or two would pull the bubble's height
        // at once and neither could be stopped later.
        StopBobbing();
        int level = LootModel.GetAreaLevel(area);
        ShowLevel(level);
        m_frameCircleStatus.Active = true;
        var loot = LootModel.GetArea(area);
        int picture;
        bool ring = false, stored = true, bobs = false;
        // The order decides. Level 0 wins over all else, since nothing can be produced yet. An
        // area without a hero asks for one only when its store is empty; with 40 left inside it
        // shows the 40 instead, without a ring because no period runs. Only a hero with room left
        // gets the ring.
        if (level == 0) (picture, stored, bobs) = (0, false, true);
        else if (!loot.hasCharacter && loot.storage == 0) (picture, stored, bobs) = (1, false, true);
        else if (!loot.hasCharacter) picture = 2;
        else if (loot.isFull) (picture, m_lightFx.Active) = (3, true);
        else (picture, ring) = (2, true);

        m_figure.Play(loot.hasCharacter && !loot.isFull ? "attack" : "idle", loop: true);
        m_frameCircleStatus.Sprite = m_spriteCircleStatus[picture];
        m_circleProgress.Active = ring;
        (m_iconResource.Active, m_textStorageCurrent.Active) = (stored, stored);
        m_iconResource.Sprite = ConfigLoader.resourceConfig.GetIconResource(m_areaConfig.resourceCreated);
        m_textStorageCurrent.Text = GameUtils.DoubleToString(loot.storage);
        m_frameCircleStatus.Active = showsTexts;
        // Swings without end between the rest and 15 above it, until StopBobbing kills it on the
        // next redraw.
        if (bobs) m_moveYTweenr = m_frameCircleStatus.TweenAnchoredY(m_circlePosDefault.Y + 15, 0.75f)
            .Eased(Ease.Linear).Loops(-1, yoyo: true);
    }

    void ShowLevel(int level)
    {
        m_frameLevelArea.Active = level > 0;
        // Level 99 still has the plain badge; level 100 gets the other.
        m_frameLevelArea.Sprite = m_spriteFrameLevel[level >= 100 ? 1 : 0];
        m_textLevelArea.Text = GameUtils.LevelText(level);
    }

    void StopBobbing()
    {
        m_moveYTweenr?.Kill();
        m_moveYTweenr = null;
        // Killing the tween leaves the bubble wherever it was, so it is put back. Before the first
        // frame there is no recorded rest, and the layout's own position is kept.
        if (m_circlePosDefault != default) m_frameCircleStatus.AnchoredPosition = m_circlePosDefault;
    }

    void OnLevelUpLooting(int _)
    {
        // A lock still drawn over an area that the model now calls unlocked marks the one that
        // this level opened; other items have nothing to change.
        if (!m_lock.Active || !m_unlocked) return;
        m_notiFirst.Active = true;
        ShowFirstNotice();
        UpdateUI();
    }

    void OnLevelUpArea(LootAreaName name)
    {
        if (name != area) return;
        int level = LootModel.GetAreaLevel(area);
        // The first level changes what the area waits for, so the bubble needs a full redraw.
        // Later levels change only the badge here.
        if (level == 1)
        {
            m_notiFirst.Active = false;
            UpdateUI();
        }
        else ShowLevel(level);
    }

    void OnShowStorageCurrent(LootAreaName name)
    {
        if (name != area) return;
        m_textStorageCurrent.Text = GameUtils.DoubleToString(LootModel.GetStorageCurrent(area));
        // Finishing the running punch restores the icon's scale; otherwise quick updates would
        // start from a swollen icon and let it drift.
        m_punchIcon?.Complete();
        m_punchIcon = m_iconResource.PunchScale(0.1f, 0.25f, swings: 1);
    }

    void OnUpdateUiWhenClaim(LootAreaName name)
    {
        if (name == area) UpdateUI();
    }

    void OnUpdateCharacterArea()
    {
        ShowFirstNotice();
        UpdateUI();
    }

    void OnClosePopupAreaInfo() => m_frameFx.Active = false;

    void OnSelecArea(Widget rect)
    {
        // Each item hears of the selection, so the frame leaves the previous one and stays on the
        // tapped one.
        if (rect != this) m_frameFx.Active = false;
    }

    void OnGotoArea(LootAreaName name)
    {
        // Goes the way of a tap, so a locked area answers with the refusal and is not selected.
        if (name == area) AreaOnClick();
    }

    void AreaOnClick()
    {
        if (m_unlocked)
        {
            SoundManager.PlayClick();
            LootController.SelectArea(m_areaConfig, this);
            // Lit after the call, so the frame stays on even if an event raised during it has
            // cleared the frames.
            m_frameFx.Active = true;
            return;
        }
        SoundManager.PlayRefusal();
        m_punchLockTweenr?.Kill();
        // Kill stops the punch at its current size, so the scale is reset before the next one
        // starts from it.
        m_lock.Scale = Vector2.One;
        m_punchLockTweenr = m_lock.PunchScale(0.1f, 0.25f, swings: 1);
    }

    void ClaimOnClick()
    {
        if (!m_unlocked) return;
        var loot = LootModel.GetArea(area);
        // An active area with nothing stored has nothing to claim and needs nothing, so the tap
        // does nothing. An inactive one goes on even when empty, as it may wait for an upgrade or
        // a hero.
        if (loot.storage < 1 && loot.isActive) return;
        // A claim is heard as the reward its display pops in with; a tap that only opens a panel clicks.
        if (loot.storage < 1) SoundManager.PlayClick();
        LootController.ClaimArea(m_areaConfig, this);
        // At level 0 the tap marks the area as selected, just as a tap on the area itself does.
        if (LootModel.GetAreaLevel(area) == 0) m_frameFx.Active = true;
    }
}
