namespace Talvenor.Harness;

/// <summary>The game's remote values, less those that a test keeps back.</summary>
sealed class HarnessRemoteConfig(ISet<string> withheld) : LocalRemoteConfigService
{
    protected override Dictionary<string, string> Download()
    {
        var values = base.Download();
        foreach (string key in withheld) values.Remove(key);
        return values;
    }
}
