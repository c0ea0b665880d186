namespace Talvenor;

/// <summary>
/// The mark of a reward that waits behind an advertisement. While advertisements are removed such a reward comes at once,
/// so the ▶ never shows then, whatever its owner asks; owners say only whether an advertisement would be needed. A mark
/// that stands for a reward ready to take turns into the free dot instead, so the player still learns of it.
/// </summary>
public sealed class AdMark : Image
{
    readonly float m_size;
    readonly bool m_dotWhenFree;
    bool m_wanted;
    // Its owners set the want in every frame, and a look-up by name each time was most of what that cost.
    readonly Sprite m_ads;
    Sprite? m_dot;

    public AdMark(float size, bool dotWhenFree = false) : base("icon_ads")
    {
        (m_size, m_dotWhenFree, m_ads) = (size, dotWhenFree, Sprite!);
        this.Size(size).Named("ad-mark");
        Active = false;
        // Turned into the dot, it steps back under a card as every dot does.
        if (dotWhenFree) Attach(new Veil.GivesWay { InDialogOnly = true });
        // Removal bought or run out: the same want, the other answer.
        WhileAlive(GameController.updateRemoveAdEvent, (int _) => Wanted = m_wanted);
    }

    /// <summary>Something waits behind an advertisement.</summary>
    public bool Wanted
    {
        get => m_wanted;
        set
        {
            m_wanted = value;
            bool free = MainModel.removeAd;
            if (free && m_dotWhenFree) (Sprite, Width, Height) = (m_dot ??= Sprite.Get(Kit.DotSprite), Kit.DotSize, Kit.DotSize);
            else if (!free) (Sprite, Width, Height) = (m_ads, m_size, m_size);
            Active = value && (!free || m_dotWhenFree);
        }
    }
}
