namespace Talvenor;

/// <summary>What one gear slot shows.</summary>
/// <param name="worn">The item in the slot now.</param>
/// <param name="hasNews">Whether its inventory holds something better, something to enhance or something unseen.</param>
/// <param name="changes">The events after which either answer may differ.</param>
public sealed record GearSlotSource(Func<EquippableItem?> worn, Func<bool> hasNews, params EventBase[] changes);

/// <summary>One of the six slots around the hero. It keeps no item of its own, so it cannot fall behind the model.</summary>
public sealed class GearSlot : WornCell
{
    readonly PopupCharacterEquipment m_parent;
    readonly GearType m_type;

    public GearSlot(PopupCharacterEquipment parent, GearType type, string captionKey) : base(captionKey)
    {
        (m_parent, m_type) = (parent, type);
        this.Named($"slot-{type.ToString().ToLowerInvariant()}").OnClick(OnClick);
    }

    protected override void OnShown()
    {
        Refresh();
        WhileShown(m_parent.newsChanged, Refresh);
    }

    void Refresh()
    {
        bool open = m_parent.IsSlotOpen(m_type);
        var source = m_parent.SourceOf(m_type);
        // A toy can be handed out before its feature opens, and then it shows.
        Show(open || m_type == GearType.Toy ? source?.worn() : null, open, CharacterModel.currentHero);
        Dot.Active = open && source is not null && source.hasNews();
    }

    void OnClick()
    {
        if (m_type == GearType.Toy) ToyController.OpenToyPanel(CharacterModel.currentCharacter);
        else m_parent.SlotOnClick(m_type);
    }
}
