using System.Collections.Concurrent;
using SkiaSharp;

namespace Talvenor.Desktop;

/// <summary>
/// The sprites as drawing commands, kept written out but for the few that would not come back the same. Most come cooked
/// with the game (<see cref="CookedArt"/>); reading a file takes far longer than drawing it, so any other is read once,
/// and can be before a screen waits for it.
/// </summary>
sealed class Drawings : IDisposable
{
    readonly ConcurrentDictionary<Sprite, Lazy<Drawing>> m_drawings = [];
    readonly Lazy<CookedArt> m_cooked;
    readonly SourceDigests m_sources = new();
    Task? m_reading;
    volatile bool m_closing;

    /// <param name="cooked">The cooked art; by default the file beside the game.</param>
    public Drawings(string? cooked = null) =>
        m_cooked = new(() => CookedArt.Read(cooked ?? Path.Combine(AppContext.BaseDirectory, CookedArt.FileName)));

    public Drawing.Opened Open(Sprite sprite) => Of(sprite).Open();

    Drawing Of(Sprite sprite) => m_drawings.GetOrAdd(sprite, each => new(() => Make(each))).Value;

    Drawing Make(Sprite sprite) =>
        sprite == Sprite.White ? Drawing.WhiteSquare()
        : m_cooked.Value.Take(sprite, m_sources) ?? Drawing.Record(sprite);

    /// <summary>Reads all art on another thread. A figure is drawn part by part, and comes last.</summary>
    public Task ReadAhead() => m_reading ??= Task.Run(() => Log.Guard(() =>
    {
        var sprites = Sprite.All.Where(sprite => sprite.Rig == null)
            .Concat(Sprite.All.SelectMany(figure => figure.Parts, (_, part) => part.Sprite));
        foreach (var sprite in sprites.TakeWhile(_ => !m_closing)) Of(sprite);
    }));

    public void Dispose()
    {
        m_closing = true;
        m_reading?.Wait();
        foreach (var drawing in m_drawings.Values) drawing.Value.Dispose();
    }
}
