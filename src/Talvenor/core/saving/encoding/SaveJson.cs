using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>Compact JSON of saved records: one member per public field.</summary>
static class SaveJson
{
    // A fresh instance each time is cheap: equal options share their cached metadata.
    static JsonSerializerOptions Options => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { Fraction<float>.Instance, Fraction<double>.Instance },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Has the serializer learn the types of these samples on another thread, by writing and reading each back. The first
    /// write of a type otherwise spends its frame looking the type over and compiling its converters, some 40 ms for a
    /// shop's item. A sample holds one of each thing within it, since what a collection holds is learnt only when met.
    /// </summary>
    public static Task LearnAhead(params object[] samples) => Task.Run(() => Log.Guard(() =>
    {
        foreach (object sample in samples)
            JsonSerializer.Deserialize(JsonSerializer.Serialize(sample, sample.GetType(), Options), sample.GetType(), Options);
    }));

    public static T Read<T>(string? text) where T : new()
    {
        try
        {
            if (string.IsNullOrEmpty(text)) return new T();
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new FormatException("The JSON text is null.");
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>Writes the usual digits when they read back exactly, else all of them; 3 is written 3.0.</summary>
    sealed class Fraction<T> : JsonConverter<T> where T : IFloatingPointIeee754<T>
    {
        public static readonly Fraction<T> Instance = new();

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            T.CreateTruncating(reader.GetDouble());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            string text = SaveText.Write(value);
            if (T.Parse(text, CultureInfo.InvariantCulture) != value)
                text = value.ToString(value is float ? "G9" : "G17", CultureInfo.InvariantCulture);
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
        }
    }
}
