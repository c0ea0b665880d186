/*
 * A row with a checkbox for one rarity, which reports each change of its tick to ToyController.
 */
namespace Talvenor;

/// <summary>One rarity of Fuse All. It can be ticked when its free toys make at least one group.</summary>
public sealed class ToyFuseAllSelecter : Button
{
    readonly Image m_tick = Kit.Icon("icon_tick", 64), m_outline = Kit.Selection().Fill(-4);
    readonly ItemRarity m_rarity;
    bool m_canClick;

    public ToyFuseAllSelecter(ItemRarity rarity) : base("panel_inset")
    {
        m_rarity = rarity;
        this.Named(rarity.ToString()).Height(100).Padding(18, 0).OnClick(ToggleOnClick).With(m_outline, new Row(20,
            Kit.Icon(ConfigLoader.uiConfig.GetRarityCircleFrame(rarity), 76).With(Kit.Icon("toy_random", 54)),
            Kit.PaperText("TOY_FUSE_ALL_ROW", 36).About(rarity).Left().Grow(),
            Kit.Icon("checkbox", 72).With(m_tick)));
    }

    /// <summary>
    /// The tick image itself holds the state, and the outline is set along with it.
    /// </summary>
    bool isTicked { get => m_tick.Active; set => m_tick.Active = m_outline.Active = value; }

    protected override void OnShown()
    {
        // Planned again on each showing, as the owned toys may have changed. A rarity without
        // targets is dimmed and refuses clicks.
        m_canClick = ToyModel.PlanFuseAll(m_rarity).targets is not [];
        (isTicked, Alpha) = (false, m_canClick ? 1 : 0.45f);
    }

    void ToggleOnClick()
    {
        // The assignment inside the call flips the tick first and then passes the new state, so an
        // unticked row sends true.
        if (SoundManager.Accept(m_canClick)) ToyController.SelectFuseAllRarity(m_rarity, isTicked = !isTicked);
    }
}
