namespace Talvenor;

/// <summary>A tab of the hero hub. It is locked until its condition is met and it has a page to show.</summary>
public sealed class CharacterEquipmentToggle : Tab
{
    readonly Unlock m_unlock;

    public CharacterEquipmentToggle(HubTab tab, string captionKey, Unlock unlock)
        : base(tab.ToString().ToLowerInvariant(), captionKey)
    {
        m_unlock = unlock;
        Refused.Subscribe(() =>
        {
            GameController.Refuse(page is null ? Strings.Get("BAR_COMING_SOON") : unlock.text);
            this.CompleteTweens();
            this.PunchRotation(4, 0.3f);
        });
        Pressed.Subscribe(() =>
        {
            Caption.CompleteTweens();
            Caption.PunchScale(0.2f, 0.2f, swings: 1);
        });
    }

    public Widget? page { get; set; }

    public void CheckUnlocked() => Locked = page is null || !m_unlock.isMet;

    protected override void OnShown()
    {
        CheckUnlocked();
        WhileShown(Unlock.changes, CheckUnlocked);
    }
}
