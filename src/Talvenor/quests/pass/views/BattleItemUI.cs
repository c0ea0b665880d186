/*
 * Draws one reward of a pass level and answers whether it can be taken. Init stores the reward
 * with its unlocked and claimed flags, then calls the virtual UpdateUI, which derives icon, tick,
 * veil and glow from them; OnUpdate moves the glow while it is on. The paid-track subclass adds a
 * bought flag that tightens hasMask and canClaim but leaves the glow alone. Taking the reward is
 * left to the caller: canClaim only answers, and ShowInfomation only describes.
 */
namespace Talvenor;

/// <summary>One reward cell of a level: a glow and a pulse while it can be taken, a tick once taken, a veil otherwise.</summary>
public class BattleItemUI : Button
{
    const float CellSize = 150;

    readonly Image m_light = Kit.Icon("pass_cell_glow", CellSize * 1.5f).Named("glow").Hidden();
    readonly Image m_animation = Kit.Icon("pass_cell_pulse", CellSize * 1.1f).Named("pulse").Hidden();
    readonly Image m_mask = Kit.Shade(0.55f).Named("mask").Hidden();
    readonly ItemCell m_cell = new(CellSize) { InputEnabled = false };
    protected BattlePassRewardData? m_rewardData;
    protected bool m_unlocked, m_claimed;
    float m_pulseTime;

    public BattleItemUI(string name)
    {
        this.Named(name).Size(CellSize).With(m_light, m_animation, m_cell.With(m_mask));
        m_cell.Tick.Size(64).BringToFront();
    }

    protected ItemCell cell => m_cell;

    /// <summary>
    /// The exact opposite of canClaim, here and in the paid cell: a condition added to one must be
    /// added to the other, or a veiled cell becomes claimable.
    /// </summary>
    public virtual bool hasMask => !m_unlocked || m_claimed;
    public virtual bool canClaim => m_unlocked && !m_claimed;
    public BattlePassRewardData? rewardData => m_rewardData;

    public void Init(BattlePassRewardData rewardData, bool unlocked, bool claimed)
    {
        (m_rewardData, m_unlocked, m_claimed) = (rewardData, unlocked, claimed);
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        if (m_rewardData is not { } data) return;
        // The clamp keeps an out-of-range frame number inside the enum: -1 becomes 0, and anything
        // above Ancient becomes Ancient.
        m_cell.Show(data.Icon, (ItemRarity)Math.Clamp(data.rarityFrame, 0, (int)ItemRarity.Ancient));
        m_cell.Grey = !m_unlocked;
        m_cell.Icon.Scale = new(data.config is HeroBPRewardConfig or ToyBPRewardConfig ? 0.825f : 1);
        // A reached cell glows even under its lock, so an unbought pass shows what it would give now.
        bool glowing = m_unlocked && !m_claimed;
        (m_animation.Scale, m_light.Rotation) = (Vector2.One, 0);
        m_animation.Active = m_light.Active = glowing;
        m_cell.Tick.Active = m_unlocked && m_claimed;
        m_mask.Active = hasMask;
        // A single item shows no number; text starts at a value of 2.
        m_cell.Amount.Text = data.rewardValue < 2 ? "" : GetFormatTextAmount();
    }

    /// <summary>
    /// The first matching arm wins, so IdleGold, shown as hours, has to stand before the general
    /// resource arm.
    /// </summary>
    public string GetFormatTextAmount() => m_rewardData switch
    {
        { config: ResourceBPRewardConfig { resourceType: ResourceType.IdleGold } } data => GameUtils.HoursText(data.rewardValue),
        { config: ResourceBPRewardConfig } data => GameUtils.AmountText(data.rewardValue),
        { } data => $"{data.rewardValue}",
        _ => "",
    };

    /// <summary>What the reward is, for a cell that cannot be taken now.</summary>
    public void ShowInfomation()
    {
        // With no reward or no config it returns before the click sound, so the press stays
        // silent.
        if (m_rewardData?.config is not { } kind) return;
        SoundManager.PlayClick();
        switch (kind)
        {
            case HeroBPRewardConfig hero when BattlePassModel.currentBattlePassId != "":
                BattlePassController.ShowHeroEffectUI(BattlePassModel.currentBattlePassId, hero.heroId);
                break;
            case ResourceBPRewardConfig resource:
                GameController.ShowDescription(resource.resourceType, m_cell.Icon.WorldPosition);
                break;
            case ToyBPRewardConfig toy:
                GameController.ShowToyDescription(toy.heroId, (ItemRarity)toy.rarity, toy.option);
                break;
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        m_animation.Scale = Vector2.One;
    }

    protected override void OnUpdate()
    {
        // UpdateUI switches both images together, so testing one covers the light too. The pulse
        // swings between 0.94 and 1.06, one cycle taking about 1.26 seconds (2π / 5).
        if (!m_animation.Active) return;
        m_pulseTime += Time.Delta;
        m_light.Rotation += 30 * Time.Delta;
        m_animation.Scale = new(1 + 0.06f * MathF.Sin(m_pulseTime * 5));
    }
}

/// <summary>A cell of a paid track: it also needs its pass bought, and shows a lock until then.</summary>
public sealed class BattlePremiumItemUI : BattleItemUI
{
    readonly Image m_lock = Kit.Icon("icon_lock", 56).Named("lock").At(Anchor.TopRight, -6, -6).Hidden();
    readonly Image m_obtainedUponPass = Kit.Icon("pass_badge", 76).Named("badge").At(Anchor.TopLeft, -10, 10).Hidden();
    bool m_boughtPack;

    public BattlePremiumItemUI(string name) : base(name) => cell.With(m_lock, m_obtainedUponPass);

    public override bool hasMask => base.hasMask || !m_boughtPack;
    public override bool canClaim => base.canClaim && m_boughtPack;

    public void Init(BattlePassRewardData rewardData, bool unlocked, bool claimed, bool boughtPack)
    {
        // Must be set before the shared Init, which ends in UpdateUI and there reads this flag for
        // the veil, lock and badge.
        m_boughtPack = boughtPack;
        Init(rewardData, unlocked, claimed);
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        m_lock.Active = !m_boughtPack;
        // The badge marks a hero that the player has reached but not paid for, so it goes once the
        // pass is bought or the reward claimed.
        m_obtainedUponPass.Active = m_unlocked && !m_claimed && !m_boughtPack && m_rewardData?.config is HeroBPRewardConfig;
    }
}
