using SkiaSharp;
using Talvenor.Desktop;

namespace Talvenor.Tools;

/// <summary>The gallery's output folder: decides which pictures are wanted, renders them and writes them.</summary>
/// <param name="filter">Comma-separated pieces of the wanted names; empty for all.</param>
sealed class Album(string folder, string filter) : IDisposable
{
    readonly string[] m_filters = filter.Split(',');
    readonly OffscreenRenderer m_renderer = NewRenderer();
    readonly Queue<Task> m_writing = [];
    StreamWriter? m_texts;

    public int Count { get; private set; }
    public int MostDrawCalls { get; private set; }

    public bool Wants(string name) => m_filters.Any(piece => name.Contains(piece, StringComparison.OrdinalIgnoreCase));

    public SKImage Render(DrawList list, Vector2 layout, float scale)
    {
        m_renderer.Draw(list, layout, scale);
        MostDrawCalls = Math.Max(MostDrawCalls, m_renderer.DrawCalls);
        return m_renderer.Capture();
    }

    /// <summary>Takes the image over. Packing it is the slowest step, so that goes on beside the game.</summary>
    public void Save(string name, SKImage image)
    {
        string path = Path.Combine(folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (m_writing.Count >= Environment.ProcessorCount) m_writing.Dequeue().Wait();
        m_writing.Enqueue(Task.Run(() => Write(path, image)));
        Count++;
    }

    /// <summary>One line of <c>texts.tsv</c>: screen, language, node path and text, with its breaks and tabs escaped.</summary>
    public void WriteText(TextSeen seen)
    {
        if (m_texts is null)
        {
            Directory.CreateDirectory(folder);
            m_texts = new StreamWriter(Path.Combine(folder, "texts.tsv"));
            m_texts.WriteLine("screen\tlanguage\tnode path\ttext");
        }
        m_texts.WriteLine(string.Join('\t', seen.Screen, seen.Language, seen.Path, Escape(seen.Text)));
    }

    static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "");

    public void Dispose()
    {
        m_texts?.Dispose();
        Task.WaitAll(m_writing);
        m_renderer.Dispose();
    }

    /// <summary>The art is rasterised on other threads as in the game, and waited for, so every picture is whole.</summary>
    static OffscreenRenderer NewRenderer()
    {
        var renderer = new OffscreenRenderer();
        renderer.Renderer.RasteriseAside(Timeout.InfiniteTimeSpan);
        return renderer;
    }

    static void Write(string path, SKImage image)
    {
        using (image)
        using (var pixels = image.PeekPixels())
        using (var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)))
            File.WriteAllBytes(path, png!.AsSpan());
    }
}
