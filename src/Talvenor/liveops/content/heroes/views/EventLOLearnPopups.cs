namespace Talvenor;

/// <summary>A new item of the learn path: its picture and kind.</summary>
public sealed class EventLOLearnNewItemUnlock : SecondZonePopup
{
    readonly Image m_frame = new Image("frame_learn_partner").Size(220, 304);
    readonly Image m_icon = new Image("icon_season_unknown_hero").Size(170);
    // The find's name is the large line, its kind the small one over it, as a reward moment names what it gave.
    readonly Label m_title = Kit.PaperValue(34, Palette.PaperCaption).Named("title");
    readonly Label m_name = Kit.PaperValue(52).Named("item-name");

    bool m_bound;

    // Its queue hands the data over before it is shown, so closing and the burst wait for the first frame.
    public override void Init(object data)
    {
        if (data is not NewLearnItemData(var item, var hero)) return;
        m_icon.Sprite = item.isHero && hero is not null ? hero.itemIcon : item.icon;
        m_frame.Sprite = item.frameSprite;
        m_title.Text = Strings.Get(item.itemTypeLocaleKey);
        m_name.Text = hero?.GetName() ?? item.GetItemName();
        m_bound = true;
    }

    protected override void OnFirstFrame()
    {
        if (!m_bound)
        {
            Dismiss(false);
            return;
        }
        Particles.Spawn("learn-new-item", this, m_frame.WorldPosition);
    }

    // Titled as the news it is: the tab's verb over a reward read as the tab's own panel.
    protected override Widget Build() => Kit.Dialog("LEARN_NEW_ITEM_TITLE", onClose: null,
        // The new item shines in a showcase of its own, as a new hero does.
        Kit.Well(new Particles("rays"), new Widget("item").Size(220, 304).With(m_frame, m_icon)).Size(620, 420).Clipped()
            .AlignSelf(Anchor.Center),
        new Column(4, m_title.AlignSelf(Anchor.Center), m_name.AlignSelf(Anchor.Center)),
        Kit.Choices(Kit.Button("ok", "LEARN_NEW_ITEM_OK").OnClick(CloseOnClick))).Width(760);

    public void CloseOnClick()
    {
        if (IsClosing) return;
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked);
    }

    protected override void OnAndroidBack() => CloseOnClick();
}

/// <summary>A page that explains a season screen and only closes.</summary>
public abstract class EventLOInfoPopup(string titleKey, string textKey, EventLOSecondZonePopupType type) : SecondZonePopup
{
    protected override Widget Build() => Kit.Dialog(titleKey, CloseOnClick, Kit.PaperText(textKey).Wrapped()).Width(860);

    public void CloseOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(type);
    }

    protected override void OnAndroidBack() => CloseOnClick();
}

/// <summary>What the learn path is for.</summary>
public sealed class EventLOLearnFeatureInfor() : EventLOInfoPopup("LEARN_INFO_TITLE", "LEARN_INFO_TEXT", EventLOSecondZonePopupType.LearnFeatureInfor);

/// <summary>What the hero tree shows.</summary>
public sealed class EventLOTreeDescription() : EventLOInfoPopup("TREE_INFO_TITLE", "TREE_INFO_TEXT", EventLOSecondZonePopupType.TreeFeatureInfor);
