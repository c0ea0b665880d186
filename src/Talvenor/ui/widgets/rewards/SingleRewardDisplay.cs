namespace Talvenor;

/// <summary>Presents rewards one by one, each until it is clicked away.</summary>
public abstract class SingleRewardDisplay : Panel
{
    const float Seconds = 0.3f;

    readonly Queue<(Sprite? icon, string amount, string name)> m_rewards = [];
    readonly RewardShowcase m_rewardContainer = new RewardShowcase().Width(600);
    readonly Label m_name = Kit.Value(48).Named("name").Width(900);
    Tween? m_motion;

    // On a band across the screen, as every list of rewards: the panel it was won on stays drawn behind the dim, where
    // a reward alone in the middle hid it and showed the screen under it, as though the gift had closed the panel.
    protected SingleRewardDisplay(string name) => this.Named(name).Fill().Hidden().With(
        // The dim of every reward moment: near black, it read as another kind of screen.
        Kit.Mask(CancelOnclick).Tinted(Palette.Mask.WithAlpha(0.9f)),
        new Column(64,
            new Image("banner_band").Padding(0, 110, 0, 70).With(
                // Its sparks rise above the middle, clear of the amount and the name under the icon.
                new Particles("rays_high"),
                new Column(24, m_rewardContainer, m_name).AlignChildren(Anchor.Center).AlignSelf(Anchor.Center),
                new Ribbon("CONST_RECEIVED_A_BONUS", "ribbon_gold").Band().Pin(Anchor.Top)),
            Kit.ContinueHint()).Width(Screen.Width).At(Anchor.Center));

    /// <summary>When the last reward in line has been put away.</summary>
    public Event finished { get; } = new();

    /// <param name="name">What was given, under its amount; an amount alone does not say what it is of.</param>
    public void Init(Sprite? icon, string valueStr, string name = "")
    {
        m_rewards.Enqueue((icon, valueStr, name));
        if (m_rewards.Count == 1) Present(m_rewards.Peek());
    }

    protected override void OnAndroidBack() => CancelOnclick();

    void Present((Sprite? icon, string amount, string name) reward)
    {
        CancelClosing();
        Active = true;
        SoundManager.PlaySound("reward");
        m_rewardContainer.Show(reward.icon, reward.amount);
        m_name.Text = reward.name;
        m_motion?.Kill();
        m_motion = m_rewardContainer.PopIn(Seconds);
    }

    void CancelOnclick()
    {
        if (m_motion is { IsActive: true }) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        m_rewards.Dequeue();
        if (m_rewards.TryPeek(out var next)) Present(next);
        else if (BeginClosing())
            m_motion = m_rewardContainer.TweenScale(0, Seconds).Eased(Ease.InBack).OnComplete(() =>
            {
                Active = false;
                finished.Raise();
            });
    }
}
