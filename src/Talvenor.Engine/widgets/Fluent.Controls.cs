namespace Talvenor.Engine;

public static partial class Fluent
{
    public static T Tinted<T>(this T image, Color color) where T : Image
    {
        image.Color = color;
        return image;
    }

    public static T Mode<T>(this T image, ImageMode mode) where T : Image
    {
        image.Mode = mode;
        return image;
    }

    public static T Filled<T>(this T image, FillDirection direction, float amount = 1) where T : Image
    {
        (image.FillDirection, image.FillAmount) = (direction, amount);
        return image;
    }

    public static T OnClick<T>(this T button, Action handler) where T : Button
    {
        button.Clicked.Subscribe(handler);
        return button;
    }

    /// <summary>For a button that works while it is held. Every press is followed by one release.</summary>
    public static T OnHold<T>(this T button, Action pressed, Action released) where T : Button
    {
        button.Pressed.Subscribe(pressed);
        button.Released.Subscribe(released);
        return button;
    }

    /// <summary>Neither sinks nor lightens: for a mask or a whole panel that takes a click.</summary>
    public static T Still<T>(this T button) where T : Button
    {
        button.Reacts = false;
        return button;
    }

    public static T OnToggle<T>(this T toggle, Action<bool> handler) where T : Toggle
    {
        toggle.Changed.Subscribe(handler);
        return toggle;
    }

    public static T InGroup<T>(this T toggle, ToggleGroup group) where T : Toggle
    {
        toggle.Group = group;
        return toggle;
    }
}
