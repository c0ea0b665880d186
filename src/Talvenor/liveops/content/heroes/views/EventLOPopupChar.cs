namespace Talvenor;

/// <summary>
/// The season's main character: its figure, level and experience, and the upgrade that turns one shard into experience per
/// press, repeating while held. Once the player stops, the level's attack bonus is brought in line, also when the popup hides.
/// </summary>
public sealed class EventLOPopupChar : EventLOPopup
{
    const float HoldSeconds = 0.3f, RepeatSeconds = 0.05f, SyncSeconds = 0.05f, ShrinkSeconds = 0.25f;
    const int MaxLevel = 100, ShardExperience = 50;
    const float HeroScale = 1.25f, CompanionScale = 3.1f;

    readonly Widget m_figureSlot = new Widget("figure").Size(420, 380);
    readonly Image m_rarityIcon = new Image("icon_gem").Size(72).Named("rarity");
    // The hero's name is the panel's title, on a ribbon as the collection's tab beside it has one.
    readonly Ribbon m_ribbon = new Ribbon(null).Named("ribbon").Set(ribbon => ribbon.Attach(new Veil.GivesWay()));
    readonly Label m_level = Kit.Value(40).Named("level");
    Label m_name => m_ribbon.Title;
    readonly ProgressBar m_bar = new ProgressBar("bar_blue", 48).Named("experience");
    readonly Label m_petEffectText = Kit.Value(34).Named("companion-effect");
    readonly Column m_heroEffects = new(12) { Name = "hero-effects" };
    readonly Row m_effectRow = new(10) { Name = "owned-effects" };
    readonly List<CharacterOwnedEffectDisplay> m_ownedEffects = [];
    readonly CharacterSkillOwnedEffectDisplay m_skillDisplay = new();
    readonly KitButton m_upgrade, m_max;
    readonly Label m_shardText = Kit.Value(32).Named("shards");
    readonly Image m_costIcon = new Image("icon_season_shard").Size(44);
    readonly Image m_mark = Kit.Dot();
    readonly PanelActiveBonusEffect m_bonusPanel = new();
    readonly PanelActiveSkillEffect m_skillPanel = new();
    readonly HoldButton m_hold;
    Character? m_currentChar;
    Figure? m_figure;
    Routine? m_sync;

    // Only the bar's own: the popup's opening stretch runs beside it.
    Tween? m_barTween;

    public EventLOPopupChar() : base("season-hero")
    {
        m_upgrade = Kit.Button("upgrade", "HERO_POPUP_UPGRADE");
        m_upgrade.With(m_mark, new Row(6, m_costIcon, m_shardText).Dock(Anchor.Bottom).Margin(bottom: -44));
        m_max = Kit.Button("max", "CONST_MAX_LEVEL", ButtonLook.Unavailable).Hidden();
        m_hold = m_upgrade.Attach(new HoldButton(m_upgrade, UpgradeOnClick)
        {
            holdSeconds = HoldSeconds,
            repeatSeconds = RepeatSeconds,
            ended = StopAuto,
        });
    }

    // A night panel like the season's other tabs, so its white names read; the figure stands in a well of its own, in rays
    // and at the size of the main game's hero page, so that it fills the well as a shown character does.
    protected override Widget Build() => new Image("panel_night").Named("season-hero-panel").Width(1000).Padding(36, 96, 36, 36).Blocking()
        .AlignSelf(Anchor.Center).With(new Column(18,
            new Row(14, m_rarityIcon, new Spacer().Grow(), m_level),
            Kit.Well(new Particles("rays"), m_figureSlot.Pin(Anchor.Center)).Named("figure-well").Height(400).Clipped(),
            m_bar.Height(48),
            m_petEffectText.AlignSelf(Anchor.Center),
            m_heroEffects.With(m_skillDisplay, m_effectRow.AlignSelf(Anchor.Center)),
            Kit.Choices(m_upgrade.Width(360), m_max.Width(360)).Margin(top: 20, bottom: 50)),
            m_ribbon.Pin(Anchor.Top, y: -8), m_bonusPanel, m_skillPanel);

    static ModeEventConfig? config => ModeEventModel.currentConfig;

    /// <summary>(ExperienceAcquisition / 100 + 1) × 50, cut to a whole number.</summary>
    public static int ExperiencePerShard() =>
        (int)((MainModel.GetStatsValue(PlayerStats.ExperienceAcquisition) / 100 + 1) * ShardExperience);

    static bool HasShard() => ModeEventModel.GetResource(EventResourceType.ExpShard) > 0;

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(ModeEventController.increaseCharacterLevelEvent, _ => OnLevelUp());
        WhileShown(ModeEventController.increaseCharacterExpEvent, () => UpdateProgressBar(anim: true));
        WhileShown(ModeEventController.activateCharacterSkillEffectEvent, skill =>
        {
            StopAuto();
            if (m_currentChar is not null) m_skillPanel.Init(m_currentChar, skill);
        });
        WhileShown(ModeEventController.activateCharacterBonusEffectEvent, effect =>
        {
            StopAuto();
            if (m_currentChar is not null) m_bonusPanel.Init(m_currentChar, effect);
        });
        WhileShown(ModeEventController.updateResourceEvent, (type, _) => { if (type == EventResourceType.ExpShard) UpdateUpgradeLook(); });
        SetUpFigure();
        UpdateButtons();
    }

    // Hiding ends the hold too, and the level's attack is settled all the same.
    protected override void OnHidden()
    {
        m_hold.Stop();
        SyncStats();
    }

    void SetUpFigure()
    {
        if (config is not { } season) return;
        m_costIcon.Sprite = season.GetResource(EventResourceType.ExpShard)?.icon ?? m_costIcon.Sprite;
        m_currentChar = CharacterModel.characterConfig.GetCharacter(season.mainAttackerID);
        m_figure?.Destroy();
        m_ownedEffects.ForEach(display => display.Destroy());
        m_ownedEffects.Clear();
        if (m_currentChar is { } hero)
        {
            m_figure = m_figureSlot.Add(new Figure(Sprite.Get(hero.GetSkin()), Sprite.Get(hero.GetWeaponSkin())) { Position = new(0, -165), Scale = new(HeroScale) });
            m_figure.Play(hero.animationIdle, loop: true);
            m_rarityIcon.Sprite = CharacterModel.characterConfig.GetRarityIcon(hero.rarity);
            m_rarityIcon.Active = true;
            m_name.Text = hero.characterName;
            m_petEffectText.Active = false;
            m_heroEffects.Active = true;
            for (int i = 0; i < hero.ownedEffects.Count; i++)
            {
                var display = m_effectRow.Add(new CharacterOwnedEffectDisplay());
                display.Init(hero, i);
                m_ownedEffects.Add(display);
            }
            m_skillDisplay.Init(hero);
        }
        else if (ModeEventModel.FindCompanion(season.mainAttackerID) is { } companion)
        {
            m_figure = m_figureSlot.Add(new Figure(companion.skin) { Position = new(0, -170), Scale = new(CompanionScale) });
            m_figure.Play("idle", loop: true);
            m_rarityIcon.Active = false;
            m_name.Text = companion.itemName;
            m_heroEffects.Active = false;
            m_petEffectText.Active = true;
            m_petEffectText.Text = CompanionEffectText(season);
        }
        m_level.Text = LevelText();
        UpdateProgressBar(anim: false);
    }

    // A level that gives nothing yet says what the next level brings.
    static string CompanionEffectText(ModeEventConfig season)
    {
        float now = ModeEventModel.GetBonusStats(StatsSource.Mastery, PlayerStats.ATK);
        if (now > 0 || season.levelProgression.ElementAtOrDefault(ModeEventModel.CharacterLevel() + 1) is not { } next) return EffectText(now);
        return Strings.Get("SEASON_NEXT_EFFECT", ("effect", EffectText(next.ownedEffect)));
    }

    static string EffectText(float percent) =>
        $"{EventLOText.StatName(PlayerStats.ATK)} <color=#A2F939>+{GameUtils.PercentText(percent)}</color>";

    static string LevelText() => GameUtils.LevelText(ModeEventModel.CharacterLevel());

    void UpdateButtons()
    {
        bool atTop = ModeEventModel.CharacterLevel() >= MaxLevel;
        m_upgrade.Active = !atTop;
        m_max.Active = atTop;
        if (atTop) m_hold.Stop();
        else UpdateUpgradeLook();
    }

    void UpdateUpgradeLook()
    {
        double shards = ModeEventModel.GetResource(EventResourceType.ExpShard);
        m_shardText.Text = $"{GameUtils.DoubleToString(shards, 1)}/1";
        m_shardText.Color = EventLOText.PriceColor(shards > 0);
        m_mark.Active = shards > 0;
        // As the main game's rows: a price that cannot be paid greys its button.
        m_upgrade.Look = shards > 0 ? ButtonLook.Confirm : ButtonLook.Unavailable;
    }

    /// <summary>One shard: its experience, then as many single levels as that reaches.</summary>
    public void UpgradeOnClick()
    {
        if (config is not { } season) return;
        if (!HasShard())
        {
            string notice = Strings.Get("NOT_ENOUGH_LOOT", ("value", EventLOText.NameOf(EventResourceType.ExpShard)));
            // A press is refused and held on; the repeat that finds no shard ends the hold and says why.
            if (m_hold.repeats == 0)
            {
                GameController.Refuse(notice);
                return;
            }
            m_hold.Stop();
            GameController.ShowNotification(notice);
            return;
        }
        SoundManager.PlaySound("season_exp_gain");
        Particles.Spawn("season-exp-gain", this, m_upgrade.WorldPosition);
        ModeEventController.IncreaseCharacterExp(ExperiencePerShard());
        ModeEventController.UpdateResource(EventResourceType.ExpShard, -1, true);
        int steps = ModeEventModel.LevelFromExp(season.levelProgression, ModeEventModel.CharacterExp()) - ModeEventModel.CharacterLevel();
        m_upgrade.PunchScale(0.08f, 0.2f);
        for (int i = 0; i < steps; i++)
            if (!ModeEventController.IncreaseCharacterLevel(season.mainAttackerID, 1)) break;
    }

    void StopAuto()
    {
        m_hold.Stop();
        m_sync?.Stop();
        if (IsShown) m_sync = After(Wait.Seconds(SyncSeconds), SyncStats);
    }

    /// <summary>The (Mastery, ATK) bonus becomes the level row's own.</summary>
    void SyncStats()
    {
        m_sync?.Stop();
        if (config?.levelProgression.ElementAtOrDefault(ModeEventModel.CharacterLevel()) is not { } row || ModeEventModel.dataSet is null) return;
        float now = ModeEventModel.GetBonusStats(StatsSource.Mastery, PlayerStats.ATK);
        if (row.ownedEffect != now) ModeEventController.UpdateBonusStats(StatsSource.Mastery, PlayerStats.ATK, row.ownedEffect - now);
    }

    void OnLevelUp()
    {
        SoundManager.PlaySound("season_level_up");
        Particles.Spawn("season-level-up", this, m_figureSlot.WorldPosition);
        m_barTween?.Kill();
        m_level.Text = LevelText();
        if (m_currentChar is null && config?.levelProgression.ElementAtOrDefault(ModeEventModel.CharacterLevel()) is { } row)
            m_petEffectText.Text = EffectText(row.ownedEffect);
        UpdateProgressBar(anim: false);
        UpdateButtons();
    }

    void UpdateProgressBar(bool anim)
    {
        if (config is not { } season) return;
        int level = ModeEventModel.CharacterLevel();
        var (current, needed) = ModeEventModel.CalculateExp(season.levelProgression, ModeEventModel.CharacterExp(), level);
        bool atTop = level >= MaxLevel;
        // Named, so the bar reads apart from the shards that the upgrade's cost counts.
        m_bar.Label.Text = atTop ? Strings.Get("CONST_MAX_LEVEL") : Strings.Get("SEASON_HERO_EXP", ("progress", $"{current}/{needed}"));
        float fill = atTop ? 1 : needed <= 0 ? 0 : Math.Clamp((float)current / needed, 0, 1);
        m_barTween?.Kill();
        if (anim && fill < m_bar.Value) m_barTween = Tween.Value(this, m_bar.Value, fill, ShrinkSeconds, value => m_bar.Value = value);
        else m_bar.Value = fill;
    }
}
