/*
 * Animates widget properties by handing Tween.To a getter, a setter and an end value; PopInInTurn
 * is a coroutine that staggers scale tweens and does nothing until it is enumerated.
 */
namespace Talvenor.Engine;

public static class WidgetTweens
{
    public static Tween TweenAnchoredPosition(this Widget widget, Vector2 end, float duration) =>
        Tween.To(widget, () => widget.AnchoredPosition, value => widget.AnchoredPosition = value, end, duration);

    /// <summary>
    /// Y is read again at each step, so its own movement meanwhile is passed on.
    /// </summary>
    public static Tween TweenAnchoredX(this Widget widget, float end, float duration) =>
        Tween.To(widget, () => widget.AnchoredPosition.X, x => widget.Nudge(x, widget.AnchoredPosition.Y), end, duration);

    public static Tween TweenAnchoredY(this Widget widget, float end, float duration) =>
        Tween.To(widget, () => widget.AnchoredPosition.Y, y => widget.Nudge(widget.AnchoredPosition.X, y), end, duration);

    /// <summary>
    /// Setting Size fixes both sides, so the widget no longer fits its content afterwards.
    /// </summary>
    public static Tween TweenSize(this Widget widget, Vector2 end, float duration) =>
        Tween.To(widget, () => widget.Size, value => widget.Size = value, end, duration);

    public static Tween TweenColor(this Image image, Color end, float duration) =>
        Tween.To(image, () => image.Color, value => image.Color = value, end, duration);

    public static Tween TweenOffset(this ScrollView view, Vector2 offset, float duration) =>
        Tween.To(view, () => view.Offset, value => view.Offset = value, offset, duration);

    /// <summary>Grows the shown widgets in from nothing one after another; the hidden ones stay at nothing.</summary>
    public static IEnumerable<Wait> PopInInTurn(IReadOnlyList<Widget> widgets, float duration, float gap)
    {
        // All are emptied before the first wait, and their old tweens killed first so that none
        // writes over the zero scale.
        foreach (var widget in widgets)
        {
            widget.KillTweens();
            widget.Scale = Vector2.Zero;
        }
        // Where is lazy, so Active is tested as each turn comes.
        foreach (var widget in widgets.Where(widget => widget.Active))
        {
            widget.TweenScale(1, duration).Eased(Ease.OutBack);
            yield return Wait.Seconds(gap);
        }
    }
}
