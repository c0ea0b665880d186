namespace Talvenor;

/// <summary>One slot of a <see cref="SlottedItemPage{T}"/>: locked, empty or holding an item.</summary>
public sealed class EquipmentSlot : ItemCell
{
    const float UnlockSeconds = 0.5f;

    readonly PointingHand m_hand = new();

    // A locked slot says where it opens, under its padlock, so that the row reads as a way on rather than as dead cells.
    readonly Label m_opens = Kit.Value(26).Named("opens").Set(label => label.Wrap = true);

    public EquipmentSlot(int slotIndex, float size) : base(size)
    {
        this.slotIndex = slotIndex;
        this.Named("slot").With(m_opens.Width(size - 12).At(Anchor.Bottom, y: 10).Hidden(), m_hand);
    }

    public int slotIndex { get; }
    public EquippableItem? item { get; private set; }
    public bool unlocked { get; private set; }

    /// <param name="frame">In place of the square frame of the item's rarity.</param>
    /// <param name="opens">Where a locked slot opens: a stage, or a quest.</param>
    public void Refresh(EquippableItem? held, bool isUnlocked, Sprite? frame = null, string opens = "")
    {
        (item, unlocked, Locked, Dot.Active) = (held, isUnlocked, !isUnlocked, isUnlocked && held is null);
        (m_opens.Text, m_opens.Active) = (opens, !isUnlocked && opens.Length > 0);
        if (held is null) ShowEmpty(invites: isUnlocked);
        else Show(held.itemIcon, held.rarity).Sprite = frame ?? Sprite;
    }

    /// <summary>
    /// Framed while it can take the item, and pointed at if it is empty: a hand on a full slot would read as the only
    /// choice, where every framed one is.
    /// </summary>
    public void ReadyToEquip(bool isReady)
    {
        Selected = isReady && unlocked;
        m_hand.Active = Selected && item is null;
    }

    /// <summary>The lock rattles and bursts off.</summary>
    public void PlayAnimUnlock()
    {
        var padlock = Add(Kit.Icon("icon_lock", Width * 0.5f).Named("unlock").At(Anchor.Center));
        Tween.Sequence(padlock)
            .Then(padlock.PunchRotation(22, UnlockSeconds, swings: 5))
            .Call(() => Particles.Spawn("poof", this, WorldRect.Center))
            .Then(padlock.TweenScale(1.8f, UnlockSeconds / 2))
            .Join(padlock.TweenAlpha(0, UnlockSeconds / 2))
            .OnComplete(padlock.Destroy);
    }
}
