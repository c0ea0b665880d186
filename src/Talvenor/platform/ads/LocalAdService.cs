namespace Talvenor;

/// <summary>Shows an <see cref="AdCard"/> in place of a video.</summary>
public sealed class LocalAdService : IAdService
{
    IAdListener? m_listener;

    public string platformName => "local";
    public bool isRewardedVideoAvailable => GameScene.current != null;

    public void Start(string appKey, IAdListener listener)
    {
        m_listener = listener;
        Services.Answer(listener.OnStarted);
    }

    public void ShowRewardedVideo(string placement)
    {
        if (m_listener is not { } listener || GameScene.current is not { } scene)
        {
            m_listener?.OnShowFailed();
            return;
        }
        var info = new AdInfo(platformName, "rewarded", "card", placement, precision: "exact", revenue: 0);
        scene.dialogs.Add(new AdCard(watched =>
        {
            if (watched) listener.OnRewarded();
            listener.OnClosed(info);
        }));
        listener.OnImpression(info);
    }

    // The card runs on the game's steps, so it pauses with them.
    public void OnApplicationPause(bool paused) { }
}
