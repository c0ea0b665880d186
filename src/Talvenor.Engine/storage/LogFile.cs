using System.Text;

namespace Talvenor.Engine;

/// <summary>The log on disk: at most two files of a bounded size. Open it after the store, which locks the folder.</summary>
public sealed class LogFile(string folder) : IDisposable
{
    public const string FileName = "log.txt", OlderFileName = "log.previous.txt";

    const int MaxBytes = 512 * 1024;

    /// <summary>One line may be no longer, so that it cannot push the lines before it out of both files.</summary>
    public const int MaxLineCharacters = 16_384;

    readonly string m_path = Path.Combine(folder, FileName);
    readonly Lock m_gate = new();
    FileStream? m_stream;

    public void Write(string line)
    {
        if (line.Length > MaxLineCharacters) line = line[..MaxLineCharacters] + "…";
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        int length = Math.Min(bytes.Length, MaxBytes);
        lock (m_gate)
        {
            try
            {
                if (Stream().Position + length > MaxBytes)
                {
                    Dispose();
                    File.Move(m_path, Path.Combine(folder, OlderFileName), overwrite: true);
                }
                Stream().Write(bytes, 0, length);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it, and a full disk must not end the game.
            }
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_stream?.Dispose();
            m_stream = null;
        }
    }

    // Unbuffered: the last lines before a crash are the ones that matter.
    FileStream Stream() => m_stream ??= new FileStream(m_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
