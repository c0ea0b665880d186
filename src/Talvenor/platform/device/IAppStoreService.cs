namespace Talvenor;

/// <summary>The store that the game came from: reviews and updates. A callback's text is an error, or null.</summary>
public interface IAppStoreService
{
    void RequestReview(Action<string?> done);
    void LaunchReview(Action<string?> done);
    void OpenPage(string applicationId);

    /// <summary>Answers whether a newer version exists.</summary>
    void CheckForUpdate(Action<bool, string?> done);

    void StartImmediateUpdate(Action done);
    void CompleteUpdate(Action done);
}
