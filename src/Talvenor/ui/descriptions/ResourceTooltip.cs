namespace Talvenor;

/// <summary>A bubble that points at a reward and says what it is. It stays on the screen, whatever it points at.</summary>
public sealed class ResourceTooltip : TurnOffPanelInfo
{
    // Above a cell the arrow clears the row's name line; below it there is none, so it starts at the cell's edge.
    const float BubbleWidth = 640, Distance = 68, BelowDistance = 46, ArrowHeight = 30, GrowSeconds = 0.1f;

    readonly Image m_iconReward = Kit.Icon(null, 88);
    readonly Label m_nameReward = Kit.Value(36, Palette.Gold).Named("name").Left().Wrapped();
    readonly Label m_rewardDescription = Kit.PaperValue(30, Color.White).Named("text").Left().Wrapped();
    readonly Image m_content = new Image("panel_notice").Named("bubble").Width(BubbleWidth).Padding(28, 18, 28, 22);
    readonly Image m_arrow = new Image("tooltip_arrow").Named("arrow");

    // The icon beside both the name and the words, and wide enough for two lines of them, so the bubble is no taller than
    // they are: stacked and narrow, it stood too tall for the room between a panel's title and the row it points at, and
    // covered one or the other. It stands clear of the row's name line above a cell.
    public ResourceTooltip() => this.Named("tooltip").With(
        m_content.With(new Row(16, m_iconReward, new Column(4, m_nameReward, m_rewardDescription).Grow())), m_arrow);

    /// <param name="grows">A season's resource shows at once, without growing.</param>
    public void Show(Sprite? icon, string name, string description, Vector2 pos, bool grows = true)
    {
        (m_iconReward.Sprite, m_nameReward.Text, m_rewardDescription.Text, Active) = (icon, name, description, true);
        BringToFront();
        AdjustPositionForScreenBounds(pos);
        if (!grows) return;
        PopUp(m_content);
        PopUp(m_arrow);
    }

    // Above the reward where it fits on the screen and hides no more words than below would: over a panel, the bubble
    // would otherwise stand on its title and on the next cells' amounts. Words behind the panel's dim are not counted:
    // the list under a pack's dialog sent the bubble up over the dialog's own ribbon, notice and pack name.
    void AdjustPositionForScreenBounds(Vector2 pos)
    {
        float height = m_content.PreferredHeight(BubbleWidth), reach = (Screen.Width - BubbleWidth) / 2;
        float Offset(float side) => (side > 0 ? Distance : BelowDistance) + ArrowHeight + height / 2;
        bool fitsAbove = pos.Y + Distance + ArrowHeight + height <= Screen.Bounds.Top;
        bool fitsBelow = pos.Y - BelowDistance - ArrowHeight - height >= Screen.Bounds.Bottom;
        // Slid along its arrow where that hides less, as a panel's close button at the corner above.
        (float side, float x, int hidden) best = (1, 0, int.MaxValue);
        foreach (float side in new[] { 1f, -1f })
        {
            if (side > 0 ? !fitsAbove : !fitsBelow) continue;
            foreach (float shift in Shifts)
            {
                float x = Math.Clamp(pos.X + shift * BubbleWidth, -reach, reach);
                if (Math.Abs(x - pos.X) > BubbleWidth / 2 - ArrowMargin) continue;
                int hidden = Hidden(Rect.Around(new(x, pos.Y + side * Offset(side)), new(BubbleWidth, height)));
                if (hidden < best.hidden) best = (side, x, hidden);
            }
        }
        if (best.hidden == int.MaxValue) best = (fitsAbove ? 1 : -1, Math.Clamp(pos.X, -reach, reach), 0);
        m_content.At(best.x, pos.Y + best.side * Offset(best.side));
        m_arrow.At(pos.X, pos.Y + best.side * ((best.side > 0 ? Distance : BelowDistance) + m_arrow.Sprite!.Size.Y / 2)).Rotation = best.side > 0 ? 0 : 180;
    }

    // The arrow's own place first, then a little to either side, then further.
    static readonly float[] Shifts = [0, -0.15f, 0.15f, -0.3f, 0.3f];
    const float ArrowMargin = 60;

    // A control hidden costs more than any words: a tap meant for it would close the bubble instead. Words already read,
    // such as a dialog's message, are the lesser loss.
    int Hidden(Rect place)
    {
        if (GameScene.current is not { } scene) return 0;
        int words = 0, controls = 0;
        foreach (var part in scene.Descendants().OfType<Widget>())
        {
            if (part.IsInside(this) || !part.WorldRect.Overlaps(place) || Veil.Covers(part)) continue;
            if (ClearPlace.Says(part)) words++;
            else if (part is Button { IsShown: true, Interactable: true }) controls++;
        }
        return words + 100 * controls;
    }

    static void PopUp(Node part)
    {
        part.KillTweens();
        part.Scale = Vector2.Zero;
        part.TweenScale(1, GrowSeconds);
    }
}
