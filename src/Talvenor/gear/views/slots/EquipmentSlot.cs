namespace Talvenor;

/// <summary>One slot of a <see cref="SlottedItemPage{T}"/>: locked, empty or holding an item.</summary>
public sealed class EquipmentSlot : ItemCell
{
    const float UnlockSeconds = 0.5f;

    readonly PointingHand m_hand = new();

    public EquipmentSlot(int slotIndex, float size) : base(size)
    {
        this.slotIndex = slotIndex;
        this.Named("slot").With(m_hand);
    }

    public int slotIndex { get; }
    public EquippableItem? item { get; private set; }
    public bool unlocked { get; private set; }

    /// <param name="frame">In place of the square frame of the item's rarity.</param>
    public void Refresh(EquippableItem? held, bool isUnlocked, Sprite? frame = null)
    {
        (item, unlocked, Locked, Dot.Active) = (held, isUnlocked, !isUnlocked, isUnlocked && held is null);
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
            .Call(() => Particles.Spawn("poof", this))
            .Then(padlock.TweenScale(1.8f, UnlockSeconds / 2))
            .Join(padlock.TweenAlpha(0, UnlockSeconds / 2))
            .OnComplete(padlock.Destroy);
    }
}
