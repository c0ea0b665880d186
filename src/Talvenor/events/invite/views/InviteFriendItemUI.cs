namespace Talvenor;

/// <summary>One entry of the ladder. It glows while it can be claimed; the last of a row is framed in gold.</summary>
public sealed class InviteFriendItemUI : Button
{
    public const int PerRow = 5;

    readonly InviteFriendData m_entry;
    readonly Image m_icon, m_line = Kit.Selection();
    readonly Image m_light = Kit.Icon("fx_rays", 190).Tinted(Color.White).At(0, 0);
    // A small tick on the gift's lower corner: a big one over the middle hid the gift it had given, one in the cell's
    // corner the friends' count.
    readonly Widget m_claimed = Kit.Shade(0.45f).Named("claimed").With(Kit.Icon("icon_tick", 56).Named("tick").At(48, -34));

    public InviteFriendItemUI(InviteFriendData entry)
    {
        (m_entry, m_icon) = (entry, Kit.Icon(entry.icon, 116).At(0, 0));
        this.Named($"entry-{entry.indexRef}").Size(168, 236).OnClick(ClaimOnClick).With(
            m_light, m_icon,
            new Row(2, Kit.Icon("feature_invite", 40), Kit.Value(32).Named("count").Saying($"{entry.indexRef}")).At(Anchor.Top, y: -10),
            Kit.Value(32).Named("amount").Saying(entry.amountText).Width(152).At(Anchor.Bottom, y: 14),
            m_claimed, m_line);
    }

    protected override void OnShown()
    {
        WhileShown(InviteFriendController.updateCurrentRefsEvent, Refresh);
        WhileShown(InviteFriendController.updateRefClaimedEvent, Refresh);
        Refresh();
    }

    void Refresh()
    {
        bool claimable = InviteFriendModel.IsClaimable(m_entry), reached = InviteFriendModel.currentRefs >= m_entry.indexRef;
        Sprite = m_entry.indexRef % PerRow == 0
            ? reached ? Sprite.Get("invite_cell_special_reached") : Sprite.Get("invite_cell_special")
            : reached ? Sprite.Get("invite_cell_reached") : Sprite.Get("invite_cell");
        m_claimed.Active = InviteFriendModel.IsRefClaimed(m_entry.indexRef);
        m_light.Active = m_line.Active = claimable;
        m_icon.KillTweens();
        m_light.KillTweens();
        (m_icon.Scale, m_light.Rotation) = (Vector2.One, 0);
        if (!claimable) return;
        m_icon.TweenScale(1.12f, 0.5f).Loops(Tween.Forever, yoyo: true);
        m_light.TweenRotation(-360, 8).Eased(Ease.Linear).Loops(Tween.Forever);
    }

    void ClaimOnClick()
    {
        SoundManager.PlayClick();
        if (!InviteFriendController.Claim(m_entry) && m_entry.hero is not null)
            InviteFriendController.ShowInfoHero(m_entry.heroID);
    }
}
