/*
 * Draws the sheets and then the screens into one album, and gathers what goes wrong into the
 * verdict. The album is disposed on the way out, which waits for the pictures still being written.
 */
namespace Talvenor.Tools;

sealed class GalleryVerb : Verb
{
    const string FullSize = "--full";

    public override string Usage => $"gallery OUT [FILTER] [{FullSize}]";

    public override string Summary => "draws every screen in both languages, every art folder and every figure's clips";

    public override Verdict Run(string[] arguments)
    {
        string[] words = [.. arguments.Where(word => word != FullSize)];
        if (words.Length == 0) return new Verdict("nothing drawn", [$"Usage: {Usage}"]);
        var problems = new List<string>();
        using var album = new Album(words[0], words.ElementAtOrDefault(1) ?? "");

        // Logged errors count as problems only while the sheets are drawn. For the screens, the
        // photographer adds to the same list itself.
        Log.Written += NoteError;
        ArtSheets.Save(album);
        MotionSheets.Save(album);
        KitSheet.Save(album);
        Log.Written -= NoteError;
        var photographer = new Photographer(album, scale: arguments.Contains(FullSize) ? 1 : 0.5f, problems);
        foreach (var list in ShotList.All) photographer.Take(list);

        // Without this, a filter that matches nothing would end with no problem reported.
        if (album.Count == 0 && problems.Count == 0) problems.Add("No picture matches the filter.");
        return new Verdict($"{album.Count} pictures in {words[0]}, at most {album.MostDrawCalls} draw calls", problems);

        void NoteError(LogLevel level, string message)
        {
            if (level == LogLevel.Error) problems.Add(message);
        }
    }
}
