using System.Globalization;

namespace Talvenor.Engine;

/// <summary>A long column of numbers in a few: each row is the one before × <see cref="Growth"/> + <see cref="Add"/>.</summary>
sealed class Curve
{
    /// <summary>From this row on (the first is 1) the curve goes another way; it can also jump there once.</summary>
    public sealed record Step(int Row, double? Growth = null, double? Add = null, double? Value = null, double Times = 1);

    public int Rows { get; init; }
    public required double Start { get; init; }
    public double Growth { get; init; } = 1;
    public double Add { get; init; }

    /// <summary>How many rows share each value.</summary>
    public int Every { get; init; } = 1;

    public Step[] Steps { get; init; } = [];

    /// <summary>Rounds to a multiple of this. Rounding never feeds back into later rows.</summary>
    public double Round { get; init; }

    /// <summary>Significant digits. The default only hides the noise of repeated arithmetic.</summary>
    public int Digits { get; init; } = 12;

    public double Min { get; init; } = double.NegativeInfinity;
    public double Max { get; init; } = double.PositiveInfinity;

    /// <summary>Makes texts of the numbers: "STAGE_{0}".</summary>
    public string? Format { get; init; }

    public static ContentNode[] Expand(ContentNode source, int rows)
    {
        var curve = ValueReader.Read<Curve>(source, new());
        if (curve.Every < 1 || curve.Digits < 1) throw source.Error("\"every\" and \"digits\" must be at least 1");
        for (int i = 0; i < curve.Steps.Length; i++)
            if (curve.Steps[i].Row <= (i == 0 ? 1 : curve.Steps[i - 1].Row))
                throw source.Error("the steps' rows must rise, from 2 up");

        return [.. curve.Values(rows).Select((value, index) =>
            !double.IsFinite(value) ? throw source.Error($"the curve outgrows the largest number at row {index + 1}")
            : curve.Format == null ? source.Derive(ContentKind.Number, number: value)
            : source.Derive(ContentKind.Text, string.Format(CultureInfo.InvariantCulture, curve.Format, value)))];
    }

    IEnumerable<double> Values(int rows)
    {
        double value = Start, growth = Growth, add = Add;
        string digits = $"G{Digits}";
        for (int row = 1, next = 0; row <= rows; row++)
        {
            var step = next < Steps.Length && Steps[next].Row == row ? Steps[next++] : null;
            (growth, add) = (step?.Growth ?? growth, step?.Add ?? add);
            if (row > 1 && (row - 1) % Every == 0) value = value * growth + add;
            if (step != null) value = step.Value ?? value * step.Times;

            double rounded = Round > 0 ? Math.Round(value / Round, MidpointRounding.AwayFromZero) * Round : value;
            rounded = double.Parse(rounded.ToString(digits, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            yield return Math.Min(Math.Max(rounded, Min), Max);
        }
    }
}
