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
}
