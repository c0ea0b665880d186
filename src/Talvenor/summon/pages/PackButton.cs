/*
 * Puts a pack's item count in the caption and its cost beneath, either as a resource price checked
 * against the balance or as ready-made text such as a countdown.
 */
namespace Talvenor;

/// <summary>"Summon x11" over what that costs.</summary>
public sealed class PackButton : KitButton
{
    public PackButton(string name, ButtonLook look = ButtonLook.Premium) : base(look, "SUMMON_PACK") =>
        this.Named(name).Size(312, 128);

    public void Show(ResourceType currency, int amount, int price)
    {
        Caption.Set("value", amount);
        ShowPrice(ConfigLoader.resourceConfig.GetIconResource(currency)!, $"{price}", MainModel.GetResource(currency) >= price);
    }

    public void Show(int amount, string cost)
    {
        Caption.Set("value", amount);
        Detail.Text = cost;
    }
}
