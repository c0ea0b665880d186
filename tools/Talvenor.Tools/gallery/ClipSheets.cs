/*
 * Poses each wanted figure at evenly spaced times of its clips and records the quads of every pose
 * for a contact sheet, so one figure and one draw list serve the whole sheet.
 */
namespace Talvenor.Tools;

/// <summary>One sheet for each figure, with a row of moments for each clip of its rig.</summary>
static class ClipSheets
{
    const int Moments = 8;
    const float CellWidth = 186, Room = 1.3f;
    const string WeaponSuffix = "_weapon";

    public static void Save(Album album)
    {
        using var world = new World();
        foreach (var skin in Sprite.All.Where(sprite => sprite.Rig != null && !sprite.Name.EndsWith(WeaponSuffix)))
        {
            string name = $"clips/{skin.Name}";
            if (!album.Wants(name)) continue;
            var figure = Sprite.TryGet(skin.Name + WeaponSuffix, out var weapon) ? new Figure(skin, weapon) : new Figure(skin);
            Lay(figure).Save(album, name);
        }
    }

    static ContactSheet Lay(Figure figure)
    {
        var sheet = new ContactSheet();
        // Measured once, before a clip plays, and used for each cell, so the poses compare at one
        // scale. What reaches beyond it is clipped.
        var box = Rect.Around(figure.Bounds.Center, figure.Bounds.Size * Room);
        float scale = Math.Min(0.5f, CellWidth / Math.Max(box.Width, box.Height));
        var list = new DrawList();
        foreach (var clip in figure.Rig.Clips)
        {
            for (int moment = 0; moment < Moments; moment++)
            {
                // Stops short of the end: a clip 2 s long gives 0, 0.25 and so on to 1.75.
                float time = clip.Length * moment / Moments;
                figure.Play(clip.Name).Time = time;
                list.Clear();
                figure.Draw(list);
                // The quads are copied because the next moment clears the list, while the sheet
                // draws them only in its Save.
                sheet.Add(moment == 0 ? clip.Name : $"{time:0.00} s", box, scale, list.Quads.ToArray());
            }
            sheet.EndRow();
        }
        return sheet;
    }
}
