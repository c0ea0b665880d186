namespace Talvenor.Engine;

/// <summary>A button that stays on or off. It tells of every real change, also of one made by code or from a handler.</summary>
public class Toggle(Sprite? sprite = null) : Button(sprite)
{
    bool m_on;

    public Event<bool> Changed { get; } = new();

    public bool IsOn { get => m_on; set => Switch(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            value?.Add(this);
            if (m_on) value?.SwitchOffOthers(this, notify: true);
        }
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnMark { get; set { field = value; ShowState(); } }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffMark { get; set { field = value; ShowState(); } }

    /// <summary>Shows a state without telling anyone, as when a screen is filled from the model.</summary>
    public void SetSilently(bool on) => Switch(on, notify: false);

    public override void Click()
    {
        if (!m_on || Group is not { AllowsNone: false }) IsOn = !m_on;
        base.Click();
    }

    /// <summary>Brings the look in line with <see cref="IsOn"/>, after silent changes too.</summary>
    protected virtual void OnSwitched() { }

    void Switch(bool on, bool notify)
    {
        if (m_on == on) return;
        m_on = on;
        ShowState();
        OnSwitched();
        if (on) Group?.SwitchOffOthers(this, notify);

        // Another toggle's handler may have switched this one back, and has then told of that.
        if (notify && m_on == on) Changed.Raise(on);
    }

    void ShowState()
    {
        OnMark?.Active = m_on;
        OffMark?.Active = !m_on;
    }
}
