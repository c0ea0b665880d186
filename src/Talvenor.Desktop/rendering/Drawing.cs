using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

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
    readonly SKPicture[]? m_recorded;

    Drawing(byte[] packed, int length) => (m_packed, m_length) = (packed, length);

    Drawing(SKPicture[] recorded) => m_recorded = recorded;

    public bool IsWritten => m_packed != null;

    /// <summary>The packed form and its length unpacked; only for one that <see cref="IsWritten"/>.</summary>
    public (byte[] Packed, int Length) Written => (m_packed!, m_length);

    public static Drawing FromWritten(byte[] packed, int length) => new(packed, length);

    public void Draw(SKCanvas canvas)
    {
        using var opened = Open();
        opened.Draw(canvas);
    }

    // A drawing in parts is written as this, their count and lengths, then each part as the library writes a picture; a
    // whole one as the library writes it alone, which never begins so.
    static ReadOnlySpan<byte> PartsMark => "Talvenor parts\n"u8;

    /// <summary>The commands to draw, unpacked if they must be; their cull rectangle bounds all that they draw.</summary>
    public unsafe Opened Open()
    {
        if (m_recorded != null) return new(m_recorded, null);
        var written = SKData.Create(m_length);
        SKPicture[] parts = [];
        try
        {
            var bytes = new Span<byte>((void*)written.Data, m_length);
            if (!BrotliDecoder.TryDecompress(m_packed, bytes, out int length) || length != m_length)
                throw new InvalidDataException($"A packed drawing unpacked to {length} bytes of {m_length}.");
            if (!bytes.StartsWith(PartsMark)) return new([SKPicture.Deserialize(written)], written);
            // A damaged count or size must fail as damage, not run past the bytes or open a drawing of no parts.
            if (m_length < PartsMark.Length + sizeof(int)) throw new InvalidDataException("A drawing's parts have no count.");
            var header = bytes[PartsMark.Length..];
            int count = BinaryPrimitives.ReadInt32LittleEndian(header);
            if (count < 1 || count > header.Length / sizeof(int) - 1)
                throw new InvalidDataException($"A drawing's count of parts, {count}, does not fit it.");
            int at = PartsMark.Length + (1 + count) * sizeof(int);
            parts = new SKPicture[count];
            for (int i = 0; i < count; i++)
            {
                int size = BinaryPrimitives.ReadInt32LittleEndian(header[((1 + i) * sizeof(int))..]);
                if (size <= 0 || size > m_length - at) throw new InvalidDataException("A drawing's part runs past its end.");
                parts[i] = SKPicture.Deserialize(bytes.Slice(at, size))
                    ?? throw new InvalidDataException("A drawing's part cannot be read.");
                at += size;
            }
            return new(parts, written);
        }
        catch
        {
            foreach (var part in parts) part?.Dispose();
            written.Dispose();
            throw;
        }
    }

    /// <summary>An opened drawing, whole or in parts; pictures read back from their written form are freed with it.</summary>
    public readonly struct Opened(SKPicture[] parts, SKData? written) : IDisposable
    {
        public int Parts => parts.Length;

        /// <summary>What all the parts draw.</summary>
        public SKRect CullRect
        {
            get
            {
                var cull = parts[0].CullRect;
                for (int i = 1; i < parts.Length; i++) cull.Union(parts[i].CullRect);
                return cull;
            }
        }

        /// <summary>Draws the parts in turn, calling <paramref name="between"/> before each after the first.</summary>
        public void Draw(SKCanvas canvas, Action? between = null)
        {
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) between?.Invoke();
                canvas.DrawPicture(parts[i]);
            }
        }

        public void Dispose()
        {
            if (written == null) return;
            foreach (var part in parts) part.Dispose();
            written.Dispose();
        }
    }

    public void Dispose()
    {
        if (m_recorded != null)
            foreach (var part in m_recorded) part.Dispose();
    }

    // Bounding only spares time: a picture that cannot be bounded is drawn as the reader gave it.
    static List<Shim.CanvasCommand>? BoundOrNot(SKSvg reader, Sprite sprite)
    {
        try
        {
            return LayerBounds.Commands(reader);
        }
        catch (Exception error)
        {
            Log.Info($"The sprite \"{sprite.Name}\" keeps its layers as read: {error.Message}");
            return null;
        }
    }

    // Cutting only spares a fill some time: a picture that cannot be cut is drawn whole.
    static List<List<Shim.CanvasCommand>>? CutOrNot(SKSvg reader, IList<Shim.CanvasCommand> commands, Sprite sprite)
    {
        try
        {
            return DrawingParts.Cut(commands, reader.Model!.CullRect);
        }
        catch (Exception error)
        {
            Log.Info($"The sprite \"{sprite.Name}\" is drawn whole: {error.Message}");
            return null;
        }
    }

    /// <summary>Reads the sprite's file through the SVG reader, the slow way that cooking the art spares a game.</summary>
    /// <param name="madeFrom">Gets each file that the drawing was made from.</param>
    /// <param name="inParts">Whether a large picture is cut into parts that an art thread can stop between.</param>
    public static Drawing Record(Sprite sprite, ICollection<string>? madeFrom = null, bool inParts = true)
    {
        XElement? svg = null;
        List<SKPicture> recorded = [];
        try
        {
            svg = sprite.ToSvg(madeFrom);
            using var reader = new SKSvg();
            var read = reader.FromSvg(svg.ToString(SaveOptions.DisableFormatting));
            var bounded = read == null ? null : BoundOrNot(reader, sprite);
            // A figure's part keeps its cull rectangle whole, as where it is drawn is told by it, and a figure's parts are small.
            var parts = read == null || !inParts || sprite.IsPart || reader.Model?.Commands is not { } commands ? null
                : CutOrNot(reader, bounded ?? commands, sprite);
            if (parts != null && RecordedParts(reader, parts, sprite) is { } cut) recorded = cut;
            else
            {
                using var whole = bounded == null ? null : LayerBounds.Picture(reader, bounded);
                recorded.Add(Recorded(sprite, whole ?? read));
            }
        }
        catch (Exception error)
        {
            Log.Error($"The sprite \"{sprite.Name}\" cannot be drawn: {error.Message}");
            foreach (var part in recorded) part.Dispose();
            recorded = [Recorded(sprite, null)];
        }
        if (svg == null || LosesStopsWhenWritten(svg)) return new Drawing([.. recorded]);
        var written = recorded.Select(each => each.Serialize()).ToList();
        foreach (var part in recorded) part.Dispose();
        try
        {
            if (written.Count == 1) return new Drawing(Pack(written[0].AsSpan()), (int)written[0].Size);
            var all = new byte[PartsMark.Length + (1 + written.Count) * sizeof(int) + written.Sum(each => (int)each.Size)];
            PartsMark.CopyTo(all);
            var header = all.AsSpan(PartsMark.Length);
            BinaryPrimitives.WriteInt32LittleEndian(header, written.Count);
            int at = PartsMark.Length + (1 + written.Count) * sizeof(int);
            for (int i = 0; i < written.Count; i++)
            {
                BinaryPrimitives.WriteInt32LittleEndian(header[((1 + i) * sizeof(int))..], (int)written[i].Size);
                written[i].AsSpan().CopyTo(all.AsSpan(at));
                at += (int)written[i].Size;
            }
            return new Drawing(Pack(all), all.Length);
        }
        finally
        {
            foreach (var each in written) each.Dispose();
        }
    }

    // A part that cannot be made leaves a sprite that draws whole: it is drawn whole, not left empty.
    static List<SKPicture>? RecordedParts(SKSvg reader, List<List<Shim.CanvasCommand>> parts, Sprite sprite)
    {
        List<SKPicture> recorded = [];
        try
        {
            foreach (var part in parts)
            {
                using var picture = LayerBounds.Picture(reader, part)
                    ?? throw new InvalidDataException("A part could not be made.");
                recorded.Add(Recorded(sprite, picture));
            }
            return recorded;
        }
        catch (Exception error)
        {
            foreach (var each in recorded) each.Dispose();
            Log.Info($"The sprite \"{sprite.Name}\" is drawn whole: {error.Message}");
            return null;
        }
    }

    // Recorded with bounds for each command and the reader's commands played in, not as one picture within, so that the cull
    // rectangle bounds what is drawn: a figure's part takes up only some of its file.
    static SKPicture Recorded(Sprite sprite, SKPicture? read)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y), useRTree: true);
        read?.Playback(canvas);
        return recorder.EndRecording();
    }

    /// <summary><see cref="Sprite.White"/>, as its document draws it.</summary>
    public static Drawing WhiteSquare()
    {
        using var recorder = new SKPictureRecorder();
        var square = SKRect.Create(Sprite.White.Size.X, Sprite.White.Size.Y);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        recorder.BeginRecording(square).DrawRect(square, paint);
        return new Drawing([recorder.EndRecording()]);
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
