namespace Talvenor;

/// <summary>The short messages that slide in and leave by themselves. A new one replaces the last of its kind.</summary>
public sealed class GameNotification : Node
{
    static readonly float[] m_startHeights = [-160, 160];

    // In the sky over the hero, clear of the feature columns, the quest panel and the upgrade list that the player is
    // using: under the stage's progress bar and above the ribbon of the tallest bar popup, so it covers no title.
    const float RestY = 618, RestWidth = 760;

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
        m_frame.Slide(RestY + m_startHeights[Math.Clamp(startPosHeight, 0, m_startHeights.Length - 1)], to: RestY, seconds: 0.2f);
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
