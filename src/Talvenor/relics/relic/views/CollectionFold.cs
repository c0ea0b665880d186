namespace Talvenor;

/// <summary>A collection group's header over its rows, open at first: a click folds the rows and turns the arrow.</summary>
static class CollectionFold
{
    public static Image Arrow()
    {
        var arrow = Kit.Icon("arrow_horizontal", 48).Named("button");
        arrow.Rotation = 90;
        return arrow;
    }

    public static void Add(Widget container, Button header, Image arrow, Widget rows)
    {
        container.Add(header.OnClick(() =>
        {
            SoundManager.PlayClick();
            rows.Active = !rows.Active;
            arrow.Rotation = rows.Active ? 90 : -90;
        }));
        container.Add(rows);
    }

    /// <summary>
    /// The black mask of a row not found or bought yet: the icon's own shape darkened over it, so that the row shows a
    /// shadowed treasure, not a grey tile.
    /// </summary>
    public static Image Mask(Sprite? icon, float size) => Kit.Icon(icon, size).Named("black-mask").Tinted(Palette.Well.WithAlpha(0.6f));
}
