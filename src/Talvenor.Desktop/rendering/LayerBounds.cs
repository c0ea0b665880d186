using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Talvenor.Desktop;

/// <summary>
/// The SVG reader gives most groups at an opacity a layer bounded by the group, but leaves some unbounded, and an unbounded
/// layer is as large as the clip: made, cleared and blended back over the whole picture, some 3 ms a layer over a backdrop's
/// half a million pixels. Such a layer ends where what is drawn in it ends, which leaves every pixel as it was.
/// </summary>
static class LayerBounds
{
    // Beyond what the drawing library's own bounds hold, for the rounding of a curve's edge; a layer's pixels outside what is
    // drawn in it stay clear either way.
    const float Slack = 2;

    /// <summary>The reader's picture drawn by these commands in place of its own, or null if the reader cannot make it.</summary>
    public static SKPicture? Picture(SKSvg reader, IList<Shim.CanvasCommand> commands) =>
        reader.SkiaModel.ToSKPicture(new Shim.SKPicture(reader.Model!.CullRect, commands));

    /// <summary>The reader's commands with those layers bounded, or null where it has none to bound.</summary>
    public static List<Shim.CanvasCommand>? Commands(SKSvg reader)
    {
        var commands = reader.Model?.Commands;
        if (commands == null || !commands.Any(each => each is Shim.SaveLayerCanvasCommand { Bounds: null })) return null;
        var bounded = new List<Shim.CanvasCommand>(commands);
        var saved = new Stack<(Shim.SKMatrix Matrix, int Layer)>();
        var matrix = Shim.SKMatrix.Identity;
        int changed = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Shim.SaveCanvasCommand:
                    saved.Push((matrix, -1));
                    break;
                case Shim.SaveLayerCanvasCommand:
                    saved.Push((matrix, i));
                    break;
                case Shim.SetMatrixCanvasCommand set:
                    matrix = set.TotalMatrix;
                    break;
                case Shim.RestoreCanvasCommand when saved.Count > 0:
                    var (before, layer) = saved.Pop();
                    if (layer >= 0 && commands[layer] is Shim.SaveLayerCanvasCommand { Bounds: null } open
                        && DrawnIn(reader, before, commands, layer + 1, i) is { } drawn)
                    {
                        bounded[layer] = new Shim.SaveLayerCanvasCommand(open.Count, open.Paint, drawn);
                        changed++;
                    }
                    matrix = before;
                    break;
            }
        }
        return changed == 0 ? null : bounded;
    }

    /// <summary>
    /// What the commands from <paramref name="first"/> up to <paramref name="end"/> draw, in the layer's own units, by the
    /// drawing library's bounds of each command, its paint's stroke and effects included; null where those are not known.
    /// </summary>
    static Shim.SKRect? DrawnIn(SKSvg reader, Shim.SKMatrix matrix, IList<Shim.CanvasCommand> commands, int first, int end)
    {
        var toLayer = new SKMatrix(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY,
            matrix.Persp0, matrix.Persp1, matrix.Persp2);
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || !toLayer.TryInvert(out var fromPicture)) return null;
        List<Shim.CanvasCommand> inner = [new Shim.SetMatrixCanvasCommand(matrix, matrix)];
        for (int i = first; i < end; i++) inner.Add(commands[i]);
        using var picture = Picture(reader, inner);
        if (picture == null) return null;
        // A command whose reach the library cannot tell is bounded by the whole recording, so one reaching its edge is unknown.
        var whole = SKRect.Create(-Reach, -Reach, 2 * Reach, 2 * Reach);
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(whole, useRTree: true));
        using var recorded = recorder.EndRecording();
        var drawn = recorded.CullRect;
        if (!float.IsFinite(drawn.Left + drawn.Top + drawn.Right + drawn.Bottom)
            || drawn.IsEmpty || drawn.Left <= whole.Left || drawn.Top <= whole.Top || drawn.Right >= whole.Right
            || drawn.Bottom >= whole.Bottom)
            return null;
        // An unbounded layer begins at the clip's corner, and what is drawn in a layer can come out a level apart where its
        // corner moves, so the bounds keep that corner and end only where the drawing ends.
        var local = fromPicture.MapRect(new SKRect(whole.Left, whole.Top, drawn.Right, drawn.Bottom));
        local.Inflate(Slack, Slack);
        return Shim.SKRect.Create(local.Left, local.Top, local.Width, local.Height);
    }

    const float Reach = 1 << 20;
}
