using System.Diagnostics.CodeAnalysis;

namespace Talvenor.Engine;

/// <summary>The game's content folder. Paths are relative to it and use "/". See docs/content.md for the JSON.</summary>
public static class Content
{
    /// <summary>The folder beside the game, unless the host sets another.</summary>
    public static ContentFolder Folder { get => LazyInitializer.EnsureInitialized(ref field, () => new(FindRoot())); set; }

    public static string Root => Folder.Root;

    /// <inheritdoc cref="ContentFolder.Load{T}"/>
    public static T Load<T>(string path) => Folder.Load<T>(path);

    /// <inheritdoc cref="ContentFolder.LoadMerged{T}"/>
    public static T LoadMerged<T>(string folder) => Folder.LoadMerged<T>(folder);

    /// <inheritdoc cref="ContentFolder.Files"/>
    public static IReadOnlyList<string> Files(string folder, string pattern) => Folder.Files(folder, pattern);

    public static string ReadText(string path) => Folder.ReadText(path);

    /// <inheritdoc cref="ContentIds.Verify"/>
    public static void VerifyReferences() => Folder.Ids.Verify();

    /// <summary>Reads JSON that is not a file by the same rules. <paramref name="origin"/> names it in errors.</summary>
    public static T Parse<T>(string json, string origin) => ValueReader.Read<T>(ContentNode.Parse(json, origin), new());

    /// <summary>For <see cref="IValidated.Validate"/>: stops the load, which adds the file and the place.</summary>
    public static void Require([DoesNotReturnIf(false)] bool condition, string problem)
    {
        if (!condition) throw new ContentException(problem);
    }

    // A published game has the folder beside it; a build finds the working copy's, so nothing is copied while developing.
    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string root = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(root, "art"))) return root;
        }
        throw new ContentException($"There is no content folder in or above {AppContext.BaseDirectory}");
    }
}
