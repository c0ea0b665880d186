using System.Runtime.CompilerServices;

namespace Talvenor;

/// <summary>
/// An enumeration's value as a key of its own number. The framework makes the comparer of a dictionary keyed by one of the
/// game's enumerations by reflection, and compiles it as the first look-up runs, in the middle of a screen's first opening.
/// </summary>
public static class EnumKey
{
    /// <summary>The value's number; every enumeration that keys so is of the default width.</summary>
    public static int Of<T>(T value) where T : struct, Enum => Unsafe.BitCast<T, int>(value);
}
