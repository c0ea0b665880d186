namespace Talvenor;

/// <summary>One of several magic items to choose from.</summary>
public sealed class MagicItemSelectUI : MIDisplay
{
    public MagicItemSelectUI(MagicItemData offer, Action<MagicItemData> chosen)
    {
        Init(offer);
        this.OnClick(() => Acknowledge(true)).OnClick(() => chosen(offer));
    }
}
