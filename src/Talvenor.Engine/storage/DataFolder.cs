namespace Talvenor.Engine;

/// <summary>Where the save and the log live.</summary>
public static class DataFolder
{
    /// <summary>In the user's data folder: on Linux under XDG_DATA_HOME, or ~/.local/share without it.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Talvenor");
}
