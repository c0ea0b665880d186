namespace Talvenor;

public interface ILinkService
{
    /// <summary>Hands an address to the system's browser.</summary>
    void Open(Uri address);
}
