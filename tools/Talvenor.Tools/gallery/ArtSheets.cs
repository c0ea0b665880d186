/*
 * Groups the sprites by their folder and lays each wanted group out on a contact sheet, which is
 * rendered into the album when it is saved.
 */
namespace Talvenor.Tools;

/// <summary>Every sprite beside its siblings: one contact sheet for each art folder.</summary>
static class ArtSheets
{
    const float LongestSide = 380;

    public static void Save(Album album)
    {
        foreach (var folder in Sprite.All.GroupBy(sprite => "art/" + sprite.Folder).Where(folder => album.Wants(folder.Key)))
        {
            var sheet = new ContactSheet();
            foreach (var sprite in folder)
            {
                // A rigged sprite starts from 0.75 and any other from 1, then the longer side is
                // held to 380: an unrigged sprite of 760 by 200 gets 0.5.
                float scale = Math.Min(sprite.Rig is null ? 1 : 0.75f, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
                var box = Rect.Around(Vector2.Zero, sprite.Size);
                sheet.Add(sprite.Name, box.Size, scale, list => list.Add(sprite, box, new Paint(Color.White, Detail: scale)));
            }
            sheet.Save(album, folder.Key);
        }
    }
}
