/*
 * Init keeps the reward and fills in the showcase and texts, which exist as fields before Build
 * arranges them. The dialog has no X, so the claim button and the back key both lead to
 * ClaimOnClick, which closes the popup and grants the reward.
 */
namespace Talvenor;

/// <summary>Presents one resource as a gift and grants it when it is claimed.</summary>
public sealed class PopupBonusResource : SecondZonePopup
{
    readonly RewardShowcase m_showcase = new();
    readonly Label m_titleText = Kit.PaperValue(44).Named("name").Wrapped();
    readonly Label m_descriptionText = Kit.PaperValue(34, Palette.PaperCaption).Wrapped();
    ResourceReward? m_reward;

    public override void Init(object data)
    {
        m_reward = (ResourceReward)data;
        // The reward is already stored, so a type without configuration leaves the texts unfilled
        // but can still be claimed.
        if (ConfigLoader.resourceConfig.GetResource(m_reward.resourceType) is not { } resource) return;
        SoundManager.PlaySound("reward");
        m_showcase.Show(resource.icon, GameUtils.AmountText(m_reward.value));
        m_titleText.Text = resource.GetLocalizedBonusTitle();
        m_descriptionText.Text = resource.GetLocalizedDescription();
    }

    protected override Widget Build() =>
        Kit.Dialog("BONUS_TITLE", onClose: null,
            Kit.Well(m_showcase).Clipped(), m_titleText, m_descriptionText,
            Kit.Choices(Kit.Button("claim", "BONUS_CLAIM").OnClick(ClaimOnClick)));

    // A gift is not lost to the back key.
    protected override void OnAndroidBack() => ClaimOnClick();

    void ClaimOnClick()
    {
        // A second click while the popup shrinks stops here, so the reward is granted once.
        if (IsClosing) return;
        Close();
        if (m_reward is not var (type, value)) return;
        if (type == ResourceType.Driver) ToyController.ClaimFirstDriverBonus();
        GameController.GrantResource(type, value, m_showcase.WorldPosition);
    }
}
