/*
 * Lets the game ask whether the network can be reached.
 */
namespace Talvenor;

public interface INetworkService
{
    bool isReachable { get; }
}
