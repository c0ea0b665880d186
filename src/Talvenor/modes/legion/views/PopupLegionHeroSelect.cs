namespace Talvenor;

/// <summary>
/// The heroes of a legion run: the current hero leads, up to eight follow in the order picked. Starting forges a new ring,
/// so a full ring inventory holds the run back.
/// </summary>
public sealed class PopupLegionHeroSelect : SecondZonePopup
{
    public const int LIMIT_SLOT_HERO = 9;
    // The hero fills its place, as the cards of the roster fill theirs; the place clips a raised weapon.
    const float PlaceSize = 190, FigureScale = 0.6f;

    readonly List<LegionCharacterUIItem> m_legionCharacterUIItems = [];
    readonly List<LegionPlace> m_characters = [];
    readonly List<Image> m_childProgress = [];
    readonly Label m_textTotalCharacter = Kit.Value(40).Named("total");
    readonly Label m_bonusText = Kit.Value(30, Palette.Gold).Named("bonus");
    // The membership's levels are in the total but in no hero's place, so the total says where they come from.
    readonly Label m_vipText = Kit.Value(28, Palette.Gold).Named("bonus-vip");
    // A chip of its own under the ring's bonus: as small grey words it read as a footnote.
    readonly Image m_vipChip;
    readonly Toggle m_toggle = Kit.Switch("auto");
    readonly PanelInventoryFull m_panelInventoryFull = new();
    List<string> current = [];
    bool m_ready;

    static RingConfig ringConfig => RingModel.ringConfig;

    public PopupLegionHeroSelect()
    {
        m_vipChip = Kit.Pill(m_vipText).Named("vip").Hidden();
        this.With(m_panelInventoryFull);
    }

    protected override Widget Build()
    {
        var formation = new Grid(3, gap: 12).Named("formation");
        for (int slot = 0; slot < LIMIT_SLOT_HERO; slot++)
        {
            int index = slot;
            var place = new LegionPlace(slot);
            m_characters.Add(place.OnClick(() => ChooseCharacter(index)));
            formation.Add(place);
        }

        // Each place of the legion names what its hero adds to the ring, lit once that hero is picked.
        // Two rows of chips large enough to read, the grade's icon too, rather than one row of nine squeezed ones.
        var progress = new Grid(5, gap: 10) { CentersLastRow = true }.Named("progress");
        for (int slot = 0; slot < LIMIT_SLOT_HERO; slot++)
        {
            var (grade, level) = BonusOfPlace(slot + 1);
            var mark = new Image("panel_pill").Named($"mark-{slot}").Size(168, 60).With(Kit.Value(30).Named("bonus").Saying(
                grade > 0 ? $"{Sprite.Get("ring_option_grade")!.Inline}+{grade}" : Strings.Get("LEGION_STEP_LEVEL", ("level", level))));
            m_childProgress.Add(mark);
            progress.Add(mark);
        }

        var list = new Grid(4, gap: 14).Named("heroes");
        foreach (var hero in CharacterModel.characterConfig.GetCharacters(false))
            m_legionCharacterUIItems.Add(list.Add(new LegionCharacterUIItem(hero, false)));

        // The roster's last row lies under the well's edge: a cue under it says that more heroes lie below.
        static Widget RosterWell(ScrollView roster) => Kit.Well(roster, new ScrollCue(roster)).Height(470);

        return Kit.DarkDialog("LEGION_SELECT_TITLE", Close,
            new Row(16, formation, new Column(16, Kit.Text("LEGION_HEROES", 32), m_textTotalCharacter, m_bonusText, m_vipChip)
                .Width(260).AlignChildren(Anchor.Center)),
            new Column(6, Kit.Text("LEGION_STEPS", 28, Palette.Dim), progress).AlignChildren(Anchor.Center).AlignSelf(Anchor.Center),
            RosterWell(new ScrollView(list.Padding(8))),
            new Row(16, Kit.Text("LEGION_AUTO_SELECT", 32), m_toggle.OnToggle(OnToggleChanged).OnClick(SoundManager.PlayClick)).AlignSelf(Anchor.Center),
            Kit.Choices(Kit.Button("enter", "LEGION_START").OnClick(EnterOnclick)));
    }

    protected override void OnShown()
    {
        m_toggle.IsOn = ModeModel.hasAutoSelectOptionsLegion;
        WhileShown(ModeController.legionSelectCharacterEvent, OnUpdateSelectCharacter);
        string leader = CharacterModel.currentCharacter;
        current = ModeModel.currentCharacterSelectLegion;
        if (current is not [var first, ..] || first != leader)
            current = ModeModel.LegionFor(ModeModel.historyCharacterSelectLegion, leader);
        // A hero may have been lost to a reset since the last run.
        current.RemoveAll(id => CharacterModel.characterConfig.GetCharacter(id) is null);
        ModeModel.currentCharacterSelectLegion = current;
        foreach (var row in m_legionCharacterUIItems) row.Select(current.Contains(row.characterId));
        UpdateShowCharacter();
        m_panelInventoryFull.linked += LinkToRingOnclick;
        m_ready = true;
    }

    void UpdateShowCharacter()
    {
        for (int i = 0; i < m_characters.Count; i++)
            m_characters[i].Show(i < current.Count ? CharacterModel.characterConfig.GetCharacter(current[i]) : null);
        m_textTotalCharacter.Text = $"{current.Count}/{LIMIT_SLOT_HERO}";
        UpdateProgress();
    }

    void UpdateProgress()
    {
        for (int i = 0; i < m_childProgress.Count; i++)
        {
            bool earned = i < current.Count;
            m_childProgress[i].Sprite = Sprite.Get(earned ? "button_premium" : "panel_pill");
            m_childProgress[i].Alpha = earned ? 1 : 0.7f;
        }
        var (grade, level) = GetBonusByCharacter();
        m_bonusText.Text = Strings.Get("LEGION_BONUS", ("grade", grade), ("level", level));
        var vip = VipSweepModel.hasBoughtVipSweep ? VipSweepModel.config.dailyBonus.legionRingBonus : null;
        m_vipChip.Active = vip is { optionType: RingOptionType.RingLevel, value: > 0 };
        if (m_vipChip.Active) m_vipText.Text = Strings.Get("LEGION_BONUS_VIP", ("level", vip!.value));
    }

    void OnUpdateSelectCharacter(string characterId)
    {
        if (current.Count > 0 && current[0] == characterId) return;
        bool added = !current.Remove(characterId);
        if (added)
        {
            if (current.Count >= LIMIT_SLOT_HERO) return;
            current.Add(characterId);
        }
        ModeModel.currentCharacterSelectLegion = current;
        UpdateShowCharacter();
        m_legionCharacterUIItems.Find(row => row.characterId == characterId)?.Select(added);
    }

    void ChooseCharacter(int slotIndex)
    {
        if (slotIndex >= current.Count) return;
        SoundManager.PlayClick();
        if (slotIndex == 0) return;
        string id = current[slotIndex];
        current.RemoveAt(slotIndex);
        ModeModel.currentCharacterSelectLegion = current;
        UpdateShowCharacter();
        m_legionCharacterUIItems.Find(row => row.characterId == id)?.Select(false);
    }

    /// <summary>What the hero in one place adds: the rows of exactly that legion size.</summary>
    static (int grade, int level) BonusOfPlace(int size)
    {
        var rows = ringConfig.ringBonusByCharacters.Where(row => row.characterCountCondition == size).ToList();
        return (rows.Where(row => row.optionType == RingOptionType.GradeIncrease).Sum(row => row.value),
            rows.Where(row => row.optionType == RingOptionType.RingLevel).Sum(row => row.value));
    }

    (int grade, int level) GetBonusByCharacter()
    {
        return ModeModel.GetBonusByCharacter(ringConfig.ringBonusByCharacters, current.Count,
            VipSweepModel.hasBoughtVipSweep ? VipSweepModel.config.dailyBonus.legionRingBonus : null);
    }

    void EnterOnclick()
    {
        SoundManager.PlayClick();
        if (RingModel.IsFull())
        {
            m_panelInventoryFull.Open();
            return;
        }
        var (grade, level) = GetBonusByCharacter();
        ModeController.RenewLegionCharacters(current);
        RingController.CreateNewRing(grade, level + ModeModel.currentLevelLegion + 1);
        ModeController.PlayModeHeroLegion(ModeModel.currentLevelLegion);
    }

    // Only its own close button leaves the choice; the warning over it answers the back key itself.
    protected override void OnAndroidBack() { }

    void OnToggleChanged(bool on)
    {
        if (m_ready) ModeModel.hasAutoSelectOptionsLegion = on;
    }

    void LinkToRingOnclick()
    {
        Dismiss();
        GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-ring");
    }

    /// <summary>A place of the formation: lit blue under a hero, yellow and inviting when free.</summary>
    sealed class LegionPlace : Button
    {
        readonly Image m_lightBlue = Image.Solid(Color.Hex(0x5cc8ff).WithAlpha(0.35f)).Named("light-blue").Fill(6);
        readonly Image m_lightYellow = new Image("panel_tile") { Alpha = 0.55f }.Named("light-yellow").Fill(4);
        readonly Widget m_character = new Widget("character").Fill(6).Clipped();
        readonly Image m_empty = Kit.Icon("slot_plus", 72).Named("ic-char");

        public LegionPlace(int slot) : base("panel_well") =>
            this.Named($"place-{slot}").Size(PlaceSize).With(m_lightBlue, m_lightYellow, m_character, m_empty);

        public void Show(Character? hero)
        {
            (m_lightBlue.Active, m_lightYellow.Active, m_empty.Active) = (hero != null, hero == null, hero == null);
            m_character.DestroyChildren();
            if (hero is null) return;
            var figure = m_character.Add(new Figure(hero.GetSkin(), hero.GetWeaponSkin())
            { Y = -PlaceSize / 2 + 10, Scale = new(FigureScale) });
            figure.Play(hero.animationIdle, loop: true);
        }
    }

    /// <summary>The warning that a run's ring would not fit, with the way to the rings.</summary>
    sealed class PanelInventoryFull : InnerPanel
    {
        public event Action? linked;

        protected override Widget Build() => Kit.Dialog("LEGION_INVENTORY_FULL_TITLE", Close,
            Kit.PaperText("LEGION_INVENTORY_FULL", 34).Named("warning").Set(label => label.Wrap = true),
            Kit.Choices(Kit.Button("to-rings", "LEGION_TO_RINGS").OnClick(() =>
            {
                SoundManager.PlayClick();
                Dismiss();
                linked?.Invoke();
            })));
    }
}
