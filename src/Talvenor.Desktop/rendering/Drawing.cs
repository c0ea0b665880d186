using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvenor.Desktop;

/// <summary>
/// One sprite's commands, kept written out and packed: a tenth of the memory of the recorded objects, and unpacked and read
/// back in some 30 µs whenever the sprite is rasterised.
/// </summary>
sealed class Drawing : IDisposable
{
    // So packed, the written commands take a quarter of their room; the window bounds what unpacking needs.
    const int Quality = 5, Window = 20;

    readonly byte[]? m_packed;
    readonly int m_length;
    readonly SKPicture? m_recorded;

    Drawing(byte[] packed, int length) => (m_packed, m_length) = (packed, length);

    Drawing(SKPicture recorded) => m_recorded = recorded;

    public bool IsWritten => m_packed != null;

    /// <summary>The packed form and its length unpacked; only for one that <see cref="IsWritten"/>.</summary>
    public (byte[] Packed, int Length) Written => (m_packed!, m_length);

    public static Drawing FromWritten(byte[] packed, int length) => new(packed, length);

    public void Draw(SKCanvas canvas)
    {
        using var opened = Open();
        canvas.DrawPicture(opened.Picture);
    }

    /// <summary>The commands to draw, unpacked if they must be; their cull rectangle bounds all that they draw.</summary>
    public unsafe Opened Open()
    {
        if (m_recorded != null) return new(m_recorded, null);
        var written = SKData.Create(m_length);
        try
        {
            if (!BrotliDecoder.TryDecompress(m_packed, new Span<byte>((void*)written.Data, m_length), out int length)
                || length != m_length)
                throw new InvalidDataException($"A packed drawing unpacked to {length} bytes of {m_length}.");
            return new(SKPicture.Deserialize(written), written);
        }
        catch
        {
            written.Dispose();
            throw;
        }
    }

    /// <summary>An opened drawing; a picture read back from its written form is freed with it.</summary>
    public readonly struct Opened(SKPicture picture, SKData? written) : IDisposable
    {
        public SKPicture Picture { get; } = picture;

        public void Dispose()
        {
            if (written == null) return;
            Picture.Dispose();
            written.Dispose();
        }
    }

    public void Dispose() => m_recorded?.Dispose();

    // Bounding only spares time: a picture that cannot be bounded is drawn as the reader gave it.
    static SKPicture? BoundOrNot(SKSvg reader, Sprite sprite)
    {
        try
        {
            return LayerBounds.Bound(reader);
        }
        catch (Exception error)
        {
            Log.Info($"The sprite \"{sprite.Name}\" keeps its layers as read: {error.Message}");
            return null;
        }
    }

    /// <summary>Reads the sprite's file through the SVG reader, the slow way that cooking the art spares a game.</summary>
    /// <param name="madeFrom">Gets each file that the drawing was made from.</param>
    public static Drawing Record(Sprite sprite, ICollection<string>? madeFrom = null)
    {
        XElement? svg = null;
        using var recorder = new SKPictureRecorder();
        // Recorded with bounds for each command and the reader's commands played in, not as one picture within, so that the
        // cull rectangle bounds what is drawn: a figure's part takes up only some of its file.
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y), useRTree: true);
        try
        {
            svg = sprite.ToSvg(madeFrom);
            using var reader = new SKSvg();
            var read = reader.FromSvg(svg.ToString(SaveOptions.DisableFormatting));
            using var bounded = read == null ? null : BoundOrNot(reader, sprite);
            (bounded ?? read)?.Playback(canvas);
        }
        catch (Exception error)
        {
            Log.Error($"The sprite \"{sprite.Name}\" cannot be drawn: {error.Message}");
        }
        var recorded = recorder.EndRecording();
        if (svg == null || LosesStopsWhenWritten(svg)) return new Drawing(recorded);
        using var written = recorded.Serialize();
        recorded.Dispose();
        return new Drawing(Pack(written.AsSpan()), (int)written.Size);
    }

    /// <summary><see cref="Sprite.White"/>, as its document draws it.</summary>
    public static Drawing WhiteSquare()
    {
        using var recorder = new SKPictureRecorder();
        var square = SKRect.Create(Sprite.White.Size.X, Sprite.White.Size.Y);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        recorder.BeginRecording(square).DrawRect(square, paint);
        return new Drawing(recorder.EndRecording());
    }

    static byte[] Pack(ReadOnlySpan<byte> written)
    {
        byte[] room = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(written.Length));
        try
        {
            if (!BrotliEncoder.TryCompress(written, room, out int length, Quality, Window))
                throw new InvalidOperationException("A drawing could not be packed.");
            return room.AsSpan(0, length).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(room);
        }
    }

    /// <summary>
    /// A gradient gets stops of its own at 0 and 1 when its first or last lies within, and when all of them then lie evenly,
    /// the drawing library writes it without their places: stops at .5 and 1 come back at 0 and 1. Such a sprite keeps its
    /// recorded form.
    /// </summary>
    static bool LosesStopsWhenWritten(XElement svg) =>
        svg.Descendants().Where(each => each.Name.LocalName.EndsWith("Gradient", StringComparison.Ordinal)).Any(gradient =>
        {
            var offsets = gradient.Elements().Where(each => each.Name.LocalName == "stop").Select(Offset).ToList();
            if (offsets.Count == 0 || offsets.Any(float.IsNaN)) return offsets.Count > 0;
            // Read as the library reads them: within 0 and 1, and never back.
            for (int i = 0; i < offsets.Count; i++) offsets[i] = Math.Clamp(offsets[i], i == 0 ? 0 : offsets[i - 1], 1);
            bool addsFirst = offsets[0] != 0, addsLast = offsets[^1] != 1;
            if (!addsFirst && !addsLast) return false;
            // Placed as the library places them: from 0, never back, and ending at 1.
            List<float> stops = [0, .. addsFirst ? offsets : offsets.Skip(1)];
            if (addsLast) stops.Add(1);
            for (int i = 1; i < stops.Count; i++) stops[i] = i == stops.Count - 1 ? 1 : Math.Clamp(stops[i], stops[i - 1], 1);
            float step = stops[1] - stops[0];
            return Enumerable.Range(1, stops.Count - 1).All(i => MathF.Abs(stops[i] - stops[i - 1] - step) < EvenWithin);
        });

    // Looser than the library's own test, so that a gradient near the line keeps its recorded form.
    const float EvenWithin = 1f / 1024;

    /// <summary>NaN if unreadable, which keeps the recorded form.</summary>
    static float Offset(XElement stop)
    {
        string text = ((string?)stop.Attribute("offset") ?? "0").Trim();
        bool percent = text.EndsWith('%');
        if (!float.TryParse(percent ? text[..^1] : text, NumberStyles.Float, CultureInfo.InvariantCulture, out float offset))
            return float.NaN;
        return percent ? offset / 100 : offset;
    }
}
