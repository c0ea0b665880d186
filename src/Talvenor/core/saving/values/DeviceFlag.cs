namespace Talvenor;

/// <summary>A flag kept as 1 or 0 on this device alone, outside the cloud copy.</summary>
public readonly struct DeviceFlag(string key)
{
    public bool Value
    {
        get => DeviceStore.Current.GetInt(key) == 1;
        set => DeviceStore.Current.SetInt(key, value ? 1 : 0);
    }
}
