namespace Talvenor;

/// <summary>
/// The three-weeks login: the week of the next claim, which the popup makes by itself once it has appeared. The day's
/// stamp lands, and the gems or coins that it gives fly in at the OK close.
/// </summary>
public sealed class PopupEventThreeWeeksLogin : SecondZonePopup
{
    readonly EventLoginItemUI[] m_listItemDay = [.. Enumerable.Range(0, EventLoginConstant.DAYS_A_WEEK).Select(day => new EventLoginItemUI(day))];
    readonly EventLoginItemCumulativeUI[] m_listItemCumulative = [.. Enumerable.Range(0, 3).Select(index => new EventLoginItemCumulativeUI(index))];
    readonly KitButton m_buttonOk = Kit.Button("ok", "CONST_OK").Width(360);
    readonly Label m_textBannerWeekly = Kit.Value(40).Named("week");
    readonly Label m_textTimeRemain = Kit.Value(30).Named("time");
    readonly Label m_textDays = Kit.Value(30).Named("days");
    readonly Label m_textTitle = Kit.Text("LOGIN21_TITLE", 52, Palette.Gold).Named("title");
    readonly Image m_imageBG = new Image("login_season_spring").Named("background").Fill();
    int m_weeklyIndex;
    /// <summary>The claim whose stamp has not landed yet; 0 for none.</summary>
    int m_stamping;
    bool m_canClose, m_closedWithOk;

    /// <summary>The parts that grow in one after another as the popup opens.</summary>
    Widget[] m_view = [];

    // Another request for this popup closes it; the queue then opens it anew.
    public PopupEventThreeWeeksLogin() => WhileAlive(GameController.openSecondZonePopupEvent, (SecondZonePopupType type, bool _, object? _) =>
    {
        if (type == SecondZonePopupType.EventLogin) Dismiss();
    });

    protected override Widget Build()
    {
        m_view =
        [
            m_textTitle,
            // The days logged beside the time left, the count that the chests of 3, 7 and 10 days wait for.
            new Row(16, Kit.Pill(new Row(10, Kit.Icon("icon_clock", 36), m_textTimeRemain)).Padding(24, 8),
                Kit.Pill(m_textDays).Named("days-pill").Padding(24, 8)),
            new Row(20, m_listItemCumulative).Named("cumulative"),
            new Row(30,
                Kit.IconButton("previous", "icon_left").OnClick(() => ChangeWeek(-1)),
                m_textBannerWeekly,
                Kit.IconButton("next", "icon_right").OnClick(() => ChangeWeek(1))),
            new Grid(columns: 4, gap: 16, m_listItemDay) { CentersLastRow = true },
            // The OK keeps its room while the stamp lands, so that nothing moves up when it appears.
            Kit.Place(360, 120, m_buttonOk.OnClick(OkOnClick)),
        ];
        return new Image("panel_night").Named("event-login").Size(1000, 1580).With(m_imageBG, new Column(22, m_view).At(0, 0));
    }

    protected override void OnShown()
    {
        m_canClose = m_closedWithOk = false;
        if (EventLoginModel.seasonConfig is { } season)
        {
            m_textTitle.Key = season.localeNameKey;
            m_imageBG.Sprite = season.bgSprite;
        }
        bool claims = EventLoginModel.isReadyClaim && !EventLoginModel.EventDone && EventLoginModel.IsValidEvent;
        // The week of the next day to claim; after the last claim, the last week.
        m_weeklyIndex = Math.Min(EventLoginModel.loginTimes / EventLoginConstant.DAYS_A_WEEK, EventLoginConstant.WEEKS - 1);
        int claim = m_stamping = claims ? EventLoginController.ClaimRewardLoginDay() : 0;
        DrawWeek(unmarked: claim);
        DrawCumulative(unmarked: claim);
        Run(ICountdown());
        Run(IOpening(claim));
    }

    protected override void OnHidden()
    {
        // Whatever way it closes, the claim's gems and coins are paid; only the OK close flies them in.
        var paid = EventLoginModel.PayOwed();
        if (!m_closedWithOk) return;
        foreach (var (type, amount) in paid) GameController.UpdateResourceUI(type, WorldPosition, amount);
    }

    protected override void OnAndroidBack() => OkOnClick();

    IEnumerable<Wait> IOpening(int claim)
    {
        // Unseen until the next frame; then each part grows in over a second, the OK button among them unless a claim runs.
        foreach (var part in m_view) part.Scale = Vector2.Zero;
        m_buttonOk.Active = claim == 0;
        yield return Wait.NextFrame;
        yield return Wait.For(WidgetTweens.PopInInTurn(m_view, 1, 0.025f));
        if (claim == 0)
        {
            m_canClose = true;
            yield break;
        }
        int day = (claim - 1) % EventLoginConstant.DAYS_A_WEEK, week = (claim - 1) / EventLoginConstant.DAYS_A_WEEK;
        var cumulative = Array.FindIndex(EventLoginConstant.CUMULATIVE_CLAIMS, mark => mark == claim);
        if (cumulative >= 0) Run(m_listItemCumulative[cumulative].IChecked());
        // A week tab may have put another week's day in the cell meanwhile: the stamp lands only on its own day.
        Run(m_listItemDay[day].IChecked(landsHere: () => m_weeklyIndex == week, landed: () => m_stamping = 0));
        yield return Wait.Seconds(2);
        m_buttonOk.Scale = Vector2.One;
        m_buttonOk.Active = true;
        m_buttonOk.PunchScale(0.15f, 0.3f).OnComplete(() => m_canClose = true);
    }

    IEnumerable<Wait> ICountdown()
    {
        yield return Wait.For(GameUtils.Countdown((EventLoginModel.dateEndEvent - Clock.UtcNow).TotalSeconds, m_textTimeRemain));
        // The season's end takes the popup away with it, with no click of its own.
        EventLoginModel.CloseEvent();
        Dismiss();
    }

    void ChangeWeek(int step)
    {
        SoundManager.PlayClick();
        m_weeklyIndex = (m_weeklyIndex + step + EventLoginConstant.WEEKS) % EventLoginConstant.WEEKS;
        DrawWeek(unmarked: m_stamping);
    }

    void DrawWeek(int unmarked)
    {
        m_textBannerWeekly.Text = $"{m_weeklyIndex + 1}/{EventLoginConstant.WEEKS}";
        for (int day = 0; day < m_listItemDay.Length; day++)
        {
            int claim = m_weeklyIndex * EventLoginConstant.DAYS_A_WEEK + day + 1;
            m_listItemDay[day].Init(EventLoginModel.GetDay(claim), claim <= EventLoginModel.loginTimes && claim != unmarked);
        }
    }

    void DrawCumulative(int unmarked)
    {
        var rewards = EventLoginModel.seasonConfig?.cumulativeRewards ?? [];
        int target = rewards.Count > 0 ? rewards.Max(reward => reward.requirementTime) : EventLoginConstant.CLAIMS;
        m_textDays.Text = Strings.Get("LOGIN21_DAYS", ("count", Math.Min(EventLoginModel.loginTimes, target)), ("total", target));
        for (int index = 0; index < m_listItemCumulative.Length; index++)
        {
            var reward = rewards.ElementAtOrDefault(index);
            m_listItemCumulative[index].Init(reward,
                reward is not null && EventLoginModel.loginTimes >= reward.requirementTime && reward.requirementTime != unmarked);
        }
    }

    void OkOnClick()
    {
        if (!m_canClose) return;
        m_closedWithOk = true;
        Close();
    }
}

/// <summary>One day of the shown week.</summary>
public sealed class EventLoginItemUI : Image
{
    readonly Image m_iconItem = Kit.Icon(null, 110).Named("icon");
    readonly Label m_textRewardAmount = Kit.Value(32).Named("amount");
    readonly Label m_textDay = Kit.Value(28, Palette.Gold).Named("day");
    // In the corner, as on the seven-day login: a claimed day still shows what it gave.
    readonly Image m_mark = new Image("login_stamp").Named("mark").Size(60).At(Anchor.TopRight, -4, -34).Hidden();
    EventLoginDayData? m_dayData;

    public EventLoginItemUI(int day) : base("login_day_cell")
    {
        this.Named($"day-{day + 1}").Size(210, 250).With(
            m_textDay.At(Anchor.Top, y: -12), m_iconItem.At(0, 8), m_textRewardAmount.At(Anchor.Bottom, y: 14), m_mark);
        Add(new Button().Named("info").Fill().OnClick(() =>
        {
            if (m_dayData is { } data) EventLoginModel.ShowRewardDescription(data.rewardType, WorldPosition);
        }));
    }

    public void Init(EventLoginDayData? dayData, bool claimed)
    {
        m_dayData = dayData;
        m_iconItem.Sprite = dayData is null ? null : EventLoginModel.GetRewardDataWithType(dayData.rewardType)?.icon;
        m_textRewardAmount.Text = dayData is null ? "" : AmountText(dayData.rewardType, dayData.rewardAmount);
        m_textDay.Text = Strings.Get("LOGIN7_DAY", ("day", Name![4..]));
        m_mark.Active = claimed;
        m_mark.Alpha = MarkAlpha;
    }

    /// <summary>A stamp lets the cell show through it.</summary>
    public const float MarkAlpha = 0.5555556f;

    public static string AmountText(EventLoginRewardType kind, int amount) =>
        kind == EventLoginRewardType.IdleGold ? Strings.Get("LOGIN21_HOURS", ("hours", amount)) : GameUtils.AmountText(amount);

    public IEnumerable<Wait> IChecked(Func<bool> landsHere, Action landed) =>
        EventLoginStamp.IStamp(this, m_mark, withSound: true, landsHere, landed);
}

/// <summary>One of the three rewards for claims in a row.</summary>
public sealed class EventLoginItemCumulativeUI : Image
{
    readonly Row m_items = new Row(8).Named("items");
    readonly Label m_requirement = Kit.Value(30, Palette.Gold).Named("requirement");
    readonly Image m_mark = new Image("login_stamp").Named("mark").Size(120).Hidden();
    readonly Image m_box = new Image("login_box_spring").Named("box").Size(90).Hidden();
    readonly int m_index;

    public EventLoginItemCumulativeUI(int index) : base("login_cumulative_cell")
    {
        m_index = index;
        this.Named($"cumulative-{index + 1}").Size(300, 220).With(
            // The box pokes out of the corner like a badge, clear of the count of days.
            m_box.At(Anchor.TopRight, 26, 30), m_requirement.At(Anchor.Top, y: -10), m_items.At(0, -10), m_mark);
    }

    public void Init(EventLoginCumulativeReward? reward, bool completed)
    {
        m_items.DestroyChildren();
        m_mark.Active = completed;
        m_mark.Alpha = EventLoginItemUI.MarkAlpha;
        if (reward is null) return;
        m_requirement.Text = Strings.Get("LOGIN21_CLAIMS", ("count", reward.requirementTime));
        if (m_index == 2 && EventLoginModel.seasonConfig is { } season)
        {
            m_box.Sprite = season.bgBoxCumulativeRewardSprite;
            m_box.Active = true;
        }
        // The last box's rewards glow and wear a gold frame; the others' stand in a plain one.
        bool grand = m_index == 2;
        foreach (var item in reward.listRewards)
        {
            var cell = new Button().Named(item.rewardType.ToString()).Size(84).With(
                Kit.Icon("fx_glow", 150).Named("glow").Set(glow => glow.Active = grand),
                new Image(ConfigLoader.GetItemRarityFrame(grand ? ItemRarity.Legendary : ItemRarity.Common)).Named("frame").Fill(),
                Kit.Icon(EventLoginModel.GetRewardDataWithType(item.rewardType)?.icon ?? "icon_gem", 72).Named("icon"));
            // Under the icon, clear of the clock that an idle-gold purse carries in its corner.
            cell.With(Kit.Value(26).Saying(EventLoginItemUI.AmountText(item.rewardType, item.rewardAmount)).At(Anchor.Bottom, y: -24));
            cell.OnClick(() => EventLoginModel.ShowRewardDescription(item.rewardType, cell.WorldPosition));
            m_items.Add(cell);
        }
    }

    public IEnumerable<Wait> IChecked() => EventLoginStamp.IStamp(this, m_mark, withSound: false);
}

static class EventLoginStamp
{
    /// <summary>A loading circle on the cell, then the stamp lands on it.</summary>
    public static IEnumerable<Wait> IStamp(Widget cell, Image mark, bool withSound, Func<bool>? landsHere = null, Action? landed = null)
    {
        yield return Wait.Seconds(0.5f);
        var circle = landsHere?.Invoke() == false ? null : cell.Add(new Image("login_loading").Named("loading").Size(120));
        // The circle turns a little longer than the wait for the stamp, which lands under its last moment.
        circle?.TweenRotation(-720, 1.4f).OnComplete(() => circle.Destroy());
        yield return Wait.Seconds(1.3f);
        landed?.Invoke();
        if (landsHere?.Invoke() == false) yield break;
        mark.Active = true;
        mark.Alpha = 0;
        mark.TweenAlpha(EventLoginItemUI.MarkAlpha, 0.3f).Eased(Ease.Linear).OnComplete(() => cell.PunchScale(0.15f, 0.3f).Eased(Ease.InBack));
        mark.Scale = new Vector2(2);
        var stamp = mark.TweenScale(1, 0.7f).Eased(Ease.InBack);
        if (withSound) stamp.OnComplete(() => SoundManager.PlaySound("login_stamp"));
        yield return Wait.Seconds(0.5f);
    }
}
