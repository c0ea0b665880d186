namespace Talvenor;

/// <summary>Presents rewards one by one, each until it is clicked away.</summary>
public abstract class SingleRewardDisplay : Panel
{
    const float Seconds = 0.3f;

    readonly Queue<(Sprite? icon, string amount)> m_rewards = [];
    readonly RewardShowcase m_rewardContainer = new RewardShowcase().Width(600);
    Tween? m_motion;

    protected SingleRewardDisplay(string name) => this.Named(name).Fill().Hidden().With(
        Kit.Mask(CancelOnclick).Tinted(Palette.Mask.WithAlpha(0.98f)),
        new Particles("fireworks") { Y = 380 },
        m_rewardContainer,
        new Ribbon("CONST_RECEIVED_A_BONUS", "ribbon_gold").At(0, 380),
        Kit.ContinueHint().At(0, -380));

    public void Init(Sprite? icon, string valueStr)
    {
        m_rewards.Enqueue((icon, valueStr));
        if (m_rewards.Count == 1) Present(m_rewards.Peek());
    }

    protected override void OnAndroidBack() => CancelOnclick();

    void Present((Sprite? icon, string amount) reward)
    {
        CancelClosing();
        Active = true;
        SoundManager.PlaySound("reward");
        m_rewardContainer.Show(reward.icon, reward.amount);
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
            m_motion = m_rewardContainer.TweenScale(0, Seconds).Eased(Ease.InBack).OnComplete(() => Active = false);
    }
}
