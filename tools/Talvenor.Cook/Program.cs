using System.Collections.Concurrent;
using Talvenor.Desktop;

// cook ART_FOLDER FILE: records every sprite as the game would, figures whole and part by part, and writes those that
// keep their form written out.
if (args is not [var artFolder, var file])
{
    Console.Error.WriteLine("usage: Talvenor.Cook ART_FOLDER FILE");
    return 2;
}

artFolder = Path.GetFullPath(artFolder);
// A drawing that failed would be cooked empty and shown so without a word, so the build fails instead.
bool failed = false;
Log.Written += (level, message) =>
{
    if (level >= LogLevel.Warning) Console.Error.WriteLine(message);
    if (level >= LogLevel.Error) failed = true;
};
var catalogue = new SpriteCatalogue(artFolder);
Sprite[] sprites =
[
    .. catalogue.All,
    .. catalogue.All.SelectMany(figure => figure.Parts, (_, part) => part.Sprite),
];
var cooked = new ConcurrentBag<(Sprite, Drawing, IEnumerable<string>)>();
var kept = new ConcurrentBag<string>();
Parallel.ForEach(sprites, sprite =>
{
    List<string> madeFrom = [];
    var drawing = Drawing.Record(sprite, madeFrom: madeFrom);
    if (drawing.IsWritten) cooked.Add((sprite, drawing, madeFrom));
    else kept.Add(sprite.Name);
});
if (failed) return 1;
CookedArt.Write(Path.GetFullPath(file), artFolder, cooked);
Console.WriteLine($"Cooked {cooked.Count} of {sprites.Length} drawings.");
// The game reads these from their files, and loads the SVG reader to do so.
foreach (string name in kept.Order(StringComparer.Ordinal))
    Console.WriteLine($"\"{name}\" would not draw the same written out, so the game reads it from its file.");
return 0;
