/*
 * Builds the event center for a scene: its rows, its button, its popups and the components that
 * run beside them. The rows hold functions instead of values, so each look at the center asks the
 * models anew. EventCenter is static and replaces a row with the same popup, so registering for
 * another scene does not double the rows.
 */
namespace Talvenor;

sealed class EventScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // The same unlock that EventManager watches, asked directly here, so the row does not
        // depend on the manager's flag.
        var threeWeeksLogin = Unlock.Named("event-three-weeks-login");
        scene.Attach(new EventManager());
        scene.overlays.Add(new Login7DaysView());

        // Shown before the diary has started too, then without a time left; once started, it stays
        // only while HasEvent is true.
        EventCenter.Register(new(SecondZonePopupType.EventSevenDayDiary, "DIARY_TITLE", "event_banner_diary",
            isShown: () => !EventDiaryModel.hasStarted || EventDiaryModel.HasEvent,
            secondsLeft: () => EventDiaryModel.hasStarted ? EventDiaryModel.secondsLeft : null,
            hasDot: EventDiaryModel.CheckNotiEvent, isNew: EventDiaryModel.ShowHintNewEvent));
        // With no buttonDot given, the constant false also keeps this event from lighting the
        // center's button through hasReward.
        EventCenter.Register(new(SecondZonePopupType.EventLogin, "LOGIN21_TITLE", "event_banner_login",
            isShown: () => threeWeeksLogin.isMet && EventLoginModel.IsValidEvent,
            secondsLeft: () => (EventLoginModel.dateEndEvent - Clock.UtcNow).TotalSeconds,
            // Its claim opens the popup by itself, so the row only counts down and marks a new season.
            hasDot: () => false, isNew: EventLoginModel.ShowHintNewEvent,
            onEnter: EventLoginModel.DoneShowHintNewEvent)
        { title = () => EventLoginModel.seasonConfig?.localeNameKey });
        EventCenter.Register(new(SecondZonePopupType.EventGrowUp, "GROWUP_TITLE", "event_banner_growup",
            isShown: () => EventGrowUpModel.eventStatus == EventStatus.Valid, secondsLeft: () => null,
            hasDot: EventGrowUpModel.CheckNoti, isNew: EventGrowUpModel.ShowHintNewEvent,
            onEnter: EventGrowUpModel.DoneShowHintNewEvent));
        EventCenter.Register(new(SecondZonePopupType.EventGuide, "GUIDE_TITLE", "event_banner_guide",
            isShown: EventGuideRow.IsShown, secondsLeft: () => EventGuideModel.secondsLeft,
            hasDot: EventGuideModel.CheckNoti, isNew: EventGuideModel.ShowHintNewEvent,
            onEnter: EventGuideModel.DoneShowHintNewEvent));
        EventCenter.Register(AngryGiantRuns.Row());

        scene.main.rightColumn.Add(new ButtonEvent(), order: 20);
        scene.secondZone.Register<PopupEventInfo>(SecondZonePopupType.EventInfo);
        scene.secondZone.Register<PopupEventSevenDayDiary>(SecondZonePopupType.EventSevenDayDiary);
        scene.secondZone.Register<PopupEventThreeWeeksLogin>(SecondZonePopupType.EventLogin);
        scene.secondZone.Register<PopupEventGrowUp>(SecondZonePopupType.EventGrowUp);
        scene.secondZone.Register<PopupEventGuide>(SecondZonePopupType.EventGuide);
        scene.Attach(new EventGuideOwedBoxes());
    }
}
