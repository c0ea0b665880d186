namespace Talvenor;

/// <summary>One hero slot of a bonus-hero set: the portrait in its type's frame with the type's badge, or a stranger.</summary>
public sealed class HeroDisplay : Widget
{
    const float SlotSize = 150, BadgeSize = 52;

    readonly Image fragmentFrame = new Image("frame_common").Named("frame").Fill();
    readonly Image icon = Kit.Icon(null, SlotSize - 24).Named("portrait");
    readonly Image fragmentIcon = Kit.Icon(null, BadgeSize).Named("badge").Pin(Anchor.TopRight, -14, -14);
    readonly Sprite noneHeroFragmentFrame = Sprite.Get("frame_common");

    public HeroDisplay() : base("hero-display") => this.Size(SlotSize).With(fragmentFrame, icon, fragmentIcon);

    /// <param name="character">None for an empty slot, which shows the season's unknown hero.</param>
    public void Init(Character? character)
    {
        var types = CharacterModel.characterConfig;
        if (character is not null)
        {
            fragmentIcon.Sprite = types.GetCharacterTypeIcon(character.fragmentType);
            fragmentFrame.Sprite = types.GetCharacterTypeFrame(character.fragmentType) ?? noneHeroFragmentFrame;
            icon.Sprite = character.itemIcon;
            fragmentIcon.Active = true;
            return;
        }

        fragmentFrame.Sprite = noneHeroFragmentFrame;
        icon.Sprite = ModeEventModel.currentConfig?.unknownCharacterIcon;
        fragmentIcon.Active = false;
    }
}

/// <summary>Makes its button open one of the season's popups.</summary>
public sealed class EventLOOpenPopupSecondHelper(EventLOSecondZonePopupType m_popupType) : Component
{
    protected override void OnCreated()
    {
        if (Node is Button m_button) WhileAlive(m_button.Clicked, OpenOnClick);
    }

    public void OpenOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(m_popupType, true, null);
    }
}
