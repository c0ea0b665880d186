/*
 * Creates a temporary folder, joins names onto its path, and deletes it with its contents on
 * disposal.
 */
namespace Talvenor.Engine.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("talvenor-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
