using System.Globalization;

namespace Talvenor;

/// <summary>
/// The saved state of one area: who loots there, since when the current period runs (seconds since 1970, empty before the
/// first hero), what it stores, what one period adds and how much it holds.
/// </summary>
public readonly record struct LootArea(string characterId, string timeStart, int storage, int amount, int cap)
{
    public static readonly LootArea Empty = new("", "", 0, 0, 0);

    public bool hasCharacter => !string.IsNullOrEmpty(characterId);

    /// <summary>Full also when a smaller cap came after the storage, which is never taken away.</summary>
    public bool isFull => storage >= cap;

    public bool isActive => hasCharacter && !isFull;

    public double start => double.TryParse(timeStart, NumberStyles.Float, CultureInfo.InvariantCulture, out double at) ? at : 0;

    public (string, string, int, int, int) ToFields() => (characterId, timeStart, storage, amount, cap);

    public static LootArea From((string, string, int, int, int) fields) => new(fields.Item1, fields.Item2, fields.Item3,
        fields.Item4, fields.Item5);
}
