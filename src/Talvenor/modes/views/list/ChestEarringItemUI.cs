/*
 * Carries a dropped chest across the screen to its counter. A ChestCounter adds the node and calls
 * Init, which places it and runs a single tween sequence of leap, wait and flight. Arrive then
 * reports the chest through ModeController, which updates the count, and destroys the node; hiding
 * the node earlier destroys it without that report.
 */
namespace Talvenor;

/// <summary>A dropped chest: it leaps aside, hovers under a ghost and flies to its counter.</summary>
sealed class ChestEarringItemUI : Node
{
    const float Duration = 0.5f, PositionRadius = 150, ScreenMargin = 80, ChestScale = 0.5f;

    readonly EarringChestType m_type;
    readonly Image m_ghost = Kit.Icon("chest_ghost", 104).Named("ghost").At(0, 88).Hidden();

    public ChestEarringItemUI(EarringChestType type) : base("flying-chest")
    {
        m_type = type;
        var chest = new Figure(SkinOf(type)) { Scale = new Vector2(ChestScale), Y = -50 };
        this.With(m_ghost, chest);
        chest.Play("appear");
        chest.Queue("idle", loop: true);
    }

    public static Sprite SkinOf(EarringChestType type) =>
        type == EarringChestType.Gold ? Sprite.Get("figure_chest_gold") : Sprite.Get("figure_chest");

    public void Init(Vector2 startPos, Vector2 endPos)
    {
        WorldPosition = startPos;
        var view = Screen.Bounds.Expanded(-ScreenMargin);
        // A random point up to 150 from the drop, clamped to stay at least 80 inside the screen's
        // edges.
        var hover = Vector2.Clamp(startPos + Rng.InsideUnitCircle * PositionRadius, view.Min, view.Max);
        // The leap takes 0.5 s, the hover 1 s and the flight 0.5 s, 2 s in all. The scaling joins
        // the flight and ends after a third of a second, before the chest lands.
        Tween.Sequence(this)
            .Then(this.TweenWorldPosition(hover, Duration).Eased(Ease.Linear))
            .Call(() => m_ghost.Active = true)
            .Gap(2 * Duration)
            .Call(() => m_ghost.Active = false)
            .Then(this.TweenWorldPosition(endPos, Duration).Eased(Ease.OutSine))
            .Join(this.TweenScale(1.2f, Duration * 2 / 3).Eased(Ease.OutSine))
            .OnComplete(Arrive);
    }

    // The run is over; the chest was counted when it dropped.
    protected override void OnHidden() => Destroy();

    void Arrive()
    {
        ModeController.UpdateUIChestEarring(m_type, 1, false);
        SoundManager.PlaySound("chest_arrive");
        Destroy();
    }
}
