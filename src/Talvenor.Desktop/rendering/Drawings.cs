using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvenor.Desktop;

/// <summary>
/// The sprites as recorded drawing commands. Reading a file takes far longer than drawing it, so each is read once, and can be
/// before a screen waits for it.
/// </summary>
sealed class Drawings : IDisposable
{
    readonly ConcurrentDictionary<Sprite, Lazy<SKPicture>> m_drawings = [];
    Task? m_reading;
    volatile bool m_closing;

    public SKPicture Of(Sprite sprite) => m_drawings.GetOrAdd(sprite, static each => new(() => Record(each))).Value;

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

    static SKPicture Record(Sprite sprite)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        try
        {
            using var svg = new SKSvg();
            canvas.DrawPicture(svg.FromSvg(sprite.ToSvg().ToString(SaveOptions.DisableFormatting)));
        }
        catch (Exception error)
        {
            Log.Error($"The sprite \"{sprite.Name}\" cannot be drawn: {error.Message}");
        }
        return recorder.EndRecording();
    }
}
