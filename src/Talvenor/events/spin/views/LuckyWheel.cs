namespace Talvenor;

/// <summary>The wheel stands still; a light runs around its slots, and the hub's pointer shows where it stands, at rest too.</summary>
public sealed class LuckyWheel : Image
{
    const float Side = 820, SlotRadius = 250, SlotDegrees = 360f / LuckySpinConfig.Slots, BlinkSeconds = 0.5f;

    readonly Image m_light = Kit.Icon("spin_light", Side).Named("light").Hidden();
    readonly Image m_pointer = Kit.Icon("spin_pointer", Side).Named("pointer");
    readonly Image m_bulbs = Kit.Icon("spin_bulbs", Side);
    readonly List<Widget> m_rewardItems;

    public LuckyWheel(List<LuckySpinReward> rewards) : base("spin_wheel")
    {
        m_rewardItems = [.. rewards.Select(Slot)];
        this.Size(Side).With(m_bulbs, m_light, m_pointer).With(m_rewardItems).With(Kit.Icon("spin_hub", 190));
    }

    /// <summary>The slot under the light.</summary>
    public int position { get; private set; }

    public void Light(int slot)
    {
        position = slot % LuckySpinConfig.Slots;
        (m_light.Active, m_light.Rotation, m_pointer.Rotation) = (true, -SlotDegrees * position, -SlotDegrees * position);
    }

    public void Celebrate()
    {
        m_light.TweenAlpha(0.3f, 0.12f).Loops(6, yoyo: true);
        m_rewardItems[position].PunchScale(0.35f, 0.6f);
        Particles.Spawn("sparkle", this, m_rewardItems[position].WorldPosition);
    }

    // Every other bulb is lit, so half a slot's turn makes them alternate.
    protected override void OnShown() => Every(BlinkSeconds, () => m_bulbs.Rotation = SlotDegrees / 2 - m_bulbs.Rotation);

    static Widget Slot(LuckySpinReward reward, int index)
    {
        var place = SlotRadius * Maths.Direction(90 - SlotDegrees * index);
        return new Column(-12, Kit.Icon(reward.rewardIcon, 108), Kit.Value(38).Saying(GameUtils.AmountText(reward.value)))
            .At(place.X, place.Y);
    }
}
