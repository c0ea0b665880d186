/*
 * Goes through the stages of one pooled card. FaceDown readies it for a new batch, Charge builds
 * tension before a valuable item, Init turns it up, and Stack counts further copies. As cards are
 * reused, FaceDown has to undo what the later stages change.
 */
namespace Talvenor;

/// <summary>One card of a batch. It lies face down until its turn.</summary>
public sealed class SummonResultItem : ItemCell
{
    readonly Label m_new = Kit.Text("WORD_NEW", 34, Palette.Gold).Named("new").Pin(Anchor.Top, y: -6);
    readonly Image m_flash = new Image("panel_white").Fill(3);

    public SummonResultItem() => this.With(m_flash, m_new).InputEnabled = false;

    public SummonResultItem FaceDown(float size)
    {
        this.KillTweens();
        (Name, Sprite, Icon.Sprite) = ("card", Sprite.Get("panel_tile"), Sprite.Get("summon_card_mark"));
        (Scale, Rotation, Alpha, m_flash.Alpha, m_new.Active) = (Vector2.One, 0, 0.7f, 0, false);
        Amount.Active = false;
        Icon.Size(size * 0.72f);
        return this.Size(size);
    }

    /// <summary>Counts one more copy of the item on its card.</summary>
    public void Stack(int copies)
    {
        (Amount.Text, Amount.Active) = (GameUtils.AmountText(copies), true);
        // A copy can come 0.02 s after the card turned, while it still grows for 0.22 s or more.
        // Finishing that first lets the punch start from full size.
        this.CompleteTweens();
        this.PunchScale(0.12f, 0.15f);
    }

    /// <summary>Trembles and turns white, just before something valuable bursts out.</summary>
    public void Charge(float seconds)
    {
        Alpha = 1;
        this.PunchRotation(14, seconds, swings: 9);
        // White is reached a little early: with a build-up of 0.5 s, after 0.45 s.
        m_flash.TweenAlpha(1, seconds * 0.9f);
    }

    public void Init(EquippableItem item, bool isValuable)
    {
        this.KillTweens();
        m_flash.KillTweens();
        Show(item.itemIcon, item.rarity).Named("cell");
        (Rotation, Alpha, m_flash.Alpha, m_new.Active) = (0, 1, 1, isValuable);
        // An ordinary card starts as a narrow upright strip, as if seen edge-on; rarer ones start
        // oversized and shrink into place.
        Scale = isValuable ? new(2.4f) : item.rarity >= ItemRarity.Epic ? new(1.6f) : new(0.1f, 1.15f);
        this.TweenScale(1, isValuable ? 0.45f : 0.22f).Eased(Ease.OutBack);
        m_flash.TweenAlpha(0, 0.2f);
    }
}
