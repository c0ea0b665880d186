namespace Talvenor;

public enum ButtonLook { Confirm, Premium, Neutral, Close, Unavailable }

/// <summary>The chunky button: a caption, and below it an optional second line such as a price.</summary>
public class KitButton : Button
{
    readonly Column m_lines = new Column().AlignChildren(Anchor.Center);

    public KitButton(ButtonLook look, string? captionKey = null)
    {
        HasGreyPicture = true;
        this.Padding(16, 8, 16, 18).With(m_lines);
        Caption = m_lines.Add(Kit.Value(42).Named("caption").Hidden(captionKey is null));
        if (captionKey is not null) Caption.Key = captionKey;
        Look = look;
    }

    public Label Caption { get; }

    /// <summary>The second line. The caption makes room for it when it is first asked for.</summary>
    public Label Detail => field ??= AddDetail();

    public Image Dot => field ??= Add(Kit.Dot());

    public ButtonLook Look { get; set { field = value; ShowLook(); } }

    /// <summary>Looks unavailable, but still takes clicks so that it can say why.</summary>
    public override bool Grey { get; set { field = value; ShowLook(); } }

    /// <summary>Shows a price on the second line; one that cannot be paid is red on a grey button.</summary>
    public void ShowPrice(Sprite currency, string amount, bool affordable)
    {
        Detail.Text = $"{currency.Inline} {amount}";
        Detail.Color = affordable ? Color.White : Palette.Short;
        Grey = !affordable;
    }

    /// <summary>
    /// A cost written as what is held over what one press takes, on the second line. The held count wears the colour of
    /// the verdict, gold when it covers the cost and pale red when it falls short, and the cost stays white, so that
    /// "4120/1" reads as plenty held for a cost of one rather than as one number.
    /// </summary>
    public void ShowHaveNeed(Sprite currency, string held, string cost, bool affordable)
    {
        var verdict = affordable ? Palette.Gold : Palette.Short;
        Detail.Text = $"{currency.Inline} <color={verdict}>{held}</color>/{cost}";
        Detail.Color = Color.White;
        Grey = !affordable;
    }

    /// <summary>A price that is the button's only line, by the same rule: pale red on grey when it cannot be paid.</summary>
    public void ShowPrice(string price, bool affordable)
    {
        Caption.Text = price;
        // A price button is often made without a caption.
        Caption.Active = true;
        Caption.Color = affordable ? Color.White : Palette.Short;
        Grey = !affordable;
    }

    Label AddDetail()
    {
        Caption.FontSize = 32;
        return m_lines.Add(Kit.Value(36).Named("detail"));
    }

    void ShowLook() => Sprite = (Grey ? ButtonLook.Unavailable : Look) switch
    {
        ButtonLook.Confirm => Sprite.Get("button_confirm"),
        ButtonLook.Premium => Sprite.Get("button_premium"),
        ButtonLook.Neutral => Sprite.Get("button_neutral"),
        ButtonLook.Close => Sprite.Get("button_close"),
        _ => Sprite.Get("button_unavailable"),
    };
}
