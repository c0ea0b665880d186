namespace Talvenor;

/// <summary>A bubble that points at a reward and says what it is. It stays on the screen, whatever it points at.</summary>
public sealed class ResourceTooltip : TurnOffPanelInfo
{
    const float BubbleWidth = 500, Distance = 50, ArrowHeight = 30, GrowSeconds = 0.1f;

    readonly Image m_iconReward = Kit.Icon(null, 88);
    readonly Label m_nameReward = Kit.Value(36, Palette.Gold).Named("name").Left().Wrapped();
    readonly Label m_rewardDescription = Kit.PaperValue(30, Color.White).Named("text").Left().Wrapped();
    readonly Image m_content = new Image("panel_notice").Named("bubble").Width(BubbleWidth).Padding(32, 24, 32, 32);
    readonly Image m_arrow = new Image("tooltip_arrow").Named("arrow");

    public ResourceTooltip() => this.Named("tooltip").With(
        m_content.With(new Column(10, new Row(16, m_iconReward, m_nameReward.Grow()), m_rewardDescription)), m_arrow);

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
        float x = Math.Clamp(pos.X, -reach, reach), offset = Distance + ArrowHeight + height / 2;
        Rect At(float side) => Rect.Around(new(x, pos.Y + side * offset), new(BubbleWidth, height));
        bool fitsAbove = pos.Y + Distance + ArrowHeight + height <= Screen.Bounds.Top;
        bool fitsBelow = pos.Y - Distance - ArrowHeight - height >= Screen.Bounds.Bottom;
        float side = !fitsAbove || fitsBelow && Hidden(At(-1)) < Hidden(At(1)) ? -1 : 1;
        m_content.At(x, pos.Y + side * offset);
        m_arrow.At(pos.X, pos.Y + side * (Distance + m_arrow.Sprite!.Size.Y / 2)).Rotation = side > 0 ? 0 : 180;
    }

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
