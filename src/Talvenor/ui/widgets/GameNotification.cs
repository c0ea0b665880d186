namespace Talvenor;

/// <summary>The short messages that slide in and leave by themselves. A new one replaces the last of its kind.</summary>
public sealed class GameNotification : Node
{
    static readonly float[] m_startHeights = [-160, 160];

    // In the sky over the hero, clear of the feature columns, the quest panel and the upgrade list that the player is
    // using: under the stage's progress bar and above the ribbon of the tallest bar popup, so it covers no title.
    const float RestY = 618, RestWidth = 760, HeightStep = 60;
    const int HeightSteps = 26;

    readonly Label m_text = Message(), m_systemText = Message(), m_itemText = Message();
    readonly Image m_itemIcon = Kit.Icon(null, 96);
    readonly Label m_itemAmount = Kit.Value(44, Palette.Gold).Named("amount");
    readonly Frame m_frame, m_systemFrame, m_itemFrame;

    public GameNotification()
    {
        m_frame = Add(new Frame("notice", m_text).MaxSize(width: RestWidth));
        m_systemFrame = Add(new Frame("system-notice", m_systemText));
        m_itemFrame = Add(new Frame("item-notice", new Row(14, m_itemIcon, m_itemAmount, m_itemText)));
        WhileAlive(GameController.showNotificationEvent, OnShow);
        WhileAlive(GameController.noticeEvent, OnShowSystemMessage);
        WhileAlive(GameController.showNotificationItemEvent, OnShowNotificationItem);
    }

    static Label Message() => Kit.Value(40).Named("text").Wrapped();

    void OnShow(string content, int startPosHeight)
    {
        m_text.Text = content;
        float rest = FreeHeight(m_frame);
        m_frame.Slide(rest + m_startHeights[Math.Clamp(startPosHeight, 0, m_startHeights.Length - 1)], to: rest, seconds: 0.2f);
    }

    // Over an open panel, the rest place nearest the usual one where the notice hides none of the panel's words, nor its
    // title, nor the stage's. The bar's popups stay under the usual place, rising or not.
    static float FreeHeight(Widget frame)
    {
        if (GameScene.current is not { } scene) return RestY;
        var parts = scene.secondZone.Descendants().OfType<Widget>();
        var words = parts.Where(part => part is Ribbon { IsShown: true } || part is Label label && Seen(label))
            .Select(part => part.WorldRect).ToList();
        if (words.Count == 0) return RestY;
        words.AddRange(scene.main.stage.Descendants().OfType<Label>().Where(Seen).Select(label => label.WorldRect));
        for (int step = 0; step <= HeightSteps; step++)
            foreach (float y in new[] { RestY + step * HeightStep, RestY - step * HeightStep })
            {
                if (Math.Abs(y) > Screen.Bounds.Top - HeightStep) continue;
                frame.Nudge(0, y);
                var place = frame.WorldRect;
                if (!words.Exists(word => word.Overlaps(place))) return y;
            }
        return RestY;
    }

    /// <summary>Whether a label shows words on the screen: one scrolled out of its list does not.</summary>
    public static bool Seen(Label label)
    {
        if (!label.IsShown || label.Text.Length == 0) return false;
        for (var parent = label.Parent; parent is not null; parent = parent.Parent)
            if (parent is ScrollView view && !view.WorldRect.Overlaps(label.WorldRect)) return false;
        return true;
    }

    void OnShowSystemMessage(string message)
    {
        m_systemText.Text = message;
        m_systemFrame.Slide(m_startHeights[0], to: 230, seconds: 0.5f);
    }

    void OnShowNotificationItem(Sprite icon, int amount, string message)
    {
        (m_itemIcon.Sprite, m_itemAmount.Text, m_itemText.Text) = (icon, GameUtils.AmountText(amount), message);
        m_itemFrame.Slide(m_startHeights[0], to: 0, seconds: 0.2f);
    }

    sealed class Frame : Image
    {
        const float StaySeconds = 1;

        public Frame(string name, Widget content) : base("panel_notice") =>
            this.Named(name).At(Anchor.Center).Padding(52, 18).MinSize(width: 560).MaxSize(width: 1000).With(content).Hidden();

        public void Slide(float from, float to, float seconds)
        {
            this.KillTweens();
            this.Nudge(0, from).Active = true;
            Tween.Sequence(this).Then(this.TweenAnchoredY(to, seconds)).Gap(StaySeconds).OnComplete(() => Active = false);
        }
    }
}
