/*
 * Shows the best item of a batch so far above its cards. SummonReveal calls Open once per batch,
 * then Present for each card that it turns face up; further copies stacked on a card do not come
 * here. m_best carries the rank from one Present to the next, so Open must come first to clear it.
 */
namespace Talvenor;

/// <summary>The chest above a batch. The best item so far rises out of it and colours its light.</summary>
public sealed class RevealStage : Widget
{
    const float PrizeHeight = 62;

    readonly Particles m_rays = new("reveal_rays");
    readonly Figure m_chest = new("figure_chest_gold") { Position = new(0, -120), Scale = new(0.95f) };
    readonly Image m_prize = Kit.Icon(null, 200).At(0, PrizeHeight);
    readonly Label m_name = Kit.Value(44).Named("best");
    readonly Image m_plate;
    readonly Image m_flash = Image.Solid(Color.White).Size(Screen.Width * 2, Screen.Height * 2).At(0, 0).Lifted(1).Hidden();
    ItemRarity? m_best;

    public RevealStage()
    {
        m_plate = Kit.Pill(m_name).MaxSize(width: 1000).At(Anchor.Bottom, y: -6);
        this.Height(380).With(m_rays, m_chest, m_prize, m_plate, m_flash);
    }

    public void Open()
    {
        (m_best, m_prize.Active, m_flash.Active, m_plate.Active, m_rays.Tint) = (null, false, false, false, Palette.Gold);
        m_chest.Play("open");
        m_chest.Queue("open_loop", loop: true);
    }

    public void Present(EquippableItem item, bool isValuable)
    {
        var color = ConfigLoader.uiConfig.GetRarityTextColor(item.rarity);
        if (isValuable) Flash(color);
        // Before the first item m_best is null, and both comparisons with null are false, so that
        // item gets through. After a plain Epic, a lower rarity or a second plain Epic stops here,
        // while a valuable Epic takes its place.
        if (item.rarity < m_best || (item.rarity == m_best && !isValuable)) return;

        (m_best, m_rays.Tint, m_prize.Sprite, m_prize.Active) = (item.rarity, color, item.itemIcon, true);
        m_name.Text = Strings.Get("SUMMON_BEST", ("rarity", item.GetLocalizedRarityString()), ("name", item.GetName()));
        (m_name.Color, m_plate.Active) = (color, true);
        m_prize.KillTweens();
        m_prize.Nudge(0, -40).PopIn(0.35f, from: 0.3f);
        // The target is a fixed height, so a prize replaced in mid-rise still ends in place rather
        // than drifting with each nudge.
        m_prize.TweenAnchoredY(PrizeHeight, 0.35f).Eased(Ease.OutBack);
        // Behind the name plate, which it would otherwise cross.
        if (isValuable) Particles.Spawn("confetti", this, m_prize.WorldPosition).SiblingIndex = m_plate.SiblingIndex;
    }

    void Flash(Color color)
    {
        // The fade of an earlier flash would otherwise go on dimming this one.
        m_flash.KillTweens();
        (m_flash.Color, m_flash.Alpha, m_flash.Active) = (color, 0.35f, true);
        m_flash.TweenAlpha(0, 0.3f).OnComplete(() => m_flash.Active = false);
    }
}
