namespace Talvenor;

/// <summary>The store that takes the player's payment.</summary>
public interface IStoreService
{
    /// <summary>Asks the player to pay. The answer comes later, never inside the call: true once paid, false otherwise.</summary>
    /// <param name="title">What the player is buying, as the game names it.</param>
    void Purchase(StoreProduct product, string title, Action<bool> answered);

    /// <param name="picture">The pack's picture, for a checkout that can show it.</param>
    void Purchase(StoreProduct product, string title, Sprite? picture, Action<bool> answered) => Purchase(product, title, answered);
}
