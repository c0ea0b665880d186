using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>Moves one value between its field, the device's cache and the service, by the kind of the field.</summary>
sealed class RemoteKey(FieldInfo target, RemoteAttribute binding)
{
    public RemoteAttribute binding { get; } = binding;

    string key => binding.key;
    static DeviceStore device => DeviceStore.Current;

    /// <summary>What the service should answer if it has no value of its own. An empty text leaves a record as it is.</summary>
    public object current => target.GetValue(null) switch
    {
        List<int> numbers => string.Join(',', numbers),
        List<string> texts => string.Join(',', texts),
        (int or long or float or bool or string) and var plain => plain,
        _ => device.GetString(key),
    };

    public void ReadAsset()
    {
        if (binding.asset is null) return;
        var load = typeof(Content).GetMethod(nameof(Content.Load))!.MakeGenericMethod(target.FieldType);
        target.SetValue(null, load.CreateDelegate<Func<string, object>>()(binding.asset));
    }

    public void ReadCache()
    {
        if (!binding.cached || !device.HasKey(key)) return;
        Assign(current switch
        {
            int number => device.GetInt(key, number),
            bool flag => device.GetInt(key, flag ? 1 : 0) == 1,
            float number => device.GetFloat(key, number),
            long => long.Parse(device.GetString(key), CultureInfo.InvariantCulture),
            _ => device.GetString(key),
        });
    }

    public void Read(IRemoteConfigService service)
    {
        object value = current switch
        {
            int => (int)service.GetLong(key),
            long => service.GetLong(key),
            bool => service.GetBool(key),
            _ when target.FieldType == typeof(List<int>) => service.GetString(key).Trim(),
            _ => service.GetString(key),
        };
        // First, so that a text that does not parse never reaches the cache.
        Assign(value);
        if (!binding.cached) return;
        if (value is int or bool) device.SetInt(key, Convert.ToInt32(value));
        else device.SetString(key, Convert.ToString(value, CultureInfo.InvariantCulture)!);
    }

    void Assign(object value)
    {
        if (value.GetType() == target.FieldType) target.SetValue(null, value);
        else if (value is string { Length: > 0 } text) target.SetValue(null, Parse(text));
        else if (target.FieldType == typeof(List<string>)) target.SetValue(null, new List<string>());
    }

    object Parse(string text)
    {
        if (target.FieldType == typeof(List<string>)) return text.Split(',').ToList();
        if (target.FieldType == typeof(List<int>))
            return text.Split(',').Select(part => int.TryParse(part, out int number) ? number : -1).ToList();
        return JsonSerializer.Deserialize(text, target.FieldType, World.Get<Format>().options)
            ?? throw new JsonException("The value is null.");
    }

    /// <summary>Lenient, unlike content: the service may know fields that this version of the game does not.</summary>
    sealed class Format
    {
        public JsonSerializerOptions options { get; } = new()
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            Converters = { new JsonStringEnumConverter() },
        };
    }
}
