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

    // The rest place nearest the usual one that hides none of the stage's words or bar. Over an open dialog, one clear
    // of the dialog and the header where the screen has room, else one clear of the dialog's words and title. The bar's
    // popups stay under the usual place, rising or not.
    static float FreeHeight(Widget frame)
    {
        if (GameScene.current is not { } scene) return RestY;
        var stage = scene.main.stage.Descendants().OfType<Widget>()
            .Where(part => part is Label label && Seen(label) || part is ProgressBar { IsShown: true })
            .Select(part => part.WorldRect).ToList();
        var parts = scene.secondZone.Descendants().OfType<Widget>().ToList();
        var words = parts.Where(part => part is Ribbon { IsShown: true } || part is Label label && Seen(label))
            .Select(part => part.WorldRect).ToList();
        var dialogs = parts.OfType<Dialog>().Where(dialog => dialog.IsShown && !dialog.Covered)
            .Select(dialog => dialog.WorldRect).ToList();
        if (dialogs.Count > 0) dialogs.Add(scene.main.header.WorldRect);
        foreach (var keepOff in new[] { [.. stage, .. words, .. dialogs], stage.Concat(words).ToList() })
            if (FreeHeight(frame, keepOff) is { } y) return y;
        return RestY;
    }

    static float? FreeHeight(Widget frame, List<Rect> keepOff)
    {
        for (int step = 0; step <= HeightSteps; step++)
            foreach (float y in new[] { RestY + step * HeightStep, RestY - step * HeightStep })
            {
                frame.Nudge(0, y);
                var place = frame.WorldRect;
                if (Screen.Bounds.Contains(place) && !keepOff.Exists(part => part.Overlaps(place))) return y;
            }
        return null;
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
        // A short line stays a second; a longer one as long as it takes to read, at some 24 letters a second.
        const float StaySeconds = 1, MostSeconds = 5, LettersPerSecond = 24;

        public Frame(string name, Widget content) : base("panel_notice") =>
            this.Named(name).At(Anchor.Center).Padding(52, 18).MinSize(width: 560).MaxSize(width: 1000).With(content).Hidden();

        /// <summary>How long a notice stays once in place: long enough to read all of its words.</summary>
        static float ReadingSeconds(Widget frame)
        {
            int letters = frame.Descendants().OfType<Label>().Where(label => label.IsShown).Sum(label => label.Text.Length);
            return Math.Clamp(letters / LettersPerSecond, StaySeconds, MostSeconds);
        }

        public void Slide(float from, float to, float seconds)
        {
            this.KillTweens();
            this.Nudge(0, from).Active = true;
            Tween.Sequence(this).Then(this.TweenAnchoredY(to, seconds)).Gap(ReadingSeconds(this))
                .OnComplete(() => Active = false);
        }
    }
}
