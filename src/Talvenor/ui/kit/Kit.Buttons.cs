namespace Talvenor;

public static partial class Kit
{
    public static KitButton Button(string name, string captionKey, ButtonLook look = ButtonLook.Confirm) =>
        new KitButton(look, captionKey).Named(name).Size(340, 120);

    /// <summary>Puts an icon at the left end of a button, and a smaller caption beside it.</summary>
    public static KitButton WithIcon(this KitButton button, Sprite icon)
    {
        button.Caption.FontSize = 36;
        return button.Padding(104, 8, 20, 18).With(Icon(icon, 72).Named("icon").At(Anchor.Left, 24, 5));
    }

    /// <summary>
    /// A place of one size for the buttons that take turns in it. With none of them shown it stays, empty, so that an equip
    /// or a removal never moves the buttons beside it under the pointer.
    /// </summary>
    public static Widget Place(float width, float height, params Widget[] occupants) =>
        new Widget().Size(width, height).With(occupants.Select(occupant => occupant.Size(width, height)));

    /// <summary>Stands in Equip's <see cref="Place"/> once the item is worn, so that the row keeps no hole there.</summary>
    public static Widget EquippedMark() => StateMark("equipped", "WORD_EQUIPPED", "icon_tick").Named("equipped");

    /// <summary>Stands in Remove's <see cref="Place"/> while the item is not worn, so that the row stays whole.</summary>
    public static Widget NotWornMark() => StateMark("not-worn", "WORD_NOT_WORN", null).Set(mark => mark.Alpha = 0.7f);

    /// <summary>Stands in Enhance's <see cref="Place"/> at the last level.</summary>
    public static Widget MaxLevelMark() => StateMark("max-level", "CONST_MAX_LEVEL", "icon_star", Palette.Gold);

    /// <summary>
    /// A state said in a button's place: bare words on no plate, with an icon when it is an achievement, so that it
    /// never reads as a button, live or grey, among the buttons beside it.
    /// </summary>
    static Widget StateMark(string name, string key, Sprite? icon, Color? color = null)
    {
        var words = Text(key, 34, color ?? Color.White);
        words.MinFontSize = 26;
        return new Widget(name).With(icon is null
            ? words.Fill(4, 0)
            : new Row(8, Icon(icon, 48), words).AlignSelf(Anchor.Center).Pin(Anchor.Center));
    }

    /// <summary>The centred row of buttons that ends a dialog; more buttons than its room holds share the room.</summary>
    public static Row Choices(params IEnumerable<Node?> buttons) => new ChoiceRow(buttons).AlignSelf(Anchor.Center).Margin(top: 14);

    public static KitButton IconButton(string name, Sprite icon, ButtonLook look = ButtonLook.Neutral, float size = 92) =>
        new KitButton(look).Named(name).Size(size).With(Icon(icon, size * 0.58f).Named("icon").At(0, 5));

    public static KitButton CloseButton(Action onClose) =>
        IconButton("close", "icon_close", ButtonLook.Close).OnClick(onClose).Set(button => button.Attach(new Veil.GivesWay()));

    /// <summary>A bare picture that can be clicked, such as an arrow.</summary>
    public static Button PictureButton(string name, Sprite icon, float size = SmallestTarget) =>
        new Button().Named(name).Size(Math.Max(size, SmallestTarget)).With(Icon(icon, size).Named("icon"));

    public static Button InfoButton(string name = "info") => PictureButton(name, "icon_info", 60);

    /// <summary>An on and off switch with a sliding knob.</summary>
    public static Toggle Switch(string name)
    {
        var toggle = new Toggle().Named(name).Size(150, SmallestTarget);
        toggle.OffMark = toggle.Add(Side("bar_grey", Anchor.Left));
        toggle.OnMark = toggle.Add(Side("bar_green", Anchor.Right));
        return toggle;

        static Widget Side(Sprite fill, Vector2 knob) => new Image("bar_track").Fill(4, 16)
            .With(new Image(fill).Fill(6), Icon("knob", 72).At(knob, (knob.X - 0.5f) * 8));
    }

    public static Toggle CheckBox(string name)
    {
        var toggle = new Toggle("panel_well").Named(name).Size(SmallestTarget);
        toggle.OnMark = toggle.Add(Icon("icon_tick", 64));
        return toggle;
    }
}
