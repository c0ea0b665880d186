namespace Talvenor;

/// <summary>Presents a gift code's rewards one by one, each until it is clicked away.</summary>
public sealed class CouponRewardDisplay : Panel
{
    const float Seconds = 0.3f;

    readonly Queue<ResourceReward> m_rewards = [];
    readonly RewardShowcase m_rewardContainer = new RewardShowcase().Width(600);
    Tween? m_motion;

    public CouponRewardDisplay() => this.Named("coupon-reward").Fill().Hidden().With(
        Kit.Mask(CancelOnclick).Tinted(Palette.Mask.WithAlpha(0.98f)),
        new Particles("fireworks") { Y = 380 },
        m_rewardContainer,
        new Ribbon("CONST_RECEIVED_A_BONUS", "ribbon_gold").At(0, 380),
        Kit.Text("REWARD_CLOSE", 34, Palette.Dim).At(0, -380));

    public void AddReward(ResourceReward reward)
    {
        m_rewards.Enqueue(reward);
        if (m_rewards.Count == 1) Present(reward);
    }

    protected override void OnAndroidBack() => CancelOnclick();

    void Present(ResourceReward reward)
    {
        CancelClosing();
        Active = true;
        SoundManager.PlaySound("reward");
        m_rewardContainer.Show(reward.GetIcon(), $"x{reward.value}");
        m_motion?.Kill();
        m_rewardContainer.Scale = Vector2.Zero;
        m_motion = m_rewardContainer.TweenScale(1, Seconds).Eased(Ease.OutBack);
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
