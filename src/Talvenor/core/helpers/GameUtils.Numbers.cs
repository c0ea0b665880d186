using System.Globalization;

namespace Talvenor;

/// <summary>Helpers that every feature uses: number and time texts, unlock rules, random draws and localized text.</summary>
public static partial class GameUtils
{
    const int Letters = 26;

    // Room for the lowest double written out whole.
    const int LongestNumber = 320;

    /// <summary>
    /// The big-number text: 999, 1.23A, 12.3A, 123A, 1.5B ... 1Z, 1AA ... 1AZ, 1BA. Values of at most
    /// <paramref name="minChar"/> thousands steps are written out whole.
    /// </summary>
    public static string DoubleToString(double value, int minChar = 0) => Abbreviate(value, double.MaxValue, minChar);

    /// <inheritdoc cref="DoubleToString"/>
    public static string FloatToString(float value, int minChar = 0) => Abbreviate(value, float.MaxValue, minChar);

    /// <summary>
    /// A percentage by the one rule of every screen: up to two decimals below 10, one below 100, whole from 100, so a
    /// small bonus never reads as none and a card says what its result will say.
    /// </summary>
    public static string PercentText(double value) => PercentNumber(value) + "%";

    /// <summary>The number of <see cref="PercentText"/>, for a text that puts its own sign after it.</summary>
    public static string PercentNumber(double value) => DoubleToString(value, -1);

    /// <summary>
    /// Amounts of a thing are written whole below this, so that the smallest reward cell still holds "x9999" at a readable
    /// size; balances abbreviate from 1000.
    /// </summary>
    public const double SmallestAbbreviatedAmount = 10_000;

    /// <summary>
    /// An amount such as a reward's or a pack's: "9999", "0.5", "24A". A count of one or more is whole, as idle coins
    /// earned by the second are counted in coins; only a share of one thing keeps its decimals.
    /// </summary>
    public static string AmountNumber(double amount) => amount switch
    {
        >= SmallestAbbreviatedAmount => DoubleToString(amount),
        >= 1 => Math.Floor(amount).ToString(CultureInfo.InvariantCulture),
        _ => Math.Round(amount, 2).ToString("0.##", CultureInfo.InvariantCulture),
    };

    /// <summary>A whole number with digit grouping.</summary>
    public static string CoinToString(long coin) => coin.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Shows <see cref="DoubleToString"/> without making a string, for numbers that change all the time.</summary>
    public static void SetNumber(this Label label, double value, int minChar = 0) =>
        label.SetText(Abbreviate(value, double.MaxValue, minChar, stackalloc char[LongestNumber]));

    static string Abbreviate<T>(T value, T largest, int minChar) where T : IFloatingPoint<T> =>
        new(Abbreviate(value, largest, minChar, stackalloc char[LongestNumber]));

    static Span<char> Abbreviate<T>(T value, T largest, int minChar, Span<char> text) where T : IFloatingPoint<T>
    {
        var thousand = T.CreateChecked(1000);
        value = T.Clamp(value, -largest, largest);
        var scaled = value;
        int steps = 0;
        // Many divisions can leave an exact power of 1000 a hair short.
        for (; scaled >= (steps == 0 ? thousand : T.CreateChecked(1000 - 1e-10)); steps++)
            scaled /= thousand;

        // Adding zero turns a negative zero into a plain one.
        if (steps <= minChar)
        {
            (T.Floor(value) + T.Zero).TryFormat(text, out int digits, "0", CultureInfo.InvariantCulture);
            return text[..digits];
        }

        if (scaled >= T.CreateChecked(100))
            scaled = T.Floor(scaled);
        scaled.TryFormat(text, out int length, scaled < T.CreateChecked(10) ? "0.##" : "0.#", CultureInfo.InvariantCulture);
        if (steps > Letters)
            text[length++] = (char)('A' + (steps - 1) / Letters - 1);
        if (steps > 0)
            text[length++] = (char)('A' + (steps - 1) % Letters);
        return text[..length];
    }
}
