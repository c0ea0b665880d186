namespace Talvenor;

/// <summary>
/// The form of a "taken today" flag: 1 or 0 and nothing else. Any other text counts as damaged and so reads as the flag's
/// default, which is "taken": a damaged save never pays a daily reward twice. The day's renewal clears it.
/// </summary>
static class SaveFlags
{
    public static bool Strict(string text) => text switch
    {
        "1" => true,
        "0" => false,
        _ => throw new FormatException("A flag is 1 or 0."),
    };

    public static string Write(bool flag) => flag ? "1" : "0";
}
