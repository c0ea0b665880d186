namespace Talvenor;

/// <summary>The shop's content, kept from the start.</summary>
public static class StoreShop
{
    public static PackConfig packs { get; private set; } = null!;

    public static void Init(PackConfig config) => packs = config;
}
