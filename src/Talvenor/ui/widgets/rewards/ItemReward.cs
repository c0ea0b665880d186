namespace Talvenor;

/// <summary>A reward as a small cell: an icon in a frame, and an amount.</summary>
public class ItemReward(float size = 168) : ItemCell(size)
{
    /// <param name="frame">Null keeps the cell's frame.</param>
    public ItemReward SetUI(Sprite? icon, Sprite? frame, double amount, bool hasX = true) =>
        SetUI(icon, frame, hasX ? GameUtils.AmountText(amount) : GameUtils.AmountNumber(amount));

    /// <inheritdoc cref="SetUI(Sprite?, Sprite?, double, bool)"/>
    public ItemReward SetUI(Sprite? icon, Sprite? frame, string amount)
    {
        (Icon.Sprite, Sprite, Amount.Text, Active) = (icon, frame ?? Sprite, amount, true);
        return this;
    }
}
