namespace Talvenor;

/// <summary>Shows the powder that dismantling gave. It has been granted already; the flight is only for the eye.</summary>
public sealed class RingDismantleResult(Node counter) : InnerPanel
{
    readonly ItemCell m_reward = new(220) { InputEnabled = false };
    double m_powder;

    public void Show(double powder)
    {
        m_powder = powder;
        SoundManager.PlaySound("collect_powder");
        m_reward.Show("icon_powder", ItemRarity.Epic).Amount.Text = "x" + GameUtils.DoubleToString(powder);
        Open();
    }

    public override void Close()
    {
        if (!Dismiss()) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        GameController.UpdateResourceUI(ResourceType.Powder, m_reward.WorldPosition, counter.WorldPosition, m_powder);
    }

    protected override void OnAndroidBack() => Dismiss();

    protected override Widget Build() => Kit.Dialog("RING_DISMANTLED", onClose: null,
        Kit.Inset(m_reward, new Particles("twinkle")).Padding(40),
        Kit.Choices(Kit.Button("ok", "WORD_OK").OnClick(Close))).Width(760);
}
