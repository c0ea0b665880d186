namespace Talvenor;

/// <summary>
/// The seven-day login: a day's reward is claimed by itself once the day is open and the lock is met, and the panel
/// shows it. The hero screen opens it too, for the hero that the seventh day gives.
/// </summary>
public sealed class Login7DaysView : Panel
{
    readonly Unlock m_unlock = Unlock.Named("login-7-days");

    readonly Login7DayCell[] m_days;
    readonly Widget m_day7;
    readonly HeroFigure m_hero = new(1.3f);
    readonly Image m_day7Mark = new Image("login_stamp").Size(90).Named("mark").At(Anchor.TopRight, -20, -20).Hidden();
    readonly KitButton m_buttonOK = Kit.Button("ok", "CONST_OK").Width(360);
    bool m_isWaitClaim, m_opened;
    Routine? m_claim;

    public Login7DaysView()
    {
        var rows = Login7DaysModel.config.login7DaysDatas;
        m_days = [.. rows.Take(Login7DaysConfig.Days - 1).Select((row, index) => new Login7DayCell(row, index))];
        var last = rows[^1];
        m_day7 = new Image("login_day7_panel").Named("day-7").Size(900, 400).With(
            Kit.Value(40, Palette.Gold).Named("title").Saying(DayTitle(last.loginDay)).At(Anchor.Top, y: -16),
            // The words start right of the hero's whole box, so its raised wand never covers their first letter.
            m_hero.At(-250, -170),
            Kit.PaperValue(34, Palette.Ink).Named("description").Wrapped().Saying(last.LocalizedDescriptionString).Size(400, 200)
                .At(225, 0),
            m_day7Mark);
        if (CharacterModel.characterConfig.GetCharacter(last.heroId) is { } hero) m_hero.Show(hero);

        this.Named("login-7-days").Fill().Hidden().With(
            Kit.Mask(),
            Kit.Dialog("LOGIN7_TITLE", null,
                new Grid(columns: 3, gap: 20, m_days),
                m_day7.AlignSelf(Anchor.Center),
                // The row keeps the button's height while the claim hides it, so the panel does not jump when OK appears.
                Kit.Choices(m_buttonOK.OnClick(OkOnClick)).Height(120)).Width(980));

        WhileAlive(Login7DaysController.onShowLogin7DaysEvent, OnShowFromHero);
        WhileAlive(Login7DaysController.onClaimRewardEvent, OnClaimReward);
        WhileAlive([Login7DaysController.onRenewDayEvent, .. Unlock.changes], TryClaim);
    }

    public static string DayTitle(LoginDays day) => Strings.Get("LOGIN7_DAY", ("day", (int)day + 1));

    protected override void OnAndroidBack()
    {
        m_opened = false;
        OkOnClick();
    }

    protected override void OnHidden()
    {
        foreach (var cell in m_days) cell.StopEffect();
    }

    void TryClaim()
    {
        if (m_unlock.isMet && Login7DaysModel.isRewardReady && !Active) Login7DaysController.ClaimRewardLogin7Days();
    }

    void OnShowFromHero()
    {
        Redraw();
        m_buttonOK.Active = true;
        m_opened = false;
        ShowPanel();
    }

    void OnClaimReward()
    {
        if (Login7DaysModel.currentDataReward is null) return;
        Redraw(unmarked: Login7DaysModel.currentLogin - 1);
        m_buttonOK.Active = false;
        m_isWaitClaim = m_opened = true;
        StopRoutines();
        m_claim?.Stop();
        // The parent runs it, since the panel is hidden until the fight is over and a hidden panel runs nothing.
        m_claim = Parent!.Run(IClaim(Login7DaysModel.currentLogin - 1));
    }

    // The day is claimed at once; its panel waits for the end of a boss fight, which it would stop the player watching.
    static bool isBossFight =>
        MainModel.currentPlayMode == PlayMode.Normal && !MainModel.waitBossWave && GameLogic.instance?.currentMode is { isBoss: true };

    /// <summary>The marks follow the claims made so far; the day being claimed gets its mark by the animation.</summary>
    void Redraw(int unmarked = -1)
    {
        for (int index = 0; index < m_days.Length; index++)
            m_days[index].Mark(index < Login7DaysModel.currentLogin && index != unmarked);
        m_day7Mark.Active = Login7DaysModel.currentLogin >= Login7DaysConfig.Days && unmarked != Login7DaysConfig.Days - 1;
        m_day7Mark.Alpha = Login7DayCell.MarkAlpha;
    }

    IEnumerable<Wait> IClaim(int day)
    {
        yield return Wait.While(static () => isBossFight);
        ShowPanel();
        yield return Wait.While(() => m_isWaitClaim);
        var cell = day < m_days.Length ? m_days[day] : null;
        cell?.StartEffect();
        yield return Wait.Seconds(2);
        SoundManager.PlaySound("login_stamp");
        Widget mark = cell?.mark ?? m_day7Mark;
        mark.Active = true;
        mark.Alpha = 0;
        mark.TweenAlpha(Login7DayCell.MarkAlpha, 0.5f).Eased(Ease.Linear);
        if (cell is not null)
        {
            cell.stamp.Active = true;
            cell.stamp.PopIn(0.5f, from: 2);
        }
        else mark.PopIn(0.5f, from: 2);
        yield return Wait.Seconds(1);
        if (m_opened)
        {
            m_buttonOK.Active = true;
            m_buttonOK.PunchScale(0.15f, 0.3f);
        }
        m_opened = false;
    }

    void ShowPanel()
    {
        if (Active) return;
        // The battle pass screen keeps the flag while it is up.
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = true;
        BringToFront();
        Active = true;
        this.Scale = new(0.8f);
        this.TweenScale(1, 0.4f).OnComplete(() => m_isWaitClaim = false);
    }

    void OkOnClick()
    {
        if (m_opened || !Active) return;
        m_opened = true;
        SoundManager.PlayClick();
        Active = false;
        if (!BattlePassModel.isShowed) MainModel.hasCustomZonePopupDisplayed = false;
        if (Login7DaysModel.currentDataReward is not { } row) return;
        Login7DaysModel.currentDataReward = null;
        if (row.reward == LoginReward.Hero) Login7DaysBridge.ShowInformationCharacter(row.heroId);
        else if (row.reward == LoginReward.Gem)
            Login7DaysBridge.ShowEffectResource(ResourceType.Gem, WorldPosition, row.rewardAmount, null);
    }
}

/// <summary>One of days 1 to 6.</summary>
sealed class Login7DayCell : Image
{
    // Over the icon, clear of the words under it.
    readonly Particles m_effect = new("login_glow") { PlaysWhenShown = false, Position = new(0, 34) };

    public Login7DayCell(Login7DaysData row, int index) : base("login_day_cell")
    {
        var weapon = row.reward == LoginReward.Weapon ? ConfigLoader.gearConfig.GetWeapon(row.weaponId) : null;
        Sprite icon = weapon?.itemIcon ?? "spin_gem_pile";
        // A tap on a day, taken or still to come, tells what its reward is, as every reward cell's does: a day that
        // said nothing read as broken.
        var tap = new Button().Named("tap").Fill();
        var describe = new ItemDescriptionHelper(tap);
        if (weapon is not null) describe.SetInfoEquipableItem(EquippableItemType.Weapon, row.weaponId);
        else describe.SetInfoResource(ResourceType.Gem);
        this.Named($"day-{index + 1}").Size(280, 300).With(
            tap,
            Kit.Value(30).Named("title").Saying(Login7DaysView.DayTitle(row.loginDay)).At(Anchor.Top, y: -4),
            // Every day's count stands on its picture, as a reward cell's does, and the words under it only name the prize:
            // counted in the words, gems wrote it before the name and a weapon after it.
            Kit.Icon(icon, 128).Named("icon").At(0, 20).With(
                Kit.Value(30).Named("amount").Saying(GameUtils.AmountText(row.rewardAmount)).At(Anchor.BottomRight, -4, 4)),
            Kit.PaperValue(30, Palette.Ink).Named("description").Saying(row.LocalizedDescriptionString).Wrapped().Size(270, 70)
                .At(Anchor.Bottom, y: 14),
            m_effect,
            mark,
            stamp);
    }

    /// <summary>The shade over a day taken: it dims the day, as a finished one, and lets its reward show through.</summary>
    public Image mark { get; } = Kit.Shade(1).Named("mark").Hidden();

    /// <summary>The tick over the shade, whole: faint with it, a claimed day read as one still to come.</summary>
    public Image stamp { get; } = new Image("login_stamp").Size(72).Named("stamp").At(Anchor.TopRight, -8, -44).Hidden();

    public const float MarkAlpha = 100 / 255f;

    public void Mark(bool claimed)
    {
        (mark.Active, stamp.Active) = (claimed, claimed);
        mark.Alpha = MarkAlpha;
    }

    public void StartEffect() => m_effect.Restart();

    public void StopEffect() => m_effect.Stop();
}
