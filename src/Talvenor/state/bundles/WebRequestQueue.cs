/*
 * Advances the queued bundle resources in the order of their arrival and then drops the completed
 * ones. Step does this once a frame, and a blocking WaitForCompletion calls the same Advance by
 * hand.
 */
namespace Talvenor;

/// <summary>Works on the oldest unfinished bundle requests, up to a limit, in every frame.</summary>
public sealed class WebRequestQueue : IWorldSystem
{
    readonly List<EncryptedBundleResource> m_requests = [];
    int m_maxRequests = 500;

    public static WebRequestQueue instance => World.Get<WebRequestQueue>();

    public Phase Phase => Phase.Late;

    public void SetMaxConcurrentRequests(int maxRequests) =>
        m_maxRequests = maxRequests >= 1 ? maxRequests : throw new ArgumentException("MaxRequests must be 1 or greater.");

    public void Step() => Advance(Time.Delta);

    internal void QueueRequest(EncryptedBundleResource resource) => m_requests.Add(resource);

    internal void Advance(float seconds)
    {
        // Resources past the limit are not advanced, so their stall time does not run either.
        for (int i = 0; i < Math.Min(m_requests.Count, m_maxRequests); i++) m_requests[i].Advance(seconds);
        m_requests.RemoveAll(static resource => resource.isCompleted);
    }
}
