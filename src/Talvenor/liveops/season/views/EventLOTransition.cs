namespace Talvenor;

/// <summary>
/// Entering or leaving a season: two doors slide shut over a growing logo, the screens are swapped while the game is
/// covered, and the doors open again. The whole takes 1.27 s; the swap comes at 0.75 s.
/// </summary>
public sealed class EventLOTransition : Widget
{
    const float CloseSeconds = 0.75f, HoldSeconds = 0.02f, LogoOutSeconds = 0.35f, OpenSeconds = 0.5f, LogoOutScale = 1.5f;
    const float DoorWidth = Screen.Width / 2 + 20;

    readonly Widget m_transitionMask = new Widget("transition-mask").Fill().Blocking().Hidden();
    readonly Image m_left = new Image("season_door_left").Named("door-left");
    readonly Image m_right = new Image("season_door_right").Named("door-right");
    readonly Image m_logo = new Image("season_logo").Named("logo").Size(520);
    readonly GameScene m_scene;

    public EventLOTransition(GameScene scene) : base("season-transition")
    {
        m_scene = scene;
        m_logo.Scale = Vector2.Zero;
        m_logo.Alpha = 0;
        // Each door rests just outside its edge, so that sliding half the screen's width shuts it.
        this.Fill().With(m_transitionMask.With(
            new Widget("left-rest").Size(DoorWidth, Screen.Height).At(Anchor.Left, -DoorWidth).With(m_left.Fill()),
            new Widget("right-rest").Size(DoorWidth, Screen.Height).At(Anchor.Right, DoorWidth).With(m_right.Fill()),
            m_logo));
        WhileAlive(GameController.eventTransitionEvent, OnEventTransition);
    }

    /// <summary>The season's side is up.</summary>
    public bool isEventSide { get; private set; }

    // The duration asked for is not used: the doors keep their own pace.
    void OnEventTransition(float duration, Action? callBack)
    {
        MainModel.hasCustomZonePopupDisplayed = true;
        m_transitionMask.Active = true;
        m_left.KillTweens();
        m_right.KillTweens();
        m_logo.KillTweens();

        float half = Width / 2;
        m_logo.TweenScale(1, CloseSeconds).Eased(Ease.InOutBack);
        m_logo.TweenAlpha(1, CloseSeconds).Eased(Ease.OutExpo);
        m_left.TweenAnchoredX(half + 1, CloseSeconds).Eased(Ease.OutExpo);
        m_right.TweenAnchoredX(-(half + 1), CloseSeconds).Eased(Ease.OutExpo).OnComplete(() =>
        {
            SwitchUI();
            callBack?.Invoke();
            Tween.Delayed(this, HoldSeconds, Open);
        });
    }

    void Open()
    {
        m_logo.TweenScale(LogoOutScale, LogoOutSeconds).Eased(Ease.InOutBack);
        m_logo.TweenAlpha(0, LogoOutSeconds).Eased(Ease.InOutExpo);
        m_left.TweenAnchoredX(0, OpenSeconds).Eased(Ease.InOutExpo);
        m_right.TweenAnchoredX(0, OpenSeconds).Eased(Ease.InOutExpo).OnComplete(() =>
        {
            m_transitionMask.Active = false;
            MainModel.hasCustomZonePopupDisplayed = false;
        });
    }

    /// <summary>Swaps the main screen and the season's, and carries the speed button across, where it sits alike.</summary>
    void SwitchUI()
    {
        isEventSide = !isEventSide;
        var season = m_scene.season;
        var speed = season.speedButton ?? m_scene.main.Children.OfType<GameSpeedManager>().FirstOrDefault();
        if (isEventSide)
        {
            season.Active = true;
            (m_scene.main.Active, m_scene.bar.Active) = (false, false);
            if (speed is not null) season.CarrySpeedButton(speed);
        }
        else
        {
            if (speed is not null) season.ReturnSpeedButton(speed, m_scene.main);
            (m_scene.main.Active, m_scene.bar.Active) = (true, true);
            season.Active = false;
        }
    }
}
