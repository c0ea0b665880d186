namespace Talvenor;

// A season's card combos: what each pays and how it looks.
public sealed partial class ModeEventConfig
{
    public List<EventLOCardComboConfig> cardComboConfigs = [];

    /// <summary>By suit: the large card face, then the small card of the claimed list.</summary>
    public Dictionary<EventLOCardSuit, CardSuitSprites> cardSuitSprites = [];

    public EventLOCardComboConfig? GetCardComboConfig(EventLOCardComboType comboType) =>
        cardComboConfigs.FirstOrDefault(row => row.comboType == comboType);
}

/// <param name="large">The face of a dealt card.</param>
/// <param name="small">The card of the claimed list.</param>
public sealed record CardSuitSprites(Sprite large, Sprite small);
