namespace Talvenor;

/// <summary>Anything shown with a name and an icon.</summary>
public abstract class DisplayableItem
{
    public required string nameKey;
    public required Sprite itemIcon;

    public string itemName => Strings.Get(nameKey);

    public virtual string GetName() => itemName;

    public virtual Sprite GetIcon() => itemIcon;
}
