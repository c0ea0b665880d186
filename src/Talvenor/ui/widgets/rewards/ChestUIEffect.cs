namespace Talvenor;

/// <summary>A chest that appears at the bottom of the screen and swallows the icons of a purchase.</summary>
public sealed class ChestUIEffect : Node
{
    const string ANIM_IDLE = "idle", ANIM_OPEN = "open", ANIM_OPEN_LOOP = "open_loop";
    const float FadeSeconds = 0.5f, SpreadSeconds = 0.5f, SpreadRadius = 125, IconSize = 96;

    static readonly Vector2 OverPanels = new(0, -760);
    const float Gap = 16;

    readonly Figure m_figure = new Figure("figure_chest") { Position = OverPanels, Speed = 3, Alpha = 0 }.Hidden();
    readonly FlyingIcons m_icons = new();
    bool m_showing;

    public ChestUIEffect() : base("chest-effect")
    {
        this.With(m_figure.Named("chest"), m_icons);
        WhileAlive(GameController.collectItemUIEffectEvent, OnCollectItem);
    }

    void OnCollectItem(Sprite? icon, int amount, Vector2 startPos)
    {
        if (icon is null || amount <= 0) return;
        if (!m_showing) ShowChest();
        var mouth = m_figure.WorldPosition + new Vector2(0, 100);
        float flightSeconds = Rng.Range(0.5f, 1f);
        for (int i = 0; i < amount; i++)
        {
            var spread = startPos + Rng.InsideUnitCircle * SpreadRadius;
            m_icons.Launch(new(icon, IconSize, startPos, spread, mouth, SpreadSeconds, flightSeconds, "chest_arrive"), OnArrived);
        }
    }

    void ShowChest()
    {
        m_figure.Position = Place();
        m_showing = m_figure.Active = true;
        m_figure.KillTweens();
        m_figure.TweenAlpha(1, FadeSeconds);
        m_figure.Play(ANIM_IDLE);
        m_figure.Queue(ANIM_OPEN);
        m_figure.Queue(ANIM_OPEN_LOOP, loop: true);
    }

    // Over the main screen it stands on the field's floor left of the quest, where the icons end their flight in the
    // field: low on the screen it stood on the upgrade rows' levels and Enhance buttons. Over a panel, at the foot.
    Vector2 Place()
    {
        if (GameScene.current is not { } scene || !scene.main.IsShown || scene.bar.openType is not null
            || MainModel.hasSecondZonePopupDisplayed || scene.season.IsShown) return OverPanels;
        var box = m_figure.Bounds;
        var floor = scene.main.overField.WorldRect;
        float right = scene.main.quest.IsShown ? scene.main.quest.WorldRect.Left : floor.Right;
        return new(right - Gap - box.Right, floor.Bottom + Gap - box.Bottom);
    }

    void OnArrived()
    {
        if (m_icons.count > 0) return;
        m_showing = false;
        m_figure.TweenAlpha(0, FadeSeconds).OnComplete(() => m_figure.Active = false);
    }
}
