using SkiaSharp;
using Shim = ShimSkiaSharp;

namespace Talvenor.Desktop;

/// <summary>
/// A large picture's commands cut into a few parts of some milliseconds each, so that an art thread can stop between them
/// while a frame is filled: a picture begun whole runs on through the fill beside it. A cut falls only where no layer is
/// open; each part begins with the saves, matrices and clips in force there and closes them, so the parts drawn one after
/// another on one canvas leave every pixel as the whole did.
/// </summary>
static class DrawingParts
{
    // Below this many square units a picture is an icon or a row's piece, drawn in well under a millisecond.
    const float LargeFrom = 100_000;
    // What is drawn, by its outlines, as so many times the picture: a backdrop's gradient (counted twice, as a gradient's
    // pixel costs more than a flat one's) and its large layers come to three or four, some milliseconds each; below one and
    // a half a picture is not worth a stop, and a part of less than 0.3 of one is not worth its own.
    const float CutFrom = 1.5f, PartAtLeast = 0.3f, ShadedCost = 2;
    const int MostParts = 8;

    /// <summary>The parts, or null where the picture stays whole.</summary>
    public static List<List<Shim.CanvasCommand>>? Cut(IList<Shim.CanvasCommand> commands, Shim.SKRect cull)
    {
        var whole = new SKRect(cull.Left, cull.Top, cull.Right, cull.Bottom);
        float area = whole.Width * whole.Height;
        if (!(area >= LargeFrom) || commands.Count < 2) return null;

        // Where a part may begin, and what is drawn from one such place to the next, as a share of the picture.
        var (places, costs) = Places(commands, whole, area);
        float total = costs.Sum();
        if (!(total >= CutFrom) || places.Count < 2) return null;
        int parts = Math.Min(MostParts, (int)(total / PartAtLeast));
        if (parts < 2) return null;

        // A new part begins once the one in hand holds its share; the last takes what is left.
        float share = total / parts, held = 0;
        List<int> starts = [0];
        for (int i = 0; i < places.Count - 1; i++)
        {
            held += costs[i];
            if (held >= share && starts.Count < parts && places[i + 1] < commands.Count)
            {
                starts.Add(places[i + 1]);
                held = 0;
            }
        }
        if (starts.Count < 2) return null;
        starts.Add(commands.Count);

        var result = new List<List<Shim.CanvasCommand>>(starts.Count - 1);
        for (int p = 0; p + 1 < starts.Count; p++) result.Add(Part(commands, starts[p], starts[p + 1]));
        return result;
    }

    /// <summary>
    /// The indices where no layer is open, the first among them, and what each run from one to the next draws: the outlines
    /// of its paths and its layers, as shares of the picture. Text and images count as the whole picture.
    /// </summary>
    static (List<int> Places, List<float> Costs) Places(IList<Shim.CanvasCommand> commands, SKRect whole, float area)
    {
        List<int> places = [0];
        List<float> costs = [];
        var saved = new Stack<(SKMatrix Matrix, bool Layer)>();
        var matrix = SKMatrix.Identity;
        int layers = 0;
        float cost = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Shim.SaveCanvasCommand:
                    saved.Push((matrix, false));
                    break;
                case Shim.SaveLayerCanvasCommand layer:
                    saved.Push((matrix, true));
                    layers++;
                    cost += Share(layer.Bounds is { } bounds ? matrix.MapRect(Of(bounds)) : whole, whole, area);
                    break;
                case Shim.RestoreCanvasCommand when saved.Count > 0:
                    (matrix, bool wasLayer) = saved.Pop();
                    if (wasLayer) layers--;
                    break;
                case Shim.SetMatrixCanvasCommand set:
                    matrix = Of(set.TotalMatrix);
                    break;
                case Shim.DrawPathCanvasCommand { Path: { } path } draw:
                    var outline = Of(path.Bounds);
                    if (draw.Paint is { Style: not Shim.SKPaintStyle.Fill } stroked)
                        outline.Inflate(stroked.StrokeWidth / 2, stroked.StrokeWidth / 2);
                    // A gradient costs a pixel some times what a flat colour does.
                    cost += Share(matrix.MapRect(outline), whole, area) * (draw.Paint?.Shader != null ? ShadedCost : 1);
                    break;
                case Shim.ClipPathCanvasCommand or Shim.ClipRectCanvasCommand or Shim.RestoreCanvasCommand:
                    break;
                default:
                    cost += 1;
                    break;
            }
            if (layers == 0 && i + 1 < commands.Count && Begins(commands[i + 1]))
            {
                places.Add(i + 1);
                costs.Add(cost);
                cost = 0;
            }
        }
        costs.Add(cost);
        return (places, costs);
    }

    // A part begins at something drawn or saved, never at a matrix or a clip that belongs to what follows it anyway.
    static bool Begins(Shim.CanvasCommand command) =>
        command is not (Shim.RestoreCanvasCommand or Shim.SetMatrixCanvasCommand or Shim.ClipPathCanvasCommand
            or Shim.ClipRectCanvasCommand);

    /// <summary>The commands from <paramref name="first"/> up to <paramref name="end"/>, after the state in force there.</summary>
    static List<Shim.CanvasCommand> Part(IList<Shim.CanvasCommand> commands, int first, int end)
    {
        // The state of each save open at the cut: the save itself, then its matrices and clips in their order. The picture's
        // own level has no save of its own.
        var open = new List<List<Shim.CanvasCommand>> { new() };
        for (int i = 0; i < first; i++)
        {
            switch (commands[i])
            {
                case Shim.SaveCanvasCommand or Shim.SaveLayerCanvasCommand:
                    open.Add([commands[i]]);
                    break;
                case Shim.RestoreCanvasCommand when open.Count > 1:
                    open.RemoveAt(open.Count - 1);
                    break;
                case Shim.SetMatrixCanvasCommand or Shim.ClipPathCanvasCommand or Shim.ClipRectCanvasCommand:
                    open[^1].Add(commands[i]);
                    break;
            }
        }
        var part = new List<Shim.CanvasCommand>();
        foreach (var state in open) part.AddRange(state);
        int depth = open.Count - 1;
        for (int i = first; i < end; i++)
        {
            var command = commands[i];
            if (command is Shim.SaveCanvasCommand or Shim.SaveLayerCanvasCommand) depth++;
            else if (command is Shim.RestoreCanvasCommand)
            {
                if (depth == 0) continue;
                depth--;
            }
            part.Add(command);
        }
        // What the next part opens again, closed here by the restores that close it in the whole.
        for (int i = end, inner = 0; depth > 0; i++)
        {
            if (i == commands.Count) throw new InvalidDataException("A save is never restored.");
            if (commands[i] is Shim.SaveCanvasCommand or Shim.SaveLayerCanvasCommand) inner++;
            else if (commands[i] is Shim.RestoreCanvasCommand && inner-- == 0)
            {
                part.Add(commands[i]);
                (depth, inner) = (depth - 1, 0);
            }
        }
        return part;
    }

    static float Share(SKRect drawn, SKRect whole, float area) =>
        drawn.IntersectsWith(whole) ? SKRect.Intersect(drawn, whole) is var within ? within.Width * within.Height / area : 0 : 0;

    static SKRect Of(Shim.SKRect rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    static SKMatrix Of(Shim.SKMatrix m) =>
        new(m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2);
}
