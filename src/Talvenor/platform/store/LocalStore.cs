namespace Talvenor;

/// <summary>Shows a <see cref="PurchaseCard"/> in place of a payment; no money changes hands.</summary>
public sealed class LocalStore : IStoreService
{
    public void Purchase(StoreProduct product, string title, Action<bool> answered) => Purchase(product, title, null, answered);

    public void Purchase(StoreProduct product, string title, Sprite? picture, Action<bool> answered)
    {
        if (GameScene.current is not { } scene)
        {
            Services.Answer(() => answered(false));
            return;
        }
        // The card may close inside a click; the answer still waits for the next frame, as a real store's would.
        scene.dialogs.Add(new PurchaseCard(product, title, picture, paid => Services.Answer(() => answered(paid))));
    }
}
