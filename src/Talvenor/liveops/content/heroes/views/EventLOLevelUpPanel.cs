namespace Talvenor;

/// <summary>Over the learn tab: an item rose from one level to another. Its clip ends by closing it.</summary>
public sealed class EventLOLevelUpPanel : Widget
{
    const float Seconds = 1.1f, FastSeconds = 0.45f;

    readonly Action m_closeLevelUpEffect;
    readonly Image m_frame = new Image("frame_learn_partner").Size(168, 232);
    readonly Image m_icon = new Image("icon_season_unknown_hero").Size(112);
    // On paper: ink, as every card of the kit.
    readonly Label m_oldLevel = Kit.PaperValue(34).Named("old-level"), m_newLevel = Kit.PaperValue(40, Palette.PaperGood).Named("new-level");
    readonly Label m_name = Kit.PaperValue(36).Named("item-name");
    readonly Widget m_box;
    Tween? m_clip;

    public EventLOLevelUpPanel(Action closeLevelUpEffect) : base("learn-level-up")
    {
        m_closeLevelUpEffect = closeLevelUpEffect;
        // A framed moment over the dimmed grid: the raised item glows under a gold ribbon, so it reads as the game's
        // answer to the tap and not as a tooltip left behind.
        var dialog = Kit.Dialog("LEARN_LEVEL_UP", null,
            Kit.Well(new Particles("rays"), new Widget("item").Size(168, 232).With(m_frame, m_icon)).Size(400, 300).Clipped()
                .AlignSelf(Anchor.Center),
            m_name.AlignSelf(Anchor.Center),
            new Row(16, m_oldLevel, Kit.Icon("icon_right", 48), m_newLevel).AlignSelf(Anchor.Center)).Width(600).Padding(40, 96, 40, 44);
        dialog.Restyle(dialog.Sprite!, Sprite.Get("ribbon_gold"));
        m_box = dialog;
        this.Fill().With(Kit.Shade(0.55f), m_box.At(Anchor.Center)).Hidden();
    }

    /// <summary>Plays "learn-item-level-up", or its "-fast" form in a run of three items or more.</summary>
    public string clip { get; private set; } = "";

    public void Show(LearnItemData item, int oldLevel, int newLevel, Character? hero, bool fast)
    {
        m_clip?.Kill();
        clip = fast ? "learn-item-level-up-fast" : "learn-item-level-up";
        m_oldLevel.Text = GameUtils.LevelText(oldLevel);
        m_newLevel.Text = GameUtils.LevelText(newLevel);
        m_icon.Sprite = hero?.itemIcon ?? item.icon;
        m_name.Text = hero?.GetName() ?? item.GetItemName();
        m_frame.Sprite = item.frameSprite;
        Active = true;
        m_box.Scale = Vector2.One;
        float seconds = fast ? FastSeconds : Seconds;
        m_clip = Tween.Sequence(m_box).Then(m_box.PopIn(seconds * 0.3f, 0.6f)).Then(Tween.Delayed(m_box, seconds * 0.7f, m_closeLevelUpEffect));
    }

    public void Hide()
    {
        m_clip?.Kill();
        m_clip = null;
        Active = false;
    }
}
