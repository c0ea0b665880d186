namespace Talvenor;

/// <summary>The seconds after an ordinary card, and before and after a valuable one.</summary>
public readonly record struct RevealPace(float timeBetweenItems, float buildUp, float timeBetweenItemsValuable);

/// <summary>A batch as cards that turn over one by one. Its screen also places the <see cref="stage"/>.</summary>
public sealed class SummonReveal : Widget
{
    const float GridWidth = 950, Gap = 18, LastLook = 0.4f, SingleCard = 440;

    // The bursts spill to the sides and below, but are cut at the grid's top, so that they stay off the heading there,
    // which names the best item.
    readonly Widget m_halos = Spill("halos"), m_flashContainer = Spill("flashes");
    readonly Grid m_container = new Grid(1, Gap).Named("items").AlignSelf(Anchor.Center);
    readonly List<SummonResultItem> m_items = [];
    bool m_playing;

    public SummonReveal() => this.With(m_halos, m_container, m_flashContainer);

    static Widget Spill(string name) => new Widget(name).Fill(-Screen.Width, -Gap, -Screen.Width, -Screen.Height).Clipped();

    public RevealStage stage { get; } = new();

    /// <summary>A card is about to turn.</summary>
    public Event<Widget> turningEvent { get; } = new();

    /// <summary>The card of each draw. Stacked, each item has one card, the best first; else each draw has its own.</summary>
    public static int[] CardsOf(IReadOnlyList<EquippableItem> items, bool stacked)
    {
        var cards = new int[items.Count];
        if (!stacked)
        {
            for (int i = 0; i < cards.Length; i++) cards[i] = i;
            return cards;
        }
        // Loops rather than a query: the query's sort over pairs of a place and an item is compiled at the box's opening.
        var distinct = new List<EquippableItem>();
        foreach (var item in items)
            if (!distinct.Contains(item)) distinct.Add(item);
        var byRarity = StableOrder.Of(distinct.Count, (a, b) => ((int)distinct[b].rarity).CompareTo((int)distinct[a].rarity));
        var order = new List<EquippableItem>(distinct.Count);
        foreach (int place in byRarity) order.Add(distinct[place]);
        for (int i = 0; i < cards.Length; i++) cards[i] = order.IndexOf(items[i]);
        return cards;
    }

    /// <param name="shaken">What a new valuable item shakes.</param>
    /// <param name="stacked">Whether copies of one item count up on its card, as a box of a hundred draws needs.</param>
    public IEnumerable<Wait> Play(SummonBatch batch, int columns, bool center, RevealPace pace, Node shaken, bool stacked = false)
    {
        m_playing = true;
        var cards = CardsOf(batch.items, stacked);
        Deal(cards.Length == 0 ? 0 : cards.Max() + 1, columns, center);
        var copies = new int[m_items.Count];
        stage.Open();
        foreach (var (index, item) in batch.items.Index())
        {
            var card = m_items[cards[index]];
            bool isValuable = batch.firstValuableIndexs.Contains(index);
            turningEvent.Raise(card);
            if (++copies[cards[index]] > 1)
            {
                card.Stack(copies[cards[index]]);
                yield return Wait.Seconds(pace.timeBetweenItems);
                continue;
            }
            if (isValuable)
            {
                shaken.CompleteTweens();
                shaken.Shake(20, 0.4f);
                card.Charge(pace.buildUp);
                Burst("reveal_charge", m_flashContainer, card, item);
                yield return Wait.Seconds(pace.buildUp);
            }
            Turn(card, item, isValuable);
            yield return Wait.Seconds(isValuable ? pace.timeBetweenItemsValuable : pace.timeBetweenItems);
        }
        yield return Wait.Seconds(LastLook);
        m_playing = false;
    }

    // A big box deals dozens of cards, which a closed screen need not keep. Mid-reveal they stay, as the reveal goes on.
    protected override void OnHidden()
    {
        if (!m_playing) LetGo();
    }

    /// <summary>
    /// Hands the cards back. The screen that plays the reveal calls it once it is hidden itself, since its routine, and
    /// with it the reveal, then ends where it stood.
    /// </summary>
    public void LetGo()
    {
        m_playing = false;
        foreach (var card in m_items) PoolManager.Release(card);
        m_items.Clear();
        PoolManager.Trim<SummonResultItem>();
    }

    static void Burst(string effect, Node layer, Widget card, EquippableItem item)
    {
        var particles = Particles.Spawn(effect, layer, card.WorldPosition);
        // The effects are drawn for a card of 150 units.
        (particles.Tint, particles.Scale) = (ConfigLoader.uiConfig.GetRarityTextColor(item.rarity), new(card.Width / 150));
    }

    void Deal(int count, int columns, bool center)
    {
        foreach (var card in m_items) PoolManager.Release(card);
        m_items.Clear();
        m_halos.DestroyChildren();
        m_flashContainer.DestroyChildren();

        (m_container.Columns, m_container.CentersLastRow) = (Math.Min(columns, count), center);
        // A single draw is the whole show: its card takes the room of a row, where one small card would float in an
        // empty screen like something still loading.
        float size = count == 1 ? SingleCard : (GridWidth + Gap) / columns - Gap;
        for (int i = 0; i < count; i++) m_items.Add(m_container.Add(PoolManager.Spawn<SummonResultItem>().FaceDown(size)));
    }

    void Turn(SummonResultItem card, EquippableItem item, bool isValuable)
    {
        card.Init(item, isValuable);
        stage.Present(item, isValuable);
        // A valuable card's burst is the big one: under the cards it rings its own card and leaves the neighbours and
        // their tags readable.
        Burst(ConfigLoader.uiConfig.GetSummonEffect(item.rarity, isValuable), isValuable ? m_halos : m_flashContainer, card, item);
        if (item.rarity >= ItemRarity.Epic)
            Burst(item.rarity == ItemRarity.Epic ? "reveal_glow" : "reveal_halo", m_halos, card, item);
        // Only these two rarities have a voice of their own; every other card turns in silence.
        if (item.rarity is ItemRarity.Epic or ItemRarity.Legendary)
            SoundManager.PlaySound(item.rarity == ItemRarity.Epic ? "summon_epic" : "summon_legendary");
    }
}
